/*
 * Plays two recorded input scripts one after the other in a single running house and checks the
 * state they leave behind. Replay turns a script into an input source, and the step loop notes
 * monitor channels until that source has finished. The second script continues from wherever the
 * first left the player, so their order matters.
 */
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;

namespace Vantor.Game.Tests.Power;

/// <summary>The house walked to the basement, then the fuse box and the monitor worked by input alone.</summary>
public sealed class PowerWalkthroughTests
{
    /// <summary>
    /// Script time counts from this call, so the second script also begins at zero although the
    /// game clock has moved on.
    /// </summary>
    static ReplayInputSource Replay(string file)
    {
        var path = Path.Combine(Application.ContentPath, "data", "walkthroughs", file);
        var start = Time.UnscaledGameTime;
        return new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime - start);
    }

    [Fact]
    public void After_the_house_the_player_cuts_the_power_and_watches_the_tower_and_basement_cameras()
    {
        using var house = new HouseInteraction();
        var hallLamp = HousePower.Supply.Object.Scene!.GetRoots().Select(r => r.Transform.Find("Hall Lamp")).First(t => t != null)!.Object.Get<Light>()!;
        var channels = new List<int>();
        foreach (var part in new[] { "house.txt", "power.txt" })
        {
            var replay = Replay(part);
            house.Host.Engine.InputSource = replay;
            house.Host.StepUntil(() =>
            {
                var monitor = HouseSecurity.Monitor;
                // Notes a channel only when it differs from the last one noted, so frames showing
                // 0, 0, 1, 1, 2 give 0, 1, 2.
                if (monitor.isOn && (channels.Count == 0 || channels[^1] != monitor.channel)) channels.Add(monitor.channel);
                return replay.IsFinished;
            }, 60 * 40);
        }
        house.Host.Step(2);

        Assert.False(HousePower.Supply.isPoweredOn);
        // Up is the lever's cut position.
        Assert.True(HousePower.FuseLever.isUp);
        Assert.False(hallLamp.Enabled);
        Assert.Equal([0, 1, 2], channels);
        Assert.True(HouseSecurity.Monitor.Cameras[2].Enabled);
        Assert.Same(HouseSecurity.Monitor.RenderMaterial, HouseSecurity.Monitor.Display.SharedMaterial);
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
    }
}
