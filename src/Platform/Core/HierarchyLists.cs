namespace Vantor.Platform;

/// <summary>
/// The behaviours of the live scenes in hierarchy order (roots in scene order, depth first, componentList in list
/// order; kept objects after the scene's own), split by the calls they override. Rebuilt only after the hierarchy
/// changes, into new arrays, so a phase that is walking one keeps its snapshot.
/// </summary>
internal sealed class HierarchyLists(SceneManager scenes)
{
    readonly List<Behaviour> all = new(), frame = new(), late = new(), physics = new();
    Behaviour[] allArray = [], frameArray = [], lateArray = [], physicsArray = [];
    bool dirty = true;

    public void MarkDirty() => dirty = true;

    public Behaviour[] All { get { Rebuild(); return allArray; } }
    public Behaviour[] Frame { get { Rebuild(); return frameArray; } }
    public Behaviour[] LateFrame { get { Rebuild(); return lateArray; } }
    public Behaviour[] PhysicsStep { get { Rebuild(); return physicsArray; } }

    void Rebuild()
    {
        if (!dirty) return;
        dirty = false;
        all.Clear(); frame.Clear(); late.Clear(); physics.Clear();
        foreach (var scene in scenes.LiveScenes())
            foreach (var root in scene.roots)
                Collect(root);
        allArray = [.. all];
        frameArray = [.. frame];
        lateArray = [.. late];
        physicsArray = [.. physics];
    }

    void Collect(Transform t)
    {
        foreach (var c in t.Object.componentList)
        {
            if (c is not Behaviour b) continue;
            all.Add(b);
            if (b.calls.Frame) frame.Add(b);
            if (b.calls.LateFrame) late.Add(b);
            if (b.calls.PhysicsStep) physics.Add(b);
        }
        foreach (var child in t.children) Collect(child);
    }
}
