/*
 * Gives the icon and paper drawings one set of fixed colours to name instead of repeating hex
 * strings. The fields are set once, when the class is initialised, so changing a value here
 * recolours each drawing that uses it.
 */
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Icons;

/// <summary>The palette the icons and sprites share, so they read as one set.</summary>
internal static class Ink
{
    /// <summary>
    /// Written as fractions with its own alpha: 0.95 is nearly opaque. ItemIcons.Draw hands it to
    /// Outlined.
    /// </summary>
    public static readonly Color Rim = new(0.04f, 0.04f, 0.04f, 0.95f);
    public static readonly Color Pale = Shade.Hex("#DAD4C6");
    public static readonly Color Paper = Shade.Hex("#E6DFC8");
    public static readonly Color Metal = Shade.Hex("#9AA1A8");
    public static readonly Color Steel = Shade.Hex("#6C737B");
    public static readonly Color DarkMetal = Shade.Hex("#43484E");
    public static readonly Color Brass = Shade.Hex("#C9A24A");
    public static readonly Color Wood = Shade.Hex("#8A5A32");
    public static readonly Color Red = Shade.Hex("#B3261E");
    public static readonly Color Amber = Shade.Hex("#F0B850");
    public static readonly Color Flame = Shade.Hex("#FF9A2A");
    public static readonly Color FlameCore = Shade.Hex("#FFE9A0");
    public static readonly Color Olive = Shade.Hex("#6A6F46");
    public static readonly Color BlueInk = Shade.Hex("#2C3E78");
    public static readonly Color Accent = Shade.Hex("#E8A23A");
}
