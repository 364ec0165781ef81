/*
 * Moves the player between ambience zones that share one audio source, and samples its volume and
 * clip as time passes. Entering a zone with a different clip fades the old one to silence,
 * switches, then fades up to the new zone's target.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class AmbienceTests
{
    static AmbienceZone Zone(string name, float x, string loop, float volume)
    {
        var zone = TriggerWorld.Volume(name, x).Add<AmbienceZone>();
        zone.Ambience = Resources.Load<AudioClip>(loop);
        zone.TargetVolume = volume;
        // Volume changes by 0.5 per second, and the waits below are built on this rate.
        zone.FadeSpeed = 0.5f;
        return zone;
    }

    [Fact]
    public void Walking_between_two_zones_fades_the_ambience_out_switches_the_clip_and_fades_it_up()
    {
        AmbienceZone drone = null!, wind = null!, moreWind = null!;
        using var world = new TriggerWorld(() =>
        {
            drone = Zone("Drone", 0f, "ambience/drone_2", 1f);
            wind = Zone("Wind", 10f, "ambience/drone_1", 0.5f);
            moreWind = Zone("More Wind", 20f, "ambience/drone_1", 0.5f);
        });
        var source = TriggerWorld.Player.AmbienceSource!;
        // The player stands in the house's hall, whose zone fades its wind up to 0.6 first.
        world.Host.StepSeconds(3f);
        Assert.Equal("ambience/wind", source.Clip!.Name);
        Assert.Equal(0.6f, source.Volume);

        world.Enter(0f);
        world.Host.StepSeconds(0.5f);
        // Half a second takes 0.25 off 0.6, leaving about 0.35.
        Assert.InRange(source.Volume, 0.3f, 0.37f);
        Assert.Equal("ambience/wind", source.Clip.Name);
        world.Host.StepSeconds(1f);
        Assert.Equal("ambience/drone_2", source.Clip.Name);
        Assert.True(source.IsPlaying);
        // The remaining 0.35 needs 0.7 s, so the new clip has had about 0.3 s to rise, to roughly
        // 0.15.
        Assert.InRange(source.Volume, 0f, 0.45f);
        world.Host.StepSeconds(2.5f);
        Assert.True(drone.fadedIn);
        Assert.Equal(1f, source.Volume);

        world.Enter(10f);
        // Two seconds down from 1 and one second up to 0.5 fit within the five.
        world.Host.StepSeconds(5f);
        Assert.Equal("ambience/drone_1", source.Clip.Name);
        Assert.Equal(0.5f, source.Volume);
        Assert.False(drone.triggerEnter);

        // Its clip is already on: nothing changes.
        world.Enter(20f);
        // The zone does not even mark itself as entered, because its clip is the one playing.
        Assert.False(moreWind.triggerEnter);
        Assert.Equal(0.5f, source.Volume);

        world.Enter(0f);
        world.Host.StepSeconds(5f);
        Assert.Equal("ambience/drone_2", source.Clip.Name);
        Assert.Equal(1f, source.Volume);
        Assert.False(wind.triggerEnter);
        // Each switch starts the source on its new clip.
        Assert.Equal(["ambience/wind", "ambience/drone_2", "ambience/drone_1", "ambience/drone_2"],
            world.Host.AudioPlays.Plays.Where(p => p.Source == source).Select(p => p.Clip.Name));
    }
}
