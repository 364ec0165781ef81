using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The interface as a flat, ordered list of things to draw, rebuilt each frame: camera-space canvases first, then
/// overlays, each in hierarchy order. The backend draws it without knowing the widgets.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiDrawItem> items = new(256);

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Items before this index belong to camera-space canvases; from it on, to overlays.</summary>
    public int OverlayStart { get; private set; }

    /// <summary>Lays out every canvas and lists what it shows.</summary>
    public void Build()
    {
        items.Clear();
        OverlayStart = -1;
        // An index loop: a foreach over the read-only list would allocate every frame.
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            if (OverlayStart < 0 && !canvas.DrawsWithCamera) OverlayStart = items.Count;
            UiLayout.Update(canvas);
            Walk(canvas.Transform, new UiDrawContext(1f, null));
        }
        if (OverlayStart < 0) OverlayStart = items.Count;
    }

    void Walk(Transform t, UiDrawContext context)
    {
        var obj = t.Object;
        if (!obj.ActiveSelf || obj.isDestroyed) return;
        var group = obj.Get<CanvasGroup>();
        if (group != null && group.IsRunning)
        {
            context = context with { Alpha = (group.IgnoreParentGroups ? 1f : context.Alpha) * group.SafeAlpha };
            if (context.Alpha <= 0f) return;
        }
        foreach (var c in obj.componentList)
        {
            if (c is Graphic g && g.IsRunning) g.Draw(this, context);
        }
        var mask = obj.Get<RectMask>();
        var rect = obj.Get<RectTransform>();
        if (mask != null && mask.IsRunning && rect != null)
        {
            var area = WindowBounds(rect, rect.Rect);
            context = context with { Clip = context.Clip is { } outer ? outer.Intersect(area) : area };
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), context);
    }

    internal void AddQuad(RectTransform rt, Rect local, Color color, string? texture, Rect uv, in UiDrawContext context)
    {
        if (color.A <= 0f) return;
        var m = rt.Transform.LocalToWorldMatrix;
        var bottomLeft = ToWindow(m, local.X, local.Y);
        var bottomRight = ToWindow(m, local.X + local.Width, local.Y);
        var topLeft = ToWindow(m, local.X, local.Y + local.Height);
        var across = bottomRight - bottomLeft;
        var up = topLeft - bottomLeft;
        var size = new Vector2(across.Length(), up.Length());
        if (size.X <= 0f || size.Y <= 0f) return;
        var centre = bottomLeft + (across + up) * 0.5f;
        if (context.Clip is { } clip && !Overlaps(clip, centre, size)) return;
        var rotation = MathF.Atan2(across.Y, across.X) * Rotations.Rad2Deg;
        items.Add(UiDrawItem.Quad(centre, size, rotation, color, texture, uv, context.Clip));
    }

    internal void AddSector(RectTransform rt, Rect local, float fill, bool anticlockwise, Color color, string? texture, Rect uv, in UiDrawContext context)
    {
        if (color.A <= 0f) return;
        var bounds = WindowBounds(rt, local);
        if (bounds.Width <= 0f || bounds.Height <= 0f) return;
        // Twelve o'clock is -90° on screen; a clockwise fill grows the end angle.
        var sweep = 360f * fill;
        var (start, end) = anticlockwise ? (-90f - sweep, -90f) : (-90f, -90f + sweep);
        items.Add(UiDrawItem.Sector(bounds.Center, bounds.Size, start, end, color, texture, uv, context.Clip));
    }

    /// <param name="topLeft">The run's top-left corner in the element's space.</param>
    internal void AddText(RectTransform rt, Vector2 topLeft, float width, float lineHeight, string text, float fontSize, Color color, in UiDrawContext context)
    {
        if (color.A <= 0f || text.Length == 0) return;
        var t = rt.Transform;
        var scale = t.LossyScale.Y;
        var corner = ToWindow(t.LocalToWorldMatrix, topLeft.X, topLeft.Y);
        var size = new Vector2(width, lineHeight) * scale;
        if (context.Clip is { } clip && !Overlaps(clip, corner + size * 0.5f, size)) return;
        items.Add(UiDrawItem.TextRun(corner, size, text, fontSize * scale, color, context.Clip));
    }

    /// <summary>The window rectangle around an element's (possibly turned) rectangle.</summary>
    internal static Rect WindowBounds(RectTransform rt, Rect local)
    {
        var m = rt.Transform.LocalToWorldMatrix;
        var a = ToWindow(m, local.X, local.Y);
        var b = ToWindow(m, local.X + local.Width, local.Y + local.Height);
        var c = ToWindow(m, local.X, local.Y + local.Height);
        var d = ToWindow(m, local.X + local.Width, local.Y);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    static Vector2 ToWindow(Matrix4x4 m, float x, float y)
    {
        var world = Vector3.Transform(new Vector3(x, y, 0f), m);
        return Screen.ToWindow(new Vector2(world.X, world.Y));
    }

    static bool Overlaps(Rect clip, Vector2 centre, Vector2 size)
    {
        // A turned item's reach is at most its diagonal from the centre.
        var reach = size.Length() * 0.5f;
        return centre.X + reach >= clip.X && centre.X - reach <= clip.X + clip.Width &&
               centre.Y + reach >= clip.Y && centre.Y - reach <= clip.Y + clip.Height;
    }
}
