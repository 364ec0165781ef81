using System.Numerics;

namespace Vantor.Platform;

/// <summary>A straightened path: its corners from start to end. Reused between queries so planning does not allocate.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> points = new();

    public IReadOnlyList<Vector3> Corners => points;

    public NavPathStatus Status { get; internal set; }

    /// <summary>Length along the corners, in metres.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
            return length;
        }
    }

    public void Clear()
    {
        points.Clear();
        Status = NavPathStatus.Invalid;
    }
}
