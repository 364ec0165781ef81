using Vantor.Platform;

namespace Vantor;

/// <summary>What the inventory asks of the held-item switcher: which entry is in the hands, and taking entries up and away.</summary>
public interface IInventorySwitcher
{
    /// <summary>The held objects; an item's <c>useSwitcherID</c> indexes it.</summary>
    IReadOnlyList<SceneObject> ItemList { get; }

    /// <summary>The entry in the hands, −1 for none.</summary>
    int currentItem { get; }

    /// <summary>The light the flashlight key brings up, −1 for none.</summary>
    int currentLightObject { get; set; }

    /// <summary>The weapon the hands return to.</summary>
    int weaponItem { get; set; }

    /// <summary>Takes entry <paramref name="id"/> into the hands, or puts it away when it is already there.</summary>
    void SelectItem(int id);

    /// <summary>Empties the hands at once.</summary>
    void DisableItems();
}
