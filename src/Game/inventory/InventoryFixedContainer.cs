using Vantor.Platform;

namespace Vantor;

/// <summary>An access point (an item box) to the one store every access point shares, which the inventory keeps.</summary>
public sealed class InventoryFixedContainer : Behaviour
{
    public string ContainerName = "";

    public void UseObject()
    {
        if (Inventory.Instance is { } inventory) inventory.ShowFixedInventoryContainer(ContainerName);
    }
}
