/*
 * Drives a video player through a stepped host and judges it by its time, its frame number, its
 * sound source and the captions that reach a render texture. The rig's film draws its own frame
 * number as text, so a caption tells which frame was drawn. Rig.Step advances the host one frame
 * at a time and lets CaptionScreen look after each, so a picture that stays up for several steps
 * is noted once. In step counts written as 2 + n, the 2 are spent preparing and the n run at 60 a
 * second, so 30 of them make 0.5 s or 15 film frames.
 */
using Vantor.Platform.Tests.Mixing;

namespace Vantor.Platform.Tests.Video;

/// <summary>A television screen: the render texture a player draws into, and the caption of every picture it was given.</summary>
sealed class CaptionScreen
{
    /// <summary>
    /// The PictureVersion last noted. It starts at 0, so nothing is listed while the texture still
    /// reports 0.
    /// </summary>
    int seenVersion;

    public RenderTexture Texture { get; } = new(64, 48, 0, "Screen");

    public List<string> Shown { get; } = new();

    /// <summary>The caption now on the screen; none once the player cleared it.</summary>
    public string? Caption => Texture.Picture is { } picture ? CaptionOf(picture) : null;

    /// <summary>Notes the picture when it changed since the last look.</summary>
    public void Look()
    {
        // Compares versions and not captions, so a frame given to the texture twice would be
        // listed twice and break the tests that expect it once.
        if (Texture.PictureVersion == seenVersion) return;
        seenVersion = Texture.PictureVersion;
        Shown.Add(Caption ?? "(cleared)");
    }

    /// <summary>
    /// With no text among the draws, LastOrDefault gives a default entry whose Text is null, hence
    /// "(no caption)". That differs from a cleared texture, which has no picture at all.
    /// </summary>
    static string CaptionOf(VideoPicture picture) =>
        picture.Draws.LastOrDefault(d => d.Kind == VideoDrawKind.Text).Text ?? "(no caption)";
}

public class VideoPlayerTests
{
    /// <summary>30 frames a second for <paramref name="seconds"/>, each frame captioned with its number.</summary>
    static VideoClip Captioned(double seconds, AudioClip? sound = null) =>
        VideoClip.OfLength("tape", seconds, 30, (picture, frame, _) =>
        {
            picture.Clear(Color.Black);
            picture.Text($"{frame}", VideoRect.Whole, Color.White);
        }, sound);

    sealed class Rig : IDisposable
    {
        public Rig(double seconds, bool withSound = false)
        {
            Host = Host.WithScene(_ =>
            {
                var tv = new SceneObject("TV");
                Audio = tv.Add<AudioSource>();
                Player = tv.Add<VideoPlayer>();
            });
            // Has to come after WithScene, because its callback is what fills Player and Audio.
            Player.Target = Screen.Texture;
            Player.AudioOut = Audio;
            Player.Clip = Captioned(seconds, withSound ? TestClips.Constant((float)seconds, name: "track") : null);
            // Keeps the player's time at each finish, so a test can check both how often it was
            // raised and where the clock stood.
            Player.Finished += p => Finishes.Add(p.Time);
        }

        public Host Host { get; }
        public VideoPlayer Player { get; private set; } = null!;
        public AudioSource Audio { get; private set; } = null!;
        public CaptionScreen Screen { get; } = new();
        public List<double> Finishes { get; } = new();

