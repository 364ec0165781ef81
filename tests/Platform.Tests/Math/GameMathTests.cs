/*
 * Pins the scalar helpers of GameMath to known results, including inputs where a plain formula
 * would divide by zero, leave the int range or step past an end. Helpers that take three floats
 * and return one share a theory that finds them by name in a dictionary; the rest have theories of
 * their own. No state passes between tests. Comparisons are exact where a precise float is
 * promised and carry a small tolerance where rounding may show.
 */
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class GameMathTests
{
    /// <summary>
    /// Attribute arguments must be constants, so a row cannot carry a delegate. It carries the
    /// helper's name and this table turns that into the call; a name missing here fails with a
    /// KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, Func<float, float, float, float>> ThreeArgument = new()
    {
        [nameof(GameMath.Clamp)] = GameMath.Clamp,
        [nameof(GameMath.Lerp)] = GameMath.Lerp,
        [nameof(GameMath.LerpUnclamped)] = GameMath.LerpUnclamped,
        [nameof(GameMath.InverseLerp)] = GameMath.InverseLerp,
        [nameof(GameMath.SmoothStep)] = GameMath.SmoothStep,
        [nameof(GameMath.MoveTowards)] = GameMath.MoveTowards,
        [nameof(GameMath.MoveTowardsAngle)] = GameMath.MoveTowardsAngle,
        [nameof(GameMath.LerpAngle)] = GameMath.LerpAngle,
    };

    /// <summary>
    /// Angle results are not wrapped: LerpAngle(350, 10, 0.5) takes half of the short +20 turn and
    /// gives 360, not 0. MoveTowardsAngle(350, 10, 30) has step enough to arrive and gives the
    /// target as passed, 10 rather than 370. InverseLerp also accepts a reversed range: (12 - 20) /
    /// (10 - 20) = 0.8.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameMath.Clamp), 5, 0, 10, 5)]
    [InlineData(nameof(GameMath.Clamp), -1, 0, 10, 0)]
    [InlineData(nameof(GameMath.Clamp), 11, 0, 10, 10)]
    [InlineData(nameof(GameMath.Clamp), 5, 10, 0, 10)]        // min above max: no throw
    [InlineData(nameof(GameMath.Lerp), 0, 10, 0.25, 2.5)]
    [InlineData(nameof(GameMath.Lerp), 0, 10, 1.5, 10)]
    [InlineData(nameof(GameMath.Lerp), 0, 10, -1, 0)]
    [InlineData(nameof(GameMath.LerpUnclamped), 0, 10, 1.5, 15)]
    [InlineData(nameof(GameMath.LerpUnclamped), 0, 10, -1, -10)]
    [InlineData(nameof(GameMath.InverseLerp), 10, 20, 15, 0.5)]
    [InlineData(nameof(GameMath.InverseLerp), 20, 10, 12, 0.8)]
    [InlineData(nameof(GameMath.InverseLerp), 10, 20, 30, 1)]
    [InlineData(nameof(GameMath.InverseLerp), 5, 5, 5, 0)]     // empty range: no division by zero
    [InlineData(nameof(GameMath.SmoothStep), 0, 10, 0.5, 5)]
    [InlineData(nameof(GameMath.SmoothStep), 0, 10, 0.25, 1.5625)]
    [InlineData(nameof(GameMath.SmoothStep), 0, 10, 2, 10)]
    [InlineData(nameof(GameMath.MoveTowards), 0, 10, 3, 3)]
    [InlineData(nameof(GameMath.MoveTowards), 10, 0, 3, 7)]
    [InlineData(nameof(GameMath.MoveTowards), 0, 10, 30, 10)]  // never past the target
    [InlineData(nameof(GameMath.MoveTowards), 0, 10, -3, -3)]  // negative backs away
    [InlineData(nameof(GameMath.MoveTowardsAngle), 350, 10, 5, 355)]
    [InlineData(nameof(GameMath.MoveTowardsAngle), 350, 10, 30, 10)]
    [InlineData(nameof(GameMath.MoveTowardsAngle), 10, 350, 5, 5)]
    [InlineData(nameof(GameMath.LerpAngle), 350, 10, 0.5, 360)]
    [InlineData(nameof(GameMath.LerpAngle), 10, 350, 0.25, 5)]
    [InlineData(nameof(GameMath.LerpAngle), 0, 90, 2, 90)]
    public void Scalar_helpers(string helper, float a, float b, float c, float expected) =>
        Assert.Equal(expected, ThreeArgument[helper](a, b, c), 1e-4f);

    /// <summary>
    /// The result is target minus current, shifted by whole turns into (-180, 180]: 181 becomes 181
    /// - 360 = -179, and -1080.5 becomes -1080.5 + 1080 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(0, 270, -90)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]     // a half turn reads +180 from either side
    [InlineData(180, 0, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(0, 181, -179)]
    [InlineData(0, 540, 180)]
    [InlineData(-720, 45, 45)]
    [InlineData(90, 90, 0)]
    [InlineData(1080.5, 0, -0.5)]
    public void DeltaAngle_is_the_shortest_turn_in_minus_180_to_180(float current, float target, float expected) =>
        Assert.Equal(expected, GameMath.DeltaAngle(current, target), 1e-3f);

    /// <summary>
    /// The length itself is excluded, so 720 gives 0, and a length of zero or less gives 0 instead
    /// of NaN.
    /// </summary>
    [Theory]
    [InlineData(370, 360, 10)]
    [InlineData(-10, 360, 350)]
    [InlineData(720, 360, 0)]
    [InlineData(-1e-8, 360, 0)]   // rounds up to 360, which wraps to 0
    [InlineData(5, 0, 0)]
    [InlineData(5, -3, 0)]
    public void Repeat_wraps_into_0_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.Repeat(t, length));

    /// <summary>
    /// The wave repeats after twice the length. With length 2, 5.5 is 1.5 into the second period of
    /// 4 and still rising, so 1.5; -1 matches 3, one past the peak, so 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(5.5, 2, 1.5)]
    [InlineData(-1, 2, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(1, -2, 0)]
    public void PingPong_bounces_between_0_and_length(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.PingPong(t, length), 1e-5f);

    /// <summary>
    /// 2.4999998 and 2.5000002 are the floats next to 2.5, so only an exact tie may go to the even
    /// side. The last row catches rounding by adding a half: 8388609.5 is not a float and would
    /// become 8388610.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(-3.5, -4)]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.4999998, 2)]
    [InlineData(2.5000002, 3)]
    [InlineData(-0.4, 0)]
    [InlineData(8388609, 8388609)]  // above 2^23 every float is whole
    public void Rounding_sends_halves_to_even(float value, float expected)
    {
        Assert.Equal(expected, GameMath.RoundHalfEven(value));
        Assert.Equal((int)expected, GameMath.RoundToIntHalfEven(value));
    }

    /// <summary>
    /// C# leaves the cast of NaN or an out-of-range float to int unspecified, so a bare cast could
    /// not promise these results.
    /// </summary>
    [Theory]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Rounding_to_int_saturates_garbage(float value, int expected) =>
        Assert.Equal(expected, GameMath.RoundToIntHalfEven(value));

    /// <summary>
    /// The allowed gap grows with the values: 0.5 at a million is 5e-7 of the size and passes, 1e-4
    /// at 1 does not. There is no fixed floor near zero, so 0 and 1e-30 differ. Equal infinities
    /// need care because their difference is NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]          // one step of float apart
    [InlineData(1e6f, 1e6f + 0.5f, true)]       // relative to size
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, true)]
    [InlineData(float.NaN, float.NaN, false)]
    public void Approximately_compares_relative_to_magnitude(float a, float b, bool expected) =>
        Assert.Equal(expected, GameMath.Approximately(a, b));
}
