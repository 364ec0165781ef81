namespace Vantor.Platform;

/// <summary>
/// Brings a canvas's layout up to date: first size fitters from the leaves up (a list grows with its rows), then
/// from the top down each element follows its parent and layout groups place their children.
/// </summary>
internal static class UiLayout
{
    public static void Update(Canvas canvas)
    {
        var root = canvas.RectTransform.Transform;
        FitSizes(root);
        Arrange(root);
    }

    static void FitSizes(Transform t)
    {
        if (!t.Object.ActiveSelf) return;
        for (var i = 0; i < t.ChildCount; i++) FitSizes(t.GetChild(i));
        var fitter = t.Object.Get<ContentSizeFitter>();
        var rt = t.Object.Get<RectTransform>();
        if (fitter != null && fitter.IsRunning && rt != null) fitter.Fit(rt);
    }

    static void Arrange(Transform t)
    {
        var obj = t.Object;
        if (!obj.ActiveSelf) return;
        var rt = obj.Get<RectTransform>();
        if (rt != null)
        {
            rt.Refresh();
            var group = obj.Get<LayoutGroup>();
            if (group != null && group.IsRunning) group.Arrange(rt);
        }
        for (var i = 0; i < t.ChildCount; i++) Arrange(t.GetChild(i));
    }
}
