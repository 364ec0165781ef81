/*
 * Turns an item name into a finished picture. Draw makes a fresh IconCanvas, looks the name up in
 * Drawings and passes the method found there to Outlined together with the rim colour and width.
 * The drawing methods share no state: each gets the canvas and lays down shapes at literal pixel
 * coordinates, with y growing downwards. Order matters inside them, because later shapes cover
 * earlier ones. A new item needs both a drawing method and an entry in Drawings.
 */
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Icons;

/// <summary>
/// The inventory pictures, 64 px: each item's own silhouette in its own colours on a dark rim, so it reads at a
/// glance on any slot. Named "icons/&lt;item&gt;".
/// </summary>
internal static class ItemIcons
{
    /// <summary>
    /// Sets the canvas only. The coordinates in the drawing methods are literals for 64 pixels and
    /// do not scale with it.
    /// </summary>
    public const int Size = 64;

    /// <summary>
    /// Ordinal comparison makes the names case-sensitive: "key" is found, "Key" is not.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<IconCanvas>> Drawings = new Dictionary<string, Action<IconCanvas>>(StringComparer.Ordinal)
    {
        ["flashlight"] = Flashlight,
        ["lantern"] = Lantern,
        ["candle"] = Candle,
        ["pistol"] = Pistol,
        ["pistol_ammo"] = PistolAmmo,
        ["axe"] = Axe,
        ["medkit"] = Medkit,
        ["key"] = Key,
        ["keycard"] = Keycard,
        ["note"] = Note,
        ["tape"] = Tape,
        ["battery"] = Battery,
        ["oil"] = Oil,
        ["backpack"] = Backpack,
        ["fuse"] = Fuse,
        ["valve_wheel"] = ValveWheel,
    };

    /// <summary>
    /// The name must be a key of Drawings; the indexer throws KeyNotFoundException for an unknown
    /// one, before anything is drawn.
    /// </summary>
    public static Picture Draw(string item)
    {
        var canvas = new IconCanvas(Size, Size);
        canvas.Outlined(Ink.Rim, 2f, Drawings[item]);
        return canvas.Picture;
    }

    static void Flashlight(IconCanvas c)
    {
        c.Line(12, 52, 38, 26, 11, Ink.DarkMetal);
        c.Line(14, 50, 36, 28, 4, Ink.Steel);
        c.Line(37, 27, 47, 17, 18, Ink.Metal);
        c.Line(43, 11, 53, 21, 5, Ink.FlameCore);
        c.Box(22, 38, 28, 44, Ink.Red, 1.5f);
    }

    static void Lantern(IconCanvas c)
    {
        c.Ring(32, 14, 8, 3, Ink.DarkMetal);
        c.Polygon(Ink.DarkMetal, (19, 24), (45, 24), (39, 16), (25, 16));
        c.Box(21, 24, 43, 48, Ink.Amber, 2);
        c.Ellipse(32, 37, 4, 7, Ink.Flame);
        c.Ellipse(32, 38, 2, 4, Ink.FlameCore);
        // The bars come after the flame, so the middle one at x 32 crosses it as a cage would.
        foreach (var x in new[] { 22f, 32f, 42f }) c.Line(x, 24, x, 48, 2.5f, Ink.DarkMetal);
        c.Box(17, 47, 47, 55, Ink.DarkMetal, 2);
    }

    static void Candle(IconCanvas c)
    {
        c.Ellipse(32, 55, 17, 4.5f, Ink.Brass);
        c.Box(24, 24, 40, 54, Ink.Paper, 3);
        c.Line(26, 26, 26, 36, 3, Shade.Hex("#F4EEDC"));
        c.Line(37, 26, 37, 31, 3, Shade.Hex("#F4EEDC"));
        // The wick runs from 18 to 25, one pixel into the wax that starts at 24. The flame,
        // centred at 13 with a vertical radius of 9, reaches down to 22 and covers the upper part,
        // so about three pixels of wick stay visible.
        c.Line(32, 18, 32, 25, 2, Ink.DarkMetal);
        c.Ellipse(32, 13, 5, 9, Ink.Flame);
        c.Ellipse(32, 15, 2.5f, 5, Ink.FlameCore);
    }

    static void Pistol(IconCanvas c)
    {
        c.Polygon(Ink.Steel, (14, 30), (30, 30), (26, 55), (11, 55));
        c.Box(8, 17, 56, 29, Ink.Metal, 1.5f);
        c.Box(14, 28, 46, 34, Ink.Steel);
        c.Ring(33, 35, 5, 2.5f, Ink.Steel);
        // Four grooves on the slide, at x 12, 15.5, 19 and 22.5; the next step, 26, is past the
        // limit of 24.
        for (var x = 12f; x < 24f; x += 3.5f) c.Line(x, 19, x, 27, 1.2f, Ink.DarkMetal);
        c.Box(50, 14, 54, 18, Ink.DarkMetal);
    }

    static void PistolAmmo(IconCanvas c)
    {
        // Three rounds, each 10 wide with a gap of 4: 14 to 24, 28 to 38 and 42 to 52. The tip's
        // radius of 5 matches half the case width, so change the two together.
        foreach (var x in new[] { 14f, 28f, 42f })
        {
            c.Box(x, 28, x + 10, 56, Ink.Brass, 1.5f);
            c.Ellipse(x + 5, 27, 5, 9, Shade.Hex("#B87333"));
            c.Box(x, 50, x + 10, 53, Shade.Hex("#8C7330"));
        }
    }

