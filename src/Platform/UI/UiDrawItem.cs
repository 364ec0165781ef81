using System.Numerics;

namespace Vantor.Platform;

public enum UiDrawKind
{
    /// <summary>A rectangle of colour or texture: <see cref="UiDrawItem.Position"/> is its centre.</summary>
    Quad,

    /// <summary>A pie slice of a rectangle (a radial fill): centre, size, the angles, and a texture over the whole rectangle.</summary>
    Sector,

    /// <summary>A run of text in one colour: <see cref="UiDrawItem.Position"/> is its top-left corner.</summary>
    Text,
}

/// <summary>
/// One thing the interface asks the backend to draw, in window pixels (top-left origin, y down). Rotation is in
/// degrees, clockwise on screen. Angles of a sector start at three o'clock and grow clockwise. When
/// <see cref="Clip"/> is set, only what falls inside that window rectangle (x, y from the top-left) shows.
/// </summary>
public readonly record struct UiDrawItem(
    UiDrawKind Kind,
    Vector2 Position,
    Vector2 Size,
    float Rotation,
    Color Color,
    string? Texture,
    Rect Uv,
    string? Text,
    float FontSize,
    float StartAngle,
    float EndAngle,
    Rect? Clip)
{
    public static UiDrawItem Quad(Vector2 centre, Vector2 size, float rotation, Color color, string? texture, Rect uv, Rect? clip) =>
        new(UiDrawKind.Quad, centre, size, rotation, color, texture, uv, null, 0f, 0f, 0f, clip);

    public static UiDrawItem Sector(Vector2 centre, Vector2 size, float startAngle, float endAngle, Color color, string? texture, Rect uv, Rect? clip) =>
        new(UiDrawKind.Sector, centre, size, 0f, color, texture, uv, null, 0f, startAngle, endAngle, clip);

    public static UiDrawItem TextRun(Vector2 topLeft, Vector2 size, string text, float fontSize, Color color, Rect? clip) =>
        new(UiDrawKind.Text, topLeft, size, 0f, color, null, default, text, fontSize, 0f, 0f, clip);
}
