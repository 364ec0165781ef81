using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A walkable connection between two points of the navigation mesh that no polygon covers: a doorway closed by a
/// door, a gap. Paths cross it in a straight line while it is open, in both directions.
/// </summary>
public sealed class NavLink
{
    bool isOpen = true;

    internal NavLink(Vector3 start, Vector3 end, bool open)
    {
        Start = start;
        End = end;
        isOpen = open;
    }

    public Vector3 Start { get; }

    public Vector3 End { get; }

    /// <summary>A door link closes with its door: closed links are never crossed. Agents plan again when it changes.</summary>
    public bool IsOpen
    {
        get => isOpen;
        set
        {
            if (isOpen == value) return;
            isOpen = value;
            Changed?.Invoke();
        }
    }

    internal event Action? Changed;
}
