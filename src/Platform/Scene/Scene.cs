namespace Vantor.Platform;

/// <summary>A loaded (or loading) scene: its root objects in order. Only live scenes run.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = new();

    internal Scene(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Build index; -1 for the set of objects kept across scenes.</summary>
    public int Index { get; }

    /// <summary>True once the scene is active (or for the kept set); its objects get lifecycle calls.</summary>
    public bool IsLive { get; internal set; }

    public int RootCount => roots.Count;

    public SceneObject GetRoot(int index) => roots[index].Object;

    public SceneObject[] GetRoots() => roots.Select(r => r.Object).ToArray();

    internal void AddRoot(SceneObject obj)
    {
        if (!ReferenceEquals(obj.ownerScene, this)) MoveTree(obj, this);
        roots.Add(obj.Transform);
        Engine.Current?.HierarchyChanged();
        Lifecycle.Refresh(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        roots.Remove(obj.Transform);
        Engine.Current?.HierarchyChanged();
    }

    /// <summary>Sets the scene of a whole subtree (parenting across scenes or into a template).</summary>
    internal static void MoveTree(SceneObject obj, Scene? scene)
    {
        obj.ownerScene = scene;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) MoveTree(t.GetChild(i).Object, scene);
    }

    public override string ToString() => $"{Name} ({Index})";
}
