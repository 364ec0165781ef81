using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>The HUD's repeated pieces: key prompts, notification items, key-tip rows and floating icons.</summary>
internal static class HudTemplates
{
    /// <summary>
    /// A key prompt: child 0 the mouse-button picture, child 1 the key box with the key's name, child 2 the
    /// label to their right. <paramref name="width"/> includes the label.
    /// </summary>
    public static SceneObject KeyPrompt(Transform parent, string name, string label, float width = 200f)
    {
        var prompt = UiWidgets.Element(parent, name);
        prompt.SizeDelta = new Vector2(width, HudStyle.KeySize);
        var mouse = UiWidgets.Image(prompt.Transform, "Mouse", HudStyle.KeyBox);
        mouse.PreserveAspect = true;
        mouse.SpriteAspect = 0.75f;
        mouse.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HudStyle.KeySize, HudStyle.KeySize));
        KeyBox(prompt.Transform, "Key");
        var text = UiWidgets.Label(prompt.Transform, "Label", label, HudStyle.BodyFont);
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = new Vector2((HudStyle.KeySize + 10f) / 2f, 0f);
        text.RectTransform.SizeDelta = new Vector2(-(HudStyle.KeySize + 10f), 0f);
        text.Wrap = false;
        return prompt.Object;
    }

    /// <summary>A light key cap with the key's name (child 0) in dark letters.</summary>
    public static Image KeyBox(Transform parent, string name)
    {
        var box = UiWidgets.Image(parent, name, HudStyle.KeyBox);
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HudStyle.KeySize + 6f, HudStyle.KeySize));
        var key = UiWidgets.Label(box.Transform, "Name", "", HudStyle.SmallFont, TextAnchor.MiddleCenter);
        key.RectTransform.Stretch();
        key.Color = HudStyle.KeyText;
        key.Wrap = false;
        return box;
    }

    /// <summary>A notification item: a cell for the list's layout, and the panel inside it that glides in from the right.</summary>
    public static SceneObject Notification(Sprite? icon)
    {
        var cell = SceneObject.CreateTemplate("Notification");
        var rect = cell.Add<RectTransform>();
        rect.SizeDelta = new Vector2(340f, 42f);
        var panel = UiWidgets.Image(cell.Transform, "Panel", HudStyle.Box);
        panel.RectTransform.Stretch();
        panel.Transform.LocalPosition = new Vector3(380f, 0f, 0f);
        var accent = UiWidgets.Image(panel.Transform, "Edge", HudStyle.Accent);
        accent.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4f, 42f));
        var iconImage = UiWidgets.Image(panel.Transform, "Icon", Color.White, icon);
        iconImage.PreserveAspect = true;
        iconImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(26f, 26f));
        var text = UiWidgets.Label(panel.Transform, "Text", "", HudStyle.SmallFont);
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = new Vector2(27f, 0f);
        text.RectTransform.SizeDelta = new Vector2(-62f, 0f);
        text.Wrap = false;
        var item = cell.Add<Notification>();
        item.Graphic = panel.Object;
        item.IconSprite = iconImage;
        item.FadeTo = Vector3.Zero;
        return cell;
    }

    /// <summary>A key-tip row of the hint box: a key box or a mouse-button picture, and the text beside it.</summary>
    public static SceneObject HintTip()
    {
        var row = SceneObject.CreateTemplate("HintTip");
        row.Add<RectTransform>().SizeDelta = new Vector2(520f, HudStyle.KeySize + 4f);
        var key = KeyBox(row.Transform, "Key");
        key.RectTransform.AnchoredPosition = new Vector2(8f, 0f);
        var mouse = UiWidgets.Image(row.Transform, "Mouse", HudStyle.KeyBox);
        mouse.PreserveAspect = true;
        mouse.SpriteAspect = 0.75f;
        mouse.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(HudStyle.KeySize, HudStyle.KeySize));
        var text = UiWidgets.Label(row.Transform, "Text", "", HudStyle.SmallFont);
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = new Vector2(28f, 0f);
        text.RectTransform.SizeDelta = new Vector2(-56f, 0f);
        var tip = row.Add<HintMessageKey>();
        tip.NormalKey = key.Object;
        tip.MouseKey = mouse.Object;
        tip.MessageText = text;
        return row;
    }

    /// <summary>A floating icon: a small marker that follows an object's screen point.</summary>
    public static SceneObject FloatingIcon(Sprite? sprite)
    {
        var icon = SceneObject.CreateTemplate("FloatingIcon");
        icon.Add<RectTransform>().SizeDelta = new Vector2(22f, 22f);
        var image = icon.Add<Image>();
        image.Sprite = sprite;
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.RaycastTarget = false;
        icon.Add<FloatingIcon>();
        return icon;
    }
}
