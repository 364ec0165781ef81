using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// Until weapons lie about in the house: P puts a pistol, two magazines of ammunition and an axe in the
/// inventory when they are not there yet and takes the pistol into the hands (or puts it away); O does the same
/// for the axe. The pistol becomes the mouse wheel's weapon. U puts a lantern and lamp oil in the inventory and
/// makes the lantern the flashlight key's light.
/// </summary>
public sealed class SandboxWeaponKeys : Behaviour
{
    public const KeyCode PistolKey = KeyCode.P;
    public const KeyCode AxeKey = KeyCode.O;
    public const KeyCode LanternKey = KeyCode.U;
    const int SpareAmmo = 24;

    protected override void OnFrame()
    {
        var registry = Singleton<ScriptManager>.Instance;
        if (registry == null || registry.GetScript<ItemSwitcher>() is not { } switcher) return;
        if (Input.GetKeyDown(LanternKey)) GiveLantern(registry.GetScript<Inventory>(), switcher);
        var pistol = Input.GetKeyDown(PistolKey);
        var axe = Input.GetKeyDown(AxeKey);
        if (!pistol && !axe) return;
        GiveWeapons(registry.GetScript<Inventory>());
        if (pistol)
        {
            switcher.weaponItem = PlayerArms.PistolID;
            switcher.SelectItem(PlayerArms.PistolID);
        }
        if (axe) switcher.SelectItem(PlayerArms.AxeID);
    }

    static void GiveWeapons(Inventory? inventory)
    {
        if (inventory == null) return;
        Give(inventory, PlayerArms.PistolItem, 1);
        Give(inventory, PlayerArms.AmmoItem, SpareAmmo);
        Give(inventory, PlayerArms.AxeItem, 1);
    }

    static void GiveLantern(Inventory? inventory, ItemSwitcher switcher)
    {
        if (inventory == null) return;
        Give(inventory, PlayerArms.LanternItem, 1);
        Give(inventory, PlayerArms.OilItem, 2);
        // Only a carried lantern becomes the key's light: with no room for it the key keeps the light it had.
        if (inventory.CheckItemInventory(PlayerArms.LanternItem)) switcher.currentLightObject = PlayerArms.LanternID;
    }

    static void Give(Inventory inventory, int item, int amount)
    {
        if (!inventory.CheckItemInventory(item) && inventory.CheckInventorySpace()) inventory.AddItem(item, amount);
    }
}