        /// <summary>Steps frame by frame, looking at the screen after each.</summary>
        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                Host.Step();
                // Looking only after the last step would miss the pictures that came and went in
                // between.
                Screen.Look();
            }
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Picture and sound within a frame of each other (a frame's sound is mixed after its picture is chosen).</summary>
    static void AssertInStep(Rig rig) => Assert.InRange(System.Math.Abs(rig.Audio.Time - rig.Player.Time), 0, 1 / 60.0 + 1e-4);

    [Fact]
    public void Play_prepares_over_two_frames_then_the_clock_runs_from_frame_zero_with_real_time()
    {
        using var rig = new Rig(2);
        // Game time stands still here, so any progress of the player must come from real time.
        Time.Scale = 0f;

        rig.Player.Play();

        Assert.True(rig.Player.IsPlaying);
        rig.Step();
        Assert.False(rig.Player.IsPrepared);
        rig.Step();
        Assert.True(rig.Player.IsPrepared);
        Assert.Equal(["0"], rig.Screen.Shown);
        // 30 steps are 0.5 s, which is the start of film frame 15. Frames 0 to 15 make the 16
        // captions expected below.
        rig.Step(30);
        Assert.Equal(0.5, rig.Player.Time, 6);
        Assert.Equal(15, rig.Player.Frame);
        // 60 steps a second over a 30-frame film: each frame is given to the screen once.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => $"{i}"), rig.Screen.Shown);
    }

    [Fact]
    public void Prepare_alone_shows_the_first_frame_and_holds_it()
    {
        using var rig = new Rig(2);

        rig.Player.Prepare();
        var frames = rig.Host.StepUntil(() => rig.Player.IsPrepared);
        // StepUntil steps the host directly and not through the rig, so the first picture has to
        // be noted here.
        rig.Screen.Look();
        rig.Step(10);

        Assert.Equal(2, frames);
        Assert.False(rig.Player.IsPlaying);
        Assert.Equal((0d, 0L), (rig.Player.Time, rig.Player.Frame));
        Assert.Equal(["0"], rig.Screen.Shown);
    }

    [Fact]
    public void Pause_holds_picture_and_sound_and_play_goes_on_from_there()
    {
        using var rig = new Rig(2, withSound: true);
        rig.Player.Play();
        rig.Step(2 + 30);

        rig.Player.Pause();
        var shownBefore = rig.Screen.Shown.Count;
        rig.Step(30);

        Assert.Equal(0.5, rig.Player.Time, 6);
        Assert.True(rig.Audio.IsPaused);
        Assert.Equal("15", rig.Screen.Caption);
        Assert.Equal(shownBefore, rig.Screen.Shown.Count);
        rig.Player.Play();
        // 15 steps take the clock from 0.5 s to exactly 0.75 s, which leaves no room for preparing
        // a second time after a pause.
        rig.Step(15);
        Assert.Equal(0.75, rig.Player.Time, 6);
        Assert.True(rig.Audio.IsPlaying);
        AssertInStep(rig);
    }

    /// <summary>
    /// Two seconds at 30 frames a second give frames 0 to 59, so -3 lands on 0 and 500 on 59, which
    /// starts at 59 / 30, about 1.967 s.
    /// </summary>
    [Theory]
    [InlineData(45L, 45L, 1.5)]
    [InlineData(-3L, 0L, 0.0)]
    [InlineData(500L, 59L, 59 / 30.0)]
    public void Seeking_by_frame_lands_on_the_start_of_that_frame_within_the_clip(long asked, long frame, double seconds)
    {
        using var rig = new Rig(2);
        rig.Player.Prepare();
        rig.Step(2);

        rig.Player.Frame = asked;
        rig.Step();

        Assert.Equal(frame, rig.Player.Frame);
        Assert.Equal(seconds, rig.Player.Time, 9);
        Assert.Equal($"{frame}", rig.Screen.Shown[^1]);
    }

    [Fact]
    public void A_seek_moves_the_sound_track_with_the_picture_and_one_made_while_stopped_is_where_play_starts()
    {
        using var rig = new Rig(2, withSound: true);
        // Set before anything is prepared. Frame 30 is 1.0 s, and the two preparing steps below
        // must not move the clock past it.
        rig.Player.Frame = 30;

        rig.Player.Play();
        rig.Step(2);

        Assert.Equal(1.0, rig.Player.Time, 6);
        AssertInStep(rig);
        var play = Assert.Single(rig.Host.AudioPlays.OfClip("track"));
        Assert.Same(rig.Audio, play.Source);
        rig.Player.Time = 0.25;
        // Read without a step in between, so setting the time has to move the sound at once.
        Assert.Equal(0.25f, rig.Audio.Time, 4);
    }

    [Fact]
    public void At_the_end_it_stops_on_the_last_frame_says_so_once_and_play_starts_over()
    {
        using var rig = new Rig(0.5, withSound: true);
        rig.Player.Play();

        // The film ends after 30 of the 40 playing steps. The other 10 would reveal a finish
        // raised again on a stopped player.
        rig.Step(2 + 40);

        Assert.Equal([0.5], rig.Finishes);
        Assert.False(rig.Player.IsPlaying);
        // 0.5 s is 15 frames, numbered 0 to 14. The clock ends at 0.5 s, but the frame stays on
        // the last one that exists.
        Assert.Equal(14, rig.Player.Frame);
        Assert.False(rig.Audio.IsPlaying);
        rig.Player.Play();
        // No step has run since Play, so the rewind happens in the call itself.
        Assert.Equal(0, rig.Player.Time);
    }

    [Fact]
    public void A_looping_player_goes_round_and_says_so_every_time()
    {
        using var rig = new Rig(0.5);
        rig.Player.IsLooping = true;
        rig.Player.Play();

        // 75 steps are 1.25 s: two full rounds of 0.5 s, then 0.25 s into the third.
        rig.Step(2 + 75);

        Assert.Equal(2, rig.Finishes.Count);
        Assert.True(rig.Player.IsPlaying);
        Assert.Equal(0.25, rig.Player.Time, 6);
    }

    [Fact]
    public void Stop_goes_back_to_the_start_silences_the_track_and_needs_preparing_again()
    {
        using var rig = new Rig(2, withSound: true);
        rig.Player.Play();
        rig.Step(20);

        rig.Player.Stop();
        rig.Step(5);

        Assert.Equal((false, false, 0d), (rig.Player.IsPlaying, rig.Player.IsPrepared, rig.Player.Time));
        Assert.False(rig.Audio.IsPlaying);
        Assert.Null(rig.Screen.Caption);
        Assert.Equal("(cleared)", rig.Screen.Shown[^1]);
    }

    [Fact]
    public void A_seek_while_paused_puts_that_frame_on_the_screen_at_once_and_a_new_target_leaves_the_old_one_black()
    {
        using var rig = new Rig(2);
        rig.Player.Play();
        rig.Step(2 + 10);
        rig.Player.Pause();

        rig.Player.Frame = 40;
        rig.Step();

        Assert.Equal("40", rig.Screen.Caption);
        Assert.True(rig.Screen.Texture.IsCreated);
        var other = new RenderTexture(32, 32, 0, "Other");
        // The player is paused, so the new target must get frame 40 without the clock moving on.
        rig.Player.Target = other;
        rig.Step();
        Assert.Null(rig.Screen.Caption);
        Assert.Equal("40", other.Picture!.Draws[^1].Text);
    }

    [Fact]
    public void A_clip_that_fails_to_draw_shows_black_is_reported_once_and_keeps_time()
    {
        using var rig = new Rig(2);
        rig.Host.ExpectExceptions = true;
        // Throws for whichever frame is asked for. Half a second of play passes many frames, yet
        // the log may hold only one entry.
        rig.Player.Clip = new VideoClip("broken", 30, 60, (_, _, _) => throw new InvalidOperationException("no signal"));
        rig.Player.Play();

        rig.Step(2 + 30);

        Assert.Equal(0.5, rig.Player.Time, 6);
        Assert.Single(rig.Host.Log, e => e.Exception is InvalidOperationException);
        // "(no caption)" and not "(cleared)" means the texture still had a picture, only one
        // without text.
        Assert.All(rig.Screen.Shown, caption => Assert.Equal("(no caption)", caption));
    }

    [Fact]
    public void Without_a_clip_play_and_prepare_warn_and_do_nothing()
    {
        using var rig = new Rig(2);
        rig.Player.Clip = null;

        rig.Player.Play();
        rig.Player.Prepare();
        rig.Step(3);

        Assert.False(rig.Player.IsPlaying || rig.Player.IsPrepared);
        // One warning for Play and one for Prepare; the three steps add none.
        Assert.Equal(2, rig.Host.LogTexts(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_switched_off_player_refuses_to_play_and_switching_off_stops_it()
    {
        using var rig = new Rig(2, withSound: true);
        rig.Player.Play();
        rig.Step(10);

        rig.Player.Enabled = false;
        // Checked before any step, so switching off must stop picture and sound at once.
        Assert.False(rig.Player.IsPlaying || rig.Audio.IsPlaying);
        rig.Player.Play();
        rig.Step(3);

        Assert.False(rig.Player.IsPlaying || rig.Player.IsPrepared);
        Assert.Single(rig.Host.LogTexts(LogLevel.Warning), t => t.Contains("switched off", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first four rows have a valid frame count and a bad rate, the last a valid rate and no
    /// frames. ThrowsAny also accepts exceptions derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(0.0, 10L)]
    [InlineData(-30.0, 10L)]
    [InlineData(double.NaN, 10L)]
    [InlineData(241.0, 10L)]
    [InlineData(30.0, 0L)]
    public void A_clip_needs_a_sensible_frame_rate_and_at_least_one_frame(double rate, long frames)
    {
        Assert.ThrowsAny<ArgumentException>(() => new VideoClip("bad", rate, frames, (_, _, _) => { }));
    }

    /// <summary>
    /// Part frames round up: 1.01 s at 25 is 25.25, so 26 frames, and 0.001 s still gives one. The
    /// clip's length then follows the whole frames, here 26 / 25 = 1.04 s.
    /// </summary>
    [Theory]
    [InlineData(1.0, 25.0, 25L)]
    [InlineData(1.01, 25.0, 26L)]
    [InlineData(0.001, 30.0, 1L)]
    public void A_length_in_seconds_becomes_whole_frames(double seconds, double rate, long frames)
    {
        var clip = VideoClip.OfLength("card", seconds, rate, (_, _, _) => { });

        Assert.Equal(frames, clip.FrameCount);
        Assert.Equal(frames / rate, clip.Length, 9);
    }
}
