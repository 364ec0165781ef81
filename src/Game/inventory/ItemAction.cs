namespace Vantor;

/// <summary>The custom action an item runs on use or combine.</summary>
public enum ItemAction
{
    None = 0,
    Increase = 1,
    Decrease = 2,
    ItemValue = 3,
}
