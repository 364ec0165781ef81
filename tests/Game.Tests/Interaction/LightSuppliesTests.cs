/*
 * Takes the house's light sources and their refills through the same aim and use key a player has,
 * then checks the inventory and the light that results. Take does the common work: it finds a
 * pickup by name, aims at it, makes sure the ray has it and presses use. What hides a pickup must
 * be dealt with first, so one test drags a drawer open and the other clears the pantry door.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The house's own light: a torch and battery at the hall drawers, a lantern and oil on the pantry shelf, taken by the use key.</summary>
public sealed class LightSuppliesTests : IDisposable
{
    static readonly Vector3 BeforeDrawers = new(2.5f, 0f, -1.2f);

    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    static Vantor.Inventory Inv => HouseInteraction.Gm.inventoryScript!;

    /// <summary>
    /// Single throws when no pickup or more than one has the name, so a renamed or doubled pickup
    /// fails here and not later in the test.
    /// </summary>
    static SceneObject Pickup(string name) => HousePickups.All.Single(o => o.Name == name);

    void Take(string name, Vector3 feet)
    {
        house.StandAndLook(feet, Pickup(name).Transform.LocalToWorldPoint(Pickup(name).Get<BoxCollider>()!.Center));
        // Without this check a blocked view would show up only as a missing item, with no sign
        // that the ray had met something else.
        Assert.Equal(Pickup(name), HouseInteraction.Ray.RaycastObject);
        house.PressUse();
    }

    [Fact]
    public void The_torch_on_the_drawers_is_taken_and_lights_on_its_key_and_its_battery_lies_in_the_drawer_below_the_key()
    {
        Take("Flashlight", BeforeDrawers);
        Assert.True(Inv.CheckItemInventory(PlayerArms.FlashlightItem));

        house.Host.Input.Tap(KeyCode.X);
        house.Host.StepSeconds(1.5f);
        var torch = HouseInteraction.Player.FindInChildren<FlashlightScript>(true)!;
        Assert.True(torch.isOn && torch.LightObject.Enabled);
        house.Host.Input.Tap(KeyCode.X);
        house.Host.StepSeconds(1.5f);

        // The middle drawer slides open under the hand.
        house.LookAt(HouseDevices.HandDrawer.Object, BeforeDrawers);
        house.Host.Input.Hold(HouseInteraction.Use);
        // Forty moves of 8 units along the mouse's second axis; this drawer follows the drag and
        // has to be open before the battery can be aimed at.
        for (var i = 0; i < 40; i++)
        {
            house.Host.Input.MoveMouse(0f, 8f);
            house.Host.Step();
        }
        house.Host.Input.Release(HouseInteraction.Use);
        house.Host.Step(3);
        Take("Battery", BeforeDrawers);
        Assert.True(Inv.CheckItemInventory(HousePickups.Battery));
    }

    [Fact]
    public void Behind_the_boarded_door_the_pantry_shelf_holds_the_lantern_which_becomes_the_light_key_and_its_oil()
    {
        foreach (var plank in HouseDoors.PantryDoor.Planks.ToArray()) plank.Get<DynamicObjectPlank>()!.UseObject();
        // Unlocked is not open: the door would still stand in the way, so it is switched off
        // instead of being swung.
        HouseDoors.PantryDoor.Object.SetActive(false);
        var inPantry = new Vector3(2.1f, 0f, 5.6f);

        Take("Lantern", inPantry);
        Take("Lamp Oil", inPantry);

        Assert.True(Inv.CheckItemInventory(PlayerArms.LanternItem));
        Assert.True(Inv.CheckItemInventory(PlayerArms.OilItem));
        Assert.Equal(PlayerArms.LanternID, HouseInteraction.Player.Get<ScriptManager>()!.GetScript<ItemSwitcher>()!.currentLightObject);
    }
}
