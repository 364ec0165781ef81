using System.Numerics;

namespace Vantor.Platform;

/// <summary>What a ray, line or sweep met: the collider, its body, the contact point and normal, and the distance.</summary>
public readonly record struct Hit
{
    public Collider Collider { get; init; }

    /// <summary>The rigid body the collider is attached to, if any.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;

    /// <summary>World point on the collider's surface (a sweep that starts inside reports its origin).</summary>
    public Vector3 Point { get; init; }

    /// <summary>Surface normal, facing the caster (a sweep that starts inside reports the reverse direction).</summary>
    public Vector3 Normal { get; init; }

    /// <summary>How far the ray or the sweep's centre travelled to the hit.</summary>
    public float Distance { get; init; }
}
