using System.Globalization;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>The Use button: uses the selected slot's item.</summary>
    public void UseSelectedItem() => UseItem(-1);

    /// <summary>Uses the item in <paramref name="slotItem"/> (−1: the selected slot): heals, takes a light or weapon into the hands, runs its custom action.</summary>
    public void UseItem(int slotItem)
    {
        var slot = slotItem == -1 ? selectedSlotID : slotItem;
        if (!HasSlotItem(slot))
        {
            Debug.LogError("[Inventory Use] Cannot use a null Item!");
            return;
        }
        var view = GetSlotItemData(slot)!;
        var item = view.item;
        // The menu offers Use only for these; a shortcut key must not get round it.
        if (!item.isUsable || !view.customData.canUse) return;
        if (GetItemAmount(item.ID) < 2 || item.useItemSwitcher)
        {
            HideContexMenu();
            if (item.useItemSwitcher) DeselectSelected();
        }
        if (item.doActionUse) TriggerItemAction(slot, item.useSwitcherID);

        if (item.itemType == ItemType.Heal) Heal(slot, item);
        var hands = EngineObject.Exists(switcher) ? switcher : null;
        if (item.itemType == ItemType.Light && hands != null) hands.currentLightObject = item.useSwitcherID;
        if ((item.itemType == ItemType.Weapon || item.useItemSwitcher) && hands != null)
        {
            hands.SelectItem(item.useSwitcherID);
            hands.weaponItem = item.useSwitcherID;
        }
    }

    // At full health the health manager says so itself and the item stays.
    void Heal(int slot, Item item)
    {
        var health = gameManager != null ? gameManager.healthManager : null;
        if (health == null) return;
        var wasFull = health.isMaximum;
        health.ApplyHeal(item.healAmount);
        if (wasFull) return;
        if (item.useSound != null && Tools.MainCamera() is { } camera) Audio.PlayOneShot2D(camera.Transform.Position, item.useSound, item.soundVolume);
        RemoveSlotItem(slot);
    }

    /// <summary>Runs the custom action of the item in <paramref name="itemSlot"/>: a counter that fires at its trigger value, or handing the stored value to a held item.</summary>
    public void TriggerItemAction(int itemSlot, int switcherID)
    {
        var view = GetSlotItemData(itemSlot);
        if (view == null) return;
        var item = view.item;
        var data = view.customData;
        switch (item.useActionType)
        {
            case ItemAction.ItemValue:
                if (HeldObject(switcherID) is { } held && held.Get<IItemValueProvider>() is { } provider
                    && Tools.RegexMatch(item.Description, '{', '}', ItemDescriptionText.ValueTag))
                    provider.OnSetValue(data.storedValue);
                return;
            case ItemAction.Increase:
            case ItemAction.Decrease:
                if (!int.TryParse(data.storedValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                {
                    // Only the item data can supply the counter; a copy without one counts from 0, said once here.
                    Debug.LogWarning($"[Inventory] {item.Title} has no whole number stored (\"{data.storedValue}\"); counting from 0.");
                    value = 0;
                }
                value += item.useActionType == ItemAction.Increase ? 1 : -1;
                data.storedValue = value.ToString(CultureInfo.InvariantCulture);
                var fires = item.useActionType == ItemAction.Increase ? value >= item.customActions.triggerValue : value <= item.customActions.triggerValue;
                if (fires) FireItemAction(itemSlot, item, data);
                return;
            default:
                return;
        }
    }

    void FireItemAction(int itemSlot, Item item, CustomItemData data)
    {
        var action = item.customActions;
        if (action.actionRemove) RemoveSlotItem(itemSlot);
        if (action.actionAddItem) AddItem(action.triggerAddItem, 1, new CustomItemData { storedValue = action.addItemValue });
        // The removed view is only destroyed at the frame's end, so the copy's flags still reach it.
        if (action.actionRestrictCombine) data.canCombine = false;
        if (action.actionRestrictUse) data.canUse = false;
    }

    SceneObject? HeldObject(int switcherID)
    {
        if (!EngineObject.Exists(switcher)) return null;
        var list = switcher!.ItemList;
        return switcherID >= 0 && switcherID < list.Count ? list[switcherID] : null;
    }
}
