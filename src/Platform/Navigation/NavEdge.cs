using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A way out of a polygon. For a portal into a neighbour, its two ends as seen walking through it (already kept the
/// agent radius from walls). For a link (<see cref="Link"/> ≥ 0), Left is this side's end and Right the far end.
/// </summary>
internal readonly record struct NavEdge(int To, Vector3 Left, Vector3 Right, int Link)
{
    /// <summary>Where a search stands after taking this edge.</summary>
    public Vector3 Position => Link >= 0 ? Right : (Left + Right) * 0.5f;
}
