/*
 * Loads a level's objectives from JSON as all or nothing. LoadShipped checks the level name and
 * builds the path, Load reads and parses the file, and Read validates the entries in order. Read
 * throws at the first bad entry and Load turns that into an empty result, so one bad entry
 * discards the good ones before it.
 */
using System.Text;
using System.Text.Json;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Reads a level's objectives asset (<c>data/objectives/NAME.json</c>): <c>{ "objectives": [ { "name": "fuses",
/// "text": "Collect the fuses {0}/{1}", "count": 3 }, ... ] }</c>. Ids are positions in the list. A missing or
/// faulty file logs one line naming the file and the entry, and the level has no objectives.
/// </summary>
public static class ObjectivesFile
{
    public static string ShippedPath(string level) => Path.Combine(Application.ContentPath, "data", "objectives", level + ".json");

    public static ObjectivesScriptable LoadShipped(string level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // The name becomes part of a path below the content folder, so "a/b" and ".." are refused
        // before any file is touched.
        if (level.Length == 0 || level.IndexOfAny(['/', '\\']) >= 0 || level.Contains("..", StringComparison.Ordinal))
        {
            Debug.LogError($"Objectives: \"{level}\" is not a bare level name.");
            return new ObjectivesScriptable();
        }
        return Load(ShippedPath(level));
    }

    public static ObjectivesScriptable Load(string path)
    {
        // Exceptions outside the listed types still reach the caller.
        try
        {
            using var document = StrictJson.Parse(AtomicFile.ReadAllText(path), StrictJson.DataFileOptions);
            return Read(document.RootElement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException or InvalidDataException)
        {
            Debug.LogError($"Objectives {path}: cannot be read ({e.Message}).");
            return new ObjectivesScriptable();
        }
    }

    static ObjectivesScriptable Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objectives", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("\"objectives\" is missing or not a list");
        var asset = new ObjectivesScriptable();
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"objectives[{index}] is not an object");
            var text = Text(entry, "text");
            if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException($"objectives[{index}] has no \"text\"");
            var count = 1;
            // An absent count keeps the 1 set above; when present, TryGetInt32 overwrites it, so 3
            // is accepted while 0, 2.5 and "3" in quotes fail.
            if (entry.TryGetProperty("count", out var c) && (c.ValueKind != JsonValueKind.Number || !c.TryGetInt32(out count) || count < 1))
                throw new InvalidDataException($"objectives[{index}] \"count\" is not a whole number of at least 1");
            asset.Objectives.Add(new Objective { shortName = Text(entry, "name") ?? "", objectiveText = text, completeCount = count });
            index++;
        }
        // New entries all carry id 0 until this runs, so it must follow the last Add.
        asset.Reseed();
        return asset;
    }

    /// <summary>
    /// A value of the wrong type reads as absent: a numeric "name" becomes empty, a numeric "text"
    /// rejects the file.
    /// </summary>
    static string? Text(JsonElement entry, string property) =>
        entry.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
