/*
 * Checks how the item switcher brings items up, puts them away and swaps them, and how it works
 * with the inventory, the mouse wheel and walls. A switch runs over several frames: the held item
 * is asked to go, its object is hidden, and then the next one is shown and draws. Tests therefore
 * step the host until an item is shown, hidden or selected, and add a short wait where currentItem
 * is cleared on a physics step. ArmsWorld serves the tests of the hands alone, and HouseArms those
 * that need the inventory, the wheel or pickups.
 */
using Vantor.Content.Player;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class SwitcherTests
{
    /// <summary>
    /// These are positions in the switcher's ItemList, with -1 for empty hands. The inventory
    /// counts by other constants, such as PlayerArms.PistolItem, and the two must not be mixed.
    /// </summary>
    const int Pistol = PlayerArms.PistolID, Axe = PlayerArms.AxeID;

    [Fact]
    public void Selecting_the_item_in_the_hands_puts_it_away_and_the_hands_empty_on_the_next_physics_step()
    {
        using var w = new ArmsWorld();
        w.DrawPistol();
        Assert.Equal(Pistol, w.Switcher.currentItem);
        Assert.True(w.Switcher.CheckActiveItem());

        w.Switcher.SelectItem(Pistol);
        // The request only starts the holster, so the pistol is still visible in the same frame.
        Assert.True(ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));
        w.Host.StepUntil(() => !ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));
        // The hidden object is noticed on a physics step, which may come a few frames after the
        // hiding.
        w.Host.StepSeconds(0.05f);

        Assert.Equal(-1, w.Switcher.currentItem);
        // Read with care: GetItemsActive is true here with the hands empty, whereas
        // CheckActiveItem is true while an item is held.
        Assert.True(w.Switcher.GetItemsActive());
    }

    [Fact]
    public void The_next_item_comes_up_only_after_the_old_one_is_hidden_and_a_request_meanwhile_only_retargets()
    {
        using var w = new ArmsWorld();
        w.DrawPistol();
        w.Switcher.SelectItem(Axe);
        w.Host.Step();
        Assert.Equal(Pistol, w.Switcher.currentItem);
        Assert.False(ArmsWorld.Shown(w.Switcher.ItemList[Axe]));

        // A second request while the pistol holsters must not start a second switch.
        w.Switcher.SelectItem(Axe);
        // StepUntil returns the frames it ran. Times the frame length, that is the wait for the
        // holster, which must be neither skipped nor run twice.
        var frames = w.Host.StepUntil(() => ArmsWorld.Shown(w.Switcher.ItemList[Axe]));
        Assert.False(ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));
        Assert.InRange(frames * w.Host.FrameDelta, 0.25f, 0.5f);
        Assert.Equal(Axe, w.Switcher.currentItem);
        w.Host.StepUntil(() => w.Axe.isSelected);
        // A second switch started by the repeated request would show up within this second as a
        // change of item.
        w.Host.StepSeconds(1f);
        Assert.False(ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));
        Assert.True(ArmsWorld.Shown(w.Switcher.ItemList[Axe]));
    }

    [Theory]
    [InlineData("pistol mid-draw")]
    [InlineData("axe mid-swing")]
    [InlineData("torch reloading")]
    public void A_switch_asked_while_the_held_item_refuses_to_go_completes_once_it_can(string moment)
    {
        using var w = new HouseArms();
        var inventory = HouseArms.Inventory;
        foreach (var item in new[] { PlayerArms.PistolItem, PlayerArms.AxeItem, PlayerArms.FlashlightItem })
            inventory.AddItem(item, 1);
        w.Host.Step();
        var (held, next) = moment switch
        {
            "pistol mid-draw" => (Pistol, Axe),
            "axe mid-swing" => (Axe, Pistol),
            _ => (PlayerArms.FlashlightID, Axe),
        };
        w.Switcher.SelectItem(held);
        // Three frames leave the pistol partway through its draw. The other cases need the item
        // fully up before it can swing or reload.
        if (moment == "pistol mid-draw") w.Host.Step(3);
        else w.Host.StepSeconds(1.5f);
        if (moment == "axe mid-swing") w.Level.Press(KeyCode.Mouse0);
        if (moment == "torch reloading")
        {
            // The torch refuses a reload at a high charge, so it is lowered first.
            w.Torch.batteryPercentage = 20f;
            w.Torch.Object.Send("Reload");
            Assert.True(w.Torch.isReloading);
        }

        w.Switcher.SelectItem(next);
        // Long enough for the draw, swing or reload to finish and then for the whole switch. The
        // request is made once, so the switcher has to hold on to it.
        w.Host.StepSeconds(4f);
        Assert.Equal(next, w.Switcher.currentItem);
        Assert.True(ArmsWorld.Shown(w.Switcher.ItemList[next]));
        Assert.False(ArmsWorld.Shown(w.Switcher.ItemList[held]));
    }

    [Fact]
    public void A_disabled_weapon_hides_at_once_and_the_switcher_forgets_it()
    {
        using var w = new ArmsWorld();
        w.DrawPistol();
        w.Switcher.DisableItems();
        // Two frames are far fewer than a holster takes, so the pistol cannot have been put away
        // in the normal manner.
        w.Host.Step(2);
        Assert.False(ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));
        w.Host.StepSeconds(0.05f);
        Assert.Equal(-1, w.Switcher.currentItem);
    }

    [Fact]
    public void The_wheel_puts_the_item_away_brings_the_carried_weapon_back_and_forgets_a_dropped_one()
    {
        using var w = new HouseArms();
        w.Host.Input.Scroll(-1f);
        w.Host.Step();
        Assert.Equal(-1, w.Switcher.currentItem);

        HouseArms.Inventory.AddItem(PlayerArms.PistolItem, 1);
        // weaponItem is the weapon the wheel brings back. It outlasts putting the weapon away, but
        // not losing it from the inventory.
        w.Switcher.weaponItem = Pistol;
        w.Host.Input.Scroll(1f);
        w.Host.Step();
        w.Host.StepUntil(() => w.Pistol.selected);
        w.Host.Input.Scroll(-1f);
        w.Host.StepUntil(() => !ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));

        // Dropped while out of sight, so the switcher has to learn of it from the inventory and
        // not from the hands.
        HouseArms.Inventory.RemoveItem(PlayerArms.PistolItem, all: true, lastItem: true);
        w.Host.StepSeconds(0.05f);
        Assert.Equal(-1, w.Switcher.weaponItem);
        // With weaponItem back at -1 the wheel has nothing to raise.
        w.Host.Input.Scroll(1f);
        w.Host.StepSeconds(0.5f);
        Assert.False(w.Switcher.CheckActiveItem());
    }

    [Fact]
    public void In_the_house_a_grabbed_object_blocks_the_weapon_and_the_wheel_waits_a_second_after_it_is_let_go()
    {
        using var w = new HouseArms();
        var manager = HudLevel.Manager;
        HouseArms.Inventory.AddItem(PlayerArms.PistolItem, 1);
        w.Switcher.weaponItem = Pistol;
        w.Host.Input.Scroll(1f);
        w.Host.StepUntil(() => w.Pistol.selected);

        // Grabbing blocks the weapon from the next frame, and the scroll that would put it away is
        // ignored.
        manager.isGrabbed = true;
        w.Host.Step();
        Assert.True(w.Pistol.isBlocked);
        w.Host.Input.Scroll(-1f);
        w.Host.Step();
        Assert.True(w.Pistol.selected);

        manager.isGrabbed = false;
        w.Host.Step();
        Assert.False(w.Pistol.isBlocked);
        // Letting go unblocks the weapon within a frame, but the wheel has its own wait of a
        // second. This scroll comes about 0.8 seconds after release and is ignored; the one after
        // a further 0.3 seconds, past the full second, works.
        w.Host.StepSeconds(0.8f);
        w.Host.Input.Scroll(-1f);
        w.Host.Step();
        Assert.True(w.Pistol.selected);

        w.Host.StepSeconds(0.3f);
        w.Host.Input.Scroll(-1f);
        w.Host.Step();
        Assert.False(w.Pistol.selected);
    }

    [Fact]
    public void The_weapon_key_gives_the_set_and_the_inventory_reaches_the_hands_through_its_switcher()
    {
        using var w = new HouseArms();
        w.Level.Press(KeyCode.P);
        w.Host.StepUntil(() => w.Pistol.selected);
        Assert.True(HouseArms.Inventory.CheckItemInventory(PlayerArms.AxeItem));
        Assert.Equal(24, HouseArms.Inventory.GetItemAmount(PlayerArms.AmmoItem));
        Assert.Equal(Pistol, w.Switcher.weaponItem);
        var inventorySwitcher = HouseArms.Inventory.GetSwitcher();
        Assert.Same(w.Switcher, inventorySwitcher);
        // Goes through the inventory's reference to prove that it moves the same hands.
        inventorySwitcher!.SelectItem(Axe);
        w.Host.StepUntil(() => w.Axe.isSelected);
        Assert.Equal(Axe, inventorySwitcher.currentItem);
    }

    [Fact]
    public void The_hands_lower_at_a_wall_and_while_carrying_and_the_weapon_holds_fire_meanwhile()
    {
        using var w = new ArmsWorld(() => ArmsWorld.Wall(3f));
        w.DrawPistol();
        var before = w.Pistol.bulletsRemaining;
        // Takes effect within the call: wallHit is set on the held weapon with no frame in
        // between, and a weapon with wallHit set does not fire.
        w.Switcher.FreeHands(true);
        Assert.True(w.Switcher.handsFree);
        Assert.True(w.Pistol.wallHit);
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(before, w.Pistol.bulletsRemaining);

        w.Switcher.FreeHands(false);
        Assert.False(w.Pistol.wallHit);
        // The flag clears at once, but the hands get time to come back up before the shot is
        // tried.
        w.Host.StepSeconds(0.3f);
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(before - 1, w.Pistol.bulletsRemaining);

        // Walk up to the wall: the ray from the view meets it within reach.
        w.World.Hold(KeyCode.W);
        w.Host.StepUntil(() => w.Switcher.hit, 400);
        w.World.Release(KeyCode.W);
        Assert.True(w.Pistol.wallHit);
    }

    [Fact]
    public void Raising_the_hands_after_the_item_was_put_away_while_lowered_clears_the_lowering()
    {
        using var w = new ArmsWorld();
        w.DrawPistol();
        w.Switcher.FreeHands(true);
        // Leaves the switcher with no current item while handsFree is still set, so raising the
        // hands must clear the flag without a weapon to pass it to.
        w.Switcher.DisableItems();
        w.Host.StepSeconds(0.1f);
        w.Switcher.FreeHands(false);
        Assert.False(w.Switcher.handsFree);
    }

    [Fact]
    public void The_house_pistol_taken_from_the_study_table_goes_into_the_inventory_and_the_hands()
    {
        using var w = new HouseArms();
        var ray = HudLevel.Manager.Player.FindInChildren<InteractManager>(true)!;
        var table = EngineObject.FindByName("Study Table")!;
        // Calls the interaction directly on each object, so the player need not stand near the
        // table or aim at it.
        ray.Interact(table.Transform.Find("Pistol")!.Object);
        ray.Interact(table.Transform.Find("Pistol Ammo")!.Object);
        w.Host.StepUntil(() => w.Pistol.selected);
        Assert.True(HouseArms.Inventory.CheckItemInventory(PlayerArms.PistolItem));
        Assert.Equal(24, w.Pistol.bullets);
        Assert.Equal(Pistol, w.Switcher.weaponItem);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_starting_item_comes_up_with_its_draw_unless_asked_to_start_without(bool withoutAnimation)
    {
        // The fields are set in the callback because the switcher reads them as it starts; set
        // later, they would come too late.
        using var w = new ArmsWorld(setUp: s =>
        {
            s.startWithCurrentItem = true;
            s.startWithoutAnimation = withoutAnimation;
            s.currentItem = Pistol;
        });
        Assert.True(ArmsWorld.Shown(w.Switcher.ItemList[Pistol]));
        // Without the animation the pistol is ready at once. With it, draw is set first and
        // selected follows when the clip is over, well within the second below.
        Assert.Equal(withoutAnimation, w.Pistol.selected);
        Assert.Equal(!withoutAnimation, w.Pistol.draw);
        w.Host.StepSeconds(1f);
        Assert.True(w.Pistol.selected);
        Assert.Equal(Pistol, w.Switcher.currentItem);
    }

    [Fact]
    public void Selecting_an_index_outside_the_list_is_logged_and_changes_nothing()
    {
        using var w = new ArmsWorld();
        // 7 lies past the end of ItemList. The request must end in a warning and leave the hands
        // empty, without an exception.
        w.Switcher.SelectItem(7);
        w.Host.Step();
        Assert.Equal(-1, w.Switcher.currentItem);
        Assert.Contains(w.Host.LogTexts(LogLevel.Warning), t => t.Contains("no item 7", StringComparison.Ordinal));
    }
}
