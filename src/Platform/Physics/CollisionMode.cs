namespace Vantor.Platform;

/// <summary>How a rigid body finds its collisions.</summary>
public enum CollisionMode
{
    /// <summary>Overlaps are found at the end of each step; fast bodies can pass through thin walls.</summary>
    Discrete,

    /// <summary>The body's motion is swept too, so thrown items stop at walls (costs more).</summary>
    Continuous,
}
