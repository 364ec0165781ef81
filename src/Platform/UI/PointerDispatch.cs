namespace Vantor.Platform;

/// <summary>Finds the object that handles a pointer event and calls its handlers; a failing handler is logged and the rest still run.</summary>
internal static class PointerDispatch
{
    /// <summary>The first object from <paramref name="start"/> up its parents with a live component implementing <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start == null ? null : start.Transform; t != null; t = t.Parent)
        {
            if (Handles<T>(t.Object)) return t.Object;
        }
        return null;
    }

    public static bool Handles<T>(SceneObject obj) where T : class
    {
        if (obj.isDestroyed || !obj.ActiveInHierarchy) return false;
        foreach (var c in obj.componentList)
            if (c is T && UiObjects.IsLive(c)) return true;
        return false;
    }

    /// <summary>Calls <paramref name="call"/> on each live <typeparamref name="T"/> of <paramref name="obj"/>; false when there was none.</summary>
    public static bool Execute<T>(SceneObject? obj, PointerEventData pointer, Action<T, PointerEventData> call) where T : class
    {
        if (obj == null || !Handles<T>(obj)) return false;
        foreach (var c in obj.componentList.ToArray())
        {
            if (c is not T handler || !UiObjects.IsLive(c)) continue;
            try { call(handler, pointer); }
            catch (Exception e) { Guard.Report(e, c); }
        }
        return true;
    }

    /// <summary>Sends the event to the handling object from <paramref name="start"/> up; returns that object.</summary>
    public static SceneObject? ExecuteUpwards<T>(SceneObject? start, PointerEventData pointer, Action<T, PointerEventData> call) where T : class
    {
        var handler = FindHandler<T>(start);
        Execute(handler, pointer, call);
        return handler;
    }
}
