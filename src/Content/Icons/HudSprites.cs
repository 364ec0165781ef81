/*
 * Draws the HUD's pictures in code, each listed in Drawings under its resource name. An entry is a
 * function, so nothing is drawn until it is called, and each call draws a new picture. Most
 * entries go through Draw, which supplies a square canvas, and through Outlined, which adds a dark
 * rim round the finished shape. The slot pictures skip the rim, and Scope paints its own larger
 * canvas. Later shapes cover earlier ones, so the order of calls within a drawing matters.
 */
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Icons;

/// <summary>The head-up display's pictures: crosshairs, the warning and light icons, mouse keys, slot frames and the scope.</summary>
internal static class HudSprites
{
    static readonly Color White = new(0.95f, 0.93f, 0.88f, 0.95f);

    /// <summary>
    /// Names are compared by exact case: "Mouse0" is found, "mouse0" is not.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Drawings = new Dictionary<string, Func<Picture>>(StringComparer.Ordinal)
    {
        ["sprites/crosshair"] = () => Draw(32, c => c.Outlined(Ink.Rim, 1f, l => l.Circle(16, 16, 2.5f, White))),
        ["sprites/crosshair_interact"] = () => Draw(48, c => c.Outlined(Ink.Rim, 1f, l =>
        {
            // The width is centred on the radius, so the ring covers 8.75 to 11.25 pixels from the
            // centre and leaves a clear gap round the dot.
            l.Ring(24, 24, 10, 2.5f, White);
            l.Circle(24, 24, 2.5f, White);
        })),
        ["sprites/crosshair_grab"] = () => Draw(48, c => c.Outlined(Ink.Rim, 1f, l =>
        {
            // Each pair of signs picks a corner, and two strokes run from it towards the middle of
            // the sides. For (-1, -1) the corner is (10, 10) and the strokes end at (17, 10) and
            // (10, 17).
            foreach (var (sx, sy) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                l.Line(24 + sx * 14, 24 + sy * 14, 24 + sx * 7, 24 + sy * 14, 2.5f, White);
                l.Line(24 + sx * 14, 24 + sy * 14, 24 + sx * 14, 24 + sy * 7, 2.5f, White);
            }
        })),
        ["sprites/warning"] = () => Draw(64, c => c.Outlined(Ink.Rim, 2f, l =>
        {
            l.Polygon(Shade.Hex("#E0B030"), (32, 5), (60, 56), (4, 56));
            l.Line(32, 22, 32, 40, 6, Shade.Hex("#1A1A1A"));
            // The bar's round end reaches y = 43 and the dot starts at 44.5, which keeps the two
            // apart.
            l.Circle(32, 48, 3.5f, Shade.Hex("#1A1A1A"));
        })),
        ["sprites/light_default"] = () => Draw(64, c => c.Outlined(Ink.Rim, 2f, l =>
        {
            for (var i = 0; i < 7; i++)
            {
                // Seven rays, 30 degrees apart, from pi to two pi. As y grows downwards, that is
                // the upper half: i = 0 points left, i = 3 straight up and i = 6 right. The top
                // ray ends at y = -1, and the canvas cuts off what lies outside it.
                var a = MathF.PI * (1f + i / 6f);
                l.Line(32 + MathF.Cos(a) * 20, 26 + MathF.Sin(a) * 20, 32 + MathF.Cos(a) * 27, 26 + MathF.Sin(a) * 27, 3, Ink.Amber);
            }
            l.Circle(32, 27, 13, Shade.Hex("#FFE8A8"));
            // Drawn after the bulb, whose lower edge at y = 40 it overlaps, so the glass seems to
            // sit in the socket.
            l.Box(25, 37, 39, 52, Ink.Metal, 2);
            // Grooves at y = 41, 45 and 49.
            for (var y = 41f; y < 52f; y += 4f) l.Line(25, y, 39, y, 1.5f, Ink.DarkMetal);
            l.Box(28, 52, 36, 57, Ink.DarkMetal, 2);
        })),
        ["sprites/heart"] = () => Draw(64, c => c.Outlined(Ink.Rim, 2f, l =>
        {
            var red = Shade.Hex("#A3161A");
            l.Circle(21, 24, 13, red);
            l.Circle(43, 24, 13, red);
            // The wedge and both circles share one red, so their overlaps do not show. The
            // highlight must come after them.
            l.Polygon(red, (9, 30), (55, 30), (32, 56));
            l.Circle(17, 20, 4, Shade.Hex("#D04A44"));
        })),
        ["Mouse0"] = () => Mouse(0),
        ["Mouse1"] = () => Mouse(1),
        ["Mouse2"] = () => Mouse(2),
        ["sprites/slot_normal"] = () => Draw(64, c =>
        {
            c.Box(2, 2, 62, 62, new Color(0.05f, 0.05f, 0.05f, 0.6f), 6);
            // The rim is centred on its edge, so at 2 pixels wide it covers 2 to 4 and sits flush
            // with the box's outer edge.
            c.Frame(3, 3, 61, 61, 2, new Color(0.55f, 0.53f, 0.5f, 0.8f), 6);
        }),
        ["sprites/slot_with_item"] = () => Draw(64, c => c.Box(2, 2, 62, 62, new Color(0.2f, 0.2f, 0.21f, 0.85f), 6)),
        ["sprites/slot_item_select"] = () => Draw(64, c => c.Box(2, 2, 62, 62, new Color(0.45f, 0.36f, 0.16f, 0.9f), 6)),
        ["sprites/slot_item_outline"] = () => Draw(64, c => c.Frame(3, 3, 61, 61, 2.5f, new Color(0.85f, 0.82f, 0.75f, 0.95f), 6)),
        ["textures/scope"] = Scope,
    };

