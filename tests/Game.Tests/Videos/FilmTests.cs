/*
 * Checks the built-in films as data, as loaded assets and in playback. The theories make each film
 * directly and inspect its sound track and the draw list of every frame; the other tests go
 * through Resources or a hosted scene. The constructor registers the assets afresh and Dispose
 * clears them, because Resources is static and its cache would carry over between tests.
 */
using Vantor.Content;
using Vantor.Content.Videos;
using Vantor.Game.Tests.Sounds;
using Vantor.Platform;

namespace Vantor.Game.Tests.Videos;

public sealed class FilmTests : IDisposable
{
    public static TheoryData<string> Names => [.. VideoLibrary.Names];

    public FilmTests()
    {
        Debug.WriteToConsole = false;
        Resources.Clear();
        ContentCatalog.RegisterAssets();
    }

    public void Dispose()
    {
        Resources.Clear();
        Debug.WriteToConsole = true;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_film_and_its_sound_track_end_together_and_the_track_is_clean(string name)
    {
        var film = VideoLibrary.Make(name);

        var track = film.SoundTrack;
        Assert.NotNull(track);
        // The two lengths may differ by at most one frame: at 25 frames a second that is 0.04 s.
        Assert.Equal(film.Length, track.Length, 1.0 / film.FrameRate);
        Assert.InRange(ClipMeasure.Peak(track), 0.25f, 0.98f);
        var samples = ClipMeasure.Channel(track, 0);
        Assert.InRange(Math.Abs(ClipMeasure.Mean(samples)), 0, 0.002);
        // The first and last sample share one limit, so the track begins and ends near silence.
        Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0f, 0.002f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_frame_covers_the_whole_picture_and_stays_inside_it(string name)
    {
        var film = VideoLibrary.Make(name);
        var picture = new VideoPicture();

        for (long frame = 0; frame < film.FrameCount; frame++)
        {
            // One picture serves all frames, so it is emptied before each Draw; otherwise Draws[0]
            // would still be the first frame's fill.
            picture.Reset();
            film.Draw(picture, frame);

            // The first step paints every pixel, so nothing of the last frame shows through.
            Assert.Equal((VideoDrawKind.Fill, VideoRect.Whole), (picture.Draws[0].Kind, picture.Draws[0].Area));
            foreach (var draw in picture.Draws)
            {
                var a = draw.Area;
                // Areas are fractions of the picture, from 0 to 1. The extra 0.001 absorbs float
                // rounding where a position and a size add up to the full edge.
                Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= 1.001f && a.Y + a.Height <= 1.001f, $"{name} frame {frame}: {a}");
                Assert.InRange(draw.Color.A, 0f, 1f);
                if (draw.Kind == VideoDrawKind.Text) Assert.False(string.IsNullOrWhiteSpace(draw.Text));
            }
        }
    }

    [Fact]
    public void A_film_loaded_by_name_carries_the_track_of_the_same_name_and_both_are_cached()
    {
        var film = Resources.Load<VideoClip>("video/tape_1");

        Assert.NotNull(film);
        // The same name is loaded under two types; the film must hold the very clip the audio load
        // returns, not a second copy.
        Assert.Same(Resources.Load<AudioClip>("video/tape_1"), film.SoundTrack);
        Assert.Same(film, Resources.Load<VideoClip>("video/tape_1"));
    }

    [Fact]
    public void The_security_tape_shows_the_tape_camera_and_no_signal_without_one()
    {
        var film = VideoLibrary.Make("video/tape_2");
        var picture = new VideoPicture();
        // Five seconds in, as a frame number: 120 at 24 frames a second. Both draws use this
        // frame, so only the camera's presence differs.
        var feedFrame = (long)(5 * film.FrameRate);
        // The scene starts empty, so the first draw finds no camera to show.
        using var host = Host.WithScene(_ => { });

        film.Draw(picture, feedFrame);
        Assert.Contains(picture.Draws, d => d.Text == "NO SIGNAL");

        var camera = new SceneObject("TapeCamera").Add<Camera>();
        picture.Reset();
        film.Draw(picture, feedFrame);
        // With a camera on an object named "TapeCamera", the same frame holds exactly one camera
        // view, and it shows that camera.
        Assert.Same(camera, Assert.Single(picture.Draws, d => d.Kind == VideoDrawKind.CameraView).Camera);
    }

    [Fact]
    public void The_intro_plays_to_its_end_on_a_player_with_its_sound()
    {
        VideoPlayer player = null!;
        using var host = Host.WithScene(_ =>
        {
            var screen = new SceneObject("Movie");
            player = screen.Add<VideoPlayer>();
            player.AudioOut = screen.Add<AudioSource>();
        });
        var ended = 0;
        // Attached before Play, so no finish can be missed; counting, rather than setting a flag,
        // also catches a second one.
        player.Finished += _ => ended++;
        player.Clip = Resources.Load<VideoClip>("video/intro");

        player.Play();
        // Fifteen seconds must outlast the film, or the count below would still be zero.
        host.StepSeconds(15f);

        Assert.Equal(1, ended);
        Assert.Single(host.AudioPlays.OfClip("video/intro"));
    }
}
