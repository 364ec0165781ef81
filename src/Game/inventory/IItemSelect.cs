namespace Vantor;

/// <summary>An object that asks the player to pick an item (a video recorder that wants a tape).</summary>
public interface IItemSelect
{
    /// <summary>The player chose item <paramref name="ID"/>; <paramref name="data"/> is the chosen copy's state.</summary>
    void OnItemSelect(int ID, CustomItemData data);
}

/// <summary>A held item that keeps a value between uses (the candle keeps its length).</summary>
public interface IItemValueProvider
{
    string OnGetValue();

    void OnSetValue(string value);
}