    /// <summary>A mouse seen from above with one button lit: 0 left, 1 right, 2 the wheel.</summary>
    static Picture Mouse(int button) => Draw(64, c => c.Outlined(Ink.Rim, 2f, l =>
    {
        l.Box(17, 6, 47, 58, Ink.Pale, 14);
        l.Line(17, 27, 47, 27, 2, Ink.Steel);
        l.Line(32, 6, 32, 27, 2, Ink.Steel);
        if (button == 0) l.Box(20, 9, 30, 25, Ink.Accent, 4);
        if (button == 1) l.Box(34, 9, 44, 25, Ink.Accent, 4);
        // The wheel is drawn for every button and only its colour changes. It comes last, so it
        // lies over the dividing line.
        l.Box(29.5f, 11, 34.5f, 22, button == 2 ? Ink.Accent : Ink.DarkMetal, 2.5f);
    }));

    /// <summary>Black round a clear circle with a thin reticle, shown over the whole view while aiming.</summary>
    static Picture Scope()
    {
        const int size = 256;
        var c = new IconCanvas(size, size);
        c.Picture.Paint((u, v) =>
        {
            // Distance from the middle as a share of the picture's side, so 0.42 is about 107.5 of
            // 256 pixels.
            var r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
            // Two ramps are added: a narrow one from 0.42 to 0.44 makes the hard edge, and a wider
            // one from 0.3 at quarter strength shades the view towards it.
            return Color.Black.WithAlpha(Shade.Step(0.42f, 0.44f, r) + Shade.Step(0.3f, 0.42f, r) * 0.25f);
        });
        var line = new Color(0f, 0f, 0f, 0.9f);
        // The hairlines reach 110 pixels from the centre, about 0.43 of the side, so they end
        // within the dark edge's ramp.
        c.Line(18, 128, 238, 128, 1.2f, line);
        c.Line(128, 18, 128, 238, 1.2f, line);
        // Thicker bars start 22 pixels from the centre on three sides; the upper arm stays thin.
        c.Line(128, 150, 128, 238, 3f, line);
        c.Line(18, 128, 106, 128, 3f, line);
        c.Line(150, 128, 238, 128, 3f, line);
        for (var i = -4; i <= 4; i++)
        {
            // Skips the crossing itself, so no dot covers the aiming point. The others sit 11 to
            // 44 pixels out on both axes.
            if (i == 0) continue;
            c.Circle(128 + i * 11, 128, 1.6f, line);
            c.Circle(128, 128 + i * 11, 1.6f, line);
        }
        return c.Picture;
    }

    /// <summary>
    /// Runs the drawing on a new canvas and returns its picture, so no two drawings share pixels.
    /// </summary>
    static Picture Draw(int size, Action<IconCanvas> draw)
    {
        var canvas = new IconCanvas(size, size);
        draw(canvas);
        return canvas.Picture;
    }
}
