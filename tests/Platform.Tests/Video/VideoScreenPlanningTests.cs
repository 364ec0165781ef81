/*
 * Checks that a render texture is drawn in a frame only when something in view shows it, along a
 * chain from a television to its film and on to the camera that film shows. Build sets up the
 * chain and starts the player; the tests then compare each texture's ShownFrame with
 * Time.FrameCount, which are equal when it was shown this frame.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Video;

/// <summary>Which video screens the renderer draws this frame: the planner marks what is in view.</summary>
public class VideoScreenPlanningTests
{
    sealed class Set
    {
        public RenderTexture Screen = new(64, 48, 0, "Screen");
        public RenderTexture Feed = new(64, 48, 0, "Feed");
        public MeshRenderer Glass = null!;
        public VideoPlayer Player = null!;
        public Camera Eye = null!;
    }

    /// <summary>A television ahead of the eye playing a film of what a second camera sees.</summary>
    static Host Build(out Set set)
    {
        // A lambda can't capture an out parameter, so the scene callback fills this local, which
        // set also refers to.
        var s = new Set();
        set = s;
        var host = Host.WithScene(_ =>
        {
            var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
            s.Eye = eye.Add<Camera>();
            var feedCamera = new SceneObject("Tape Camera").Add<Camera>();
            feedCamera.Target = s.Feed;
            var tv = new SceneObject("Television");
            tv.Transform.Position = new Vector3(0, 0, 4);
            s.Glass = tv.Add<MeshRenderer>();
            s.Glass.Mesh = Primitives.Quad(1, 1);
            s.Glass.SharedMaterial = new Material(Shader.Unlit) { MainTexture = s.Screen };
            s.Player = tv.Add<VideoPlayer>();
            s.Player.Target = s.Screen;
            s.Player.Clip = new VideoClip("feed", 30, 90, (picture, _, _) =>
            {
                picture.Clear(Color.Black);
                picture.View(feedCamera, VideoRect.Whole);
            });
        });
        s.Player.Play();
        // Covers the player's two preparing frames and one more with the film on the screen.
        host.Step(3);
        return host;
    }

    [Fact]
    public void A_screen_in_view_and_the_camera_its_film_shows_are_drawn_and_turning_away_stops_both()
    {
        using var host = Build(out var set);

        Assert.Equal(Time.FrameCount, set.Screen.ShownFrame);
        Assert.Equal(Time.FrameCount, set.Feed.ShownFrame);
        Assert.True(set.Screen.IsCreated && set.Feed.IsCreated);

        // Half a turn puts the television behind the eye. The feed camera stays as it was, so Feed
        // stops only because the screen showing it is out of view.
        set.Eye.Transform.Rotation = Rotations.Euler(0, 180, 0);
        host.Step();
        Assert.NotEqual(Time.FrameCount, set.Screen.ShownFrame);
        Assert.NotEqual(Time.FrameCount, set.Feed.ShownFrame);
    }

    [Fact]
    public void A_film_shown_over_the_whole_window_is_always_in_view()
    {
        using var host = Build(out var set);
        // With the glass off, only the full-screen texture still shows Screen.
        set.Glass.Enabled = false;
        var movie = new SceneObject("Movie").Add<FullScreenTexture>();
        movie.Texture = set.Screen;

        host.Step();

        Assert.Equal(Time.FrameCount, set.Screen.ShownFrame);
        Assert.Equal(Time.FrameCount, set.Feed.ShownFrame);
    }
}
