using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Base of everything the engine owns: scene objects and their componentList. A destroyed object compares equal to
/// null through <c>==</c>, <c>!=</c> and the bool conversion; interface or generic references need <see cref="Exists"/>.
/// </summary>
public abstract class EngineObject
{
    static int nextId;

    internal bool destroyPending;
    internal bool isDestroyed;

    public int Id { get; } = Interlocked.Increment(ref nextId);

    public abstract string Name { get; set; }

    /// <summary>False once the object has been destroyed (at the end of the frame that destroyed it).</summary>
    public bool IsAlive => !isDestroyed;

    /// <summary>True for a live engine object or any other non-null reference.</summary>
    public static bool Exists(object? o) => o is EngineObject e ? !e.isDestroyed : o is not null;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.isDestroyed;
        var bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.isDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && isDestroyed;

    public override int GetHashCode() => Id;

    public override string ToString() => isDestroyed ? $"{GetType().Name} (destroyed)" : $"{Name} ({GetType().Name})";

    internal void ThrowIfDestroyed()
    {
        if (isDestroyed) throw new ObjectDestroyedException(this);
    }

    internal abstract string DisplayPath { get; }

    /// <summary>Destroys an object or component at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.isDestroyed || target.destroyPending) return;
        var engine = Engine.Current;
        if (engine is null || delay <= 0f) MarkForDestruction(target, engine);
        else engine.DestroyLater(target, delay);
    }

    internal static void MarkForDestruction(EngineObject target, Engine? engine)
    {
        if (target.isDestroyed || target.destroyPending) return;
        if (target is Transform t)
        {
            Debug.LogError($"Destroying the transform of '{t.Object.Name}' is not possible; destroy the object instead.");
            return;
        }
        if (engine is null || target.IsOutsideScenes)
        {
            // Templates and objects outside any running engine have no frame end to wait for.
            Teardown.DestroyNow(target);
            return;
        }
        target.destroyPending = true;
        engine.QueueDestruction(target);
    }

    internal abstract bool IsOutsideScenes { get; }

    /// <summary>Clones a template (or a live object) with its hierarchy; references inside it are remapped into the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(template, parent, null, null);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(template, parent, position, rotation);

    /// <summary>Moves an object (its root) into the set of objects that survive scene switches.</summary>
    public static void KeepAcrossScenes(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var obj = target as SceneObject ?? (target as Component)?.Object;
        if (obj is null) return;
        var engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        engine.Scenes.Keep(obj.Transform.Root.Object);
    }

    /// <summary>The first component of type T in the live scenes, in hierarchy order (T may be an interface).</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => SceneSearch.First<T>(includeInactive);

    /// <summary>Every component of type T in the live scenes, in hierarchy order (T may be an interface).</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class => SceneSearch.All<T>(includeInactive);

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => SceneSearch.WithTag(tag);

    public static SceneObject[] FindAllWithTag(string tag) => SceneSearch.AllWithTag(tag);

    /// <summary>An active object by name, or by a path of names from a root ("Level/Door").</summary>
    public static SceneObject? FindByName(string nameOrPath) => SceneSearch.ByName(nameOrPath);
}

/// <summary>Thrown when a destroyed object's engine members are used.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(EngineObject target)
        : base($"The {target.GetType().Name} '{SafeName(target)}' has been destroyed but is still being used.") { }

    public ObjectDestroyedException() { }
    public ObjectDestroyedException(string message) : base(message) { }
    public ObjectDestroyedException(string message, Exception inner) : base(message, inner) { }

    static string SafeName(EngineObject o)
    {
        try { return o.DisplayPath; } catch (InvalidOperationException) { return "?"; }
    }
}
