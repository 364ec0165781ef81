/*
 * Paints the level surfaces from code, each from a seed. Each public method sets up its colours
 * and a TileNoise once, then hands Paint a function that returns the colour at u, v;
 * TextureLibrary names the picture and turns it into a texture. The functions read only u, v and
 * those captured values, so one seed gives one picture. Keep pattern counts and noise periods
 * whole, or opposite edges stop matching. Shade.Step is often called with the larger edge first,
 * which reverses it: 1 at the smaller edge, 0 from the larger one up.
 */
using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// The level surfaces: each picture is one metre of its material and tiles without a seam, since every pattern
/// repeats a whole number of times across it and the noise is periodic.
/// </summary>
internal static class SurfaceTextures
{
    /// <summary>
    /// At 256 pixels a side, the grain noise of period 128 has cells two pixels wide; a smaller
    /// picture would start to lose it.
    /// </summary>
    public const int Size = 256;

    public static Picture Plaster(int seed)
    {
        var n = new TileNoise(seed);
        Color low = Shade.Hex("#7C776C"), high = Shade.Hex("#A6A193"), stain = Shade.Hex("#6B5B3E");
        return Paint((u, v) =>
        {
            var body = n.Fractal(u, v, 4, 5);
            var grain = n.Value(u, v, 128);
            // The noise hash ignores the period, so this call and body use the same 4, 8 and 16
            // cell octaves; the 0.37 shift stops the stains from following the light patches.
            var water = Shade.Step(0.62f, 0.8f, n.Fractal(u + 0.37f, v, 2, 4));
            // Stretches body about 0.5 for more contrast. Mix clamps the result, so body below
            // about 0.14 is plain low and above about 0.86 plain high.
            var c = Shade.Scale(Shade.Mix(low, high, body * 1.4f - 0.2f), 0.93f + 0.07f * grain);
            return Shade.Mix(c, stain, water * 0.45f);
        });
    }

    public static Picture Wallpaper(int seed)
    {
        var n = new TileNoise(seed);
        Color paper = Shade.Hex("#5E6B58"), stripe = Shade.Hex("#4A5645"), motif = Shade.Hex("#8C8A62"), stain = Shade.Hex("#5A4A30");
        return Paint((u, v) =>
        {
            // Shifted by a quarter stripe so the wrap falls inside a stripe rather than on its edge.
            var su = Shade.Frac(u * 8f + 0.25f);
            var c = su < 0.5f ? paper : stripe;
            // A small diamond down the middle of every wide stripe.
            var dx = MathF.Abs(su - 0.25f) * 8f;
            var dy = MathF.Abs(Shade.Frac(v * 16f) - 0.5f) * 2f;
            // dx + dy is a diamond-shaped distance from the motif's centre: solid up to 0.45,
            // faded out by 0.55.
            if (su < 0.5f && dx + dy < 0.55f) c = Shade.Mix(c, motif, Shade.Step(0.55f, 0.45f, dx + dy));
            // Darkens only the edge where paper turns to stripe, at su 0.5; the edge at su 0 gets
            // no line.
            var pinstripe = Shade.WrapDistance(su, 0.5f) < 0.012f ? 0.8f : 1f;
            var fade = n.Fractal(u, v, 4, 4);
            var damp = Shade.Step(0.55f, 0.85f, n.Fractal(u, v + 0.5f, 2, 4) * (0.6f + 0.4f * v));
            c = Shade.Scale(c, pinstripe * (0.85f + 0.3f * fade) * (0.95f + 0.05f * n.Value(u, v, 128)));
            return Shade.Mix(c, stain, damp * 0.6f);
        });
    }

