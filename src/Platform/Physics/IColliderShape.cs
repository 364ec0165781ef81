namespace Vantor.Platform;

/// <summary>A piece of physics-world geometry that knows which collider it belongs to.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
