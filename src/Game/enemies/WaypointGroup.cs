using Vantor.Platform;

namespace Vantor;

/// <summary>A zombie's route: its waypoints are this object's children, in child order.</summary>
public sealed class WaypointGroup : Behaviour
{
    [NotAuthored] public List<Transform> Waypoints = new();

    protected override void OnFrame()
    {
        var t = Transform;
        // Removing a child clears the list; the next frame refills it from the children as they are now.
        if (t.ChildCount < Waypoints.Count) Waypoints.Clear();
        else if (t.ChildCount > Waypoints.Count)
        {
            Waypoints.Clear();
            for (var i = 0; i < t.ChildCount; i++) Waypoints.Add(t.GetChild(i));
        }
    }
}