    public static Picture WoodPlanks(int seed)
    {
        const int planks = 4;
        var n = new TileNoise(seed);
        Color dark = Shade.Hex("#3B2414"), light = Shade.Hex("#7A5030");
        return Paint((u, v) =>
        {
            // p numbers the plank and across runs 0..1 over its width. The constants passed to
            // Cell with p (7, 3, 11) give each plank separate fixed rolls for tint, grain shift
            // and joint height.
            var p = (int)(u * planks);
            var across = u * planks - p;
            var tint = 0.8f + 0.35f * n.Cell(p, 7);
            // Grain runs along the plank: many cells across it, few along it.
            var streaks = n.Fractal(u, v + n.Cell(p, 3), 96, 2, 3);
            // across adds one full sine cycle per plank, and streaks shifts the phase by up to 4.5
            // cycles, so the rings wander with the grain.
            var rings = 0.5f + 0.5f * MathF.Sin((streaks * 9f + across * 2f) * MathF.PI);
            var c = Shade.Scale(Shade.Mix(dark, light, 0.35f + 0.45f * rings * streaks + 0.2f * n.Value(u, v, 32, 4)), tint);
            // 1 at either long edge of the plank, 0.5 at 0.025 of its width, 0 from 0.05 inwards.
            var gap = Shade.Step(0.05f, 0.0f, MathF.Min(across, 1f - across));
            var joint = Shade.Step(0.006f, 0.0f, Shade.WrapDistance(v, n.Cell(p, 11)));
            var wear = 0.9f + 0.1f * n.Fractal(u, v, 8, 3);
            // Taking the larger of gap and joint, not their sum, keeps their crossing from going
            // darker than 0.25 before wear.
            return Shade.Scale(c, wear * (1f - 0.75f * MathF.Max(gap, joint)));
        });
    }

    public static Picture Concrete(int seed)
    {
        var n = new TileNoise(seed);
        Color low = Shade.Hex("#4E4E4B"), high = Shade.Hex("#807F79");
        return Paint((u, v) =>
        {
            var body = n.Fractal(u, v, 4, 6, 0.55f);
            // A pit needs both noises high at once: their product starts to count above about 0.53
            // and is full at 0.6, which keeps pits sparse.
            var pits = Shade.Step(0.8f, 0.9f, n.Value(u, v, 64) * n.Value(u + 0.5f, v, 48) * 1.5f);
            var blotch = Shade.Step(0.55f, 0.75f, n.Fractal(u, v, 2, 3));
            var c = Shade.Mix(low, high, body * 1.3f - 0.15f);
            c = Shade.Scale(c, (0.92f + 0.08f * n.Value(u, v, 128)) * (1f - 0.18f * blotch) * (1f - 0.3f * pits));
            return c;
        });
    }

    public static Picture RustyMetal(int seed)
    {
        var n = new TileNoise(seed);
        Color steel = Shade.Hex("#5C6166"), rust = Shade.Hex("#7A3E17"), darkRust = Shade.Hex("#3E1E0C");
        return Paint((u, v) =>
        {
            // Three whole numbers select the overload with separate periods: 2 cells across, 64
            // down, 3 octaves, hence sideways streaks. Writing 3f would turn it into a gain and 64
            // into the octave count.
            var brushed = n.Fractal(u, v, 2, 64, 3);
            var c = Shade.Scale(steel, 0.85f + 0.25f * brushed);
            var patch = Shade.Step(0.45f, 0.62f, n.Fractal(u, v, 4, 5));
            var flakes = n.Fractal(u, v, 32, 3);
            c = Shade.Mix(c, Shade.Mix(rust, darkRust, flakes), patch);
            // A seam along the top edge with rivets, carried over the wrap.
            var seam = Shade.Step(0.012f, 0.0f, Shade.WrapDistance(v, 0f));
            // Eight rivets across at v 0.045. Dividing by 8 brings the horizontal distance back to
            // picture units, so the rivets come out round.
            var rivet = MathF.Sqrt(MathF.Pow(Shade.WrapDistance(u * 8f % 1f, 0.5f) / 8f, 2) + MathF.Pow(Shade.WrapDistance(v, 0.045f), 2));
            c = Shade.Scale(c, 1f - 0.5f * seam);
            // Replaces the surface colour, with brightness falling from 1.25 at the centre to
            // about 0.77 at the rim, so the rivet looks domed.
            if (rivet < 0.016f) c = Shade.Scale(Shade.Mix(steel, rust, patch), 1.25f - rivet * 30f);
            return c;
        });
    }

