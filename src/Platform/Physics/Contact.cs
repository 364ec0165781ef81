using System.Numerics;

namespace Vantor.Platform;

/// <summary>One side's view of a contact that started or ended between two colliders.</summary>
public readonly record struct Contact
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; init; }

    /// <summary>The other collider's rigid body, if any.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    public SceneObject Object => Collider.Object;

    /// <summary>This side's velocity minus the other's, taken before the step that started or ended the contact.</summary>
    public Vector3 RelativeVelocity { get; init; }

    /// <summary>World contact point (for an ended contact, where it was last touching).</summary>
    public Vector3 Point { get; init; }

    /// <summary>Contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; init; }
}
