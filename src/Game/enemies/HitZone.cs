using Vantor.Platform;

namespace Vantor;

/// <summary>A part of the skeleton whose colliders scale the damage they take (a head shot counts more).</summary>
public sealed class HitZone
{
    /// <summary>The zone's bone; its colliders and those under it belong to the zone.</summary>
    public Transform Bone = null!;
    public float Multiplier = 1f;
}
