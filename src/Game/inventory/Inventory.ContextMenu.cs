using System.Numerics;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    public Button contexUse = null!;
    public Button contexCombine = null!;
    public Button contexExamine = null!;
    public Button contexDrop = null!;
    public Button contexStore = null!;
    public Button contexShortcut = null!;

    readonly Vector3[] slotCorners = new Vector3[4];

    /// <summary>Shows the context menu beside <paramref name="slot"/> with the buttons the item and the flags allow, or hides it.</summary>
    public void ShowContexMenu(bool show, Item? item, int slot = -1, bool ctx_use = true, bool ctx_combine = true, bool ctx_examine = true,
        bool ctx_drop = true, bool ctx_shortcut = true, bool ctx_store = false)
    {
        var data = item != null && GetSlotItemData(slot) is { } view ? view.customData : null;
        if (item != null && show && slot >= 0 && IsSlotIndex(slot)) PlaceMenu(slot);
        var use = show && item != null && item.isUsable && ctx_use && (data == null || data.canUse);
        var combine = show && item != null && item.isCombinable && ctx_combine && (data == null || data.canCombine);
        var examine = show && item != null && item.canInspect && ctx_examine;
        var drop = show && item != null && item.isDroppable && ctx_drop;
        var shortcut = show && item != null && item.canBindShortcut && ctx_shortcut;
        var store = show && ctx_store;
        contexUse.Object.SetActive(use);
        contexCombine.Object.SetActive(combine);
        contexExamine.Object.SetActive(examine);
        contexDrop.Object.SetActive(drop);
        contexStore.Object.SetActive(store);
        contexShortcut.Object.SetActive(shortcut);
        // A shortcut alone opens no menu: it is bound from the menu of an item that offers something else too.
        contexMenu.SetActive(item != null && (use || combine || examine || drop || store));
    }

    /// <summary>Hides the context menu.</summary>
    public void HideContexMenu() => ShowContexMenu(false, null);

    /// <summary>The selected slot's menu, with what its item offers here and now.</summary>
    public void ShowSelectedSlotMenu(InventorySlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.itemData == null) return;
        var item = slot.itemData.item;
        var inHands = item.useItemSwitcher && IsInHands(item);
        if (item.useItemSwitcher)
            ShowContexMenu(true, item, slot.slotID, ctx_use: !inHands && !isStoring, ctx_combine: HasCombinePartner(item) && !isStoring,
                ctx_examine: true, ctx_drop: true, ctx_shortcut: !isStoring, ctx_store: isStoring);
        else
            ShowContexMenu(true, item, slot.slotID, ctx_use: !isStoring, ctx_combine: HasCombinePartner(item),
                ctx_examine: !isStoring, ctx_drop: true, ctx_shortcut: !isStoring, ctx_store: isStoring);
    }

    // At a row's end the menu opens to the slot's left, so it stays on the screen.
    void PlaceMenu(int slot)
    {
        var rect = Slots[slot].Get<RectTransform>()!;
        rect.GetWorldCorners(slotCorners);
        var menu = contexMenu.Get<RectTransform>()!;
        var rowEnd = cornerSlot > 0 && (slot + 1) % cornerSlot == 0;
        menu.Pivot = rowEnd ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        menu.Transform.Position = rowEnd ? slotCorners[1] : slotCorners[2];
    }

    /// <summary>Whether some carried item is a recipe partner of <paramref name="item"/> and may still combine.</summary>
    public bool HasCombinePartner(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (var recipe in item.combineSettings)
            if (ItemsCache.Exists(entry => entry.item.ID == recipe.combineWithID) && CanAnyCombine(recipe.combineWithID)) return true;
        return false;
    }

    /// <summary>Whether some slot holds the item with its copy still allowed to combine.</summary>
    public bool CanAnyCombine(int itemID)
    {
        foreach (var slot in Slots)
            if (ViewOf(slot) is { } view && view.item.ID == itemID && view.customData.canCombine) return true;
        return false;
    }
}
