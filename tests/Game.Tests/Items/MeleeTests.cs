/*
 * Swings the axe at walls, loose bodies and a zombie, and checks damage, timing, marks, sounds and
 * reach. AxeAtWall builds a small world with a damage-recording wall in front of the player and
 * draws the axe; Swing then presses attack and waits for the clip to end, by which time the
 * delayed blow has landed. Tests about timing press the key themselves and step to either side of
 * HitWaitDelay. The last test uses the full house, where the axe must also be in the inventory
 * before it will strike.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class MeleeTests
{
    /// <summary>
    /// The wall is made in the callback that ArmsWorld runs while it is being built, so it is set
    /// before the DamageTaker is added. The caller owns the world and must dispose it; a
    /// deconstructed tuple cannot be declared with using, hence the extra _w variable in the tests.
    /// </summary>
    static (ArmsWorld World, DamageTaker Target, BoxCollider Wall) AxeAtWall(string tag = "Wood")
    {
        BoxCollider wall = null!;
        var w = new ArmsWorld(() => wall = ArmsWorld.Wall(1.2f, tag));
        var target = wall.Object.Add<DamageTaker>();
        w.DrawAxe();
        return (w, target, wall);
    }

    /// <summary>
    /// Waits out the whole clip because a press during a swing is ignored, so back-to-back calls
    /// give one blow each.
    /// </summary>
    static void Swing(ArmsWorld w)
    {
        w.Tap(KeyCode.Mouse0);
        w.Host.StepUntil(() => !w.Axe.anim.IsPlaying);
    }

    /// <summary>
    /// With 10 and 20 the damage lies in 10 to 19. With 10 and 10 the range is empty and the result
    /// must be 10, which is why the check takes the larger of low and high - 1.
    /// </summary>
    [Theory]
    [InlineData(10, 20)]
    [InlineData(10, 10)]
    public void Damage_is_drawn_from_the_lower_bound_up_to_but_not_including_the_upper(int low, int high)
    {
        var (w, target, _) = AxeAtWall();
        using var _w = w;
        w.Axe.AttackDamage = new Vector2Int(low, high);
        for (var i = 0; i < 12; i++) Swing(w);
        Assert.Equal(12, target.Hits.Count);
        Assert.All(target.Hits, d => Assert.InRange(d, low, Math.Max(low, high - 1)));
    }

    [Fact]
    public void The_blow_lands_after_the_delay_and_a_second_press_during_the_swing_does_nothing()
    {
        var (w, target, _) = AxeAtWall();
        using var _w = w;
        w.Tap(KeyCode.Mouse0);
        Assert.Single(w.Host.AudioPlays.OfClip("sfx/axe_swing"));
        // Stops 0.05 seconds short of the blow. The second press and the next 0.1 seconds carry
        // the clock past it.
        w.Host.StepSeconds(w.Axe.HitWaitDelay - 0.05f);
        Assert.Empty(target.Hits);
        w.Tap(KeyCode.Mouse0);
        w.Host.StepSeconds(0.1f);
        Assert.Single(target.Hits);
        w.Host.StepUntil(() => !w.Axe.anim.IsPlaying);
        // Leaves time for a blow from the second press to land, had that press been stored and
        // played after the first swing.
        w.Host.StepSeconds(w.Axe.HitWaitDelay + 0.1f);
        Assert.Single(target.Hits);
        Assert.Single(w.Host.AudioPlays.OfClip("sfx/axe_swing"));
    }

    [Fact]
    public void A_put_away_request_during_the_swing_is_ignored()
    {
        var (w, _, _) = AxeAtWall();
        using var _w = w;
        w.Tap(KeyCode.Mouse0);
        // Selecting the item already in the hands is how it is asked to go away.
        w.Switcher.SelectItem(w.Switcher.currentItem);
        w.Host.StepSeconds(1.5f);
        Assert.True(w.Axe.isSelected);
        Assert.True(ArmsWorld.Shown(w.Axe.Object));
    }

    [Theory]
    [InlineData("Wood", "AxeMark Wood", "sfx/axe_hit_wood")]
    [InlineData("Untagged", "AxeMark Concrete", "sfx/impact_concrete")]
    public void The_mark_is_the_surface_kind_or_the_first_one_and_faces_the_player(string tag, string mark, string sound)
    {
        var (w, _, wall) = AxeAtWall(tag);
        using var _w = w;
        Swing(w);
        // The mark is parented to the wall it was cut in, so it is the wall's one child.
        var gash = Assert.Single(Enumerable.Range(0, wall.Transform.ChildCount).Select(wall.Transform.GetChild));
        Assert.StartsWith(mark, gash.Name, StringComparison.Ordinal);
        // The mark's up axis lies along the surface normal. The player looks along +Z, so the
        // struck face points to -Z.
        Assert.Equal(-1f, Rotations.Up(gash.Rotation).Z, 3);
        Assert.Single(w.Host.AudioPlays.OfClip(sound));
        // Turned about the normal so its own forward points at where the player stood, seen in its plane.
        var seen = gash.WorldToLocalPoint(w.Switcher.mainCamera!.Transform.Position);
        Assert.True(MathF.Abs(seen.X) < 0.05f, $"camera seen from the mark at {seen}");
    }

    [Fact]
    public void Striking_an_examinable_pickup_leaves_no_mark_and_only_sounds()
    {
        var (w, _, wall) = AxeAtWall("Wood");
        using var _w = w;
        wall.Object.Add<InteractiveItem>().examineType = InteractiveItem.ExamineType.Object;
        Swing(w);
        Assert.Equal(0, wall.Transform.ChildCount);
        var play = Assert.Single(w.Host.AudioPlays.OfClip("sfx/axe_hit_wood"));
        // With no mark to place, the sound comes from the object's own position.
        Assert.Equal(wall.Transform.Position, play.Position);
    }

    [Fact]
    public void A_blow_pushes_a_body_and_reaches_no_further_than_its_distance()
    {
        RigidBody crate = null!;
        DamageTaker far = null!;
        using var w = new ArmsWorld(() =>
        {
            var box = PlayerWorld.Solid("Crate", new Vector3(0f, 1.93f, 1.2f), new Vector3(0.4f, 0.4f, 0.4f));
            crate = box.Object.Add<RigidBody>();
            // Without gravity the crate stays at the height of the strike until it is hit.
            crate.UseGravity = false;
            far = ArmsWorld.Wall(3f).Object.Add<DamageTaker>();
        });
        w.DrawAxe();
        Swing(w);
        Assert.True(crate.Velocity.Z > 0.1f, $"velocity {crate.Velocity}");
        // Moves the crate out of the way, so that the second swing has a clear line to the wall at
        // 3 metres and misses it through reach alone.
        crate.Transform.Position = new Vector3(5f, 1.93f, 1.2f);
        w.Host.Step();
        Swing(w);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void A_blow_on_a_zombie_counts_once_through_the_part_it_hit()
    {
        ZombieBehaviour zombie = null!;
        using var w = new ArmsWorld(() =>
        {
            // Raised so its stooped head is at the view's height: the strike meets the deepest part of the skeleton.
            PlayerWorld.Solid("Step", new Vector3(0f, 0.29f, 1.1f), new Vector3(1f, 0.58f, 1f));
            zombie = Vantor.Content.Enemies.ZombieTemplate.Create("Zombie", new Vector3(0f, 0.58f, 1.1f), 180f, null);
            zombie.intelligence = 0;
        });
        w.DrawAxe();
        // Equal bounds fix the damage at 20, so a blow to the head takes exactly 80.
        w.Axe.AttackDamage = new Vector2Int(20, 20);
        Swing(w);
        // Gives any further hit from the same swing time to count before health is read.
        w.Host.StepSeconds(w.Axe.HitWaitDelay);
        // The head's four times, and nothing more for the chest and hips it hangs under.
        Assert.Equal(20, zombie.npcHealth!.Health);
    }

    [Fact]
    public void In_the_house_the_axe_strikes_only_while_carried()
    {
        using var w = new HouseArms();
        w.Switcher.SelectItem(PlayerArms.AxeID);
        w.Host.StepUntil(() => w.Axe.isSelected);
        // The axe can be selected without being owned, but the attack key must then do nothing.
        w.Level.Press(KeyCode.Mouse0);
        Assert.False(w.Axe.anim.IsPlaying);
        HouseArms.Inventory.AddItem(PlayerArms.AxeItem, 1);
        w.Host.Step();
        Assert.True(HouseArms.Inventory.CheckItemInventory(PlayerArms.AxeItem), "carried");
        Assert.True(w.Axe.isSelected, "selected");
        w.Level.Press(KeyCode.Mouse0);
        Assert.True(w.Axe.anim.IsPlaying, $"key {w.Axe.AttackKey} wall {w.Axe.wallHit} blocked {w.Axe.isBlocked}");
        Assert.Single(w.Host.AudioPlays.OfClip("sfx/axe_swing"));
    }
}
