using System.Numerics;

namespace Vantor.Platform.Tests.Mixing;

public class SpatialAudioTests
{
    [Theory]
    [InlineData(0.5f, 1f, 500f, 1f)]      // inside the minimum distance: full level
    [InlineData(1f, 1f, 500f, 1f)]
    [InlineData(4f, 1f, 500f, 0.25f)]     // min / d
    [InlineData(10f, 2f, 500f, 0.2f)]
    [InlineData(50f, 1f, 20f, 0.05f)]     // beyond the maximum it gets no quieter
    [InlineData(float.NaN, 1f, 20f, 0.05f)]
    [InlineData(3f, 5f, 2f, 1f)]          // a maximum under the minimum acts as the minimum
    public void Attenuation_rolls_off_inversely_between_min_and_max(float distance, float min, float max, float expected)
    {
        Assert.Equal(expected, SpatialAudio.Attenuation(distance, min, max), 5);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, SpatialAudio.PanWidth)]    // to the right
    [InlineData(-5f, 0f, 0f, -SpatialAudio.PanWidth)]  // to the left
    [InlineData(0f, 0f, 5f, 0f)]                       // ahead
    [InlineData(0f, 0f, -5f, 0f)]                      // behind
    [InlineData(3f, 0f, 3f, 0.5303301f)]               // 45° to the right: cos 45° of the width
    [InlineData(0f, 0f, 0f, 0f)]                       // at the listener
    public void Pan_follows_the_listeners_right_ear(float x, float y, float z, float expected)
    {
        var listener = new ListenerPose(Vector3.Zero, Vector3.UnitX);

        Assert.Equal(expected, SpatialAudio.Pan(listener, new Vector3(x, y, z)), 5);
    }

    [Fact]
    public void Pan_turns_with_the_listener()
    {
        // Facing -X, the listener's right ear points to +Z.
        var listener = new ListenerPose(new Vector3(10, 0, 0), Vector3.UnitZ);

        Assert.Equal(SpatialAudio.PanWidth, SpatialAudio.Pan(listener, new Vector3(10, 0, 7)), 5);
    }

    [Theory]
    [InlineData(0f, 0.25f, 0.75f, 0.8f, 0.8f)]                 // 2-D ignores distance and side
    [InlineData(1f, 0.25f, 0.75f, 0.8f * 0.25f * 0.25f, 0.8f * 0.25f)]  // full 3-D, hard right
    [InlineData(1f, 0.5f, -0.75f, 0.8f * 0.5f, 0.8f * 0.5f * 0.25f)]    // full 3-D, hard left
    [InlineData(0.5f, 0.5f, 0f, 0.8f * 0.75f, 0.8f * 0.75f)]           // half way between 1 and 0.5
    [InlineData(2f, 0.5f, 0f, 0.4f, 0.4f)]                              // blend clamps to 1
    public void Gains_blend_from_flat_to_attenuated_and_panned(float blend, float attenuation, float pan, float left, float right)
    {
        var gains = SpatialAudio.Gains(0.8f, blend, attenuation, pan);

        Assert.Equal(left, gains.Left, 5);
        Assert.Equal(right, gains.Right, 5);
    }
}
