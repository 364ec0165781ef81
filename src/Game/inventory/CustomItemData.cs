namespace Vantor;

/// <summary>The state of one carried copy, which travels with it between slots, containers, the world and saves.</summary>
public sealed class CustomItemData
{
    /// <summary>Tells copies of the same item apart (item-select filters, cache removal). Default empty.</summary>
    public string itemTag = "";

    /// <summary>The counter or value custom actions and value providers read and write. Default empty.</summary>
    public string storedValue = "";

    /// <summary>Texture resource put on the item's world object when dropped or examined. Default empty.</summary>
    public string storedTexPath = "";

    public bool canUse = true;
    public bool canCombine = true;

    /// <summary>A copy of its own, for a copy that parts from the one it came with (one taken off a stored stack).</summary>
    public CustomItemData Copy() => (CustomItemData)MemberwiseClone();
}
