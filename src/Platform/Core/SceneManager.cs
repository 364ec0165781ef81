namespace Vantor.Platform;

/// <summary>A scene the game can load: index, name and the builder that fills it.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<Scene> Build);

/// <summary>A background scene load: progress 0..0.9 while loading, held there until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition, bool allowActivation)
    {
        Definition = definition;
        AllowActivation = allowActivation;
    }

    public SceneDefinition Definition { get; }

    /// <summary>0..1; a held load stops at 0.9 until <see cref="AllowActivation"/> is set.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowActivation { get; set; }

    /// <summary>True when the builder failed; the current scene stays.</summary>
    public bool Failed { get; internal set; }

    internal Scene? Built { get; set; }
    internal int FramesElapsed { get; set; }
}

/// <summary>Registered scenes, the active one, the kept set, and switching between them between frames.</summary>
public sealed class SceneManager
{
    readonly Dictionary<int, SceneDefinition> byIndex = new();
    readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    readonly Scene kept = new("KeepAcrossScenes", -1) { IsLive = true };
    SceneLoad? pending;

    internal SceneManager()
    {
        Active = new Scene("Empty", -1) { IsLive = true };
    }

    public Scene Active { get; private set; }

    /// <summary>The scene a builder is filling; new objects go there.</summary>
    internal Scene? Building { get; private set; }

    /// <summary>Frames a background load takes to reach 0.9 (the test host can script it).</summary>
    public int LoadFrames { get; set; } = 1;

    public IReadOnlyCollection<SceneDefinition> Registered => byIndex.Values.OrderBy(d => d.Index).ToArray();

    public void Register(int index, string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var def = new SceneDefinition(index, name, build);
        if (byIndex.TryGetValue(index, out var old)) byName.Remove(old.Name);
        byIndex[index] = def;
        byName[name] = def;
    }

    public SceneDefinition? Find(string name) => byName.GetValueOrDefault(name);

    public SceneDefinition? Find(int index) => byIndex.GetValueOrDefault(index);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void Load(string name) => Request(Find(name), name, true);

    public void Load(int index) => Request(Find(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture), true);

    /// <summary>Loads in the background; with <paramref name="allowActivation"/> false it holds at 0.9.</summary>
    public SceneLoad? LoadAsync(string name, bool allowActivation = true) => Request(Find(name), name, allowActivation);

    public SceneLoad? LoadAsync(int index, bool allowActivation = true) =>
        Request(Find(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture), allowActivation);

    SceneLoad? Request(SceneDefinition? def, string what, bool allowActivation)
    {
        if (def is null)
        {
            Debug.LogError($"Scene '{what}' is not registered.");
            return null;
        }
        pending = new SceneLoad(def, allowActivation);
        return pending;
    }

    internal bool HasPendingLoad => pending is not null;

    internal IEnumerable<Scene> LiveScenes()
    {
        yield return Active;
        yield return kept;
    }

    internal Scene Kept => kept;

    internal void Keep(SceneObject root)
    {
        if (ReferenceEquals(root.ownerScene, kept) || root.ownerScene is null) return;
        root.ownerScene.RemoveRoot(root);
        kept.AddRoot(root);
    }

    /// <summary>Advances a pending load; switches when it is built and allowed. Returns true on a switch.</summary>
    internal bool Advance(Engine engine)
    {
        var load = pending;
        if (load is null) return false;
        load.FramesElapsed++;
        if (load.Built is null)
        {
            load.Progress = 0.9f * Math.Min(1f, load.FramesElapsed / (float)Math.Max(1, LoadFrames));
            if (load.FramesElapsed < LoadFrames) return false;
            load.Built = Build(load.Definition);
            if (load.Built is null)
            {
                load.Failed = true;
                load.IsDone = true;
                pending = null;
                return false;
            }
            load.Progress = 0.9f;
        }
        if (!load.AllowActivation) return false;
        pending = null;
        Switch(engine, load.Built);
        load.Progress = 1f;
        load.IsDone = true;
        return true;
    }

    Scene? Build(SceneDefinition def)
    {
        var scene = new Scene(def.Name, def.Index);
        Building = scene;
        try
        {
            def.Build(scene);
            return scene;
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"Building scene '{def.Name}'");
            foreach (var r in scene.GetRoots()) Teardown.DestroyNow(r);
            return null;
        }
        finally
        {
            Building = null;
        }
    }

    void Switch(Engine engine, Scene next)
    {
        var old = Active;
        foreach (var root in old.GetRoots()) Teardown.DestroyNow(root);
        old.IsLive = false;
        Active = next;
        engine.HierarchyChanged();
        next.IsLive = true;
        // Every component of every active object is created and enabled here; they all start next frame.
        foreach (var root in next.GetRoots()) Lifecycle.Refresh(root);
        engine.OnSceneSwitched();
    }
}
