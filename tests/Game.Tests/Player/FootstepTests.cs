/*
 * Listens to footsteps through the host's record of played clips: a test moves the player, then
 * filters the record by the footstep source and the clip name. Counts, volumes and frame gaps of
 * the remaining plays show which gait and surface were used. Time is counted in frames, 60 to the
 * second.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class FootstepTests
{
    /// <summary>
    /// The surface is matched as the start of the clip name, so an empty string finds the steps of
    /// any surface.
    /// </summary>
    static List<AudioPlay> Steps(PlayerWorld world, string surface) =>
        world.Host.AudioPlays.Plays
            .Where(p => p.Source == world.Footsteps.soundsGO && p.Clip.Name.StartsWith("sfx/footstep_" + surface, StringComparison.Ordinal))
            .ToList();

    /// <summary>
    /// An interval of 0 marks the row where no steps may be heard at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0.75f, 0.2f)]
    [InlineData(new[] { KeyCode.W, KeyCode.LeftShift }, 0.3f, 0.3f)]
    [InlineData(new[] { KeyCode.W, KeyCode.Mouse1 }, 0f, 0f)]
    public void Steps_follow_the_gait_on_a_tagged_floor(KeyCode[] keys, float interval, float volume)
    {
        using var world = new PlayerWorld();
        world.Hold(keys);
        world.Host.StepSeconds(1.5f);
        // Drops the steps made while the player was getting up to speed, so the three seconds that
        // follow hold an even rhythm.
        world.Host.AudioPlays.Clear();
        world.Host.StepSeconds(3f);
        var steps = Steps(world, "concrete");

        if (interval == 0f)
        {
            Assert.Empty(steps);
            return;
        }
        // At 0.75 s, three seconds hold 4 steps. One more or less is allowed, as the window can
        // open anywhere between two steps.
        Assert.InRange(steps.Count, (int)(3f / interval) - 1, (int)(3f / interval) + 1);
        Assert.All(steps, s => Assert.Equal(volume, s.Volume, 3));
        var gaps = steps.Zip(steps.Skip(1), (a, b) => (b.Frame - a.Frame) / 60f).ToList();
        // The tolerance of 0.04 s is a little over two frames.
        Assert.All(gaps, g => Assert.InRange(g, interval - 0.04f, interval + 0.04f));
        Assert.True(steps.Zip(steps.Skip(1)).All(pair => pair.First.Clip != pair.Second.Clip), "the same take twice in a row");
    }

    [Fact]
    public void Lying_prone_makes_no_steps()
    {
        using var world = new PlayerWorld();
        world.Tap(KeyCode.Z);
        world.Hold(KeyCode.W);
        world.Host.StepSeconds(3f);
        Assert.Equal(PlayerController.Prone, world.Player.state);
        Assert.Empty(Steps(world, ""));
    }

    [Fact]
    public void The_surface_tag_picks_the_clips()
    {
        // The boards lie ahead on the concrete floor, so one walk must give steps of both kinds.
        using var world = new PlayerWorld(build: () =>
            PlayerWorld.Solid("Boards", new Vector3(0f, 0.05f, 12f), new Vector3(4f, 0.1f, 10f), SurfaceTags.Wood));
        world.Hold(KeyCode.W);
        world.Host.StepSeconds(4f);
        Assert.NotEmpty(Steps(world, "concrete"));
        Assert.NotEmpty(Steps(world, "wood"));
    }

    [Fact]
    public void A_landing_plays_two_clips_of_the_surface_0_12_s_apart()
    {
        using var world = new PlayerWorld(spawn: PlayerWorld.OnFloor + new Vector3(0f, 2f, 0f));
        world.Host.StepUntil(() => world.Player.grounded);
        world.Host.StepSeconds(0.5f);
        var landing = Steps(world, "concrete");

        Assert.Equal(2, landing.Count);
        Assert.Equal(0.5f, landing[0].Volume, 3);
        Assert.Equal(0.4f, landing[1].Volume, 3);
        // A delay of 0.12 s is 7.2 frames and cannot be hit exactly. The range allows 6 to 9.
        Assert.InRange((landing[1].Frame - landing[0].Frame) / 60f, 0.1f, 0.15f);
    }

    [Fact]
    public void A_table_without_clips_is_silent()
    {
        using var world = new PlayerWorld(setUp: p =>
        {
            var f = p.Get<Footsteps>()!;
            // Both surfaces are known but have no clips. Walking and the ladder call must then
            // stay silent and must not cause a RandomHelper warning about it.
            f.m_Footsteps = [new Footsteps.footsteps { groundTag = SurfaceTags.Concrete }, new Footsteps.footsteps { groundTag = SurfaceTags.Ladder }];
        });
        world.Hold(KeyCode.W);
        world.Host.StepSeconds(2f);
        world.Footsteps.PlayLadderSound();
        world.Host.Step();

        Assert.DoesNotContain(world.Host.AudioPlays.Plays, p => p.Source == world.Footsteps.soundsGO);
        Assert.DoesNotContain(world.Host.LogTexts(LogLevel.Warning), t => t.Contains("RandomHelper", StringComparison.Ordinal));
    }
}
