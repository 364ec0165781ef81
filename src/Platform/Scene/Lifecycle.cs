namespace Vantor.Platform;

/// <summary>The guarded lifecycle transitions: create, enable, disable, as objects become live or not.</summary>
internal static class Lifecycle
{
    /// <summary>Recomputes whether an object (and its subtree) is live and runs the transitions that follow.</summary>
    public static void Refresh(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        var want = obj.ActiveSelf && !obj.isDestroyed && obj.ownerScene is { IsLive: true } &&
                   (parent is null || parent.Object.live);
        if (want == obj.live) return;
        obj.live = want;
        var list = obj.componentList;
        for (var i = 0; i < list.Count && obj.live == want; i++)
        {
            if (want) Activate(list[i]);
            else Deactivate(list[i]);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Refresh(t.GetChild(i).Object);
    }

    /// <summary>Creates the component if it was not yet, and enables it when it is switched on.</summary>
    public static void Activate(Component c)
    {
        if (c.isDestroyed) return;
        if (c is not Behaviour b)
        {
            c.created = true;
            c.EngineActivate();
            return;
        }
        if (!b.created)
        {
            b.created = true;
            Guard.Call(b, static x => x.CallCreate());
        }
        if (b.Enabled && !b.enableCalled && b.OwnerOrNull is { live: true }) Enable(b);
    }

    public static void Deactivate(Component c)
    {
        if (c is Behaviour b) Disable(b);
        else if (c.created) c.EngineDeactivate();
    }

    public static void Enable(Behaviour b)
    {
        if (b.enableCalled || b.isDestroyed) return;
        b.enableCalled = true;
        b.EngineActivate();
        Guard.Call(b, static x => x.CallEnabled());
        if (!b.started && b.enableCalled) Engine.Current?.QueueStart(b);
    }

    public static void Disable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        b.StopOwned();
        Guard.Call(b, static x => x.CallDisabled());
        b.EngineDeactivate();
    }
}