    static void Axe(IconCanvas c)
    {
        c.Line(16, 58, 42, 10, 6, Ink.Wood);
        c.Polygon(Ink.Metal, (34, 10), (46, 2), (60, 20), (50, 26), (40, 18));
        c.Line(47, 3, 60, 19, 2, Ink.Pale);
        c.Box(36, 8, 44, 20, Ink.DarkMetal, 1);
    }

    static void Medkit(IconCanvas c)
    {
        c.Frame(24, 10, 40, 20, 3, Ink.DarkMetal, 2);
        c.Box(8, 17, 56, 54, Ink.Pale, 5);
        // The two bars of the cross share the centre (32, 36); moving one means moving the other.
        c.Box(28, 24, 36, 48, Ink.Red);
        c.Box(20, 32, 44, 40, Ink.Red);
    }

    static void Key(IconCanvas c)
    {
        c.Ring(18, 32, 9, 5, Ink.Brass);
        c.Line(27, 32, 55, 32, 5, Ink.Brass);
        c.Box(44, 32, 48, 41, Ink.Brass);
        c.Box(50, 32, 55, 44, Ink.Brass);
    }

    static void Keycard(IconCanvas c)
    {
        c.Box(8, 15, 56, 49, Shade.Hex("#5A7FA8"), 4);
        c.Box(8, 38, 56, 43, Shade.Hex("#1E2A3A"));
        c.Box(14, 21, 24, 30, Ink.Brass, 1.5f);
        c.Box(30, 21, 50, 24, Ink.Pale);
        c.Box(30, 27, 44, 30, Ink.Pale);
    }

    static void Note(IconCanvas c)
    {
        c.Polygon(Ink.Paper, (14, 7), (50, 9), (52, 57), (12, 55));
        // Six lines of writing, at y 18 to 48 in steps of 6. Each drops 0.8 towards the right,
        // roughly following the tilted top edge of the page.
        for (var y = 18f; y < 52f; y += 6f) c.Line(18, y, 45, y + 0.8f, 1.6f, Ink.BlueInk with { A = 0.7f });
        // The turned corner has to lie on the page's edges: at x 42 the top edge is at about y
        // 8.6, and at y 17 the right edge is at about x 50.4. Moving the page's corners means
        // working these out again.
        c.Polygon(Shade.Hex("#B8AF96"), (42, 8.6f), (50, 9), (50.4f, 17));
    }

    static void Tape(IconCanvas c)
    {
        c.Box(6, 16, 58, 48, Shade.Hex("#3A3A40"), 3);
        c.Box(12, 20, 52, 33, Ink.Paper, 1.5f);
        c.Box(12, 20, 52, 23, Ink.Red);
        c.Box(18, 36, 46, 45, Ink.DarkMetal, 2);
        c.Circle(25, 40.5f, 3.5f, Ink.Pale);
        c.Circle(39, 40.5f, 3.5f, Ink.Pale);
    }

    static void Battery(IconCanvas c)
    {
        c.Box(28, 8, 36, 14, Ink.Metal, 1);
        c.Box(21, 13, 43, 57, Shade.Hex("#2F4A3A"), 3);
        c.Box(21, 13, 43, 24, Shade.Hex("#C98A2A"), 3);
        // The plus sign is two strokes that cross at (32, 39).
        c.Line(32, 34, 32, 44, 3, Ink.Pale);
        c.Line(27, 39, 37, 39, 3, Ink.Pale);
    }

    static void Oil(IconCanvas c)
    {
        c.Ring(26, 16, 7, 3, Ink.DarkMetal);
        c.Polygon(Ink.DarkMetal, (40, 24), (56, 12), (58, 15), (44, 30));
        c.Box(14, 20, 44, 56, Shade.Hex("#8C2A1E"), 3);
        c.Box(18, 32, 40, 44, Ink.Pale, 1);
        c.Ellipse(29, 38, 3, 4, Shade.Hex("#202020"));
    }

    static void Backpack(IconCanvas c)
    {
        c.Ring(32, 12, 6, 3, Shade.Hex("#3E4228"));
        c.Box(12, 14, 52, 57, Ink.Olive, 11);
        c.Box(14, 14, 50, 28, Shade.Hex("#585C38"), 10);
        c.Box(19, 36, 45, 53, Shade.Hex("#50542F"), 4);
        c.Line(19, 41, 45, 41, 2, Shade.Hex("#3E4228"));
        c.Box(29, 26, 35, 33, Ink.DarkMetal, 1);
    }

    static void Fuse(IconCanvas c)
    {
        c.Box(15, 25, 49, 39, Shade.Hex("#B9D2DC") with { A = 0.9f }, 4);
        c.Line(18, 32, 46, 32, 2, Ink.Steel);
        // The caps go on last and overlap the glass by 4 pixels at each end, which also hides the
        // ends of the wire at 18 and 46.
        c.Box(8, 22, 19, 42, Ink.Metal, 2);
        c.Box(45, 22, 56, 42, Ink.Metal, 2);
    }

    static void ValveWheel(IconCanvas c)
    {
        c.Ring(32, 32, 20, 6, Shade.Hex("#9E2A20"));
        // The spokes run from 12 to 52, which is the centre 32 plus and minus the ring's radius of
        // 20; a new radius needs new ends here.
        c.Line(32, 12, 32, 52, 4, Shade.Hex("#9E2A20"));
        c.Line(12, 32, 52, 32, 4, Shade.Hex("#9E2A20"));
        c.Circle(32, 32, 6, Ink.Steel);
    }
}
