namespace Vantor;

/// <summary>The item database: its entries in order, each entry's <c>ID</c> equal to its position.</summary>
public sealed class InventoryScriptable
{
    public List<ItemMapper> ItemDatabase = new();

    /// <summary>Gives every entry its position as <c>ID</c> (after the list was reordered).</summary>
    public void Reseed()
    {
        for (var i = 0; i < ItemDatabase.Count; i++) ItemDatabase[i].ID = i;
    }
}
