namespace Vantor.Platform;

/// <summary>
/// A material's values of one kind by property number. Materials hold a handful, so a short list searched in
/// order beats hashing, and reading one allocates nothing.
/// </summary>
internal sealed class PropertyTable<T>
{
    readonly List<(int Id, T Value)> entries = new(4);

    public bool TryGet(int id, out T value)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Id != id) continue;
            value = entries[i].Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Set(int id, T value)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Id != id) continue;
            entries[i] = (id, value);
            return;
        }
        entries.Add((id, value));
    }

    public void CopyFrom(PropertyTable<T> other)
    {
        entries.Clear();
        entries.AddRange(other.entries);
    }

    public int Count => entries.Count;

    public T ValueAt(int index) => entries[index].Value;
}
