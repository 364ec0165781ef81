namespace Vantor;

/// <summary>What held items ask of the inventory: whether an item is carried, its count, and ammunition taken out.</summary>
public interface IHeldItemInventory
{
    bool CheckItemInventory(int ID);

    bool CheckSWIDInventory(int SwitcherID);

    /// <summary>Count in the first slot holding the item, or −1 when none does.</summary>
    int GetItemAmount(int itemID);

    void SetItemAmount(int ID, int Amount);

    void RemoveItemAmount(int ID, int Amount);

    void AddItem(int ID, int Amount);
}
