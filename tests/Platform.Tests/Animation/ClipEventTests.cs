/*
 * Counts the events a clip fires while a host steps it in fixed frames, and checks their order and
 * text. WithEvent builds a clip with one event, AnimationFixtures.Animated puts it in a host with
 * a listener, and each test steps the host and then reads listener.Heard. The frame length is
 * fixed when the host is made, so at speed 1 the clip time is steps times frame length.
 */
namespace Vantor.Platform.Tests.Animation;

public class ClipEventTests
{
    static AnimationClip WithEvent(WrapMode mode, float at, float length = 1f, string function = "Strike", string? argument = null)
    {
        var clip = new AnimationClip("Swing") { WrapMode = mode, Length = length };
        clip.AddEvent(at, function, argument);
        return clip;
    }

    [Theory]
    // 3.4 s of a one-second loop in tenths: once per pass, at 0.5, 1.5, 2.5; at 0, 1, 2, 3; at 1, 2, 3.
    [InlineData(WrapMode.Loop, 0.5f, 0.1f, 34, 3)]
    [InlineData(WrapMode.Loop, 0f, 0.1f, 34, 4)]
    [InlineData(WrapMode.Loop, 1f, 0.1f, 34, 3)]
    // Frames of 0.3 s skip over the event time; it still fires once per pass.
    [InlineData(WrapMode.Loop, 0.55f, 0.3f, 10, 3)]
    // A once-clip fires its last-moment event in the frame it ends, and nothing after.
    [InlineData(WrapMode.Once, 1f, 0.3f, 10, 1)]
    [InlineData(WrapMode.ClampForever, 1f, 0.25f, 12, 1)]
    // Ping-pong over 3.8 s: a turn point is passed once per turn, a middle point on the way out and back.
    [InlineData(WrapMode.PingPong, 1f, 0.1f, 38, 2)]
    [InlineData(WrapMode.PingPong, 0f, 0.1f, 38, 2)]
    [InlineData(WrapMode.PingPong, 0.5f, 0.1f, 38, 4)]
    public void Events_fire_once_per_pass(WrapMode mode, float at, float frameDelta, int frames, int expected)
    {
        var (host, _, listener) = AnimationFixtures.Animated(frameDelta, WithEvent(mode, at));
        using (host)
        {
            host.Step(frames);
            Assert.Equal(expected, listener.Heard.Count);
        }
    }

    [Fact]
    public void A_frame_that_spans_several_passes_fires_the_event_for_each()
    {
        var (host, _, listener) = AnimationFixtures.Animated(0.3f, WithEvent(WrapMode.Loop, 0.05f, length: 0.1f));
        using (host)
        {
            // One 0.3 s frame covers three passes of the 0.1 s clip, with the event due at 0.05,
            // 0.15 and 0.25 s.
            host.Step();
            Assert.Equal(3, listener.Heard.Count);
        }
    }

    [Fact]
    public void Speed_changes_neither_lose_nor_repeat_events()
    {
        var (host, animation, listener) = AnimationFixtures.Animated(0.1f, WithEvent(WrapMode.Loop, 0.5f));
        using (host)
        {
            var state = animation["Swing"]!;
            host.Step(4);
            // Two frames at triple speed take the time from 0.4 to 1.0, over the event at 0.5
            // once.
            state.Speed = 3f;
            host.Step(2);
            Assert.Single(listener.Heard);
            state.Speed = 0f;
            host.Step(20);
            Assert.Single(listener.Heard);
            // Six frames backwards run from 1.0 to 0.4, so 0.5 is crossed again and counts a
            // second time.
            state.Speed = -1f;
            host.Step(6);
            Assert.Equal(2, listener.Heard.Count);
        }
    }

    [Fact]
    public void Events_pass_their_text_and_keep_their_order_within_a_frame()
    {
        var clip = new AnimationClip("Talk") { WrapMode = WrapMode.Once, Length = 1f };
        // End is added first but is due last. Say and Begin share one time, so only the order of
        // adding puts Say ahead.
        clip.AddEvent(0.9f, "End").AddEvent(0.2f, "Say", "hello").AddEvent(0.2f, "Begin");
        var (host, _, listener) = AnimationFixtures.Animated(0.3f, clip);
        using (host)
        {
            host.Step(4);
            Assert.Equal(["Say hello", "Begin", "End"], listener.Heard);
        }
    }

    [Fact]
    public void Playing_again_restarts_the_passes()
    {
        var (host, animation, listener) = AnimationFixtures.Animated(0.25f, WithEvent(WrapMode.Once, 0f));
        using (host)
        {
            host.Step(6);
            Assert.False(animation.IsPlaying);
            // The 1.5 s before this ended the one-second clip; the event at 0 is heard again
            // because Play starts a new pass.
            animation.Play();
            host.Step(6);
            Assert.Equal(2, listener.Heard.Count);
        }
    }
}
