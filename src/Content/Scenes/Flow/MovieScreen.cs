using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// Shows a video player's frames over the whole screen as interface pieces: each fill becomes a coloured
/// panel and each line of text a label, in drawing order. Pixel blocks and camera views are left out.
/// </summary>
internal sealed class MovieScreen : Behaviour, IVideoFrameSink
{
    readonly List<Image> fills = new();
    readonly List<Text> lines = new();

    public void Present(VideoPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        int fill = 0, line = 0;
        foreach (var draw in picture.Draws)
        {
            switch (draw.Kind)
            {
                case VideoDrawKind.Fill:
                    var panel = Next(fills, fill++, () => UiWidgets.Image(Transform, "Fill", Color.Black));
                    panel.Color = draw.Color;
                    Cover(panel.RectTransform, draw.Area);
                    panel.Transform.SetAsLastSibling();
                    break;
                case VideoDrawKind.Text:
                    var label = Next(lines, line++, () => UiWidgets.Label(Transform, "Line", "", alignment: TextAnchor.MiddleCenter));
                    label.Value = draw.Text ?? "";
                    label.Color = draw.Color;
                    label.Wrap = false;
                    // The line is as tall as its area, measured on the 720-pixel canvas.
                    label.FontSize = Math.Max(8, (int)(draw.Area.Height * Canvas.ReferenceHeight * 0.7f));
                    Cover(label.RectTransform, draw.Area);
                    label.Transform.SetAsLastSibling();
                    break;
            }
        }
        for (var i = fill; i < fills.Count; i++) fills[i].Object.SetActive(false);
        for (var i = line; i < lines.Count; i++) lines[i].Object.SetActive(false);
    }

    static T Next<T>(List<T> pool, int index, Func<T> make) where T : Component
    {
        if (index == pool.Count) pool.Add(make());
        pool[index].Object.SetActive(true);
        return pool[index];
    }

    // Video areas count from the top left; interface anchors from the bottom left.
    static void Cover(RectTransform rect, VideoRect area)
    {
        rect.AnchorMin = new Vector2(area.X, 1f - area.Y - area.Height);
        rect.AnchorMax = new Vector2(area.X + area.Width, 1f - area.Y);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
