using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>The inventory screen's repeated pieces: a slot and the item view that sits in it.</summary>
internal static class HudInventoryTemplates
{
    /// <summary>
    /// A slot: its background (lit when it holds an item), child 0 the frame with the count text (child 0) and
    /// the shortcut badge (child 1).
    /// </summary>
    public static SceneObject Slot(float size)
    {
        var slot = SceneObject.CreateTemplate("Slot");
        slot.Add<RectTransform>().SizeDelta = new Vector2(size);
        var background = slot.Add<Image>();
        background.Sprite = new Sprite("sprites/slot_with_item");
        background.Enabled = false;
        slot.Add<InventorySlot>();

        var frame = UiWidgets.Image(slot.Transform, "Frame", Color.White, new Sprite("sprites/slot_normal"));
        // The frame takes the pointer for an empty slot, whose background is off, so a drag can end there.
        frame.RectTransform.Stretch();
        var count = UiWidgets.Label(frame.Transform, "Count", "", HudStyle.SmallFont, TextAnchor.LowerRight);
        count.RectTransform.Stretch();
        count.RectTransform.SizeDelta = new Vector2(-14f, -8f);
        count.Wrap = false;
        var badge = UiWidgets.Image(frame.Transform, "Shortcut", HudStyle.KeyBox);
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = new Vector2(0f, 1f);
        badge.RectTransform.Pivot = new Vector2(0f, 1f);
        badge.RectTransform.AnchoredPosition = new Vector2(5f, -5f);
        badge.RectTransform.SizeDelta = new Vector2(20f, 20f);
        badge.RaycastTarget = false;
        var number = UiWidgets.Label(badge.Transform, "Number", "", 14, TextAnchor.MiddleCenter);
        number.RectTransform.Stretch();
        number.Color = HudStyle.KeyText;
        badge.Object.SetActive(false);
        return slot;
    }

    /// <summary>An item view: the item's icon, a little above the slot's middle so the count stays readable.</summary>
    public static SceneObject ItemView()
    {
        var view = SceneObject.CreateTemplate("Item");
        var rect = view.Add<RectTransform>();
        rect.AnchorMin = new Vector2(0.14f, 0.2f);
        rect.AnchorMax = new Vector2(0.86f, 0.92f);
        rect.SizeDelta = Vector2.Zero;
        var icon = view.Add<Image>();
        icon.PreserveAspect = true;
        view.Add<InventoryItemData>();
        return view;
    }
}
