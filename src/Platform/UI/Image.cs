namespace Vantor.Platform;

/// <summary>A rectangle of colour, or a sprite tinted by the colour, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; none draws plain colour. Default none.</summary>
    public Sprite? Sprite;

    /// <summary>How much shows, 0..1 (bars, countdown rings). Default 1.</summary>
    public float FillAmount = 1f;

    /// <summary>How a partial fill shows. Default horizontal.</summary>
    public FillMethod FillMethod;

    /// <summary>Fill from the right, the top, or anticlockwise. Default false.</summary>
    public bool FillReversed;

    /// <summary>Fit the sprite inside the rectangle with its own proportions. Default false.</summary>
    public bool PreserveAspect;

    /// <summary>The sprite's width over height, for <see cref="PreserveAspect"/>. Default 1.</summary>
    public float SpriteAspect = 1f;

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var fill = float.IsFinite(FillAmount) ? GameMath.Clamp01(FillAmount) : 0f;
        if (fill <= 0f) return;
        var color = DrawColor(context.Alpha);
        var r = RectTransform.Rect;
        if (PreserveAspect && SpriteAspect > 0f) r = Fit(r, SpriteAspect);
        var uv = Sprite?.Region ?? new Rect(0f, 0f, 1f, 1f);
        if (fill < 1f && FillMethod == FillMethod.Radial360)
        {
            list.AddSector(RectTransform, r, fill, FillReversed, color, Sprite?.Texture, uv, context);
            return;
        }
        if (fill < 1f) (r, uv) = Cut(r, uv, fill);
        list.AddQuad(RectTransform, r, color, Sprite?.Texture, uv, context);
    }

    (Rect Rect, Rect Uv) Cut(Rect r, Rect uv, float fill)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * fill;
            var uw = uv.Width * fill;
            return FillReversed
                ? (r with { X = r.X + r.Width - w, Width = w }, uv with { X = uv.X + uv.Width - uw, Width = uw })
                : (r with { Width = w }, uv with { Width = uw });
        }
        // Texture rows count from the top, so the bottom of the rectangle is the far end of the region.
        var h = r.Height * fill;
        var uh = uv.Height * fill;
        return FillReversed
            ? (r with { Y = r.Y + r.Height - h, Height = h }, uv with { Height = uh })
            : (r with { Height = h }, uv with { Y = uv.Y + uv.Height - uh, Height = uh });
    }

    static Rect Fit(Rect r, float aspect)
    {
        var w = r.Width;
        var h = r.Height;
        if (w / MathF.Max(h, 1e-6f) > aspect) w = h * aspect;
        else h = w / aspect;
        return new Rect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
