/*
 * Fires, reloads and switches the pistol with simulated input and checks ammunition, sounds, marks
 * and damage. Two setups serve the tests: Armed gives a bare world with a target wall and no
 * inventory, while ArmedInTheHouse adds the real inventory and display that reloading draws on.
 * Both draw the pistol and wait until it is selected, since it does not fire before that. Time
 * passes only through the host's steps, so waits are stated in relation to fire rate, burst time
 * or clip length where the timing matters.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Content.Player;
using Vantor.Game.Tests.Core;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class FirearmTests
{
    /// <summary>
    /// The magazine is set after the draw and defaults to 100, so the shots fired are 100 minus
    /// what remains. A custom build replaces the default wall 5 m ahead, so it has to supply its
    /// own target. The caller disposes the world.
    /// </summary>
    static ArmsWorld Armed(Action? build = null, int magazine = 100)
    {
        var w = new ArmsWorld(build ?? (() => ArmsWorld.Wall(5f)));
        w.DrawPistol();
        w.Pistol.bulletsRemaining = magazine;
        return w;
    }

    [Fact]
    public void Semi_fires_once_per_press_and_no_faster_than_its_rate()
    {
        using var w = Armed();
        // Half a second of holding costs one round, because semi mode needs a new press for each
        // shot.
        w.World.Hold(KeyCode.Mouse0);
        w.Host.StepSeconds(0.5f);
        w.World.Release(KeyCode.Mouse0);
        Assert.Equal(99, w.Pistol.bulletsRemaining);

        w.Host.StepSeconds(0.3f);
        w.Tap(KeyCode.Mouse0);
        // This second tap comes within the fire rate of the first and is refused, so the count
        // drops by one, from 99 to 98.
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(98, w.Pistol.bulletsRemaining);
        w.Host.StepSeconds(w.Pistol.fireRate);
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(97, w.Pistol.bulletsRemaining);
    }

    [Fact]
    public void Auto_fires_at_its_rate_while_held()
    {
        using var w = Armed();
        w.Pistol.currentMode = WeaponController.fireMode.Auto;
        w.Pistol.fireRate = 0.1f;
        w.World.Hold(KeyCode.Mouse0);
        w.Host.StepSeconds(1f);
        w.World.Release(KeyCode.Mouse0);
        // Ten shots fit into one second at 0.1 s each. The margin of one allows for where the
        // frames fall.
        Assert.InRange(100 - w.Pistol.bulletsRemaining, 9, 11);
    }

    [Fact]
    public void A_burst_with_two_bullets_left_fires_two_and_still_takes_three_burst_times()
    {
        using var w = Armed(magazine: 2);
        w.Pistol.currentMode = WeaponController.fireMode.Burst;
        w.Tap(KeyCode.Mouse0);
        Assert.True(w.Pistol.bursting);
        // The checks stand on either side of three burst times, at 2.4 and at 2.4 + 0.8 = 3.2. At
        // the first both rounds are gone but the burst still runs, so the missing third shot takes
        // its time as well.
        w.Host.StepSeconds(2.4f * w.Pistol.burstTime);
        Assert.Equal(0, w.Pistol.bulletsRemaining);
        Assert.True(w.Pistol.bursting);
        w.Host.StepSeconds(0.8f * w.Pistol.burstTime);
        Assert.False(w.Pistol.bursting);
    }

    [Fact]
    public void Mode_key_toggles_between_the_two_modes_and_locks_firing_while_it_switches()
    {
        using var w = Armed();
        w.Tap(KeyCode.M);
        Assert.False(w.Pistol.selected);
        // The switch clears selected, and this shot has to be ignored until the switch has
        // finished.
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(100, w.Pistol.bulletsRemaining);
        w.Host.StepSeconds(0.65f);
        Assert.Equal(WeaponController.fireMode.Burst, w.Pistol.currentMode);
        // Burst takes its rate from fireRateSecondMode, so fireRate does not keep the semi value
        // across a switch.
        Assert.Equal(w.Pistol.fireRateSecondMode, w.Pistol.fireRate);
        w.Tap(KeyCode.M);
        w.Host.StepSeconds(0.65f);
        Assert.Equal(WeaponController.fireMode.Semi, w.Pistol.currentMode);
        Assert.Equal(2, w.Host.AudioPlays.OfClip("sfx/gun_mode").Count());
    }

    [Fact]
    public void A_shotgun_shot_damages_the_same_flesh_once_per_pellet_for_one_shell()
    {
        DamageTaker target = null!;
        // The callback runs while the world is being built, which is why target can be assigned
        // there and used after this line.
        using var w = Armed(() => target = ArmsWorld.Wall(4f, "Flesh").Object.Add<DamageTaker>());
        w.Pistol.currentMode = WeaponController.fireMode.Shotgun;
        w.Pistol.pelletsPerShot = 10;
        w.Tap(KeyCode.Mouse0);
        // Ten pellets give ten separate hits of full damage, while the magazine loses a single
        // round, from 100 to 99.
        Assert.Equal(Enumerable.Repeat(w.Pistol.damage, 10), target.Hits);
        Assert.Equal(99, w.Pistol.bulletsRemaining);
        Assert.Equal(10, w.Host.LogTexts(LogLevel.Info).Count(t => t == "HIT: Wall Flesh"));

        // Faster than the rate: nothing fired, so nothing sounds either.
        var shots = w.Host.AudioPlays.OfClip("sfx/gun_shot").Count();
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(10, target.Hits.Count);
        Assert.Equal(shots, w.Host.AudioPlays.OfClip("sfx/gun_shot").Count());
    }

    [Fact]
    public void An_empty_magazine_clicks_at_0_3_and_in_auto_every_frame_the_trigger_is_held()
    {
        using var w = Armed(magazine: 0);
        w.Tap(KeyCode.Mouse0);
        var click = Assert.Single(w.Host.AudioPlays.OfClip("sfx/gun_empty"));
        Assert.Equal(0.3f, click.Volume, 3);

        w.Pistol.currentMode = WeaponController.fireMode.Auto;
        w.World.Hold(KeyCode.Mouse0);
        w.Host.Step(5);
        w.World.Release(KeyCode.Mouse0);
        // One click from the tap in semi mode plus five from the five held frames make six.
        Assert.Equal(6, w.Host.AudioPlays.OfClip("sfx/gun_empty").Count());
        Assert.Empty(w.Host.AudioPlays.OfClip("sfx/gun_shot"));
    }

    /// <summary>
    /// Carpet has no mark of its own, so like an untagged wall it gets the first kind, concrete.
    /// </summary>
    [Theory]
    [InlineData("Untagged", "BulletHole Concrete")]
    [InlineData("Carpet", "BulletHole Concrete")]
    [InlineData("Wood", "BulletHole Wood")]
    [InlineData("Metal", "BulletHole Metal")]
    public void A_shot_leaves_one_mark_of_the_surface_kind_or_the_first_kind_on_the_wall(string tag, string mark)
    {
        BoxCollider wall = null!;
        using var w = Armed(() => wall = ArmsWorld.Wall(5f, tag));
        w.Tap(KeyCode.Mouse0);
        w.Host.Step();
        // The mark is parented to the wall it hit, so counting the wall's children counts the
        // marks.
        var decal = Assert.Single(Enumerable.Range(0, wall.Transform.ChildCount).Select(wall.Transform.GetChild));
        Assert.StartsWith(mark, decal.Name, StringComparison.Ordinal);
        // The wall's near face is at 5, and the mark sits 0.02 in front of it so that the two
        // surfaces do not coincide. Its up axis points back along -z, towards the shooter.
        Assert.Equal(5f - 0.02f, decal.Position.Z, 3);
        Assert.Equal(-1f, Rotations.Up(decal.Rotation).Z, 3);
    }

    [Fact]
    public void Shots_pass_through_trigger_volumes_but_hit_a_trigger_hit_zone_of_flesh()
    {
        BoxCollider wall = null!, ladder = null!;
        DamageTaker zone = null!;
        using var w = Armed(() =>
        {
            wall = ArmsWorld.Wall(5f, "Wood");
            // The volume spans z 1.5 to 2.5, squarely between the player and the wall, so the shot
            // reaches the wall only by ignoring it.
            ladder = PlayerWorld.Volume("Ladder Volume", new Vector3(0f, 2f, 2f), new Vector3(2f, 4f, 1f), "Ladder");
        });
        w.Tap(KeyCode.Mouse0);
        Assert.Equal(0, ladder.Transform.ChildCount);
        Assert.Equal(1, wall.Transform.ChildCount);

        // This one is a trigger too, but its Flesh tag makes it a target. It stops the shot, so
        // the wall keeps the single mark from before.
        var body = PlayerWorld.Volume("Zombie Chest", new Vector3(0f, 1.93f, 3f), new Vector3(0.5f, 0.5f, 0.3f), "Flesh");
        zone = body.Object.Add<DamageTaker>();
        w.Host.StepSeconds(0.5f);
        w.Tap(KeyCode.Mouse0);
        Assert.Equal([w.Pistol.damage], zone.Hits);
        Assert.Equal(1, wall.Transform.ChildCount);
    }

    [Fact]
    public void A_custom_tag_overrides_the_object_tag()
    {
        BoxCollider wall = null!;
        using var w = Armed(() =>
        {
            wall = ArmsWorld.Wall(5f, "Untagged");
            // The object's own tag stays "Untagged", which would give a concrete mark, so a metal
            // one proves that CustomTag is read first.
            wall.Object.Add<CustomTag>().Tag = "Metal";
        });
        w.Tap(KeyCode.Mouse0);
        Assert.StartsWith("BulletHole Metal", wall.Transform.GetChild(0).Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_shot_pushes_a_body_along_the_ray()
    {
        RigidBody crate = null!;
        using var w = Armed(() =>
        {
            var box = PlayerWorld.Solid("Crate", new Vector3(0f, 1.93f, 3f), new Vector3(0.5f, 0.5f, 0.5f));
            crate = box.Object.Add<RigidBody>();
            // Without gravity the crate stays in the line of fire during the draw, and its motion
            // comes from the shot.
            crate.UseGravity = false;
        });
        w.Tap(KeyCode.Mouse0);
        w.Host.StepSeconds(0.1f);
        Assert.True(crate.Velocity.Z > 0.1f, $"velocity {crate.Velocity}");
    }

    /// <summary>The house with the pistol drawn and its magazine and the spare ammunition as given.</summary>
    static HouseArms ArmedInTheHouse(int magazine, int spare)
    {
        var w = new HouseArms();
        HouseArms.Inventory.AddItem(PlayerArms.PistolItem, 1);
        // With no spare rounds the ammunition item is not added at all, so the tests also cover an
        // inventory without it.
        if (spare > 0) HouseArms.Inventory.AddItem(PlayerArms.AmmoItem, spare);
        // A capacity of 20 is fixed here because the expected counts in the reload tests are
        // worked out from it.
        w.Pistol.bulletsPerMag = 20;
        w.Pistol.bulletsRemaining = magazine;
        w.Switcher.SelectItem(PlayerArms.PistolID);
        w.Host.StepUntil(() => w.Pistol.selected);
        return w;
    }

    /// <summary>
    /// The reload moves the smaller of the free space and the spare rounds. From 5 there is room
    /// for 15: 8 spare all go in and give 13, while 30 fill it to 20 and leave 15. A full magazine
    /// or no spare rounds changes nothing, and then no reload sound may play.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 13, 0)]
    [InlineData(5, 30, 20, 15)]
    [InlineData(20, 30, 20, 30)]
    [InlineData(5, 0, 5, 0)]
    public void Reload_fills_the_magazine_from_the_carried_ammunition_and_the_weapon_slot_shows_the_magazine(int magazine, int spare, int expectedMagazine, int expectedSpare)
    {
        using var w = ArmedInTheHouse(magazine, spare);
        Assert.Equal(magazine, HouseArms.Inventory.GetItemAmount(PlayerArms.PistolItem));
        Assert.Equal(spare, w.Pistol.bullets);

        w.Level.Press(KeyCode.R);
        w.Host.StepSeconds(w.Pistol.GetAnimationLenght("Reload") + 0.1f);

        Assert.False(w.Pistol.reloading);
        Assert.Equal(expectedMagazine, w.Pistol.bulletsRemaining);
        // A negative amount counts as none here, so the comparison with an expected 0 holds when
        // the rounds are used up.
        Assert.Equal(expectedSpare, Math.Max(0, HouseArms.Inventory.GetItemAmount(PlayerArms.AmmoItem)));
        Assert.Equal(expectedSpare, w.Pistol.bullets);
        Assert.Equal(expectedMagazine, HouseArms.Inventory.GetItemAmount(PlayerArms.PistolItem));
        Assert.Equal(expectedMagazine.ToString(System.Globalization.CultureInfo.InvariantCulture), HudLevel.Manager.BulletsText!.Value);
        if (expectedMagazine == magazine) Assert.Empty(w.Host.AudioPlays.OfClip("sfx/gun_reload"));
        else Assert.Single(w.Host.AudioPlays.OfClip("sfx/gun_reload"));
    }

    [Fact]
    public void The_fire_mode_shows_beside_the_ammunition_and_follows_the_key()
    {
        using var w = ArmedInTheHouse(10, 0);
        var label = HudLevel.Manager.FireModeText!;
        w.Host.Step();
        Assert.Equal("SEMI (M)", label.Value);
        Assert.True(label.Object.ActiveInHierarchy);

        w.Level.Press(KeyCode.M);
        w.Host.StepSeconds(0.8f);
        Assert.Equal("BURST (M)", label.Value);
    }

    /// <summary>
    /// With 5 loaded there is room for 15. Stacks of 5 and 4 go in whole and give 14. Of 10 and 10,
    /// the reload has to go on into the second stack for five more, and 5 stay behind.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 14, 0)]
    [InlineData(10, 10, 20, 5)]
    public void A_reload_from_two_stacks_of_rounds_neither_makes_nor_loses_any(int firstStack, int secondStack, int expectedMagazine, int expectedSpare)
    {
        using var w = ArmedInTheHouse(5, 0);
        HouseArms.Inventory.AddItem(PlayerArms.AmmoItem, firstStack);
        // Placing the rounds in the last slot keeps them as a second stack instead of letting them
        // join the first.
        HouseArms.Inventory.AddItemToSlot(HouseArms.Inventory.Slots.Count - 1, PlayerArms.AmmoItem, secondStack);
        w.Host.Step();
        Assert.Equal(firstStack + secondStack, w.Pistol.bullets);

        w.Level.Press(KeyCode.R);
        w.Host.StepSeconds(w.Pistol.GetAnimationLenght("Reload") + 0.1f);

        Assert.Equal(expectedMagazine, w.Pistol.bulletsRemaining);
        Assert.Equal(expectedSpare, HouseArms.Inventory.GetItemTotal(PlayerArms.AmmoItem));
        Assert.Equal(expectedSpare, w.Pistol.bullets);
    }

    [Fact]
    public void Ammunition_dropped_during_the_reload_clip_does_not_end_up_in_the_magazine()
    {
        using var w = ArmedInTheHouse(5, 30);
        w.Level.Press(KeyCode.R);
        // The rounds vanish while the clip is still playing. The magazine must stay at 5, so the
        // transfer has to go by what is carried when the clip ends, not when the key was pressed.
        HouseArms.Inventory.RemoveItem(PlayerArms.AmmoItem, all: true, lastItem: true);
        w.Host.StepSeconds(w.Pistol.GetAnimationLenght("Reload") + 0.1f);
        Assert.Equal(5, w.Pistol.bulletsRemaining);
        Assert.Equal(0, w.Pistol.bullets);
    }

    [Fact]
    public void Holstering_during_the_draw_does_nothing_and_aiming_moves_the_model_and_narrows_the_view()
    {
        using var w = new ArmsWorld();
        w.Switcher.SelectItem(PlayerArms.PistolID);
        w.Host.Step();
        // One frame after selection the draw is still under way, so this call must leave the
        // pistol coming up as before.
        w.Pistol.Deselect();
        w.Host.StepSeconds(1f);
        Assert.True(w.Pistol.selected);
        Assert.True(ArmsWorld.Shown(w.Pistol.Object));

        w.World.Hold(KeyCode.Mouse1);
        w.Host.StepSeconds(1f);
        var model = w.Pistol.Transform.GetChild(0);
        Assert.Equal(w.Pistol.aimPosition, model.LocalPosition);
        // The view closes in on its target gradually, so a remainder of up to one degree is
        // accepted, while the model has to reach its position exactly.
        Assert.InRange(w.Pistol.mainCamera!.FieldOfView, w.Pistol.FOV, w.Pistol.FOV + 1f);
        w.World.Release(KeyCode.Mouse1);
        w.Host.StepSeconds(2f);
        Assert.Equal(w.Pistol.hipPosition, model.LocalPosition);
        Assert.InRange(w.Pistol.mainCamera.FieldOfView, w.Pistol.camFOV - 1f, w.Pistol.camFOV);
    }

    [Fact]
    public void Saved_counts_come_back_and_a_hand_edited_save_keeps_the_weapon_going()
    {
        using var w = Armed(magazine: 7);
        var saved = w.Pistol.OnSave()!;
        Assert.Equal(7, saved["bulletsInMag"]);
        Assert.Equal(false, saved["uiShown"]);

        w.Pistol.OnLoad(JsonNode.Parse("""{"bulletsInMag": 3, "allBullets": 9, "uiShown": false}""")!.AsObject());
        Assert.Equal(3, w.Pistol.bulletsRemaining);
        // Values of the wrong type and, on the next line, an empty object must neither throw nor
        // overwrite the 3 rounds loaded before.
        w.Pistol.OnLoad(JsonNode.Parse("""{"bulletsInMag": "lots", "allBullets": [1]}""")!.AsObject());
        w.Pistol.OnLoad([]);
        Assert.Equal(3, w.Pistol.bulletsRemaining);
    }
}
