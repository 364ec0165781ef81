using System.Collections;
using System.Reflection;
using Quellmark.Helpers;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    public const string NoSpaceMessage = "No Inventory Space!";
    public const string CannotReloadMessage = "Cannot reload yet!";

    /// <summary>The Combine button: every slot with a partner of the selected item may be clicked, the rest are greyed.</summary>
    public void CombineItem()
    {
        canDeselect = false;
        foreach (var slot in SlotComponents())
        {
            slot.isCombining = true;
            if (IsCombineSlot(slot.slotID)) slot.isCombinable = true;
            else slot.Object.Get<Image>()!.Color = slotDisabled;
        }
        HideContexMenu();
    }

    /// <summary>Whether the slot holds a recipe partner of the selected item that may still combine.</summary>
    public bool IsCombineSlot(int slotID)
    {
        var selected = GetSlotItem(selectedSlotID);
        var view = GetSlotItemData(slotID);
        if (selected == null || view == null || !view.customData.canCombine) return false;
        foreach (var recipe in selected.combineSettings)
            if (recipe.combineWithID == view.item.ID) return true;
        return false;
    }

    /// <summary>Combines the selected slot's item with <paramref name="SecondItem"/> in <paramref name="slotID"/>, or hands that item to an open item request.</summary>
    public void CombineWith(Item SecondItem, int slotID)
    {
        ArgumentNullException.ThrowIfNull(SecondItem);
        if (selectedScript is IItemSelect requester && EngineObject.Exists(requester)) HandOver(requester, SecondItem, slotID);
        else if (selectedSlotID < 0) Debug.LogError("Selected Slot ID cannot be null!");
        else if (selectedSlotID != slotID) Combine(SecondItem, slotID);
        ResetSlotProperties();
        selectedSlotID = -1;
        canDeselect = true;
    }

    void HandOver(IItemSelect requester, Item item, int slotID)
    {
        var view = GetSlotItemData(slotID);
        if (view == null) return;
        var data = view.customData;
        RemoveSlotItem(slotID);
        requester.OnItemSelect(item.ID, data);
        selectedScript = null;
        if (gameManager != null) gameManager.ShowInventory(false);
    }

    void Combine(Item second, int slotID)
    {
        var firstView = GetSlotItemData(selectedSlotID);
        var secondView = GetSlotItemData(slotID);
        if (firstView == null || secondView == null) return;
        var first = firstView.item;
        var result = -1;
        var switcherIndex = -1;
        foreach (var recipe in first.combineSettings)
        {
            if (recipe.combineWithID != second.ID) continue;
            result = recipe.resultCombineID;
            switcherIndex = recipe.combineSwitcherID;
        }

        foreach (var slot in SlotComponents())
        {
            slot.isCombining = false;
            slot.isCombinable = false;
            slot.Object.Get<Image>()!.Color = Color.White;
        }
        PlayCombineSound(first, second);

        var firstSlot = selectedSlotID;
        if (first.doActionCombine) TriggerItemAction(firstSlot, switcherIndex);
        if (second.doActionCombine) TriggerItemAction(slotID, switcherIndex);

        if (first.itemType == ItemType.ItemPart && first.isCombinable) Reload(first, firstSlot);
        else if (first.isCombinable) CombineResult(first, second, firstSlot, slotID, result, switcherIndex, firstView.m_amount, secondView.m_amount);
    }

    static void PlayCombineSound(Item first, Item second)
    {
        var camera = Tools.MainCamera();
        if (camera == null) return;
        if (first.combineSound != null) Audio.PlayOneShot2D(camera.Transform.Position, first.combineSound, first.soundVolume);
        else if (second.combineSound != null) Audio.PlayOneShot2D(camera.Transform.Position, second.combineSound, second.soundVolume);
    }

    // A part (battery, magazine, oil) goes into the held item its first recipe names, when that item says it can take one.
    void Reload(Item part, int partSlot)
    {
        if (part.combineSettings.Count == 0) return;
        var target = GetItem(part.combineSettings[0].combineWithID);
        var held = target == null ? null : HeldObject(target.useSwitcherID);
        if (held == null) return;
        var canReload = FindCanReload(held);
        if (canReload == null)
        {
            Debug.LogError(held.Name + " object does not have script with CanReload property!");
            return;
        }
        if (Parser.TryConvert<bool>(Convert.ToString(canReload(), System.Globalization.CultureInfo.InvariantCulture), out var ready) && ready)
        {
            held.Send("Reload");
            RemoveSlotItem(partSlot);
        }
        else
        {
            if (gameManager != null) gameManager.AddMessage(CannotReloadMessage);
            // As with "No Inventory Space!": the screen's line says it while the HUD's notifications wait.
            ShowNotification(CannotReloadMessage);
            canDeselect = true;
            DeselectSelected();
        }
    }

    // A property answers at the moment of asking, so a light that would refuse the part never costs it.
    static Func<object?>? FindCanReload(SceneObject held)
    {
        foreach (var component in held.Components)
        {
            var type = component.GetType();
            if (type.GetProperty("CanReload", BindingFlags.Public | BindingFlags.Instance) is { } property) return () => property.GetValue(component);
            if (type.GetField("CanReload", BindingFlags.Public | BindingFlags.Instance) is { } field) return () => field.GetValue(component);
        }
        return null;
    }

    void CombineResult(Item first, Item second, int firstSlot, int secondSlot, int result, int switcherIndex, int firstCount, int secondCount)
    {
        if (switcherIndex != -1 && first.combineGetSwItem && EngineObject.Exists(switcher)) switcher!.SelectItem(switcherIndex);
        if (result != -1 && first.combineGetItem)
        {
            // The result takes the slot of a partner that goes; with both staying it needs a free one, checked
            // before anything is used up.
            var freed = Goes(second, secondCount) ? secondSlot : Goes(first, firstCount) ? firstSlot : -1;
            if (freed < 0 && !CheckInventorySpace())
            {
                if (gameManager != null) gameManager.AddSingleMessage(NoSpaceMessage, "inv_space", true);
                // The HUD's notifications wait while the screen is open; its own line says it now.
                ShowNotification(NoSpaceMessage);
                return;
            }
            if (freed < 0) AddItem(result, 1);
            else StartRoutine(WaitForRemoveAddItem(freed, result));
        }
        if (!first.combineNoRemove && !first.customActions.actionRemove) RemoveSlotItem(firstSlot);
        if (!second.combineNoRemove && !second.customActions.actionRemove) RemoveSlotItem(secondSlot);
    }

    // A partner leaves its slot when the combine takes its last one (or the whole of a copy that does not stack).
    static bool Goes(Item partner, int count) =>
        (count < 2 || !partner.isStackable) && !partner.combineNoRemove && !partner.customActions.actionRemove;

    /// <summary>Puts <paramref name="newItem"/> into <paramref name="oldItemSlot"/> once the item there has gone (at the frame's end).</summary>
    public IEnumerator WaitForRemoveAddItem(int oldItemSlot, int newItem)
    {
        var view = GetSlotItemData(oldItemSlot);
        if (view != null && view.m_amount >= 2)
        {
            AddItem(newItem, 1);
            yield break;
        }
        yield return Wait.Until(() => IsSlotIndex(oldItemSlot) && IsSlotFree(oldItemSlot));
        AddItemToSlot(oldItemSlot, newItem, 1);
    }
}
