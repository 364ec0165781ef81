/*
 * Tests ClipAnimation by stepping a hosted scene and comparing the object's position with values
 * worked out from the frame count. Most tests use AnimationFixtures, whose host plays the first
 * clip from the start without a call to Play. Slide moves x from 0 to 1 in one second, so x equals
 * the clip time, while HoldAt keeps a fixed x that identifies its clip. Each host must be
 * disposed, hence the using blocks.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Animation;

public class ClipAnimationTests
{
    // One second of clip, stepped in quarters: 5 frames run 1.25 s.
    [Theory]
    [InlineData(WrapMode.Loop, 5, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 5, 0.75f, true)]
    [InlineData(WrapMode.PingPong, 8, 0f, true)]
    [InlineData(WrapMode.ClampForever, 5, 1f, true)]
    [InlineData(WrapMode.Once, 3, 0.75f, true)]
    [InlineData(WrapMode.Once, 4, 1f, false)]
    [InlineData(WrapMode.Default, 5, 1f, false)]
    public void Wrap_modes_place_the_pose_at_exact_times(WrapMode mode, int frames, float expectedX, bool stillPlaying)
    {
        var (host, animation, _) = AnimationFixtures.Animated(0.25f, AnimationFixtures.Slide(mode: mode));
        using (host)
        {
            // At 1.25 s Loop has wrapped to 0.25 and PingPong is on its way back at 0.75; at 2 s
            // PingPong is at 0 again. ClampForever rests at 1 and still counts as playing, whereas
            // Once stops on reaching 1 s. Default with nothing else set ends like Once.
            host.Step(frames);
            Assert.Equal(expectedX, animation.Transform.LocalPosition.X, 4);
            Assert.Equal(stillPlaying, animation.IsPlaying);
            Assert.Equal(stillPlaying, animation.IsPlayingClip("Slide"));
        }
    }

    [Fact]
    public void Wrap_mode_follows_the_state_then_the_component_then_the_clip()
    {
        var (host, animation, _) = AnimationFixtures.Animated(0.25f, AnimationFixtures.Slide(mode: WrapMode.Once));
        using (host)
        {
            var state = animation["Slide"]!;
            // The settings are made from the weakest to the strongest: the clip's mode applies
            // until the component has one, and the state's own mode overrides both.
            Assert.Equal(WrapMode.Once, state.EffectiveWrapMode);
            animation.WrapMode = WrapMode.Loop;
            Assert.Equal(WrapMode.Loop, state.EffectiveWrapMode);
            state.WrapMode = WrapMode.PingPong;
            Assert.Equal(WrapMode.PingPong, state.EffectiveWrapMode);
        }
    }

    [Fact]
    public void Play_restarts_the_clip_and_stops_the_others_and_speed_zero_freezes_it()
    {
        var (host, animation, _) = AnimationFixtures.Animated(0.25f, AnimationFixtures.Slide(mode: WrapMode.Loop), AnimationFixtures.HoldAt("Other", 5f));
        using (host)
        {
            host.Step(2);
            Assert.True(animation.Play("Other"));
            // No frame has passed yet: Play stops the other clip at once, not on the next update.
            Assert.False(animation.IsPlayingClip("Slide"));
            host.Step();
            Assert.Equal(5f, animation.Transform.LocalPosition.X, 4);

            // Slide had reached 0.5 s before it was stopped, so x = 0 below proves that Play
            // starts it over. The speed is set before the next frame, so time never leaves 0, yet
            // the clip still counts as playing.
            animation.Play("Slide");
            animation["Slide"]!.Speed = 0f;
            host.Step(3);
            Assert.Equal(0f, animation.Transform.LocalPosition.X, 4);
            Assert.True(animation.IsPlaying);
            Assert.Equal(0f, animation["Slide"]!.Time);
        }
    }

    [Fact]
    public void Stop_keeps_the_pose_and_rewind_goes_back_to_the_start()
    {
        var (host, animation, _) = AnimationFixtures.Animated(0.25f, AnimationFixtures.Slide(mode: WrapMode.Loop));
        using (host)
        {
            host.Step(2);
            // Sends the time from 0.5 s back to 0 while the clip plays on, so one more frame gives
            // 0.25 and not 0.75.
            animation.Rewind("Slide");
            host.Step();
            Assert.Equal(0.25f, animation.Transform.LocalPosition.X, 4);
            animation.Stop();
            host.Step(2);
            // Two frames after Stop the object has neither moved on nor returned to its start.
            Assert.Equal(0.25f, animation.Transform.LocalPosition.X, 4);
            Assert.False(animation.IsPlaying);
        }
    }

    [Fact]
    public void Cross_fade_moves_weight_from_the_playing_clip_to_the_new_one_then_stops_the_old()
    {
        var (host, animation, _) = AnimationFixtures.Animated(0.125f, AnimationFixtures.HoldAt("Low", 0f), AnimationFixtures.HoldAt("High", 10f));
        using (host)
        {
            host.Step();
            Assert.True(animation.CrossFade("High", 0.5f));
            // Two frames of 0.125 s are half of the 0.5 s fade, so each clip weighs 0.5 and x is 0
            // × 0.5 + 10 × 0.5 = 5. Two more frames finish the fade and the old clip stops.
            host.Step(2);
            Assert.Equal(0.5f, animation["Low"]!.Weight, 4);
            Assert.Equal(0.5f, animation["High"]!.Weight, 4);
            Assert.Equal(5f, animation.Transform.LocalPosition.X, 3);
            host.Step(2);
            Assert.False(animation.IsPlayingClip("Low"));
            Assert.Equal(1f, animation["High"]!.Weight, 4);
            Assert.Equal(10f, animation.Transform.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_properties_through_their_setters()
    {
        // The getter gives null for an object without a Tint; the setter relies on one being
        // there.
        var panelColour = new AnimatedProperty<Color>("Panel.Colour", o => o.Get<Tint>() is var t && t ? t!.Colour : null, (o, c) => o.Get<Tint>()!.Colour = c);
        // Paths are relative to the animated object, with '/' between levels. "Missing" matches no
        // child on purpose.
        var clip = new AnimationClip("Open")
            .RotationTrack("Lid/Hinge", Key.Linear(0f, Vector3.Zero), Key.Linear(1f, new Vector3(0f, 90f, 0f)))
            .ColorTrack("Lid", panelColour, Key.Linear(0f, Color.Black), Key.Linear(1f, Color.White))
            .ScaleTrack("Missing", Key.Linear(0f, Vector3.One));
        SceneObject root = null!, hinge = null!, lid = null!;
        using var host = Host.WithScene(_ =>
        {
            root = new SceneObject("Box");
            lid = new SceneObject("Lid", root.Transform);
            lid.Add<Tint>();
            hinge = new SceneObject("Hinge", lid.Transform);
            root.Add<ClipAnimation>().Clip = clip;
        }, 0.25f);

        // At 0.5 s the hinge is half way to 90 degrees and the colour half way to white; the track
        // that found no object brings a warning and does not stop the others.
        host.Step(2);
        Assert.Equal(45f, hinge.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0.5f, lid.Get<Tint>()!.Colour.G, 4);
        Assert.Contains(host.LogTexts(LogLevel.Warning), t => t.Contains("'Missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_clip_name_is_logged_once_and_changes_nothing()
    {
        var (host, animation, _) = AnimationFixtures.Animated(0.25f, AnimationFixtures.Slide(mode: WrapMode.Loop));
        using (host)
        {
            Assert.False(animation.Play("Nope"));
            Assert.False(animation.CrossFade("Nope"));
            Assert.Null(animation["Nope"]);
            // Three lookups used the unknown name, yet only one error may mention it.
            Assert.Single(host.LogTexts(LogLevel.Error), t => t.Contains("'Nope'", StringComparison.Ordinal));
            Assert.True(animation.IsPlayingClip("Slide"));
        }
    }

    public sealed class Tint : Behaviour
    {
        /// <summary>
        /// Black is also the track's first key, so a green of 0.5 can only come from the animation.
        /// </summary>
        public Color Colour = Color.Black;
    }
}
