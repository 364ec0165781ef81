namespace Vantor;

/// <summary>One stored entry of a container: the item, how many, and the stored copy's own state.</summary>
public sealed class ContainerItemData(Item item, int amount, CustomItemData? customData)
{
    public Item item = item;
    public int amount = amount;
    public CustomItemData? customData = customData;
}
