using Vantor.Platform;

namespace Vantor;

/// <summary>On the inventory screen's background: a click beside the slots clears the selection.</summary>
public sealed class InventoryDeselect : Behaviour, IPointerClick
{
    [NotAuthored] public Inventory? inventory;

    protected override void OnCreate() => inventory = Singleton<Inventory>.Instance;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (inventory != null) inventory.DeselectSelected();
    }
}
