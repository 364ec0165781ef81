/*
 * Checks GameRandom in two ways: statistically, by drawing many values and testing their bounds,
 * spread and mean, and exactly, by pinning sequences and the end points of its conversions. The
 * statistical tests use fixed seeds, so a run gives the same verdict each time and the margins
 * need only fit that sequence. UnitFromBits and Between are tested directly because random draws
 * would hardly ever hit the exact ends. One test reseeds the static shared source and leaves it
 * changed.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class GameRandomTests
{
    /// <summary>
    /// The margins below depend on this count. With ten buckets, 2000 hits are expected with a
    /// standard deviation of about 42, so the 10% margin of 200 is wide; far fewer draws would make
    /// it too tight.
    /// </summary>
    const int Draws = 20000;

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(0, 1)]
    [InlineData(7, 10)]
    public void Integer_range_covers_every_value_evenly_and_never_the_maximum(int min, int maxExclusive)
    {
        var random = new GameRandom(1);
        // One bucket per possible value, so the range must not be empty here.
        var counts = new int[maxExclusive - min];
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, maxExclusive);
            // Checked before indexing, so a stray value fails as a range error and not as an index
            // exception.
            Assert.InRange(value, min, maxExclusive - 1);
            counts[value - min]++;
        }
        var expected = (float)Draws / counts.Length;
        Assert.All(counts, c => Assert.InRange(c, expected * 0.9f, expected * 1.1f));
    }

    [Fact]
    public void Integer_range_spanning_all_ints_does_not_overflow()
    {
        // The width, int.MaxValue - int.MinValue = 4294967295, does not fit in an int. Counting
        // negatives shows that both halves are still reached about equally.
        var random = new GameRandom(2);
        var negative = 0;
        for (var i = 0; i < 1000; i++)
        {
            var value = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            if (value < 0) negative++;
        }
        Assert.InRange(negative, 400, 600);
    }

    /// <summary>
    /// A maximum at or below the minimum does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void Empty_integer_range_gives_the_minimum(int min, int maxExclusive) =>
        Assert.Equal(min, new GameRandom(3).Range(min, maxExclusive));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3.3, 7.1)]
    [InlineData(5, -5)]      // reversed: still between the two
    [InlineData(2, 2)]
    public void Float_range_stays_between_the_ends(float min, float max)
    {
        var random = new GameRandom(4);
        float low = MathF.Min(min, max), high = MathF.Max(min, max), sum = 0f;
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, low, high);
            sum += value;
        }
        // The margin scales with the width: 0.208 for -3.3 to 7.1, whose middle is 1.9. The added
        // 1e-6 keeps it above zero when both ends are equal.
        Assert.Equal((min + max) / 2f, sum / Draws, 0.02f * (high - low) + 1e-6f);
    }

    [Fact]
    public void Unit_values_reach_both_0_and_1()
    {
        Assert.Equal(0f, GameRandom.UnitFromBits(0u));
        Assert.Equal(0f, GameRandom.UnitFromBits(0xFFu));          // the low bits are dropped
        // A tolerance is needed here because a scale on which all ones give exactly 1 has no exact
        // middle: 0x800000 / 0xFFFFFF is slightly above a half.
        Assert.Equal(0.5f, GameRandom.UnitFromBits(0x80000000u), 1e-6f);
        Assert.Equal(1f, GameRandom.UnitFromBits(uint.MaxValue));
    }

    /// <summary>
    /// Compared without tolerance, since being one float short would make the end unreachable.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3.3, 7.1)]   // min + (max - min) * 1 lands one step short of 7.1 here
    [InlineData(-1, 0.35)]
    [InlineData(1e-3, 1e7)]
    [InlineData(5, -5)]
    public void Float_range_ends_are_both_reachable(float min, float max)
    {
        Assert.Equal(min, GameRandom.Between(min, max, 0f));
        Assert.Equal(max, GameRandom.Between(min, max, 1f));
    }

    [Fact]
    public void A_seed_fixes_the_sequence_on_every_runtime()
    {
        var a = new GameRandom(12345);
        var b = new GameRandom(12345);
        var other = new GameRandom(12346);
        // ToArray draws the numbers once; a lazy query would draw new ones at each enumeration.
        var first = Enumerable.Range(0, 8).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 8).Select(_ => other.Range(0, 1000)).ToArray());
        // Pinned: saved and replayed content depends on these never changing.
        Assert.Equal([639, 603, 183, 347, 468, 550, 221, 782], first);
    }

    [Fact]
    public void Seed_reseeds_the_shared_source_in_place()
    {
        // Taken before seeding, so the comparison proves that code already holding the shared
        // source sees the new seed.
        var shared = GameRandom.Shared;
        GameRandom.Seed(99);
        var expected = new GameRandom(99);
        for (var i = 0; i < 5; i++)
            Assert.Equal(expected.Range(0, int.MaxValue), shared.Range(0, int.MaxValue));
        Assert.Same(shared, GameRandom.Shared);
    }

    [Fact]
    public void Points_on_and_inside_the_unit_shapes_are_spread_by_volume()
    {
        var random = new GameRandom(5);
        int innerBall = 0, innerDisc = 0;
        // Points spread evenly over the sphere cancel out, so their mean must lie near zero.
        var mean = Vector3.Zero;
        for (var i = 0; i < Draws; i++)
        {
            var on = random.OnUnitSphere;
            Assert.Equal(1f, on.Length(), 1e-5f);
            mean += on;
            var ball = random.InsideUnitSphere;
            Assert.InRange(ball.Length(), 0f, 1f + 1e-6f);
            if (ball.Length() < 0.5f) innerBall++;
            var disc = random.InsideUnitCircle;
            Assert.InRange(disc.Length(), 0f, 1f + 1e-6f);
            if (disc.Length() < 0.5f) innerDisc++;
        }
        MathAssert.Close(Vector3.Zero, mean / Draws, 0.03f);
        // Half the radius holds an eighth of a ball's volume and a quarter of a disc's area.
        Assert.Equal(0.125f, (float)innerBall / Draws, 0.015f);
        // A radius drawn evenly from 0 to 1 would put half of the points in here.
        Assert.Equal(0.25f, (float)innerDisc / Draws, 0.015f);
    }
}
