using Vantor.Platform;

namespace Vantor;

/// <summary>The settings of one rigid body under an examined object, as they were before it was lifted.</summary>
public readonly record struct RigidbodyParams(bool isKinematic, bool useGravity, CollisionMode collisionMode);

/// <summary>A rigid body under an examined object and the settings it goes back to.</summary>
public sealed record RigidbodyExamine(RigidBody rbObject, RigidbodyParams rbParameters);