    public static Picture Tiles(int seed)
    {
        const int count = 8;
        var n = new TileNoise(seed);
        Color glaze = Shade.Hex("#B9BCB2"), grout = Shade.Hex("#55524A"), grime = Shade.Hex("#4A4636");
        return Paint((u, v) =>
        {
            int tx = (int)(u * count), ty = (int)(v * count);
            float lx = u * count - tx, ly = v * count - ty;
            // Distance to the nearest side, in tile widths. Grout takes 0.05 on each side, so a
            // joint is a tenth of a tile wide.
            var edge = MathF.Min(MathF.Min(lx, 1f - lx), MathF.Min(ly, 1f - ly));
            var dirt = n.Fractal(u, v, 4, 4);
            if (edge < 0.05f) return Shade.Mix(grout, grime, dirt);
            var c = Shade.Scale(glaze, 0.88f + 0.16f * n.Cell(tx, ty));
            // The glaze rounds down into the grout.
            c = Shade.Scale(c, 0.8f + 0.2f * Shade.Step(0.05f, 0.12f, edge));
            // About one tile in five cracks. The offsets added to tx and ty read other lattice
            // cells, so a crack isn't tied to its own tile's brightness.
            if (n.Cell(tx + 31, ty) > 0.8f)
            {
                // The middle height lies in 0.2..0.8 and the slope in -0.5..0.5, so a crack rises
                // or falls by at most half a tile from side to side.
                var crackY = 0.2f + 0.6f * n.Cell(tx, ty + 17) + 0.25f * (lx - 0.5f) * (n.Cell(tx, ty + 5) - 0.5f) * 4f;
                var wiggle = (n.Value(u, v, 64) - 0.5f) * 0.08f;
                if (MathF.Abs(ly - crackY - wiggle) < 0.018f) c = Shade.Scale(c, 0.45f);
            }
            return Shade.Mix(c, grime, Shade.Step(0.5f, 0.8f, dirt) * 0.5f);
        });
    }

    public static Picture Carpet(int seed)
    {
        var n = new TileNoise(seed);
        Color wool = Shade.Hex("#5A1E1E"), pattern = Shade.Hex("#8A6A34"), worn = Shade.Hex("#6E5048");
        return Paint((u, v) =>
        {
            var fibre = n.Value(u, v, 128) * 0.6f + n.Value(u, v, 64) * 0.4f;
            var du = MathF.Abs(Shade.Frac(u * 4f) - 0.5f);
            var dv = MathF.Abs(Shade.Frac(v * 4f) - 0.5f);
            // du + dv measures a diamond from the centre of each of the 4 by 4 repeats; the
            // outline covers 0.26 to 0.34, and the next line adds a small solid centre.
            var ring = MathF.Abs(du + dv - 0.3f);
            var c = ring < 0.04f || du + dv < 0.06f ? pattern : wool;
            c = Shade.Mix(c, worn, Shade.Step(0.55f, 0.75f, n.Fractal(u, v, 2, 4)) * 0.7f);
            return Shade.Scale(c, 0.75f + 0.45f * fibre);
        });
    }

