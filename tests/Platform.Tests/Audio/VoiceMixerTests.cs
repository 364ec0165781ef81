/*
 * Tests the mixing of one voice into an interleaved stereo block. The mixer reads the clip from a
 * position passed by reference, moves on by the step per output frame, adds the result to the
 * block and returns whether the voice is still playing. Ramp clips hold i / 100 at sample i, so
 * output values reveal the positions read; constant clips reveal the gain.
 */
namespace Vantor.Platform.Tests.Mixing;

public class VoiceMixerTests
{
    static float[] MixLeft(AudioClip clip, int frames, double step, bool loop, ref double position, out bool playing,
        StereoGain? from = null, StereoGain? to = null)
    {
        // The block starts at zero, so what comes back is this voice alone. Left samples sit at
        // the even indexes; the right ones are ignored here.
        var output = new float[2 * frames];
        playing = VoiceMixer.Mix(output, clip, ref position, step, loop, from ?? StereoGain.Unity, to ?? StereoGain.Unity);
        return Enumerable.Range(0, frames).Select(i => output[2 * i]).ToArray();
    }

    [Theory]
    [InlineData(1.0, new[] { 0f, 0.01f, 0.02f, 0.03f })]
    [InlineData(2.0, new[] { 0f, 0.02f, 0.04f, 0.06f })]       // an octave up skips every other sample
    [InlineData(0.5, new[] { 0f, 0.005f, 0.01f, 0.015f })]     // an octave down interpolates between them
    public void Pitch_resamples_by_the_step(double step, float[] expected)
    {
        var position = 0d;
        var left = MixLeft(TestClips.Ramp(100), 4, step, false, ref position, out _);

        Assert.Equal(expected, left.Select(v => MathF.Round(v, 5)));
        // The position carries over to the next block, so it must advance by exactly frames times
        // step: 4 frames at 0.5 end at 2.
        Assert.Equal(4 * step, position, 6);
    }

    [Fact]
    public void A_looping_voice_wraps_and_goes_on()
    {
        var position = 8d;
        var left = MixLeft(TestClips.Ramp(10), 6, 1.0, true, ref position, out var playing);

        Assert.True(playing);
        // 8, 9, then 0, 1, 2, 3; the last frame leans on the first, so frame 9 is exact at step 1.
        Assert.Equal(new[] { 0.08f, 0.09f, 0f, 0.01f, 0.02f, 0.03f }, left.Select(v => MathF.Round(v, 5)));
        // Starting at 8 and moving 6 frames gives 14, which wraps to 4 in a clip of 10.
        Assert.Equal(4d, position, 6);
    }

    [Fact]
    public void A_voice_that_runs_out_stops_and_leaves_the_rest_of_the_block_untouched()
    {
        // From 7, three samples are left in the clip of 10, so the last three frames of the block
        // keep their zeros.
        var position = 7d;
        var left = MixLeft(TestClips.Ramp(10), 6, 1.0, false, ref position, out var playing);

        Assert.False(playing);
        Assert.Equal(new[] { 0.07f, 0.08f, 0.09f, 0f, 0f, 0f }, left.Select(v => MathF.Round(v, 5)));
    }

    [Fact]
    public void A_voice_ending_exactly_at_the_block_end_reports_it_has_finished()
    {
        var position = 0d;
        MixLeft(TestClips.Ramp(6), 6, 1.0, false, ref position, out var playing);

        // The end is reported by the block that uses the last sample. Reporting it one block later
        // would keep the voice alive for an extra, silent block.
        Assert.False(playing);
    }

    [Fact]
    public void Gain_ramps_across_the_block_and_each_ear_gets_its_own()
    {
        var clip = TestClips.Constant(1f, 1f);
        var output = new float[8];
        var position = 0d;

        VoiceMixer.Mix(output, clip, ref position, 1.0, false, new StereoGain(0f, 1f), new StereoGain(1f, 1f));

        // Over four frames the left gain is i / 4, so the target of 1 isn't reached inside the
        // block; it is where the next block would begin.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, new[] { output[0], output[2], output[4], output[6] });
        Assert.All(new[] { output[1], output[3], output[5], output[7] }, r => Assert.Equal(1f, r));
    }

    [Fact]
    public void Stereo_clips_keep_their_channels_and_mixing_adds_to_what_is_there()
    {
        var clip = new AudioClip("stereo", [0.1f, -0.2f, 0.1f, -0.2f], 44100, 2);
        var output = new float[] { 0.5f, 0.5f, 0.5f, 0.5f };
        var position = 0d;

        VoiceMixer.Mix(output, clip, ref position, 1.0, true, new StereoGain(1f, 0.5f), new StereoGain(1f, 0.5f));

        // Left is 0.5 + 0.1 * 1 = 0.6 and right is 0.5 - 0.2 * 0.5 = 0.4, so the old contents are
        // added to, not overwritten.
        Assert.Equal(new[] { 0.6f, 0.4f, 0.6f, 0.4f }, output.Select(v => MathF.Round(v, 5)));
    }
}
