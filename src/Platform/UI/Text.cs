using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Text in the game's font: size in reference pixels, colour, alignment in its rectangle, word wrapping and
/// colour tags (<c>&lt;color=#ff0000&gt;…&lt;/color&gt;</c>). Text that does not fit runs past the rectangle.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>What it says, tags included. Default empty.</summary>
    public string Value = "";

    /// <summary>Letter size in reference pixels. Default 14.</summary>
    public int FontSize = 14;

    /// <summary>Default upper left.</summary>
    public TextAnchor Alignment;

    /// <summary>Break lines to fit the width. Default true.</summary>
    public bool Wrap = true;

    /// <summary>Read colour tags. Default true.</summary>
    public bool RichText = true;

    /// <summary>Line distance as a share of the font's own. Default 1.</summary>
    public float LineSpacing = 1f;

    // Layout asks for the unwrapped size and the wrapped lines in turn; one cache each keeps both warm.
    readonly LayoutCache unwrappedCache = new();
    readonly LayoutCache wrappedCache = new();

    public Text() => RaycastTarget = false;

    /// <summary>The text's size on one line per explicit line break, and its height at the current width.</summary>
    internal override Vector2 PreferredSize
    {
        get
        {
            var unwrapped = Layout(float.PositiveInfinity);
            var wrapped = Wrap ? Layout(RectTransform.Size.X) : unwrapped;
            return new Vector2(unwrapped.Width, wrapped.Height);
        }
    }

    /// <summary>Lines at the current size and width (for tests and tools).</summary>
    internal TextLayout CurrentLayout => Layout(Wrap ? RectTransform.Size.X : float.PositiveInfinity);

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f || Value.Length == 0) return;
        var rt = RectTransform;
        var r = rt.Rect;
        var text = Layout(Wrap ? r.Width : float.PositiveInfinity);
        var top = r.Y + r.Height - (r.Height - text.Height) * TextAnchors.FromTop(Alignment);
        var across = TextAnchors.Horizontal(Alignment);
        for (var i = 0; i < text.LineCount; i++)
        {
            var left = r.X + (r.Width - text.LineWidth(i)) * across;
            var lineTop = top - i * text.LineHeight;
            var runs = text.Line(i);
            for (var k = 0; k < runs.Count; k++)
            {
                var run = runs[k];
                var runColor = run.Color is { } tag ? tag.WithAlpha(tag.A * color.A) : color;
                list.AddText(rt, new Vector2(left + run.X, lineTop), run.Width, text.LineHeight, run.Text, FontSize, runColor, context);
            }
        }
    }

    TextLayout Layout(float width)
    {
        var key = new LayoutKey(Value ?? "", FontSize, width, RichText, LineSpacing > 0f ? LineSpacing : 1f, WorldScale(), UiFonts.Version);
        var cache = float.IsPositiveInfinity(width) ? unwrappedCache : wrappedCache;
        if (cache.Layout is null || cache.Key != key)
        {
            cache.Key = key;
            cache.Layout = TextLayout.Build(key.Value, key.Rich, key.Size, width, key.Spacing, key.Scale, UiFonts.Measurer);
        }
        return cache.Layout;
    }

    float WorldScale()
    {
        var s = Transform.LossyScale.Y;
        return s > 0f && float.IsFinite(s) ? s : 1f;
    }

    readonly record struct LayoutKey(string Value, int Size, float Width, bool Rich, float Spacing, float Scale, int MeasurerVersion);

    sealed class LayoutCache
    {
        public LayoutKey Key;
        public TextLayout? Layout;
    }
}
