/*
 * Checks the timing rules of ScriptedInputSource, which the other input tests build on: what is
 * scripted between two frames must show in the next one. Key tests go through an InputState with
 * HeldOverFrames, which samples a number of frames and records whether the key was held in each.
 */
namespace Vantor.Platform.Tests.InputTests;

public class ScriptedInputSourceTests
{
    readonly InputState state = new();
    readonly ScriptedInputSource source = new();

    List<bool> HeldOverFrames(KeyCode key, int frames)
    {
        var held = new List<bool>();
        for (var i = 0; i < frames; i++)
        {
            state.Update(source);
            held.Add(state.GetKey(key));
        }
        return held;
    }

    [Fact]
    public void A_tap_holds_the_key_for_exactly_the_next_frame()
    {
        state.Update(source);
        source.Tap(KeyCode.E);
        Assert.Equal([true, false, false], HeldOverFrames(KeyCode.E, 3));
    }

    [Fact]
    public void A_press_released_before_the_next_frame_is_not_lost()
    {
        source.Hold(KeyCode.E);
        source.Release(KeyCode.E);
        Assert.Equal([true, false], HeldOverFrames(KeyCode.E, 2));
    }

    [Fact]
    public void Tapping_a_held_key_leaves_it_held()
    {
        source.Hold(KeyCode.LeftShift);
        state.Update(source);
        // A tap normally ends with a release, which must not cancel the earlier Hold.
        source.Tap(KeyCode.LeftShift);
        Assert.Equal([true, true, true], HeldOverFrames(KeyCode.LeftShift, 3));
    }

    [Fact]
    public void Mouse_moves_before_a_frame_add_up_and_then_stop()
    {
        source.MoveMouse(10, 5);
        source.MoveMouse(15, -20);
        var sample = new InputSample();
        source.Sample(sample);
        Assert.Equal(new System.Numerics.Vector2(25, -15), sample.MouseDelta);

        // The second sample shows that the source gave up its summed movement of (25, -15) when it
        // was first sampled.
        sample.Clear();
        source.Sample(sample);
        Assert.Equal(System.Numerics.Vector2.Zero, sample.MouseDelta);
    }
}
