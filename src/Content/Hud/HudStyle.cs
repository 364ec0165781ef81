using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>
/// One font scale and one set of margins for every HUD piece, in reference pixels of the 1280×720 canvas (the
/// canvas scales them, so 16 stays readable at 800×600 and sharp at 1920×1080).
/// </summary>
internal static class HudStyle
{
    public static UiStyle Ui => UiStyle.Default;

    /// <summary>Space between the screen edge and the HUD.</summary>
    public const float Margin = 24f;

    /// <summary>Space inside boxes.</summary>
    public const float Padding = 10f;

    public const int SmallFont = 17;
    public const int BodyFont = 20;
    public const int TitleFont = 32;
    public const int HeadingFont = 52;

    /// <summary>Side of a key box and of a mouse-button picture.</summary>
    public const float KeySize = 30f;

    public static Color Box => new(0.05f, 0.05f, 0.06f, 1f);
    public static Color KeyBox => new(0.85f, 0.83f, 0.78f, 1f);
    public static Color KeyText => new(0.08f, 0.08f, 0.09f, 1f);
    public static Color Text => Ui.Text;
    public static Color Accent => Ui.Accent;

    /// <summary>The accent as text: the accent itself is too dark to read on the dark boxes.</summary>
    public static Color AccentText => new(0.93f, 0.33f, 0.27f, 1f);
    public static Color Dim => Ui.DimText;
}
