using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>What guns leave and show: bullet marks in a few looks, and the muzzle flash's star.</summary>
internal static class WeaponTextures
{
    const int Size = 64;
    public const int HoleLooks = 3;

    public static void AddTo(AssetBook<Texture2D> book)
    {
        for (var i = 1; i <= HoleLooks; i++)
        {
            var name = $"textures/bullet_hole_{i}";
            book.Add(name, () => Hole(AssetBook<Texture2D>.Seed(name)).ToTexture(name, TextureWrapMode.Clamp));
        }
        book.Add("textures/muzzle_flash", () => Flash().ToTexture("textures/muzzle_flash", TextureWrapMode.Clamp));
    }

    /// <summary>A dark hole with a torn, lighter rim of chipped surface and fine cracks; clear elsewhere.</summary>
    static Picture Hole(int seed)
    {
        var n = new TileNoise(seed);
        var picture = new Picture(Size, Size);
        picture.Paint((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var angle = MathF.Atan2(dy, dx) / MathF.Tau + 0.5f;
            var ragged = 0.03f * n.Value(angle, 0.5f, 16);
            var hole = Shade.Step(0.13f + ragged, 0.1f + ragged, r);
            // Chipped surface round the hole: paler than the wall, torn at its edge.
            var chip = Shade.Step(0.34f + 0.1f * n.Fractal(angle, 0.3f, 6, 3), 0.2f, r);
            var crack = MathF.Pow(n.Value(angle, 0.1f, 12), 6f) * Shade.Step(0.48f, 0.25f, r);
            var alpha = MathF.Max(hole, MathF.Max(chip * 0.8f, crack * 0.7f));
            var grey = Shade.Mix(new Color(0.62f, 0.58f, 0.52f), new Color(0.03f, 0.025f, 0.02f), MathF.Max(hole, crack * 0.6f));
            return grey with { A = alpha };
        });
        return picture;
    }

    /// <summary>A hot core with six soft spikes, white to orange, fading to nothing at the edge.</summary>
    static Picture Flash()
    {
        var picture = new Picture(Size, Size);
        picture.Paint((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            var r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            var spikes = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(dy, dx) * 3f)), 8f);
            var glow = Shade.Step(0.35f + 0.6f * spikes, 0f, r);
            var core = Shade.Step(0.3f, 0f, r);
            return new Color(1f, 0.55f + 0.45f * core, 0.2f + 0.7f * core, glow);
        });
        return picture;
    }
}
