namespace Vantor.Platform;

/// <summary>
/// A scene object: a name, tag, layer, its own active flag, a transform and an ordered list of components.
/// Created with <c>new SceneObject(name)</c> inside the scene being built or the active scene, or as a template
/// with <see cref="CreateTemplate"/> (outside every scene: no lifecycle calls, invisible to scene search).
/// </summary>
public sealed class SceneObject : EngineObject
{
    string name;
    int layer;
    bool activeSelf = true;
    internal readonly List<Component> componentList = new(4);

    /// <summary>Active in the hierarchy and inside a live scene: its components get their calls.</summary>
    internal bool live;
    internal Scene? ownerScene;

    public SceneObject(string name = "Object") : this(name, Engine.CreationTarget()) { }

    /// <summary>A new object under a parent, in the parent's scene (or template).</summary>
    public SceneObject(string name, Transform parent) : this(name, parent.Object.ownerScene)
    {
        Transform.SetParent(parent, false);
    }

    SceneObject(string name, Scene? scene)
    {
        this.name = name;
        Transform = new Transform();
        Transform.Attach(this);
        componentList.Add(Transform);
        if (scene is not null) scene.AddRoot(this);
    }

    /// <summary>A template object: kept outside every scene until instantiated.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, (Scene?)null);

    internal static SceneObject CreateDetached(string name) => new(name, (Scene?)null);

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) { Debug.LogError($"Layer {value} on '{name}' is outside 0..31."); return; }
            layer = value;
        }
    }

    /// <summary>Editor-only notion kept for authored data; it changes nothing at run time.</summary>
    public bool HideInHierarchy { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent is not { } p || p.Object.ActiveInHierarchy);

    /// <summary>True while this object is a template (or part of one).</summary>
    public bool IsTemplate => ownerScene is null;

    public Scene? Scene => ownerScene;

    public IReadOnlyList<Component> Components => componentList;

    internal override bool IsOutsideScenes => ownerScene is null;

    // Built from raw links so that it still names a destroyed object in error messages.
    internal override string DisplayPath => Transform.Parent?.OwnerOrNull is { } p ? p.DisplayPath + "/" + name : name;

    /// <summary>Names from the root down, joined by "/".</summary>
    public string Path
    {
        get
        {
            var parent = Transform.Parent;
            return parent is null ? name : parent.Object.Path + "/" + name;
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value) return;
        activeSelf = value;
        Lifecycle.Refresh(this);
    }

    /// <summary>Adds a component; on a live object it is created and enabled at once and starts before its next frame.</summary>
    public T Add<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component Add(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponent(c);
        return c;
    }

    internal void AddComponent(Component c)
    {
        ThrowIfDestroyed();
        c.Attach(this);
        componentList.Add(c);
        Engine.Current?.HierarchyChanged();
        if (live) Lifecycle.Activate(c);
    }

    /// <summary>The first component of type T (T may be an interface), or null.</summary>
    public T? Get<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in componentList)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        var found = Get<T>();
        component = found!;
        return found is not null;
    }

    public T[] GetAll<T>() where T : class
    {
        var list = new List<T>();
        GetAll(list);
        return [.. list];
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        ThrowIfDestroyed();
        foreach (var c in componentList)
            if (c is T t && !c.isDestroyed) results.Add(t);
    }

    /// <summary>Depth-first from this object; inactive children only when asked.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindInChildrenCore<T>(includeInactive);
    }

    T? FindInChildrenCore<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        foreach (var c in componentList)
            if (c is T t && !c.isDestroyed) return t;
        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++)
        {
            var found = tr.GetChild(i).Object.FindInChildrenCore<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAllInChildren(list, includeInactive);
        return [.. list];
    }

    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        ThrowIfDestroyed();
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in componentList)
            if (c is T t && !c.isDestroyed) results.Add(t);
        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++) tr.GetChild(i).Object.CollectInChildren(results, includeInactive);
    }

    /// <summary>This object, then its parents, up to the root.</summary>
    public T? FindInParents<T>() where T : class
    {
        ThrowIfDestroyed();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method <paramref name="message"/> on every component of this object, when it is active.</summary>
    public void Send(string message, object? argument = null) => Messages.Send(this, message, argument);

    /// <summary>Sends to this object, then to each parent up to the root.</summary>
    public void SendUpwards(string message, object? argument = null)
    {
        for (var t = Transform; t is not null; t = t.Parent) Messages.Send(t.Object, message, argument);
    }

    /// <summary>
    /// Sends to the nearest of this object and its parents that has a receiver, and to no other: a blow on a
    /// nested part reaches that part once, not every part it hangs under. False when none received it.
    /// </summary>
    public bool SendToNearest(string message, object? argument = null)
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (Messages.Send(t.Object, message, argument)) return true;
        return false;
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;
}
