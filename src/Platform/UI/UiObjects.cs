namespace Vantor.Platform;

/// <summary>Small lookups shared by the interface components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rect transform, added when it has none (every interface object needs one).</summary>
    public static RectTransform RectOf(SceneObject obj)
    {
        var rect = obj.Get<RectTransform>();
        return rect == null ? obj.Add<RectTransform>() : rect;
    }

    /// <summary>Whether a component takes part this frame: an enabled behaviour on an active object, or any other component on one.</summary>
    public static bool IsLive(Component c) => c is Behaviour b ? b.IsRunning : !c.isDestroyed && c.OwnerOrNull is { live: true };
}
