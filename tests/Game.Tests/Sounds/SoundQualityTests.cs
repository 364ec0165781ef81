/*
 * Measures the built-in sounds against fixed limits, through ClipMeasure. The fixture makes the
 * clips once and every test reads them from there, so the theories run per name without making a
 * sound again. Three theories cover all names; the remaining tests pick particular sounds to check
 * repeatable takes, brightness by surface and real stereo.
 */
using Vantor.Content.Sounds;

namespace Vantor.Game.Tests.Sounds;

/// <summary>What a mixing engineer would check before shipping a sound: level, offset, length, edges and seams.</summary>
public class SoundQualityTests(SoundLibraryFixture library) : IClassFixture<SoundLibraryFixture>
{
    public static TheoryData<string> Names => SoundLibraryFixture.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_loud_enough_never_clips_and_carries_no_offset(string name)
    {
        var clip = library[name];

        // Checked first, because a NaN or an infinity would make the peak, mean and RMS below
        // meaningless.
        Assert.All(clip.Samples.ToArray(), v => Assert.True(float.IsFinite(v)));
        var peak = ClipMeasure.Peak(clip);
        Assert.InRange(peak, 0.25f, 0.98f);
        foreach (var channel in ClipMeasure.Channels(clip))
        {
            // Taken per channel, so that opposite offsets cannot cancel: +0.01 on the left and
            // -0.01 on the right would average to zero.
            Assert.InRange(Math.Abs(ClipMeasure.Mean(channel)), 0, 0.002);
            // Not one lonely spike over silence: the sound carries energy for its length.
            Assert.InRange(ClipMeasure.Rms(channel) / peak, 0.005, 1);
        }
        Assert.Equal(Synth.Rate, clip.SampleRate);
        Assert.Equal(name, clip.Name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_sits_in_the_loudness_range_the_mix_is_built_for(string name)
    {
        // A peak alone says little: a bare click can peak high and still be lost under a footstep.
        Assert.InRange(ClipMeasure.ShortTermLoudness(library[name]), -32, -4);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void One_shots_fade_in_and_out_and_loops_run_into_their_start_without_a_click(string name)
    {
        var clip = library[name];

        foreach (var channel in ClipMeasure.Channels(clip))
        {
            if (SoundLibrary.IsLoop(name))
            {
                var (jump, nearby) = ClipMeasure.Seam(channel, clip.SampleRate);
                // The step from the last sample back to the first may be half as large again as
                // the steps around it: with nearby steps of 0.01 the limit is 0.0151. The added
                // 1e-4 leaves room where the signal is nearly flat and those steps approach zero.
                Assert.True(jump <= 1.5f * nearby + 1e-4f, $"{name}: seam jump {jump} against steps of {nearby} around it");
                Assert.InRange(clip.Length, 0.5f, 30f);
            }
            else
            {
                // A one-shot starts from silence and returns to it, so a first or last sample away
                // from zero would be heard as a click.
                Assert.InRange(MathF.Abs(channel[0]), 0f, 0.001f);
                Assert.InRange(MathF.Abs(channel[^1]), 0f, 0.001f);
                Assert.InRange(clip.Length, 0.03f, 6f);
            }
        }
    }

    [Fact]
    public void The_takes_of_a_sound_differ_and_each_comes_out_the_same_every_time()
    {
        var first = library["sfx/footstep_wood_1"].Samples.ToArray();

        Assert.NotEqual(first, library["sfx/footstep_wood_2"].Samples.ToArray());
        // Compared sample by sample with what the fixture made earlier, so noise in a sound has to
        // come from a repeatable seed.
        Assert.Equal(first, SoundLibrary.Make("sfx/footstep_wood_1").Samples.ToArray());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Carpet_steps_sound_duller_than_wood_and_wood_duller_than_concrete(int take)
    {
        // Compares the same take on each surface; the chain of checks also places water above
        // concrete.
        double Brightness(string surface) => ClipMeasure.Brightness(library[$"sfx/footstep_{surface}_{take}"]);

        Assert.True(Brightness("carpet") < Brightness("wood"));
        Assert.True(Brightness("wood") < Brightness("concrete"));
        Assert.True(Brightness("concrete") < Brightness("water"));
    }

    [Fact]
    public void Stereo_sounds_differ_between_the_ears()
    {
        var drone = library["ambience/wind"];

        Assert.Equal(2, drone.Channels);
        // Two channels could still hold the same samples, so their contents are compared as well.
        Assert.NotEqual(ClipMeasure.Channel(drone, 0), ClipMeasure.Channel(drone, 1));
    }
}
