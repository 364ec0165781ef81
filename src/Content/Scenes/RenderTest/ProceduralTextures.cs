using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Surfaces for the render test made from tiling noise: plaster, planks, concrete, a blood splat for walls and
/// the blood over the screen with its normal map. Stand-ins until the asset library provides the real ones.
/// </summary>
internal static class ProceduralTextures
{
    public static Texture2D Plaster(int size = 256) => Make(size, size, "Plaster", (u, v) =>
    {
        var stain = Fractal(u, v, 3, 4);
        var grain = Fractal(u, v, 48, 2);
        var tone = 0.5f + 0.22f * stain + 0.1f * grain;
        // Damp patches: yellow-brown where the low noise runs high.
        var damp = MathF.Max(0f, Fractal(u + 0.37f, v, 2, 3) - 0.58f) * 2.2f;
        return new Color(tone * (0.95f - damp * 0.25f), tone * (0.92f - damp * 0.32f), tone * (0.84f - damp * 0.45f));
    });

    /// <summary>Planks 0.2 m wide running along u, one metre to a tile, with butt joints and grain.</summary>
    public static Texture2D Planks(int size = 256) => Make(size, size, "Planks", (u, v) =>
    {
        const int planks = 5;
        var row = (int)MathF.Floor(v * planks);
        var across = v * planks - row;
        var shift = Hash(row, 7) * 0.7f;
        var along = (u + shift) % 1f;
        var plankTone = 0.75f + 0.35f * Hash(row, (int)((u + shift) * 2f));
        var grain = 0.5f + 0.5f * MathF.Sin((across * 9f + Fractal(u, v, 6, 3) * 6f) * MathF.PI);
        var knots = Fractal(u * 4f, v, 16, 2);
        var gap = across < 0.04f || across > 0.96f || along < 0.006f ? 0.25f : 1f;
        var t = plankTone * (0.78f + 0.14f * grain + 0.12f * knots) * gap;
        return new Color(0.36f * t, 0.22f * t, 0.12f * t);
    });

    public static Texture2D Concrete(int size = 256) => Make(size, size, "Concrete", (u, v) =>
    {
        var blotch = Fractal(u, v, 4, 4);
        var fine = Fractal(u, v, 64, 2);
        var pit = Fractal(u, v, 64, 1) > 0.8f ? 0.75f : 1f;
        var t = (0.38f + 0.16f * blotch + 0.08f * fine) * pit;
        return new Color(t, t * 0.98f, t * 0.95f);
    });

    /// <summary>A round splat with ragged edges and drips down; alpha is where the blood is.</summary>
    public static Texture2D BloodSplat(int size = 128)
    {
        var texture = Make(size, size, "Blood Splat", (u, v) =>
        {
            var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.6f)) * 2f;
            var edge = 0.55f + 0.3f * Fractal(u, v, 6, 3);
            var drip = MathF.Abs(u - 0.5f - 0.08f * MathF.Sin(v * 9f)) < 0.03f + 0.02f * Hash((int)(u * 40f), 3) && v < 0.6f && v > 0.1f ? 1f : 0f;
            var alpha = Math.Clamp((edge - d) * 6f, 0f, 1f);
            alpha = MathF.Max(alpha, drip * 0.9f);
            var dark = 0.5f + 0.3f * Fractal(u, v, 12, 2);
            return new Color(0.32f * dark, 0.02f, 0.02f, alpha * 0.92f);
        });
        texture.Wrap = TextureWrapMode.Clamp;
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Blood over the screen: alpha runs high at the edges and low in the middle, so a small amount shows only the
    /// rim and a large one closes in. Returns the picture and its normal map.
    /// </summary>
    public static (Texture2D Blood, Texture2D Bump) ScreenBlood(int width = 384, int height = 216)
    {
        var heightField = new float[width * height];
        var blood = Make(width, height, "Screen Blood", (u, v) =>
        {
            var edge = MathF.Max(MathF.Abs(u - 0.5f) * 2f, MathF.Abs(v - 0.5f) * 2f);
            var ragged = Fractal(u, v, 5, 4);
            // Runs down from the top edge, narrow and uneven.
            var run = Fractal(u * 0.5f + 0.3f, 0.1f, 24, 2);
            var drip = MathF.Max(0f, run - 0.55f) * 5f * GameMath.Clamp01((v - 0.55f) * 2.5f);
            // Thick at the rim, thinning quickly towards the middle.
            var a = Math.Clamp(MathF.Pow(edge, 2.5f) + (ragged - 0.5f) * 0.8f + drip, 0f, 1f);
            var dark = 0.55f + 0.45f * Fractal(u, v, 20, 2);
            return new Color(0.6f * dark, 0.02f, 0.015f, a);
        });
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) heightField[y * width + x] = blood.GetPixel(x, y).A;
        var bump = Make(width, height, "Screen Blood Normal", (u, v) =>
        {
            var x = (int)(u * width);
            var y = (int)(v * height);
            float At(int px, int py) => heightField[Math.Clamp(py, 0, height - 1) * width + Math.Clamp(px, 0, width - 1)];
            var dx = At(x + 1, y) - At(x - 1, y);
            var dy = At(x, y + 1) - At(x, y - 1);
            return new Color(0.5f + dx * 2f, 0.5f + dy * 2f, 1f);
        });
        blood.Wrap = bump.Wrap = TextureWrapMode.Clamp;
        blood.Apply();
        bump.Apply();
        return (blood, bump);
    }

    /// <summary>A scope's view: black round a clear circle, with thin cross hairs.</summary>
    public static Texture2D Scope(int width = 640, int height = 360)
    {
        var texture = Make(width, height, "Scope", (u, v) =>
        {
            var x = (u - 0.5f) * width / height;
            var y = v - 0.5f;
            var r = MathF.Sqrt(x * x + y * y);
            var outside = GameMath.Clamp01((r - 0.42f) * 200f);
            var hair = (MathF.Abs(x) < 0.0015f || MathF.Abs(y) < 0.0015f) && r < 0.42f ? 0.9f : 0f;
            return new Color(0f, 0f, 0f, MathF.Max(outside, hair));
        });
        texture.Wrap = TextureWrapMode.Clamp;
        texture.Apply();
        return texture;
    }

    static Texture2D Make(int width, int height, string name, Func<float, float, Color> colorAt)
    {
        var texture = new Texture2D(width, height, name);
        texture.Fill((x, y) => colorAt((x + 0.5f) / width, (y + 0.5f) / height));
        texture.Apply();
        return texture;
    }

    /// <summary>Octaves of value noise that repeat every unit, starting at <paramref name="cells"/> cells a unit.</summary>
    static float Fractal(float u, float v, int cells, int octaves)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Periodic(u * cells, v * cells, cells) * weight;
            total += weight;
            weight *= 0.5f;
            cells *= 2;
        }
        return sum / total;
    }

    static float Periodic(float x, float y, int period)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float Corner(int cx, int cy) => Hash(((cx % period) + period) % period, ((cy % period) + period) % period);
        var bottom = Corner(ix, iy) + (Corner(ix + 1, iy) - Corner(ix, iy)) * fx;
        var top = Corner(ix, iy + 1) + (Corner(ix + 1, iy + 1) - Corner(ix, iy + 1)) * fx;
        return bottom + (top - bottom) * fy;
    }

    static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
