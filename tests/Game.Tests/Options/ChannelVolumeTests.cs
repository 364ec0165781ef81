/*
 * Checks that channel volumes, set on the options screen or read from its file, reach the audio
 * mixer. A capturing device takes the place of the sound output, and Loudness plays one constant
 * source at a time and returns its peak. The expected peak is the clip's 0.5 times the master
 * volume times the channel volume.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

public sealed class ChannelVolumeTests
{
    sealed class CaptureDevice : IAudioDevice
    {
        public List<float> Samples { get; } = [];
        public bool IsAudible => true;
        public void Submit(ReadOnlySpan<float> stereo) => Samples.AddRange(stereo);
        public void Dispose() { }
    }

    /// <summary>
    /// One second of a constant 0.5 in mono, looped, so the peak depends on the gain and not on
    /// where in the clip a frame falls.
    /// </summary>
    static AudioSource Speaker(string name, AudioChannel channel)
    {
        var source = new SceneObject(name).Add<AudioSource>();
        source.Clip = new AudioClip(name, Enumerable.Repeat(0.5f, AudioSystem.DefaultSampleRate).ToArray(), AudioSystem.DefaultSampleRate, 1);
        source.Loop = true;
        source.Channel = channel;
        return source;
    }

    // The loudest sample of one source's frame of mix, the others quiet.
    static float Loudness(OptionsScreen screen, CaptureDevice device, AudioSource playing)
    {
        foreach (var source in EngineObject.FindAll<AudioSource>()) source.Stop();
        playing.Play();
        // The first frame after the switch is thrown away and only the second is measured. Max
        // throws on an empty list, so a frame that submits nothing fails the test instead of
        // passing as silence.
        screen.Host.Step();
        device.Samples.Clear();
        screen.Host.Step();
        return device.Samples.Max(MathF.Abs);
    }

    [Fact]
    public void Each_channel_slider_reaches_the_mixer_under_the_master_volume_and_round_trips_through_the_file()
    {
        using var screen = new OptionsScreen(inLevel: false, "[Game]\nVolume \"1\"\nMusicVolume \"0.5\"\n");
        var device = new CaptureDevice();
        screen.Host.Engine.Audio = new AudioSystem(device);
        var options = OptionsScreen.Options;
        Assert.Equal(0.5f, options.MusicVolumeSlider.Value);
        var music = Speaker("Music", AudioChannel.Music);
        var effects = Speaker("Effects", AudioChannel.Effects);
        var ambience = Speaker("Ambience", AudioChannel.Ambience);
        var voices = Speaker("Voices", AudioChannel.Voices);

        options.AmbienceVolumeSlider.Value = 0.25f;
        options.VoicesVolumeSlider.Value = 0f;
        screen.Apply();

        // With the master at 1, effects give 0.5 x 1, music 0.5 x 0.5 = 0.25 and ambience 0.5 x
        // 0.25 = 0.125.
        Assert.Equal(0.5f, Loudness(screen, device, effects), 2);
        Assert.Equal(0.25f, Loudness(screen, device, music), 2);
        Assert.Equal(0.125f, Loudness(screen, device, ambience), 2);
        Assert.Equal(0f, Loudness(screen, device, voices), 3);
        Assert.Equal("0.25", OptionsScreen.Stored("Game", "AmbienceVolume"));
        Assert.Equal("0", OptionsScreen.Stored("Game", "VoicesVolume"));
        Assert.Equal("1", OptionsScreen.Stored("Game", "EffectsVolume"));
    }

    [Fact]
    public void A_stored_channel_volume_reaches_the_mixer_when_the_screen_loads_and_a_bad_one_is_ignored()
    {
        var device = new CaptureDevice();
        using var screen = new OptionsScreen(inLevel: true, "[Game]\nEffectsVolume \"0.3\"\nMusicVolume \"loud\"\n");
        screen.Host.Engine.Audio = new AudioSystem(device);
        OptionsScreen.Options.UpdateOptions(false);
        Assert.Equal(0.3f, Audio.GetChannelVolume(AudioChannel.Effects), 3);
        // The text "loud" is not a number, so music stays at full volume and the warning names the
        // key.
        Assert.Equal(1f, Audio.GetChannelVolume(AudioChannel.Music));
        Assert.Contains(screen.Host.LogTexts(LogLevel.Warning), line => line.Contains("MusicVolume", StringComparison.Ordinal));
    }
}
