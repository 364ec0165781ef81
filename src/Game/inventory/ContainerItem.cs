using Vantor.Platform;

namespace Vantor;

/// <summary>
/// One entry of the open container's list on the inventory screen: shows the stored item's icon, title and
/// count, and is selected by a click (one entry at a time). Child 0 is the icon, child 1 the title, child 2 the count.
/// </summary>
public sealed class ContainerItem : Behaviour, IPointerClick, IPointerDown, IPointerEnter, IPointerExit
{
    /// <summary>How fast the background follows its colour, per second.</summary>
    const float FadeSpeed = 12f;

    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public Image? background;

    /// <summary>The placed container the entry belongs to; null for the fixed store.</summary>
    [NotAuthored] public InventoryContainer? inventoryContainer;

    [NotAuthored] public CustomItemData? customData;
    [NotAuthored] public Item item = new();
    [NotAuthored] public int amount;

    public Image ItemSprite = null!;
    public Text ItemTitle = null!;
    public Text ItemCount = null!;

    public Color NormalColor = Color.White;
    public Color HoverColor = Color.White;
    public Color PressedColor = Color.White;
    public Color HoldColor = Color.White;

    [NotAuthored] public Color fadeColor;
    [NotAuthored] public bool hold;

    protected override void OnCreate()
    {
        inventory = Inventory.Instance;
        background = Get<Image>();
        fadeColor = NormalColor;
        if (background != null) background.Color = NormalColor;
    }

    int shownAmount = -1;

    public bool IsSelected() => hold;

    /// <summary>The count as an entry shows it: nothing below 2, the plain number for a weapon, else "x" and the number.</summary>
    public static string CountText(Item item, int amount)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (amount < 2) return "";
        var number = InventoryItemData.CountText(amount);
        return item.itemType == ItemType.Weapon ? number : "x" + number;
    }

    public void Deselect()
    {
        hold = false;
        fadeColor = NormalColor;
    }

    protected override void OnFrame()
    {
        ItemSprite.Sprite = item.itemSprite;
        ItemSprite.Enabled = item.itemSprite != null;
        ItemTitle.Value = item.showContainerDesc && customData is { storedValue.Length: > 0 }
            ? item.Title + " (" + customData.storedValue + ")"
            : item.Title;
        // Written only when it changes: the open list is redrawn every frame.
        if (amount != shownAmount)
        {
            ItemCount.Value = CountText(item, amount);
            shownAmount = amount;
        }
        if (background != null) background.Color = Color.Lerp(background.Color, fadeColor, Time.FrameTime * FadeSpeed);
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (inventory == null) return;
        foreach (var entry in inventory.ContainterItemsCache)
            if (entry != null) entry.Deselect();
        hold = true;
        fadeColor = HoldColor;
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!hold) fadeColor = PressedColor;
    }

    public void OnPointerEnter(PointerEventData pointer)
    {
        if (!hold) fadeColor = HoverColor;
    }

    public void OnPointerExit(PointerEventData pointer) => fadeColor = hold ? HoldColor : NormalColor;
}
