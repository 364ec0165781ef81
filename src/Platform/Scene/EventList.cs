namespace Vantor.Platform;

/// <summary>
/// A list of calls an author binds (a button's click, a trigger's event): each a target engine object and either a
/// typed action on it or a member name with a constant argument. Cloning remaps each target like any reference.
/// </summary>
public sealed class EventList
{
    readonly List<Call> calls = new();

    public int Count => calls.Count;

    /// <summary>Binds a typed call: <c>list.Add(door, d => d.UseObject())</c>. The action gets the target, so a
    /// cloned list calls its own copy.</summary>
    public void Add<T>(T target, Action<T> action) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(action);
        calls.Add(new Call(target, o => action((T)o), null, null));
    }

    /// <summary>Binds a method by name with a constant argument (none, bool, int, float, string or an object),
    /// or a property by name (e.g. "Enabled" with true).</summary>
    public void Add(EngineObject target, string member, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(member);
        calls.Add(new Call(target, null, member, argument));
    }

    /// <summary>A call with no target: for code-side listeners.</summary>
    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        calls.Add(new Call(null, _ => action(), null, null));
    }

    public void Clear() => calls.Clear();

    /// <summary>Runs every call in order; destroyed targets are skipped and one failing call does not stop the rest.</summary>
    public void Invoke()
    {
        foreach (var call in calls.ToArray())
        {
            var target = call.Target;
            if (target is not null && target.isDestroyed) continue;
            try
            {
                if (call.Action is not null) call.Action(target!);
                else Invoke(target!, call.Member!, call.Argument);
            }
            catch (Exception e)
            {
                if (target is null) Debug.LogException(e, "EventList");
                else Guard.Report(e, target);
            }
        }
    }

    static void Invoke(EngineObject target, string member, object? argument)
    {
        var property = target.GetType().GetProperty(member);
        if (property is { CanWrite: true } && argument is not null && property.PropertyType.IsInstanceOfType(argument))
        {
            property.SetValue(target, argument);
            return;
        }
        if (!Messages.TryInvoke(target, member, argument))
            Debug.LogError($"[EventList] '{target.DisplayPath}' has no member '{member}' taking {argument?.GetType().Name ?? "no argument"}.");
    }

    internal EventList CloneRemapped(Func<EngineObject, EngineObject> remap)
    {
        var copy = new EventList();
        foreach (var c in calls)
            copy.calls.Add(c with { Target = c.Target is null ? null : remap(c.Target) });
        return copy;
    }

    readonly record struct Call(EngineObject? Target, Action<EngineObject>? Action, string? Member, object? Argument);
}
