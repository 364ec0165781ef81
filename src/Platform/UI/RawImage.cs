namespace Vantor.Platform;

/// <summary>A texture shown as it is, such as a camera's render texture on a monitor.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture's resource or render-texture name. Default none (plain colour).</summary>
    public string? Texture;

    /// <summary>The part of the texture to show, as shares of its size from its top-left. Default all of it.</summary>
    public Rect UvRect = new(0f, 0f, 1f, 1f);

    internal override void Draw(UiDrawList list, in UiDrawContext context) =>
        list.AddQuad(RectTransform, RectTransform.Rect, DrawColor(context.Alpha), Texture, UvRect, context);
}
