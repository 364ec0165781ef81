namespace Vantor.Platform;

/// <summary>Whether a path reaches its target.</summary>
public enum NavPathStatus
{
    /// <summary>No path: the start or the target is not near the mesh.</summary>
    Invalid,

    /// <summary>The target cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial,

    Complete,
}
