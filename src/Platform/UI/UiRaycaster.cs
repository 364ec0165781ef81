using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Finds the top-most pointer target at a screen position: canvases from the last drawn, and inside one the last
/// drawn graphic first. Canvas groups that do not block the pointer let it through; a mask hides what lies
/// outside it from the pointer as from the eye.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(Vector2 screenPosition)
    {
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            var hit = Hit(canvas.Transform, screenPosition, blocks: true);
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic? Hit(Transform t, Vector2 point, bool blocks)
    {
        var obj = t.Object;
        if (!obj.ActiveSelf || obj.isDestroyed) return null;
        var group = obj.Get<CanvasGroup>();
        if (group != null && group.IsRunning) blocks = (group.IgnoreParentGroups || blocks) && group.BlocksPointer;
        var rect = obj.Get<RectTransform>();
        var mask = obj.Get<RectMask>();
        if (mask != null && mask.IsRunning && rect != null && !rect.Contains(point)) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), point, blocks);
            if (hit != null) return hit;
        }
        if (!blocks || rect == null) return null;
        var components = obj.componentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsRunning && rect.Contains(point)) return g;
        }
        return null;
    }
}
