using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Icons;

/// <summary>
/// Flat shapes drawn with smooth edges, in pixels from the top-left corner. Each shape is a signed distance
/// (negative inside), so its edge pixel is covered by the share of it inside the shape: no jagged outlines at 64 px.
/// </summary>
internal sealed class IconCanvas
{
    public IconCanvas(int width, int height) => Picture = new Picture(width, height);

    public Picture Picture { get; }

    public void Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, (x, y) => Length(x - cx, y - cy) - r);

    public void Ring(float cx, float cy, float r, float width, Color color) =>
        Fill(cx - r - width, cy - r - width, cx + r + width, cy + r + width, color, (x, y) => MathF.Abs(Length(x - cx, y - cy) - r) - width * 0.5f);

    /// <summary>An ellipse of half-sizes <paramref name="rx"/> and <paramref name="ry"/> (the distance is approximate, fine for edges).</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, color, (x, y) => (Length((x - cx) / rx, (y - cy) / ry) - 1f) * MathF.Min(rx, ry));

    /// <summary>A rectangle from (x0, y0) to (x1, y1) with corners rounded by <paramref name="radius"/>.</summary>
    public void Box(float x0, float y0, float x1, float y1, Color color, float radius = 0f) =>
        Fill(x0, y0, x1, y1, color, (x, y) => BoxDistance(x, y, x0, y0, x1, y1, radius));

    /// <summary>Just the rim of a rounded rectangle, <paramref name="width"/> pixels wide, centred on its edge.</summary>
    public void Frame(float x0, float y0, float x1, float y1, float width, Color color, float radius = 0f) =>
        Fill(x0 - width, y0 - width, x1 + width, y1 + width, color, (x, y) => MathF.Abs(BoxDistance(x, y, x0, y0, x1, y1, radius)) - width * 0.5f);

    static float BoxDistance(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        float qx = MathF.Abs(x - (x0 + x1) * 0.5f) - ((x1 - x0) * 0.5f - radius);
        float qy = MathF.Abs(y - (y0 + y1) * 0.5f) - ((y1 - y0) * 0.5f - radius);
        return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var r = width * 0.5f;
        float dx = x1 - x0, dy = y1 - y0, lengthSquared = MathF.Max(dx * dx + dy * dy, 1e-6f);
        Fill(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, color, (x, y) =>
        {
            var t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / lengthSquared, 0f, 1f);
            return Length(x - x0 - dx * t, y - y0 - dy * t) - r;
        });
    }

    /// <summary>A filled polygon, its corners in order either way round.</summary>
    public void Polygon(Color color, params (float X, float Y)[] points)
    {
        Fill(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y), color, (x, y) =>
        {
            var distance = float.MaxValue;
            var inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var (ax, ay) = points[j];
                var (bx, by) = points[i];
                float ex = bx - ax, ey = by - ay;
                var t = Math.Clamp(((x - ax) * ex + (y - ay) * ey) / MathF.Max(ex * ex + ey * ey, 1e-6f), 0f, 1f);
                distance = MathF.Min(distance, Length(x - ax - ex * t, y - ay - ey * t));
                if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey) inside = !inside;
            }
            return inside ? -distance : distance;
        });
    }

    /// <summary>
    /// Draws with <paramref name="draw"/> on a layer, then lays the layer over this canvas on a dark rim
    /// <paramref name="width"/> pixels wide, so a pale shape reads on a pale slot and a dark one on a dark slot.
    /// </summary>
    public void Outlined(Color rim, float width, Action<IconCanvas> draw)
    {
        var layer = new IconCanvas(Picture.Width, Picture.Height);
        draw(layer);
        var reach = (int)MathF.Ceiling(width);
        for (var y = 0; y < Picture.Height; y++)
        {
            for (var x = 0; x < Picture.Width; x++)
            {
                var cover = 0f;
                for (var oy = -reach; oy <= reach; oy++)
                    for (var ox = -reach; ox <= reach; ox++)
                    {
                        var falloff = GameMath.Clamp01(width + 0.5f - Length(ox, oy));
                        if (falloff > 0f) cover = MathF.Max(cover, Alpha(layer.Picture, x + ox, y + oy) * falloff);
                    }
                Picture.Blend(x, y, rim, cover);
            }
        }
        for (var y = 0; y < Picture.Height; y++)
            for (var x = 0; x < Picture.Width; x++)
            {
                var c = layer.Picture[x, y];
                Picture.Blend(x, y, c with { A = 1f }, c.A);
            }
    }

    static float Alpha(Picture p, int x, int y) => x < 0 || y < 0 || x >= p.Width || y >= p.Height ? 0f : p[x, y].A;

    void Fill(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> distance)
    {
        var left = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var right = Math.Min(Picture.Width - 1, (int)MathF.Ceiling(x1) + 1);
        var bottom = Math.Min(Picture.Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                var coverage = GameMath.Clamp01(0.5f - distance(x + 0.5f, y + 0.5f));
                if (coverage > 0f) Picture.Blend(x, y, color, coverage);
            }
    }

    static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}
