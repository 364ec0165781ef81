/*
 * Checks the step from playing sources to stereo samples handed to a device. Rig builds a scene
 * with a listener and a source, then swaps in an audio system that feeds a capture device, so a
 * test can play, step the host and read exact sample values. The expected numbers are the clip's
 * sample value times volume, distance gain and pan. Other tests cover failing devices, the silent
 * fallback and the audio clock, the last by calling Update directly without a scene.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Mixing;

public class AudioSystemTests
{
    sealed class BrokenDevice : IAudioDevice
    {
        public int Submits { get; private set; }
        public bool Disposed { get; private set; }
        public bool IsAudible => true;
        /// <summary>
        /// The count goes up before the throw, so a failed call is counted too and a retry would
        /// show as a second submit.
        /// </summary>
        public void Submit(ReadOnlySpan<float> stereo) { Submits++; throw new IOException("device unplugged"); }
        public void Dispose() => Disposed = true;
    }

    /// <summary>A host whose mixer feeds a capture device; the listener at the origin faces +Z.</summary>
    static (Host Host, CaptureDevice Device, AudioSource Source) Rig(Vector3 sourceAt, float blend, float volume = 1f)
    {
        AudioSource source = null!;
        var host = Host.WithScene(_ =>
        {
            new SceneObject("Ears").Add<AudioListener>();
            var obj = new SceneObject("Speaker");
            obj.Transform.Position = sourceAt;
            source = obj.Add<AudioSource>();
            source.Clip = TestClips.Constant(1f, 0.5f);
            source.SpatialBlend = blend;
            source.Volume = volume;
        });
        var device = new CaptureDevice();
        // The device goes in after the scene is built and before anything plays, so Samples begins
        // with the first frame the test steps. Passing the host's recorder keeps plays visible in
        // host.AudioPlays.
        host.Engine.Audio = new AudioSystem(device, recorder: host.AudioPlays);
        return (host, device, source);
    }

    [Theory]
    [InlineData(0f, 0f, 4f, 1f, 0.125f, 0.125f)]                  // ahead at 4 m: a quarter in both ears
    [InlineData(2f, 0f, 0f, 1f, 0.5f * 0.5f * 0.25f, 0.25f)]      // 2 m to the right: the left ear keeps a quarter
    [InlineData(-0.5f, 0f, 0f, 1f, 0.5f, 0.5f * 0.25f)]           // inside the minimum distance, to the left
    [InlineData(30f, 0f, 0f, 0f, 0.5f, 0.5f)]                     // 2-D: distance and side do not matter
    public void The_mix_carries_distance_gain_and_pan(float x, float y, float z, float blend, float left, float right)
    {
        // The clip holds 0.5 throughout, so each expected value is 0.5 times the gains. For the
        // source 2 m to the right, distance halves it to 0.25 in the right ear, and pan leaves the
        // left ear a quarter of that, 0.0625.
        var (host, device, source) = Rig(new Vector3(x, y, z), blend);
        using var _ = host;

        source.Play();
        host.Step();

        // One frame of 1/60 s at 44,100 Hz is 735 stereo frames, with two floats each.
        Assert.Equal(735 * 2, device.Samples.Count);
        Assert.Equal(left, device.Left(100), 5);
        Assert.Equal(right, device.Right(100), 5);
    }

    [Fact]
    public void Moving_the_listener_changes_the_gain_smoothly_over_the_next_frame()
    {
        var (host, device, source) = Rig(new Vector3(0, 0, 1), 1f);
        using var _ = host;
        source.Play();
        host.Step();
        // Dropping the first frame makes index 0 the first sample mixed after the listener moves.
        device.Samples.Clear();

        AudioListener.Current!.Transform.Position = new Vector3(0, 0, -1); // now 2 m away
        host.Step();

        Assert.Equal(0.5f, device.Left(0), 2);
        // The distance gain goes from 1 at 1 m to 0.5 at 2 m, so the output slides from 0.5 to
        // 0.25 and passes 0.375 half way through the 735 frames. A sudden jump in gain would be
        // heard as a click.
        Assert.Equal(0.375f, device.Left(367), 2);
        Assert.Equal(0.25f, device.Left(734), 2);
    }

    [Fact]
    public void Master_volume_scales_everything_and_ignores_garbage_with_one_warning()
    {
        var (host, device, source) = Rig(Vector3.Zero, 0f);
        using var _ = host;
        Audio.MasterVolume = 0.5f;
        source.Play();
        host.Step();

        // NaN is refused and the previous 0.5 stays in force, so the second block, which starts at
        // frame 735, still holds 0.5 * 0.5 = 0.25. Three bad writes give one warning.
        for (var i = 0; i < 3; i++) Audio.MasterVolume = float.NaN;
        host.Step();

        Assert.Equal(0.5f, Audio.MasterVolume);
        Assert.Equal(0.25f, device.Left(100), 5);
        Assert.Equal(0.25f, device.Left(735 + 100), 5);
        Assert.Single(host.LogTexts(LogLevel.Warning));
        // A finite value out of range is clamped to 1, not refused like NaN.
        Audio.MasterVolume = 7f;
        Assert.Equal(1f, Audio.MasterVolume);
    }

    [Fact]
    public void Loud_sums_bend_below_full_scale_instead_of_clipping()
    {
        var (host, device, source) = Rig(Vector3.Zero, 0f);
        using var _ = host;
        source.Play();
        // The clip at 0.5 and five shots at 0.9 add up to 5. The upper bound lies just under 1, so
        // a hard clip to exactly 1 would fail.
        for (var i = 0; i < 5; i++) source.PlayOneShot(TestClips.Constant(1f, 0.9f));

        host.Step();

        Assert.All(device.Samples, s => Assert.InRange(s, 0.99f, 1f - 1e-6f));
    }

    [Fact]
    public void A_device_that_fails_is_dropped_for_silence_with_one_warning()
    {
        var (host, _, source) = Rig(Vector3.Zero, 0f);
        using var _h = host;
        var broken = new BrokenDevice();
        var system = new AudioSystem(broken);
        host.Engine.Audio = system;
        source.Play();

        host.Step(3);

        // Three frames were stepped but the device saw one submit: after the first failure the
        // system disposes it and moves to an inaudible device.
        Assert.Equal(1, broken.Submits);
        Assert.True(broken.Disposed);
        Assert.False(system.Device.IsAudible);
        Assert.Single(host.LogTexts(LogLevel.Warning), t => t.Contains("device unplugged", StringComparison.Ordinal));
        Assert.True(source.IsPlaying); // the clock goes on without a device
    }

    [Fact]
    public void Opening_a_device_that_throws_or_returns_nothing_gives_silence_and_a_log_line()
    {
        using var log = new IO.LogCapture();

        var thrown = AudioDevices.OpenOrSilent(() => throw new InvalidOperationException("no card"));
        var missing = AudioDevices.OpenOrSilent(() => null);
        var real = new CaptureDevice();

        Assert.False(thrown.IsAudible);
        Assert.False(missing.IsAudible);
        Assert.Same(real, AudioDevices.OpenOrSilent(() => real));
        // The throwing factory and the one returning null log one warning each; the working device
        // adds none and is handed back as the same instance.
        Assert.Equal(2, log.At(LogLevel.Warning).Count);
        Assert.Contains("no card", log.At(LogLevel.Warning)[0].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Frames_carry_their_fractions_so_the_audio_clock_keeps_real_time()
    {
        var system = new AudioSystem(new SilentAudioDevice(), 48_000);

        // Each update is worth 48,000 / 144 = 333.33 frames. Dropping the third of a frame each
        // time would end at 333,000, so the remainder has to be carried over.
        for (var i = 0; i < 1000; i++) system.Update(1f / 144f);

        Assert.InRange(system.FramesMixed, 333_332, 333_334); // 1000/144 s at 48 kHz
    }
}
