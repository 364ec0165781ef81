namespace Vantor.Platform;

/// <summary>The colours and sizes the standard widgets are made with.</summary>
public sealed record UiStyle(
    Color Panel,
    Color Control,
    Color ControlFrame,
    Color Accent,
    Color Text,
    Color DimText,
    int FontSize)
{
    /// <summary>Dark greys, a blood-red accent and warm off-white text.</summary>
    public static UiStyle Default { get; } = new(
        Panel: new Color(0.07f, 0.07f, 0.08f, 0.94f),
        Control: new Color(0.2f, 0.2f, 0.22f),
        ControlFrame: new Color(0.32f, 0.31f, 0.3f),
        Accent: new Color(0.62f, 0.1f, 0.08f),
        Text: new Color(0.9f, 0.87f, 0.82f),
        DimText: new Color(0.6f, 0.58f, 0.55f),
        FontSize: 18);
}
