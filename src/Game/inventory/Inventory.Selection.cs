using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>Clears the selection, unless a combine, an item request or a shortcut binding holds it.</summary>
    public void DeselectSelected()
    {
        if (!canDeselect) return;
        ResetSlotProperties();
        if (selectedSlotID >= 0)
        {
            if (IsSlotIndex(selectedSlotID))
            {
                var slot = Slots[selectedSlotID];
                if (ViewOf(slot) is { } view) view.selected = false;
                slot.Get<Image>()!.Color = Color.White;
            }
            contexMenu.SetActive(false);
            ClearItemInfo();
            selectedSlotID = -1;
        }
        ItemInfoPanel.SetActive(false);
    }

    /// <summary>Clears the selection of a slot whose selected view went away; ignores <see cref="canDeselect"/>.</summary>
    public void Deselect(int slotID)
    {
        if (IsSlotIndex(slotID))
        {
            var slot = Slots[slotID];
            slot.Get<Image>()!.Color = Color.White;
            if (ViewOf(slot) is { } view) view.selected = false;
        }
        ClearItemInfo();
        contexMenu.SetActive(false);
        ResetSlotProperties();
        selectedSlotID = -1;
    }

    /// <summary>Clears every slot's selection, combine and menu flags.</summary>
    public void ResetSlotProperties()
    {
        foreach (var slot in SlotComponents())
        {
            slot.isItemSelect = false;
            slot.isTriggered = false;
            slot.isCombining = false;
            slot.isCombinable = false;
            slot.isSelected = false;
            slot.contexVisible = false;
            if (ViewOf(slot.Object) is { } view) view.selected = false;
        }
    }

    /// <summary>Shows a message on the inventory screen that fades out by itself after 4 seconds.</summary>
    public void ShowNotification(string text)
    {
        if (fader == null) return;
        ShowNotificationText(text);
        fader.StartFadeIO(InventoryNotification.Color.A, 1.2f, 0.8f, 3f, 4f, FadeOutAfter.Time);
    }

    /// <summary>Shows a message that stays until the screen closes or the waiting action ends.</summary>
    public void ShowNotificationFixed(string text)
    {
        if (fader == null) return;
        ShowNotificationText(text);
        fader.fadeOut = false;
        fader.StartFadeIO(InventoryNotification.Color.A, 1.2f, 0.8f, 3f, 3f, FadeOutAfter.Bool);
    }

    void ShowNotificationText(string text)
    {
        NotificationText.Value = text;
        InventoryNotification.Object.SetActive(true);
        notiFade = true;
    }

    Text NotificationText => InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!;

    void UpdateNotification()
    {
        if (fader != null && !fader.fadeCompleted && notiFade)
        {
            var alpha = fader.GetFadeAlpha();
            InventoryNotification.Color = InventoryNotification.Color.WithAlpha(alpha);
            NotificationText.Color = NotificationText.Color.WithAlpha(alpha);
            return;
        }
        InventoryNotification.Object.SetActive(false);
        notiFade = false;
    }
}
