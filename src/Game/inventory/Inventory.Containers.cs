using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

// The container panel beside the slots: opening a placed container or the shared store, its list of entries,
// and the per-frame upkeep of the take-back button, the take-back key and the status line.
public sealed partial class Inventory
{
    [NotAuthored] public InventoryContainer? currentContainer;
    [NotAuthored] public ObjectiveManager? objectives;
    [NotAuthored] public bool isFixed;
    [NotAuthored] public ContainerItem? selectedCoItem;
    [NotAuthored] public List<ContainerItemData> FixedContainerData = new();
    [NotAuthored] public List<ContainerItem> ContainterItemsCache = new();
    [NotAuthored] public bool isPressed;
    [NotAuthored] public bool isKeyUp;

    /// <summary>The container panel. Required.</summary>
    public SceneObject ContainterPanel = null!;

    /// <summary>Parent of the entry list. Required.</summary>
    public Transform ContainterContent = null!;

    public Text ContainerNameText = null!;
    public Text ContainerEmptyText = null!;
    public Text ContainerCapacityText = null!;

    /// <summary>Takes the selected entry back; carries a <see cref="UIRaycastEvent"/>. Required.</summary>
    public Button TakeBackButton = null!;

    /// <summary>Entry template: a background image with a <see cref="ContainerItem"/>. Required.</summary>
    public SceneObject containerItem = null!;

    /// <summary>Key that takes the selected entry back. Default Space.</summary>
    public KeyCode TakeBackKey = KeyCode.Space;

    /// <summary>Take back one count at a time instead of the whole entry (weapons and bullets always go whole).</summary>
    public bool ContainerTakeBackOne;

    /// <summary>Whether a placed container or the shared store is open beside the slots.</summary>
    public bool IsContainerOpen => isStoring && (isFixed || currentContainer != null);

    /// <summary>Opens <paramref name="container"/>'s content beside the slots.</summary>
    public void ShowInventoryContainer(InventoryContainer container, List<ContainerItemData> containerItems, string name)
    {
        ArgumentNullException.ThrowIfNull(containerItems);
        ShowEntries(containerItems, name, container);
        isFixed = false;
        currentContainer = container;
        OpenPanel();
    }

    /// <summary>Opens the shared store beside the slots.</summary>
    public void ShowFixedInventoryContainer(string name)
    {
        ShowEntries(FixedContainerData, name, null);
        isFixed = true;
        currentContainer = null;
        OpenPanel();
    }

    void ShowEntries(List<ContainerItemData> entries, string name, InventoryContainer? owner)
    {
        ContainerNameText.Value = ContainerHeader(name);
        ClearContainerViews();
        foreach (var entry in entries) AddContainerItemView(entry.item, entry.amount, entry.customData, owner);
        ShowEmptyNote(entries.Count == 0, name);
    }

    /// <summary>The panel's header: the name upper-cased, or "CONTAINER" without one.</summary>
    public static string ContainerHeader(string? name) =>
        string.IsNullOrEmpty(name) ? "CONTAINER" : name.ToUpper(System.Globalization.CultureInfo.CurrentCulture);

    void ShowEmptyNote(bool empty, string name)
    {
        if (empty) ContainerEmptyText.Value = Tools.TitleCase(name) + " is Empty!";
        ContainerEmptyText.Object.SetActive(empty);
    }

    void OpenPanel()
    {
        if (objectives == null) objectives = Get<ObjectiveManager>();
        if (objectives != null) objectives.ShowObjectives(false);
        ContainterPanel.SetActive(true);
        if (gameManager != null) gameManager.ShowInventory(true);
        isStoring = true;
    }

    /// <summary>Makes one entry view at the end of the open list.</summary>
    public void AddContainerItemView(Item item, int amount, CustomItemData? customData, InventoryContainer? owner)
    {
        ArgumentNullException.ThrowIfNull(item);
        ContainerEmptyText.Object.SetActive(false);
        var view = Instantiate(containerItem, ContainterContent);
        view.Name = "CoItem_" + item.Title.Replace(" ", "", StringComparison.Ordinal);
        view.SetActive(true);
        var entry = view.Get<ContainerItem>()!;
        entry.item = item;
        entry.amount = amount;
        entry.customData = customData;
        entry.inventoryContainer = owner;
        ContainterItemsCache.Add(entry);
    }

