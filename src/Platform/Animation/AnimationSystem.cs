namespace Vantor.Platform;

/// <summary>Something the animation phase advances once a frame.</summary>
internal interface IAnimated
{
    void Animate(float deltaTime);
}

/// <summary>
/// The frame's animation phase: every enabled clip animation and animator, in the order they were switched on.
/// The first one to be enabled installs it as the engine's animation system.
/// </summary>
public sealed class AnimationSystem : IAnimationSystem
{
    static bool reportedForeignSystem;

    readonly List<IAnimated> running = new();
    IAnimated[] snapshot = [];
    bool changed;

    public int Count => running.Count;

    public void Animate(float deltaTime)
    {
        if (changed)
        {
            snapshot = [.. running];
            changed = false;
        }
        foreach (var item in snapshot)
        {
            try { item.Animate(deltaTime); }
            catch (Exception e) { Guard.Report(e, (EngineObject)item); }
        }
    }

    internal static void Register(IAnimated item)
    {
        var system = Of(Engine.Current);
        if (system is null || system.running.Contains(item)) return;
        system.running.Add(item);
        system.changed = true;
    }

    internal static void Unregister(IAnimated item)
    {
        if (Engine.Current?.Animation is not AnimationSystem system) return;
        if (system.running.Remove(item)) system.changed = true;
    }

    static AnimationSystem? Of(Engine? engine)
    {
        if (engine is null) return null;
        if (engine.Animation is AnimationSystem own) return own;
        if (engine.Animation is null)
        {
            var made = new AnimationSystem();
            engine.Animation = made;
            return made;
        }
        if (!reportedForeignSystem)
        {
            reportedForeignSystem = true;
            Debug.LogError($"The engine runs another animation system ({engine.Animation.GetType().Name}); clip animations and animators stand still.");
        }
        return null;
    }
}
