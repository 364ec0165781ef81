/*
 * Checks the monitor's channels, screen, sounds and loading, and the radio's use by the player, in
 * a house started anew for each test. The monitor tests call its methods directly and then step
 * the host before reading cameras and materials. The radio test goes through the aim and the use
 * key instead.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;

namespace Vantor.Game.Tests.Power;

/// <summary>The basement's security monitor and the study radio, on the real house.</summary>
public sealed class SecurityAndRadioTests : IDisposable
{
    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    static CCTV Monitor => HouseSecurity.Monitor;

    [Fact]
    public void The_monitor_steps_through_its_three_cameras_and_ignores_changes_too_soon_or_while_off()
    {
        var shown = new List<int>();
        // The monitor is still off, so this change must leave channel 0 and add no sound to the
        // count at the end.
        Monitor.ChangeChannel();
        house.Host.Step();
        Assert.Equal(0, Monitor.channel);
        Assert.All(Monitor.Cameras, c => Assert.False(c.Enabled));

        Monitor.TurnOnOff();
        house.Host.Step();
        shown.Add(Monitor.channel);
        for (var i = 0; i < 3; i++)
        {
            Monitor.ChangeChannel();
            // No time passes between the two calls, so the second falls within antiSpam and is
            // dropped. The step that follows outlasts antiSpam, which lets the next pass change
            // again: 0, 1, 2, then back to 0.
            Monitor.ChangeChannel();
            house.Host.StepSeconds(Monitor.antiSpam + 0.1f);
            shown.Add(Monitor.channel);
            // Comparing the whole filtered list proves that the current camera is enabled and that
            // no other is.
            Assert.Equal([Monitor.Cameras[Monitor.channel]], Monitor.Cameras.Where(c => c.Enabled));
            Assert.Same(Monitor.currentRender, Monitor.renderCamera!.Target);
        }

        Assert.Equal([0, 1, 2, 0], shown);
        Assert.Same(Monitor.RenderMaterial, Monitor.Display.SharedMaterial);
        Assert.Same(Monitor.currentRender, Monitor.RenderMaterial.MainTexture);
        Assert.True(Monitor.PowerLight!.Enabled);
        // Seven calls were made but three took effect, so ignored changes must be silent.
        Assert.Equal(3, house.Plays(Monitor.ChangeChannelSound));
    }

    [Fact]
    public void Turning_the_monitor_off_darkens_the_screen_and_stops_every_camera()
    {
        Monitor.TurnOnOff();
        house.Host.Step();
        Monitor.TurnOnOff();
        house.Host.Step();

        Assert.All(Monitor.Cameras, c => Assert.False(c.Enabled));
        Assert.Same(Monitor.OffMaterial, Monitor.Display.SharedMaterial);
        Assert.False(Monitor.PowerButton.Material.IsKeywordEnabled(ShaderProperties.EmissionKeyword));
        Assert.False(Monitor.PowerLight!.Enabled);
    }

    [Fact]
    public void The_monitor_plays_only_the_clip_of_its_new_state_and_none_when_that_clip_is_unset()
    {
        // 4410 samples at 22050 a second make 0.2 seconds of silence; the test needs a clip it can
        // recognise, not a sound.
        var on = new AudioClip("test/monitor_on", new float[4410], 22050, 1);
        Monitor.OnSound = on;
        Monitor.OffSound = null;

        Monitor.TurnOnOff();
        house.Host.Step();
        Monitor.TurnOnOff();
        house.Host.Step(3);

        Assert.Equal(1, house.Plays(on));
        // With OffSound null, turning off must still stop the source instead of letting the on
        // clip run.
        Assert.False(Monitor.audioSource!.IsPlaying);
    }

    /// <summary>
    /// Three cameras give channels 0 to 2, so 7 becomes 2, -3 becomes 0 and 1 stays. Loading with
    /// isOn true lets the test see the matching camera enabled, and an index outside the array
    /// would show up as a logged exception.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void A_saved_channel_outside_the_cameras_is_clamped_on_load(int saved, int shown)
    {
        Monitor.OnLoad(new JsonObject { ["isOn"] = true, ["channel"] = saved });
        house.Host.Step();

        Assert.Equal(shown, Monitor.channel);
        Assert.True(Monitor.Cameras[shown].Enabled);
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void The_radio_clicks_off_and_on_with_the_use_key_and_plays_its_programme_again()
    {
        var radio = HouseRadio.Radio;
        HouseDoors.StudyDoor.hasKey = true;
        HouseDoors.StudyDoor.UnlockDoor();
        // The door is taken out of the scene so that it cannot stand between the player and the
        // radio.
        HouseDoors.StudyDoor.Object.SetActive(false);
        // The radio is already playing at the start, so the first press turns it off.
        Assert.True(radio.radioAudioSource.IsPlaying);
        Assert.True(radio.radioAudioSource.Loop);

        house.LookAt(radio.Object, new Vector3(6.4f, 0f, -3.3f));
        house.PressUse();
        Assert.False(radio.isOn);
        Assert.False(radio.radioAudioSource.IsPlaying);
        Assert.Equal(radio.OffColor, radio.PowerLight!.Color);

        house.PressUse();
        Assert.True(radio.isOn);
        Assert.True(radio.radioAudioSource.IsPlaying);
        Assert.Equal(radio.OnColor, radio.meshRenderer.Material.GetColor(ShaderProperties.EmissionColor));
        // Both directions play the same clip, so two presses must give two entries, each at volume
        // 0.3.
        var clicks = house.Host.AudioPlays.Plays.Where(p => p.Clip == radio.pushButton).ToList();
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, c => Assert.Equal(0.3f, c.Volume, 3));
    }
}