    public static Picture Dirt(int seed)
    {
        const int cells = 16;
        var n = new TileNoise(seed);
        Color soil = Shade.Hex("#3A2C1E"), dry = Shade.Hex("#6A563E"), stone = Shade.Hex("#6E665A");
        return Paint((u, v) =>
        {
            var body = n.Fractal(u, v, 4, 6);
            var c = Shade.Mix(soil, dry, body * 1.5f - 0.3f);
            // Pebbles: one in some cells of a wrapping grid, each a rounded lump lit from the top.
            int cx = (int)(u * cells), cy = (int)(v * cells);
            // A pebble's centre lies 0.2..0.8 into its cell and its radius is at most 0.4, so it
            // can reach 0.2 into a neighbour. One ring of neighbours therefore suffices; larger
            // pebbles would be cut off.
            for (var oy = -1; oy <= 1; oy++)
                for (var ox = -1; ox <= 1; ox++)
                {
                    // The wrapped index picks the rolls, while px and py keep the unwrapped cell.
                    // At cx 0 the left neighbour reads cell 15 but sits at negative u, so a pebble
                    // continues across the wrap.
                    int gx = (cx + ox + cells) % cells, gy = (cy + oy + cells) % cells;
                    if (n.Cell(gx, gy + 101) < 0.55f) continue;
                    var px = (cx + ox + 0.2f + 0.6f * n.Cell(gx, gy)) / cells;
                    var py = (cy + oy + 0.2f + 0.6f * n.Cell(gx + 57, gy)) / cells;
                    var radius = (0.15f + 0.25f * n.Cell(gx, gy + 33)) / cells;
                    float dx = u - px, dy = v - py;
                    var d = MathF.Sqrt(dx * dx + dy * dy) / radius;
                    if (d >= 1f) continue;
                    // With v growing downwards, brightness is 1.1 at the top rim, 0.9 in the
                    // middle and 0.4 at the bottom. Where pebbles overlap, the last one visited
                    // wins.
                    var lit = 0.75f + 0.35f * (-dy / radius) + 0.15f * (1f - d);
                    c = Shade.Scale(Shade.Mix(stone, dry, n.Cell(gx + 9, gy + 9) * 0.6f), lit);
                }
            return Shade.Scale(c, 0.85f + 0.2f * n.Value(u, v, 128));
        });
    }

    /// <summary>Grey-green dead skin with dark veins and bruises.</summary>
    public static Picture ZombieSkin(int seed)
    {
        var n = new TileNoise(seed);
        Color skin = Shade.Hex("#7D8A6E"), pale = Shade.Hex("#9AA48A"), vein = Shade.Hex("#3E4A3A"), bruise = Shade.Hex("#5A3F55");
        return Paint((u, v) =>
        {
            var c = Shade.Mix(skin, pale, n.Fractal(u, v, 4, 4));
            // Peaks at 1 where the noise crosses 0.5, which turns soft blobs into thin lines:
            // veins start within 0.06 of 0.5 and are full within 0.015.
            var ridge = 1f - MathF.Abs(n.Fractal(u, v, 8, 3) * 2f - 1f);
            c = Shade.Mix(c, vein, Shade.Step(0.88f, 0.97f, ridge) * 0.7f);
            c = Shade.Mix(c, bruise, Shade.Step(0.6f, 0.8f, n.Fractal(u + 0.3f, v, 2, 3)) * 0.6f);
            return Shade.Scale(c, 0.9f + 0.1f * n.Value(u, v, 128));
        });
    }

    /// <summary>Faded shirt cloth, torn open in places (dark holes) and stained with old blood.</summary>
    public static Picture TornCloth(int seed)
    {
        var n = new TileNoise(seed);
        Color cloth = Shade.Hex("#5B5A4C"), blood = Shade.Hex("#3A0C08"), hole = Shade.Hex("#2A2A22");
        return Paint((u, v) =>
        {
            // 128 whole sine cycles each way, so the weave meets itself at the wrap; the product
            // is moved from -1..1 to 0..1.
            var weave = (MathF.Sin(u * MathF.PI * 256f) * MathF.Sin(v * MathF.PI * 256f)) * 0.5f + 0.5f;
            var c = Shade.Scale(cloth, 0.8f + 0.15f * weave + 0.2f * n.Fractal(u, v, 4, 3));
            c = Shade.Mix(c, blood, Shade.Step(0.55f, 0.7f, n.Fractal(u, v + 0.2f, 4, 4)) * 0.8f);
            var tear = n.Fractal(u, v, 8, 2, 3);
            // Holes replace cloth and blood alike; the band from 0.66 to 0.7 is darkened as a rim
            // around them.
            return tear > 0.7f ? hole : Shade.Scale(c, tear > 0.66f ? 0.6f : 1f);
        });
    }

    static Picture Paint(Func<float, float, Color> colorAt)
    {
        var picture = new Picture(Size, Size);
        picture.Paint(colorAt);
        return picture;
    }
}
