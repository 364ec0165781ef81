/*
 * Exercises playback on an audio source inside a headless scene: play, pause, loop, pitch,
 * one-shots, and what enabling, deactivating or destroying does to sound. Each test builds a host
 * with a source in its scene, calls the source, then steps the host so that the audio clock moves
 * by whole frames. Length is checked by counting frames until IsPlaying turns false, at 60 frames
 * a second. What was started is read from host.AudioPlays, which keeps a record per play, while
 * IsPlaying and Time show the live state.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Mixing;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is set before setUp runs, so a test can override anything here, even set the clip
    /// back to null. The callback has to run before WithScene returns, because source is null until
    /// then. The caller owns the host and must dispose it.
    /// </summary>
    static (Host Host, AudioSource Source) SceneWithSource(Action<AudioSource>? setUp = null)
    {
        AudioSource source = null!;
        var host = Host.WithScene(_ =>
        {
            var obj = new SceneObject("Speaker");
            obj.Transform.Position = new Vector3(0, 0, 2);
            source = obj.Add<AudioSource>();
            source.Clip = TestClips.Constant(0.5f);
            setUp?.Invoke(source);
        });
        return (host, source);
    }

    [Fact]
    public void A_played_clip_is_recorded_and_plays_for_its_length_in_frames()
    {
        var (host, source) = SceneWithSource(s => s.Volume = 0.7f);
        using var _ = host;
        host.Step();

        // Volume, position and object name are checked on the record made by this call, so they
        // must be set beforehand; setUp and the scene builder do that.
        source.Play();
        var frames = host.StepUntil(() => !source.IsPlaying);

        Assert.Equal(30, frames); // 0.5 s at 60 frames a second
        var play = Assert.Single(host.AudioPlays.Plays);
        Assert.Equal((AudioPlayKind.Play, "constant", 0.7f, new Vector3(0, 0, 2), "Speaker"),
            (play.Kind, play.Clip.Name, play.Volume, play.Position, play.SourcePath));
        Assert.Same(source, play.Source);
    }

    [Fact]
    public void Time_scale_zero_does_not_hold_sound_back()
    {
        var (host, source) = SceneWithSource();
        using var _ = host;
        // With scaled time stopped, the 0.5 s clip must still end after 30 frames, which shows
        // that sound runs on unscaled frame time.
        Time.Scale = 0f;

        source.Play();

        Assert.Equal(30, host.StepUntil(() => !source.IsPlaying));
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_goes_on_from_it()
    {
        var (host, source) = SceneWithSource();
        using var _ = host;
        source.Play();
        // Ten frames of 1/60 s put the position near 0.1667 s. The 100 frames stepped while paused
        // must not move it, so after Resume 30 - 10 = 20 frames are left.
        host.Step(10);

        source.Pause();
        var heldAt = source.Time;
        host.Step(100);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(heldAt, source.Time);
        Assert.Equal(10f / 60f, heldAt, 4);
        source.Resume();
        Assert.Equal(20, host.StepUntil(() => !source.IsPlaying));
        Assert.False(source.IsPaused);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        var (host, source) = SceneWithSource(s => s.Loop = true);
        using var _ = host;
        source.Play();

        host.Step(45); // 0.75 s into a 0.5 s loop

        Assert.True(source.IsPlaying);
        // 0.75 s played less one full pass of 0.5 s leaves 0.25 s. Stop then resets the time to
        // zero, unlike Pause, which keeps it.
        Assert.Equal(0.25f, source.Time, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pitch_changes_how_long_the_clip_plays()
    {
        var (host, source) = SceneWithSource(s => s.Pitch = 2f);
        using var _ = host;

        source.Play();

        // At pitch 2 the clip is read twice as fast, so 0.5 s of samples lasts 0.25 s, or 15
        // frames.
        Assert.Equal(15, host.StepUntil(() => !source.IsPlaying));
    }

    [Fact]
    public void Time_set_while_stopped_is_where_the_next_play_starts()
    {
        var (host, source) = SceneWithSource();
        using var _ = host;

        // Play must keep a time set beforehand instead of rewinding: starting at 0.25 s of 0.5 s
        // leaves 15 frames.
        source.Time = 0.25f;
        source.Play();

        Assert.Equal(0.25f, source.Time, 4);
        Assert.Equal(15, host.StepUntil(() => !source.IsPlaying));
    }

    [Fact]
    public void One_shots_play_over_the_clip_at_their_share_of_the_volume_and_count_as_playing()
    {
        var (host, source) = SceneWithSource(s => s.Volume = 0.5f);
        using var _ = host;
        var shot = TestClips.Constant(0.25f, name: "shot");

        source.PlayOneShot(shot, 0.6f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time); // the source's own clip is not playing
        var play = Assert.Single(host.AudioPlays.Plays);
        // The recorded volume is the source's volume times the share passed in: 0.5 * 0.6 = 0.3.
        Assert.Equal((AudioPlayKind.OneShot, "shot", 0.3f), (play.Kind, play.Clip.Name, play.Volume));
        Assert.Equal(15, host.StepUntil(() => !source.IsPlaying));
    }

    [Fact]
    public void Stop_ends_one_shots_too()
    {
        var (host, source) = SceneWithSource();
        using var _ = host;
        source.Play();
        source.PlayOneShot(TestClips.Constant(1f));

        source.Stop();

        Assert.False(source.IsPlaying);
        // A further frame is mixed to show that neither the clip nor the longer one-shot comes
        // back after Stop.
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_create_is_off_by_default_and_plays_when_switched_on()
    {
        AudioSource quiet = null!, eager = null!;
        using var host = Host.WithScene(_ =>
        {
            quiet = new SceneObject("Quiet").Add<AudioSource>();
            quiet.Clip = TestClips.Constant(0.5f, name: "quiet");
            var eagerObject = new SceneObject("Eager");
            eager = eagerObject.Add<AudioSource>();
            eager.Clip = TestClips.Constant(0.5f, name: "eager");
            eager.PlayOnCreate = true;
        });

        Assert.False(quiet.IsPlaying);
        Assert.True(eager.IsPlaying);
        Assert.Equal(["eager"], host.AudioPlays.Plays.Select(p => p.Clip.Name));
        // Deactivating the object silences the source, and activating it again counts as a new
        // start, so PlayOnCreate plays a second time and the record count goes from 1 to 2.
        eager.Object.SetActive(false);
        Assert.False(eager.IsPlaying);
        eager.Object.SetActive(true);
        Assert.True(eager.IsPlaying);
        Assert.Equal(2, host.AudioPlays.Plays.Count);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_and_switching_one_off_silences_it()
    {
        var (host, source) = SceneWithSource();
        using var _ = host;
        source.Play();
        source.PlayOneShot(TestClips.Constant(1f));

        // Both the clip and the one-shot are sounding here, so switching the source off has to end
        // both. The calls made afterwards must leave no record either.
        source.Enabled = false;

        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(TestClips.Constant(1f));
        Assert.False(source.IsPlaying);
        Assert.Equal(2, host.AudioPlays.Plays.Count); // only the two made while it was on
    }

    [Fact]
    public void Destroying_a_playing_source_takes_it_out_of_the_mix()
    {
        var (host, source) = SceneWithSource(s => s.Loop = true);
        using var _ = host;
        source.Play();

        // The clip loops, so it can't leave the mix by running out; its absence from Sounding
        // after one frame comes from the destruction.
        EngineObject.Destroy(source.Object);
        host.Step();

        Assert.DoesNotContain(source, AudioSource.Sounding);
    }

    [Fact]
    public void Garbage_settings_play_with_defaults_and_warn_once()
    {
        var (host, source) = SceneWithSource(s => { s.Volume = float.NaN; s.Pitch = float.PositiveInfinity; });
        using var _ = host;

        source.Play();
        host.Step(5);

        Assert.Equal(1f, host.AudioPlays.Plays[0].Volume);
        // Volume and pitch are both unusable, yet a single warning naming the object is allowed,
        // even after several mixed frames.
        Assert.Single(host.LogTexts(LogLevel.Warning), t => t.Contains("Speaker", StringComparison.Ordinal));
        // Five frames have already been stepped, and 5 + 25 = 30 is the full length at normal
        // speed.
        Assert.Equal(25, host.StepUntil(() => !source.IsPlaying)); // played at pitch 1
    }

    [Fact]
    public void Playing_without_a_clip_warns_and_stays_silent()
    {
        var (host, source) = SceneWithSource(s => s.Clip = null);
        using var _ = host;

        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Empty(host.AudioPlays.Plays);
        // Play with no clip and PlayOneShot with null each log their own warning, hence two.
        Assert.Equal(2, host.LogTexts(LogLevel.Warning).Count());
    }
}
