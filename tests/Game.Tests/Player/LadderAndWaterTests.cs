/*
 * Drives the real player through a ladder volume and through pools of water, using held and tapped
 * keys and reading the controller's public state. Each world is built by a callback that places
 * trigger volumes around or near the spawn point before the player is created. The host then has
 * to step a few frames before the overlap shows up as onLadder or inWater. The ladder test is one
 * continuous story, so each part starts from the keys, view and position the part before it left.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class LadderAndWaterTests
{
    // The ladder stands against a wall, so pushing forward presses the player to it instead of out of its volume.
    static PlayerWorld LadderWorld() => new(build: () =>
    {
        // The volume covers z from 0 to 1.2 and y from 0 to 6, so a player spawned at the origin
        // already touches it. The wall's near face is at z = 1.
        PlayerWorld.Volume("LadderVolume", new Vector3(0f, 3f, 0.6f), new Vector3(1.2f, 6f, 1.2f), SurfaceTags.Ladder);
        PlayerWorld.Solid("Wall", new Vector3(0f, 4f, 1.2f), new Vector3(4f, 8f, 0.4f));
    });

    [Fact]
    public void Forward_climbs_up_looking_down_climbs_down_and_jump_lets_go_until_the_volume_is_left()
    {
        using var world = LadderWorld();
        var p = world.Player;
        world.Host.Step(3);
        Assert.True(p.onLadder);

        world.Hold(KeyCode.W);
        world.Host.StepSeconds(1.5f);
        var high = world.Position.Y;
        Assert.True(high > PlayerWorld.OnFloor.Y + 0.8f, $"did not climb: {world.Position}");

        // W stays held, so the view alone turns the climb round. A forward Y below -0.4 means
        // looking more than about 23 degrees down.
        world.Host.Input.MoveMouse(0f, 400f);
        world.Host.Step();
        Assert.True(Camera.Main!.Transform.Forward.Y < -0.4f);
        world.Host.StepSeconds(0.5f);
        Assert.True(world.Position.Y < high - 0.3f, "looking down did not climb down");

        world.Release(KeyCode.W);
        world.Tap(KeyCode.Space);
        Assert.False(p.onLadder);
        Assert.True(p.ladderJump);
        // The player is still in the volume here, and ladderJump has to keep it from being caught
        // again.
        world.Host.Step(5);
        Assert.False(p.onLadder);

        // Back off the ladder and out of its volume: the next touch takes it again.
        world.Hold(KeyCode.S);
        world.Host.StepUntil(() => !p.ladderJump, 200);
        world.Release(KeyCode.S);
        Assert.True(p.useLadder);
        world.Hold(KeyCode.W);
        // StepUntil returns the number of steps taken, so a result below the limit of 200 shows
        // that the ladder was caught in time.
        Assert.True(world.Host.StepUntil(() => p.onLadder, 200) < 200);
    }

    static PlayerWorld PoolWorld() => new(build: () =>
    {
        // The water reaches from y = -0.1 to 0.9 and 5 m out from the spawn. Wading for 1.5 s at 2
        // m/s covers 3 m at most, so the player stays in it.
        var pool = PlayerWorld.Volume("Pool", new Vector3(0f, 0.4f, 0f), new Vector3(10f, 1f, 10f), SurfaceTags.Water);
        pool.Object.Add<WaterTrigger>();
    });

    [Fact]
    public void In_water_the_player_wades_at_two_cannot_run_jumps_at_five_and_keeps_its_stance()
    {
        using var world = PoolWorld();
        var p = world.Player;
        world.Host.Step(3);
        Assert.True(world.Footsteps.inWater);

        world.Hold(KeyCode.W, KeyCode.LeftShift);
        world.Host.StepSeconds(1.5f);
        Assert.False(p.run);
        Assert.Equal(2f, p.controller.Velocity.Length(), 1);
        world.Release(KeyCode.W, KeyCode.LeftShift);

        world.Tap(KeyCode.C);
        world.Tap(KeyCode.Z);
        Assert.Equal(PlayerController.Standing, p.state);

        world.Host.Step(10);
        world.Tap(KeyCode.Space);
        // One frame of gravity has already come off the take-off speed: 5 - 24 / 60 = 4.6.
        Assert.Equal(5f - 24f / 60f, p.moveDirection.Y, 2);
    }

    [Fact]
    public void Leaving_the_water_clears_the_flag_and_the_foam_goes_two_seconds_later()
    {
        using var world = new PlayerWorld(build: () =>
        {
            // This pool ends only 2 m ahead of the spawn, so holding W soon walks the player out.
            var pool = PlayerWorld.Volume("Pool", new Vector3(0f, 0.4f, 0f), new Vector3(4f, 1f, 4f), SurfaceTags.Water);
            pool.Object.Add<WaterTrigger>();
        });
        world.Hold(KeyCode.W);
        world.Host.Step(20);
        var foam = world.Player.emiter;
        Assert.NotNull(foam);
        Assert.True(foam!.IsEmitting);

        world.Host.StepUntil(() => !world.Footsteps.inWater);
        world.Host.StepSeconds(2.2f);
        // The local still holds its reference, so the comparison with null is true only once the
        // engine object is destroyed. The wait of 2.2 s leaves a margin over the two seconds.
        Assert.True(foam == null, "the foam outlived its two seconds outside the water");
    }
}