    /// <summary>The first open entry of item <paramref name="id"/>, or null (logged).</summary>
    public ContainerItem? GetContainerItem(int id)
    {
        foreach (var entry in ContainterItemsCache)
            if (entry != null && entry.item.ID == id) return entry;
        Debug.Log($"Item with ID ({id}) does not found!");
        return null;
    }

    /// <summary>The shared store in the save shape.</summary>
    public Dictionary<string, object?> GetFixedContainerData() => ContainerSaving.Save(FixedContainerData);

    /// <summary>Deselects the open container's entries.</summary>
    public void DeselectContainerItem()
    {
        if (currentContainer == null || !currentContainer.IsSelecting()) return;
        UiSelection.Clear();
        foreach (var entry in ContainterItemsCache)
            if (entry != null) entry.Deselect();
    }

    // Upkeep while a container is open (after the closed-screen step of the inventory's frame).
    void UpdateContainer()
    {
        if (!IsContainerOpen) return;
        // The panel takes the information panel's place beside the slots.
        ItemInfoPanel.SetActive(false);
        selectedCoItem = isFixed ? HeldEntry() : currentContainer!.selectedItem;
        if (selectedCoItem != null) UpdateTakeBack(selectedCoItem);
        else
        {
            if (!TakeBackPointerOver) TakeBackButton.Object.SetActive(false);
            isKeyUp = false;
            isPressed = false;
        }
        UpdateStatusLine();
    }

    ContainerItem? HeldEntry()
    {
        foreach (var entry in ContainterItemsCache)
            if (entry != null && entry.hold) return entry;
        return null;
    }

    void UpdateTakeBack(ContainerItem entry)
    {
        var button = TakeBackButton.Transform;
        button.Position = button.Position with { Y = entry.Transform.Position.Y };
        TakeBackButton.Object.SetActive(true);
        if (isPressed)
        {
            isPressed = false;
            return;
        }
        // With the primary mouse button as the key, the click that selected the entry must not take it back too.
        var mouse = TakeBackKey == KeyCode.Mouse0;
        if (mouse && !isKeyUp)
        {
            isKeyUp = !Input.GetKey(TakeBackKey);
            return;
        }
        if (!Input.GetKeyDown(TakeBackKey)) return;
        TakeBackToInventory();
        isPressed = true;
        isKeyUp = false;
    }

    void UpdateStatusLine()
    {
        if (isFixed)
        {
            ContainerEmptyText.Object.SetActive(FixedContainerData.Count == 0);
            ContainerCapacityText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Items Count: {0}", FixedContainerData.Count);
            return;
        }
        var container = currentContainer!;
        if (container.GetContainerCount() == 0) ShowEmptyNote(true, container.containerName);
        ContainerCapacityText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Capacity {0}/{1}", container.GetContainerCount(), container.containerSpace);
    }

    bool TakeBackPointerOver => TakeBackButton.Object.Get<UIRaycastEvent>() is { pointerEnter: true };

    void HideTakeBack()
    {
        TakeBackButton.Object.SetActive(false);
        if (TakeBackButton.Object.Get<UIRaycastEvent>() is { } raycast) raycast.pointerEnter = false;
    }

    void ClearContainerViews()
    {
        foreach (var entry in ContainterItemsCache)
            if (entry != null) Destroy(entry.Object);
        ContainterItemsCache.Clear();
    }

    // The screen shut: the list goes, the placed container is closed and forgotten, the objectives come back.
    void CloseContainer()
    {
        if (ContainterItemsCache.Count == 0 && currentContainer == null && !ContainterPanel.ActiveSelf) return;
        ClearContainerViews();
        if (currentContainer != null) currentContainer.isOpened = false;
        currentContainer = null;
        isFixed = false;
        selectedCoItem = null;
        ContainterPanel.SetActive(false);
        HideTakeBack();
        if (objectives != null) objectives.ShowObjectives(true);
    }
}
