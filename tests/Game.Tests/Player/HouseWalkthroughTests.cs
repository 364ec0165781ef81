/*
 * Plays a recorded input script through the real engine input and watches the player from outside.
 * Flags set during the run prove that each part of the route was passed, and the checks after it
 * cover fall damage, end position, footstep sounds and objectives. Nothing moves the player
 * directly, so a change to level geometry or movement speed can send the script off course and
 * fail the test.
 */
using Vantor.Content;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

/// <summary>The house walked by its input script alone, as a player would: keys and mouse, nothing else.</summary>
public sealed class HouseWalkthroughTests
{
    [Fact]
    public void Up_the_stairs_under_the_beam_up_the_ladder_off_the_loft_and_through_the_pool_with_the_objectives_on_the_way()
    {
        ContentCatalog.RegisterAssets();
        using var level = new HudLevel();
        var path = Path.Combine(Application.ContentPath, "data", "walkthroughs", "house.txt");
        // The script runs on the engine's unscaled game time, so it advances with the stepped
        // frames and not with the wall clock.
        var replay = new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime);
        level.Host.Engine.InputSource = replay;
        var player = HudLevel.Manager.Player.Get<PlayerController>()!;
        var health = player.Get<HealthManager>()!;
        var feet = player.Get<Footsteps>()!.soundsGO;

        bool upstairs = false, crawled = false, climbed = false, onLoft = false, waded = false;
        var healthBeforeDrop = 0f;
        // The condition doubles as a per-frame probe: the flags use |= so that a state seen in one
        // frame stays recorded. The run ends with the script, or after 2400 frames.
        level.Host.StepUntil(() =>
        {
            var p = player.Transform.Position;
            upstairs |= p.Y > 3.9f && p.Z > 4f;
            crawled |= player.state == PlayerController.Crouching && p.Z is > 7.6f and < 8.8f;
            climbed |= player.onLadder;
            if (player.grounded && p.Y > HouseLevel.LoftHeight + 0.9f)
            {
                onLoft = true;
                // Overwritten on each grounded loft frame, so it ends up as the health just before
                // the drop.
                healthBeforeDrop = health.Health;
            }
            waded |= player.Get<Footsteps>()!.inWater;
            return replay.IsFinished;
        }, 60 * 40);

        Assert.True(upstairs && crawled && climbed && onLoft && waded, $"stairs {upstairs}, beam {crawled}, ladder {climbed}, loft {onLoft}, pool {waded}");
        // Full health here means that the loss checked next comes from the drop alone.
        Assert.Equal(100f, healthBeforeDrop);
        // The pool breaks the ten-metre drop: about a quarter of what the same fall onto a dry floor costs.
        Assert.InRange(health.Health, 85f, 90f);
        var end = player.Transform.Position;
        Assert.True(end.Z > 20f && end.Y < HouseLevel.BasementHeight + 1.1f, $"ended at {end}, not on the grating");
        Assert.Equal(PlayerController.Standing, player.state);

        // Only clips played through the footstep source count, so the same surface sound from
        // elsewhere cannot satisfy the check.
        var heard = level.Host.AudioPlays.Plays.Where(p => p.Source == feet).Select(p => p.Clip.Name).ToHashSet();
        foreach (var surface in new[] { "footstep_wood", "footstep_carpet", "ladder", "footstep_water", "footstep_metal" })
            Assert.Contains(heard, name => name.Contains(surface, StringComparison.Ordinal));
        var objectives = ObjectiveManager.Instance!;
        Assert.True(objectives.CheckObjective(0) && objectives.CheckObjective(1), "the upper floor and the way down are done");
        Assert.True(objectives.ContainsObjective(2) && !objectives.CheckObjective(2), "searching the basement is open");
        Assert.Empty(level.Host.LogTexts(LogLevel.Exception));
    }
}
