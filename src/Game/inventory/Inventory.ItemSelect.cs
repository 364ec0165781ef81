namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>
    /// Asks the player to pick one of the items in <paramref name="highlight"/> (and, when <paramref name="tags"/>
    /// is not empty, with one of those tags): opens the screen with only those clickable. With none carried it says
    /// <paramref name="nullText"/> instead.
    /// </summary>
    public void OnInventorySelect(int[] highlight, string[] tags, IItemSelect script, string selectText, string nullText)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        ArgumentNullException.ThrowIfNull(tags);
        if (highlight.Length == 0 || !ItemsCache.Exists(entry => highlight.Contains(entry.item.ID)))
        {
            if (!string.IsNullOrEmpty(nullText) && gameManager != null) gameManager.AddSingleMessage(nullText, "NoItems", false);
            return;
        }
        selectedScript = script;
        canDeselect = false;
        if (gameManager != null) gameManager.ShowInventory(true);
        if (!string.IsNullOrEmpty(selectText)) ShowNotificationFixed(selectText);
        foreach (var slot in SlotComponents())
        {
            slot.isCombining = true;
            slot.isItemSelect = true;
            if (ViewOf(slot.Object) is not { } view) continue;
            var background = slot.Object.Get<Vantor.Platform.Image>()!;
            if (!highlight.Contains(view.item.ID))
            {
                background.Color = slotDisabled;
                continue;
            }
            background.Color = Vantor.Platform.Color.White;
            slot.isCombinable = tags.Length == 0 || tags.Contains(view.customData.itemTag);
        }
        HideContexMenu();
    }
}
