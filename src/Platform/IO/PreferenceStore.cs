using System.Buffers;
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>
/// The player's preferences: typed values (int, float, string) by key, kept in a JSON file, or only in memory
/// for tests. Changes reach the file through <see cref="FileWriteQueue.Shared"/>, at most once a second from
/// <see cref="Tick"/> and at once from <see cref="Flush"/>.
/// </summary>
public sealed class PreferenceStore
{
    public const double SecondsBetweenWrites = 1.0;

    readonly object gate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly string? path;
    bool dirty;
    double lastTickWrite = double.NegativeInfinity;

    PreferenceStore(string? path) => this.path = path;

    /// <summary>A store that never touches the disk; seed it with the setters.</summary>
    public static PreferenceStore InMemory() => new(null);

    /// <summary>Loads the file when present. A damaged file is set aside as <c>.bad</c> and its readable entries kept.</summary>
    public static PreferenceStore Open(string path)
    {
        var store = new PreferenceStore(Path.GetFullPath(path));
        store.Load(store.path!);
        return store;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>The int stored under the key; a float or string there gives the default.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) is int value ? value : defaultValue;

    /// <summary>The float stored under the key; an int there converts, a string gives the default.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key) switch
    {
        float value => value,
        int value => value,
        _ => defaultValue,
    };

    /// <summary>The string stored under the key; a number there gives the default.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key) as string ?? defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>NaN and infinities cannot be stored in the file; they are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"Preference '{key}' was not changed: {value} cannot be stored.");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) dirty |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            dirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>Called every frame with the real time in seconds; writes pending changes at most once a second.</summary>
    public void Tick(double realTime)
    {
        lock (gate)
        {
            // A clock that went back (a new session on the same store) does not hold writes back.
            var tooSoon = realTime >= lastTickWrite && realTime - lastTickWrite < SecondsBetweenWrites;
            if (!dirty || tooSoon) return;
            lastTickWrite = realTime;
            WritePending();
        }
    }

    /// <summary>Queues pending changes now (scene switch, quit, or the game asking to save).</summary>
    public Task Flush()
    {
        lock (gate) return dirty ? WritePending() : Task.CompletedTask;
    }

    object? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.GetValueOrDefault(key);
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            dirty = true;
        }
    }

    Task WritePending()
    {
        dirty = false;
        return path is null ? Task.CompletedTask : FileWriteQueue.Shared.Enqueue(path, Serialize());
    }

    byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int number:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", number);
                        break;
                    case float number:
                        writer.WriteString("type", "float");
                        writer.WriteNumber("value", number);
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", (string)value);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    void Load(string file)
    {
        if (!JsonObjectFile.TryRead(file, out var root, out var failure))
        {
            if (failure is not null) BadFile.SetAside(file, failure);
            return;
        }
        var rejected = new List<string>();
        foreach (var entry in root.EnumerateObject())
        {
            if (TryReadEntry(entry.Value, out var value)) values[entry.Name] = value;
            else rejected.Add(entry.Name);
        }
        if (rejected.Count == 0) return;
        BadFile.SetAside(file, $"no valid type and value for '{string.Join("', '", rejected)}'");
        // The readable entries go back into a fresh file; the original stays in the .bad copy.
        dirty = values.Count > 0;
    }

    static bool TryReadEntry(JsonElement entry, out object value)
    {
        value = "";
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var stored))
        {
            return false;
        }
        switch (type.GetString())
        {
            case "int" when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out var number):
                value = number;
                return true;
            case "float" when stored.ValueKind == JsonValueKind.Number && stored.TryGetSingle(out var number) && float.IsFinite(number):
                value = number;
                return true;
            case "string" when stored.ValueKind == JsonValueKind.String:
                value = stored.GetString()!;
                return true;
            default:
                return false;
        }
    }
}
