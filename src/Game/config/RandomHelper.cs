using Vantor.Platform;

namespace Quellmark.Helpers;

/// <summary>Random indices that never repeat the previous pick (sound variations, enemy choices). Each user keeps its own.</summary>
public sealed class RandomHelper
{
    readonly GameRandom random;

    /// <summary>The previous result; 0 at first, so the first pick of several is never 0.</summary>
    int _old;

    public RandomHelper() : this(GameRandom.Shared) { }

    public RandomHelper(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    /// <summary>
    /// One of the <paramref name="max"/> integers starting at <paramref name="min"/> (callers pass 0, so 0 to
    /// max − 1), never the previous result unless it is the only candidate. With no candidates, −1 and a log line.
    /// </summary>
    public int Range(int min, int max)
    {
        if (max <= 0)
        {
            Debug.LogWarning($"RandomHelper: Range({min}, {max}) has no candidates; returning -1.");
            return -1;
        }
        // Shuffling and taking the first candidate that is not the previous pick is a uniform draw among the others.
        var previous = _old - min;
        int offset;
        if (max > 1 && previous >= 0 && previous < max)
        {
            offset = random.Range(0, max - 1);
            if (offset >= previous) offset++;
        }
        else
        {
            offset = random.Range(0, max);
        }
        _old = min + offset;
        return _old;
    }

    /// <summary>The same candidates in random order, the first <paramref name="count"/> of them (all when there are fewer).</summary>
    public List<int> RandomList(int min, int max, int count)
    {
        var candidates = Enumerable.Range(min, Math.Max(max, 0)).ToList();
        for (var i = candidates.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        return candidates.Take(Math.Max(count, 0)).ToList();
    }
}
