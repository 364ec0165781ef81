namespace Vantor.Platform;

/// <summary>A part of a scene object. Its lifecycle state is kept here; behaviours add the calls.</summary>
public abstract class Component : EngineObject
{
    SceneObject? owner;

    /// <summary>The create call ran (on the object's first activation in a live scene).</summary>
    internal bool created;

    public SceneObject Object
    {
        get
        {
            ThrowIfDestroyed();
            return owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");
        }
    }

    internal SceneObject? OwnerOrNull => owner;

    public Transform Transform => Object.Transform;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => Object.Name = value;
    }

    public string Tag
    {
        get => Object.Tag;
        set => Object.Tag = value;
    }

    public bool CompareTag(string tag) => Object.CompareTag(tag);

    public T? Get<T>() where T : class => Object.Get<T>();

    public bool TryGet<T>(out T component) where T : class => Object.TryGet(out component);

    public T[] GetAll<T>() where T : class => Object.GetAll<T>();

    public T? FindInChildren<T>(bool includeInactive = false) where T : class => Object.FindInChildren<T>(includeInactive);

    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class => Object.FindAllInChildren<T>(includeInactive);

    public T? FindInParents<T>() where T : class => Object.FindInParents<T>();

    public void Send(string message, object? argument = null) => Object.Send(message, argument);

    public void SendUpwards(string message, object? argument = null) => Object.SendUpwards(message, argument);

    internal override bool IsOutsideScenes => owner is null || owner.IsOutsideScenes;

    internal override string DisplayPath => owner is null ? GetType().Name : $"{owner.Path} ({GetType().Name})";

    internal void Attach(SceneObject obj)
    {
        if (owner is not null) throw new InvalidOperationException($"{GetType().Name} is already on '{owner.Name}'.");
        owner = obj;
    }

    /// <summary>Engine-internal hook: the object became live, or this behaviour was enabled.</summary>
    internal virtual void EngineActivate() { }

    /// <summary>Engine-internal hook: the object stopped being live or the component is being removed.</summary>
    internal virtual void EngineDeactivate() { }

    /// <summary>Engine-internal hook: the component is destroyed.</summary>
    internal virtual void EngineRemove() { }
}
