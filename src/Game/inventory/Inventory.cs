using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The player's slot inventory: turns the item database into records, makes the slot grid, adds, stacks and
/// removes items, answers what is carried for the rest of the game, keeps the inventory screen's selection and
/// shows the screen's own notification line. Lives on the game manager's object.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The binding flag shortcutBind and the operation ShortcutBind are both named so by the design.")]
public sealed partial class Inventory : Singleton<Inventory>
{
    /// <summary>One key binding of a slot to a number key.</summary>
    public sealed class ShortcutModel(Item item, int slot, KeyCode shortcutKey)
    {
        public Item item = item;
        public int slot = slot;
        public KeyCode shortcutKey = shortcutKey;
    }

    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public IInventorySwitcher? switcher;
    [NotAuthored] public UIFader? fader;

    [NotAuthored] public List<SceneObject> Slots = new();
    [NotAuthored] public List<ShortcutModel> Shortcuts = new();
    [NotAuthored] public List<Item> AllItems = new();
    [NotAuthored] public List<InventoryItem> ItemsCache = new();

    /// <summary>The item database; without one the inventory stays empty (logged).</summary>
    public InventoryScriptable? inventoryDatabase;

    /// <summary>The selected item's information panel. Required.</summary>
    public SceneObject ItemInfoPanel = null!;

    /// <summary>Parent of the slot grid. Required.</summary>
    public Transform SlotsContent = null!;

    public Text ItemLabel = null!;
    public Text ItemDescription = null!;

    /// <summary>The notification line: an image whose child 0 is its text. Required.</summary>
    public Image InventoryNotification = null!;

    /// <summary>The selected slot's context menu. Required.</summary>
    public SceneObject contexMenu = null!;

    /// <summary>Slot template: a background image with an <see cref="InventorySlot"/>; child 0 the frame, whose children are the count text and the shortcut badge.</summary>
    public SceneObject inventorySlot = null!;

    /// <summary>Item view template: an icon image with an <see cref="InventoryItemData"/>.</summary>
    public SceneObject inventoryItem = null!;

    public Sprite? slotsNormal;
    public Sprite? slotWithItem;
    public Sprite? slotItemSelect;
    public Sprite? slotItemOutline;

    /// <summary>Number of slots at the start; grows with backpacks. Default 8.</summary>
    public int slotAmount = 8;

    /// <summary>Columns of the slot grid. Default 4.</summary>
    public int cornerSlot = 4;

    /// <summary>The most slots backpacks can grow the inventory to. Default 16.</summary>
    public int maxSlots = 16;

    /// <summary>Tint of slots that cannot take part in a combine or an item request. Default white.</summary>
    public Color slotDisabled = Color.White;

    [NotAuthored] public bool notiFade;
    [NotAuthored] public bool canDeselect;
    [NotAuthored] public bool shortcutBind;
    [NotAuthored] public int selectedBind = -1;
    [NotAuthored] public bool isDragging;
    [NotAuthored] public bool isStoring;
    [NotAuthored] public int selectedSlotID = -1;

    /// <summary>The object that asked the player to pick an item, or null.</summary>
    [NotAuthored] public object? selectedScript;

    protected override void OnCreate()
    {
        if (inventoryDatabase == null)
        {
            Debug.LogError("Inventory Database does not set!");
            return;
        }
        for (var i = 0; i < inventoryDatabase.ItemDatabase.Count; i++) AllItems.Add(new Item(i, inventoryDatabase.ItemDatabase[i]));
        for (var i = 0; i < slotAmount; i++) CreateSlot(i);
    }

    protected override void OnStart()
    {
        gameManager = Get<Vantor_GameManager>();
        fader = new UIFader(this);
        ClearItemInfo();
        contexMenu.SetActive(false);
        ItemInfoPanel.SetActive(false);
        canDeselect = true;
        selectedSlotID = -1;
    }

    protected override void OnFrame()
    {
        if (!EngineObject.Exists(switcher) && gameManager != null && gameManager.scriptManager != null)
            switcher = gameManager.scriptManager.GetScript<IInventorySwitcher>();
        if (!IsScreenOpen) KeepClosed();
        UpdateShortcuts();
        UpdateNotification();
    }

    /// <summary>Whether the game manager's inventory screen is showing.</summary>
    public bool IsScreenOpen => gameManager != null && gameManager.TabButtonPanel != null && gameManager.TabButtonPanel.ActiveSelf;

    void CreateSlot(int index)
    {
        var slotObject = Instantiate(inventorySlot, SlotsContent);
        slotObject.Name = "Slot" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Slots.Add(slotObject);
        var slot = slotObject.Get<InventorySlot>()!;
        slot.slotID = index;
        slot.inventory = this;
        slotObject.Transform.LocalScale = Vector3.One;
    }

    // While the screen is closed nothing of a selection, a request, a combine or a message may linger.
    void KeepClosed()
    {
        selectedScript = null;
        contexMenu.SetActive(false);
        ItemInfoPanel.SetActive(false);
        isStoring = false;
        shortcutBind = false;
        // A combine, an item request or a binding left open when the screen shut must not keep the selection locked.
        canDeselect = true;
        if (fader != null) fader.fadeOut = true;
        // Every closed frame runs this: a plain loop, nothing allocated.
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i] == null || Slots[i].Get<InventorySlot>() is not { } slot) continue;
            slot.isCombining = false;
            slot.isCombinable = false;
            slot.contexVisible = false;
        }
        StopAllRoutines();
        InventoryNotification.Object.SetActive(false);
        notiFade = false;
    }

    IEnumerable<InventorySlot> SlotComponents()
    {
        foreach (var slot in Slots)
            if (slot != null && slot.Get<InventorySlot>() is { } component) yield return component;
    }

    void ClearItemInfo()
    {
        ItemLabel.Value = "";
        ItemDescription.Value = "";
    }
}
