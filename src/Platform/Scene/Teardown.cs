/*
 * Tears down an object with its whole subtree, or a single component, before DestroyNow returns.
 * For an object it makes separate passes: deactivate the subtree, run the remove calls, unlink the
 * top from its parent or scene, then set the destroyed flags. The flags come last, so user
 * callbacks still see objects and components that are not yet marked destroyed.
 */
namespace Vantor.Platform;

/// <summary>Destroys objects and componentList now: disable calls, remove calls, then they read as null.</summary>
internal static class Teardown
{
    public static void DestroyNow(EngineObject target)
    {
        if (target.isDestroyed) return;
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    static void DestroyObject(SceneObject obj)
    {
        // Both passes cover the whole subtree, so the components' deactivation is over before the
        // first remove call runs.
        Deactivate(obj);
        Remove(obj);
        var t = obj.Transform;
        // Only the top object is unlinked; descendants stay attached to it, which MarkDestroyed
        // relies on to reach them.
        if (t.Parent is not null) t.DetachFromParentForTeardown();
        else obj.ownerScene?.RemoveRoot(obj);
        MarkDestroyed(obj);
        Engine.Current?.HierarchyChanged();
    }

    static void Deactivate(SceneObject obj)
    {
        if (obj.live)
        {
            obj.live = false;
            // Iterates over a copy, because code run by deactivation may change the component
            // list. The live flag is already cleared by then.
            foreach (var c in obj.componentList.ToArray()) Lifecycle.Deactivate(c);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Deactivate(t.GetChild(i).Object);
    }

    static void Remove(SceneObject obj)
    {
        foreach (var c in obj.componentList.ToArray()) RemoveCall(c);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Remove(t.GetChild(i).Object);
    }

    /// <summary>
    /// Runs no callbacks, so the component list can be walked without a copy.
    /// </summary>
    static void MarkDestroyed(SceneObject obj)
    {
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) MarkDestroyed(t.GetChild(i).Object);
        foreach (var c in obj.componentList) c.isDestroyed = true;
        obj.isDestroyed = true;
    }

    static void DestroyComponent(Component c)
    {
        Lifecycle.Deactivate(c);
        RemoveCall(c);
        c.OwnerOrNull?.componentList.Remove(c);
        c.isDestroyed = true;
        Engine.Current?.HierarchyChanged();
    }

    static void RemoveCall(Component c)
    {
        // A component that was never created gets no remove call. Clearing the flag before the
        // callback keeps a nested destroy, started from inside it, from running the removal twice.
        if (!c.created) return;
        c.created = false;
        if (c is Behaviour b)
        {
            // Owned work is stopped before the behaviour's own removal callback; EngineRemove
            // follows for behaviours and other components alike.
            b.StopOwned();
            Guard.Call(b, static x => x.CallRemoved());
        }
        c.EngineRemove();
    }
}
