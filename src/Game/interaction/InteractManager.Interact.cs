using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

// What the use key does to the object under the ray: its message first, then the pickup, then UseObject.
public sealed partial class InteractManager
{
    /// <summary>
    /// Interacts with <paramref name="InteractObject"/>: shows its message, takes a pickup into the inventory, sends
    /// <c>UseObject</c>. False when a pickup stays in the world (examine only, no room, carrying the most of it).
    /// </summary>
    public bool Interact(SceneObject InteractObject)
    {
        ArgumentNullException.ThrowIfNull(InteractObject);
        // The object's own pickup: the examine view hands over one that is not under the ray.
        var item = InteractObject.Get<InteractiveItem>();
        if (item != null && item.ItemType == InteractiveItem.Type.OnlyExamine) return false;
        var message = InteractObject.Get<Message>();
        if (message != null) ShowObjectMessage(message);
        if (item == null)
        {
            InteractEvent(InteractObject);
            return true;
        }
        if (!TakeItem(item, InteractObject)) return false;
        ShowItemMessage(item);
        return true;
    }

    // False when the item stays in the world: no inventory, no room, or carrying the most of it.
    bool TakeItem(InteractiveItem item, SceneObject obj)
    {
        switch (item.ItemType)
        {
            case InteractiveItem.Type.InventoryItem:
            case InteractiveItem.Type.ArmsItem:
                // RecordToTake returns a record only after HasInventory has passed, which is why
                // inventory can be used without a null test below.
                if (RecordToTake(item, obj) is not { } record) return false;
                MarkLight(item, record);
                // Per-copy data travels only with an InventoryItem; an ArmsItem is added with
                // null.
                inventory!.AddItem(item.InventoryID, item.Amount, item.ItemType == InteractiveItem.Type.InventoryItem ? item.customData : null);
                if (item.ItemType == InteractiveItem.Type.ArmsItem) ToHands(item, record);
                break;
            case InteractiveItem.Type.BackpackExpand:
                if (!Expand(item, obj)) return false;
                break;
            default:
                // GenericItem and InteractObject have no database record here, so a blank Item
                // supplies the switcher ID.
                MarkLight(item, new Item());
                break;
        }
        // Must come after the inventory has accepted: UseObject can hide or destroy the pickup,
        // and a refused one has to stay usable.
        InteractEvent(obj);
        return true;
    }

    void MarkLight(InteractiveItem item, Item record)
    {
        if (item.markLightObject && itemSelector != null) itemSelector.currentLightObject = record.useSwitcherID;
    }

    void ToHands(InteractiveItem item, Item record)
    {
        if (itemSelector == null) return;
        if (item.pickupSwitch) itemSelector.SelectItem(item.WeaponID);
        // Set for a weapon record even when pickupSwitch is off, so the switcher learns of the
        // weapon without selecting it.
        if (record.itemType == ItemType.Weapon) itemSelector.weaponItem = item.WeaponID;
    }

    Item? RecordToTake(InteractiveItem item, SceneObject obj)
    {
        if (!HasInventory(obj)) return null;
        var record = inventory!.GetItem(item.InventoryID);
        if (record == null)
        {
            Debug.LogError($"[InteractManager] '{obj.Path}' is item {item.InventoryID}, which the item database does not hold.");
            return null;
        }
        // Refused only when both checks fail; passing either one is enough to go on.
        if (!inventory.CheckInventorySpace() && !inventory.CheckItemInventoryStack(item.InventoryID))
        {
            SayOnce("No Inventory Space!", "NoSpace");
            return null;
        }
        // A maximum of 0 means no limit. With a maximum of 3, holding 2 passes and holding 3 is
        // refused.
        if (record.maxItemCount == 0 || inventory.GetItemAmount(item.InventoryID) < record.maxItemCount) return record;
        SayOnce("You cannot carry more " + record.Title, "MaxItemCount");
        return null;
    }

    // A backpack the inventory refuses (it is at its most slots) stays in the world instead of vanishing for nothing.
    bool Expand(InteractiveItem item, SceneObject obj)
    {
        if (!HasInventory(obj)) return false;
        // Success is judged by growth: 10 slots before and 10 after means refused, 10 and then 14
        // means taken.
        var before = inventory!.slotAmount;
        inventory.ExpandSlots(item.BackpackExpand);
        return inventory.slotAmount > before;
    }

    void SayOnce(string message, string id)
    {
        if (gameManager != null) gameManager.AddSingleMessage(message, id, false);
    }

    bool HasInventory(SceneObject obj)
    {
        if (inventory != null) return true;
        Debug.LogError($"[InteractManager] '{obj.Path}' needs an inventory to be taken.");
        return false;
    }

    void ShowObjectMessage(Message message)
    {
        if (gameManager == null) return;
        switch (message.messageType)
        {
            case Message.MessageType.Hint:
                // The resolved text is stored back on the component, so a later use starts from
                // text that already contains the key name.
                message.message = WithBoundKey(message.message);
                gameManager.ShowHint(message.message, message.messageTime);
                break;
            case Message.MessageType.PickupHint:
                // Formatted for display only. Storing the result would wrap it again on the next
                // use, giving "You have taken a You have taken a Lamp".
                gameManager.ShowHint(PickupHint(message.message), message.messageTime);
                break;
            case Message.MessageType.Message:
                gameManager.AddMessage(message.message);
                break;
            case Message.MessageType.ItemName:
                gameManager.AddPickupMessage(message.message);
                break;
        }
    }

    void ShowItemMessage(InteractiveItem item)
    {
        if (gameManager == null) return;
        switch (item.messageType)
        {
            case InteractiveItem.MessageType.Hint:
                item.Message = WithBoundKey(item.Message);
                gameManager.ShowHint(item.Message, item.MessageTime, item.MessageTips);
                break;
            case InteractiveItem.MessageType.PickupHint:
                gameManager.ShowHint(PickupHint(item.Message), item.MessageTime, item.MessageTips);
                break;
            case InteractiveItem.MessageType.Message:
                gameManager.AddMessage(item.Message);
                break;
            case InteractiveItem.MessageType.ItemName:
                gameManager.AddPickupMessage(item.Message);
                break;
        }
    }

    // The format is authored; a broken one shows the bare message rather than throwing mid-frame.
    string PickupHint(string message)
    {
        try
        {
            // Only one argument is supplied, so a format asking for {1}, or one with an unmatched
            // brace, throws and lands in the catch.
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, PickupHintFormat, message);
        }
        catch (FormatException)
        {
            Debug.LogError($"[InteractManager] The pickup hint format \"{PickupHintFormat}\" is not valid.");
            return message;
        }
    }

    /// <summary>"Press {Use} to open" becomes "Press F to open": the input between the braces gives way to its bound key's name.</summary>
    string WithBoundKey(string text)
    {
        if (!text.Contains('{', StringComparison.Ordinal) || !text.Contains('}', StringComparison.Ordinal) || inputManager == null) return text;
        var input = Tools.GetBetween(text, '{', '}');
        var key = KeyCodes.DisplayName(inputManager.GetInput(input));
        return text.Replace("{" + input + "}", key, StringComparison.Ordinal);
    }
}
