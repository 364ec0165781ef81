/*
 * Keeps items and keys in two parallel arrays that move together, with the children of slot i at
 * 2i + 1 and 2i + 2. An item may be present several times under different keys, because a lower
 * cost is pushed again and not updated in place.
 */
namespace Vantor.Platform;

/// <summary>A binary min-heap of polygon indices by estimated total cost; stale entries are skipped by the caller.</summary>
internal sealed class PathHeap(int capacity)
{
    /// <summary>
    /// The minimum of 4 matters for growth, as doubling a zero length would stay zero.
    /// </summary>
    int[] items = new int[Math.Max(capacity, 4)];
    float[] keys = new float[Math.Max(capacity, 4)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        var i = Count++;
        // Larger parents slide down into the gap, and the new entry is written once, where the gap
        // stops.
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            items[i] = items[up];
            keys[i] = keys[up];
            i = up;
        }
        items[i] = item;
        keys[i] = key;
    }

    /// <summary>
    /// Needs Count above zero. The last entry refills the root's gap, sinking while the smaller
    /// child has a lower key.
    /// </summary>
    public int Pop()
    {
        var top = items[0];
        var lastItem = items[--Count];
        var lastKey = keys[Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            items[i] = items[child];
            keys[i] = keys[child];
            i = child;
        }
        items[i] = lastItem;
        keys[i] = lastKey;
        return top;
    }
}
