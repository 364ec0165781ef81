/*
 * Checks the pixels of the pictures that TextureLibrary.Make builds by name. The tiling test
 * measures the wrap with ColumnStep and RowStep, which both average Difference along one line, and
 * compares it with the same measure between inner neighbours. The other tests read pixels
 * directly: normals decoded from a bump map, the alpha coverage of an icon, and raw bytes for
 * finding duplicates. The theory names come from TextureLibrary itself, so a newly listed surface
 * or icon is tested without a change here.
 */
using System.Numerics;
using Vantor.Content.Icons;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>What the pictures must be to work in the game: surfaces without seams, a real normal map, readable icons.</summary>
public sealed class TextureQualityTests
{
    public static TheoryData<string> TilingNames => [.. TextureLibrary.TilingNames];

    public static TheoryData<string> IconNames => [.. TextureLibrary.Names.Where(n => n.StartsWith("icons/", StringComparison.Ordinal))];

    /// <summary>
    /// Across the wrap (last column to first, last row to first) the picture changes no more than it does between
    /// neighbouring pixels inside it; a seam would show as a much larger jump there.
    /// </summary>
    [Theory]
    [MemberData(nameof(TilingNames))]
    public void A_surface_tiles_without_a_seam(string name)
    {
        var t = TextureLibrary.Make(name);

        Assert.Equal(TextureWrapMode.Repeat, t.Wrap);
        var inside = 0.0;
        // A picture 64 wide has 63 inner neighbour pairs, so the loop stops one column short and
        // the sum is divided by Width - 1.
        for (var x = 0; x + 1 < t.Width; x++) inside += ColumnStep(t, x, x + 1);
        inside /= t.Width - 1;
        var insideRows = 0.0;
        for (var y = 0; y + 1 < t.Height; y++) insideRows += RowStep(t, y, y + 1);
        insideRows /= t.Height - 1;

        // The bound is relative, as a busy surface has large steps everywhere, and the added 0.01
        // keeps a flat one from failing on a tiny step. With a mean of 0.02 inside, the wrap may
        // change by up to 0.06.
        Assert.True(ColumnStep(t, t.Width - 1, 0) <= inside * 2.5 + 0.01, $"{name}: left-right seam {ColumnStep(t, t.Width - 1, 0):F3} against {inside:F3} inside");
        Assert.True(RowStep(t, t.Height - 1, 0) <= insideRows * 2.5 + 0.01, $"{name}: top-bottom seam {RowStep(t, t.Height - 1, 0):F3} against {insideRows:F3} inside");
    }

    [Fact]
    public void The_blood_overlay_bump_is_a_normal_map_that_bends_only_where_the_blood_is()
    {
        var bump = TextureLibrary.Make("textures/blood_overlay_bump");
        var blood = TextureLibrary.Make("textures/blood_overlay");

        var flatInClear = 0;
        var clear = 0;
        var bent = 0;
        for (var y = 0; y < bump.Height; y++)
            for (var x = 0; x < bump.Width; x++)
            {
                var c = bump.GetPixel(x, y);
                // Channels in 0 to 1 become components in -1 to 1: (0.5, 0.5, 1) decodes to (0, 0,
                // 1), the flat normal.
                var n = new Vector3(c.R * 2f - 1f, c.G * 2f - 1f, c.B * 2f - 1f);
                Assert.InRange(n.Length(), 0.97f, 1.03f);
                Assert.True(n.Z > 0f);
                if (n.Z < 0.99f) bent++;
                if (blood.GetPixel(x, y).A == 0f)
                {
                    clear++;
                    if (n.Z > 0.999f) flatInClear++;
                }
            }
        // More than 2% of the pixels must tilt, and over 90% of the clear ones must be flat. The
        // second check also fails when no pixel is clear, because 0 > 0 is false.
        Assert.True(bent > bump.Width * bump.Height / 50, "the blood's edges bend the view");
        Assert.True(flatInClear > clear * 9 / 10, "the clear middle leaves the view alone");
    }

    /// <summary>An icon is a shape on a clear ground: neither blank nor a filled square, with an outline that darkens its rim.</summary>
    [Theory]
    [MemberData(nameof(IconNames))]
    public void An_icon_is_a_silhouette_at_64_pixels(string name)
    {
        var icon = TextureLibrary.Make(name);

        Assert.Equal((ItemIcons.Size, ItemIcons.Size), (icon.Width, icon.Height));
        var opaque = 0;
        for (var y = 0; y < icon.Height; y++)
            for (var x = 0; x < icon.Width; x++)
                if (icon.GetPixel(x, y).A > 0.5f) opaque++;
        // Without the cast, integer division would give 0 for an icon that is not wholly opaque.
        var share = opaque / (float)(icon.Width * icon.Height);
        Assert.InRange(share, 0.08f, 0.75f);
        Assert.Equal(0f, icon.GetPixel(0, 0).A);
    }

    [Fact]
    public void No_two_icons_are_the_same_picture()
    {
        // Distinct would compare arrays by reference, so the bytes become Base64 strings, which
        // compare by content.
        var pictures = TextureLibrary.Names.Where(n => n.StartsWith("icons/", StringComparison.Ordinal) || n.StartsWith("Mouse", StringComparison.Ordinal))
            .Select(n => (Name: n, Pixels: Convert.ToBase64String(TextureLibrary.Make(n).Pixels))).ToArray();

        Assert.Equal(pictures.Length, pictures.Select(p => p.Pixels).Distinct().Count());
    }

    static double ColumnStep(Texture2D t, int a, int b)
    {
        var sum = 0.0;
        for (var y = 0; y < t.Height; y++) sum += Difference(t.GetPixel(a, y), t.GetPixel(b, y));
        return sum / t.Height;
    }

    static double RowStep(Texture2D t, int a, int b)
    {
        var sum = 0.0;
        for (var x = 0; x < t.Width; x++) sum += Difference(t.GetPixel(x, a), t.GetPixel(x, b));
        return sum / t.Width;
    }

    static double Difference(Color p, Color q) => (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;
}
