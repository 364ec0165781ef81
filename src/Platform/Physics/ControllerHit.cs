using System.Numerics;

namespace Vantor.Platform;

/// <summary>A collider a character controller touched during <see cref="CharacterController.Move"/>.</summary>
public readonly record struct ControllerHit
{
    public CharacterController Controller { get; init; }

    public Collider Collider { get; init; }

    public RigidBody? Body => Collider.AttachedBody;

    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;

    /// <summary>World point where the capsule touched the collider.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The collider's surface normal there, facing the capsule.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>The unit direction the capsule was moving in when it touched.</summary>
    public Vector3 MoveDirection { get; init; }

    /// <summary>How far that part of the move still meant to go.</summary>
    public float MoveLength { get; init; }
}
