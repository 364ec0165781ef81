/*
 * Fires the player's pistol in a small world with zombies on a walkable floor and checks both
 * results of a bullet: damage where it meets a body, and noise where it strikes something else.
 * Armed builds the scene and draws the pistol, so tests can aim and fire straight away. A last
 * test makes noise with a knocked crate instead. Zombies start with their backs to the player, so
 * sight cannot explain an early reaction.
 */
using System.Numerics;
using Vantor.Content.Enemies;
using Vantor.Game.Tests.Items;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>The real pistol against a zombie: shots through its hit zones, and bullets striking near it.</summary>
public sealed class ZombieGunfireTests
{
    static ArmsWorld Armed(Vector3 zombieAt, out ZombieBehaviour zombie, Action? build = null)
    {
        // A lambda cannot assign an out parameter, so the zombie is kept in a local and handed
        // over once the world is built.
        ZombieBehaviour made = null!;
        var world = new ArmsWorld(() =>
        {
            // A zombie needs this floor to walk on, so it is built before the zombie is created.
            new SceneObject("Navigation").Add<NavSurface>().Mesh = new NavMeshBuilder().AddRectangle(Vector3.Zero, 40f, 40f).Build();
            build?.Invoke();
            // Facing away from the player, who stands at the origin looking along +z.
            made = ZombieTemplate.Create("Zombie", zombieAt, 0f, null);
        });
        zombie = made;
        world.DrawPistol();
        return world;
    }

    [Fact]
    public void A_shot_in_the_back_hurts_the_zombie_through_the_part_it_strikes_and_turns_it_round()
    {
        using var w = Armed(new Vector3(0f, 0f, 4f), out var zombie);
        // Aim down at the middle of the back.
        var eye = w.EyeHeight;
        // The angle down is the arctangent of the drop from eye to 1.3 m over the 4 m distance,
        // turned into degrees and then into mouse movement.
        w.Host.Input.MoveMouse(0f, MathF.Atan2(eye - 1.3f, 4f) * Rotations.Rad2Deg / 0.13f);
        w.Host.Step(10);
        w.Pistol.FireOneBullet();
        w.Host.Step();
        Assert.True(zombie.npcHealth!.Health < 100, "the shot missed");
        Assert.Contains(w.Host.LogTexts(LogLevel.Info), t => t.StartsWith("HIT: ", StringComparison.Ordinal));
        // The zombie faced away, so it can only start the chase after turning to the player.
        w.Host.StepUntil(() => zombie.playerChased, 60 * 4);
    }

    [Fact]
    public void A_bullet_striking_the_wall_ahead_of_a_zombie_brings_it_there()
    {
        // The zombie stands 2.5 m to the side of the line of fire, so the bullet passes it and
        // strikes the wall at 12 m.
        using var w = Armed(new Vector3(2.5f, 0f, 3f), out var zombie, () => ArmsWorld.Wall(12f));
        w.Host.Step();
        w.Pistol.FireOneBullet();
        w.Host.Step();
        Assert.True(zombie.isAttracted, "the strike was not heard");
        // From z = 3 to beyond 10 takes it close to the wall; it is drawn to the strike and not to
        // the shooter behind it.
        w.Host.StepUntil(() => zombie.Transform.Position.Z > 10f, 60 * 8);
        // Full health confirms that the bullet did not touch it.
        Assert.Equal(100, zombie.npcHealth!.Health);
    }

    [Fact]
    public void A_body_knocking_hard_in_front_of_a_zombie_is_heard_and_goes_on_being_heard_by_others()
    {
        ImpactEffect knock = null!;
        ZombieBehaviour other = null!;
        using var w = Armed(new Vector3(-3f, 0f, 3f), out var zombie, () =>
        {
            var crate = PlayerWorld.Solid("Crate", new Vector3(0f, 0.4f, 9f), new Vector3(0.8f, 0.8f, 0.8f));
            crate.Object.Add<RigidBody>();
            knock = crate.Object.Add<ImpactEffect>();
            other = ZombieTemplate.Create("Other Zombie", new Vector3(3f, 0f, 3f), 0f, null);
        });
        // Sets the flag by hand instead of staging a collision, so the knock comes at a known
        // step.
        knock.Impact = true;
        w.Host.Step();
        // Both zombies must react after the same single step: the first to hear the knock must not
        // use it up for the other.
        Assert.True(zombie.isAttracted && other.isAttracted);
    }
}
