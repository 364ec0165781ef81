/*
 * Merges two JSON files into one key table and answers typed lookups from it. Load fills a new
 * dictionary from the shipped file, lets the player's file overwrite matching keys, then swaps the
 * result in under Gate. The public getters go through Get, which finds the raw element and passes
 * it to a Try reader for the wanted type. A missing key gives the caller's default silently, while
 * a value of the wrong type gives the default and one warning. Values stay as JSON elements, so
 * type errors surface on lookup, not on load.
 */
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>
/// Values that are not the player's (physics step, frame cap, ads, addresses, keys): the shipped
/// <c>content/data/settings.json</c>, with the keys of an optional <c>&lt;data&gt;/settings.json</c> on top.
/// Loaded from the application's folders on first use unless <see cref="Load"/> was called.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>
    /// Declared because the Try readers return their result through an out parameter, which Func
    /// cannot express.
    /// </summary>
    delegate bool Reader<T>(JsonElement element, out T value);

    /// <summary>
    /// Guards both values and ReportedKeys. Get may call Load while holding it, which works because
    /// a lock can be re-entered by the same thread.
    /// </summary>
    static readonly object Gate = new();
    static Dictionary<string, JsonElement>? values;
    static readonly HashSet<string> ReportedKeys = new(StringComparer.Ordinal);

    /// <summary>Reads the shipped settings from <paramref name="contentDataDir"/> and the player's override from <paramref name="dataDir"/>.</summary>
    public static void Load(string contentDataDir, string? dataDir)
    {
        // Filled outside the table in use and not changed once published, so readers see either
        // the old settings or the new ones, never a half-merged mix.
        var merged = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var shipped = Path.Combine(contentDataDir, FileName);
        if (JsonObjectFile.TryRead(shipped, out var root, out var failure)) Add(merged, root);
        else if (failure is null) Debug.LogWarning($"{shipped} is missing; built-in defaults are used.");
        // Shipped content is never moved aside: it may sit in a read-only install.
        else Debug.LogError($"Could not read {shipped} ({failure}); built-in defaults are used.");

        // Must come after the shipped file is added, because the later entry wins.
        if (dataDir is not null) ApplyOverride(merged, Path.Combine(dataDir, FileName));

        lock (Gate)
        {
            values = merged;
            // Forgetting the reported keys lets a value that is still wrong after a reload be
            // warned about again.
            ReportedKeys.Clear();
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue, "a number", TryFloat);
    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue, "a whole number", TryInt);
    public static bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue, "true or false", TryBool);
    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue, "a string", TryString);

    /// <summary>Keys whose values must never reach the log.</summary>
    internal static bool IsSecret(string key) =>
        key.Contains("key", StringComparison.OrdinalIgnoreCase)
        || key.Contains("password", StringComparison.OrdinalIgnoreCase)
        || key.Contains("secret", StringComparison.OrdinalIgnoreCase);

    static void ApplyOverride(Dictionary<string, JsonElement> merged, string file)
    {
        if (!JsonObjectFile.TryRead(file, out var root, out var failure))
        {
            // A null failure means there is no override file, which is normal and passes without a
            // message.
            if (failure is not null) BadFile.SetAside(file, failure);
            return;
        }
        var keys = Add(merged, root);
        // Names the keys but not their values, so an overridden secret stays out of the log.
        if (keys.Count > 0) Debug.Log($"Settings from {file}: {string.Join(", ", keys)}");
    }

    static List<string> Add(Dictionary<string, JsonElement> merged, JsonElement root)
    {
        var keys = new List<string>();
        foreach (var property in root.EnumerateObject())
        {
            // Replaces the whole value: an object or list in the override is not merged with the
            // shipped one. If a file repeats a key, its last entry counts.
            merged[property.Name] = property.Value;
            keys.Add(property.Name);
        }
        return keys;
    }

    static T Get<T>(string key, T defaultValue, string expected, Reader<T> read)
    {
        ArgumentNullException.ThrowIfNull(key);
        JsonElement element;
        lock (Gate)
        {
            // Runs under the lock, so threads racing for the first lookup load the files once and
            // the others wait.
            if (values is null) Load(Path.Combine(Application.ContentPath, "data"), Application.DataPath);
            if (!values!.TryGetValue(key, out element)) return defaultValue;
        }
        if (read(element, out var value)) return value;
        Report(key, expected, element, defaultValue);
        return defaultValue;
    }

    // Once per key and load, so a setting read every frame does not flood the log.
    static void Report<T>(string key, string expected, JsonElement found, T defaultValue)
    {
        lock (Gate)
        {
            if (!ReportedKeys.Add(key)) return;
        }
        // For a secret key only the kind of value found is logged, and the default is left out
        // too. IsSecret matches substrings, so a name such as "hotkeyDelay" also gets this form.
        var text = IsSecret(key)
            ? $"Setting '{key}' should be {expected} but is {Describe(found.ValueKind)}; using the default."
            : $"Setting '{key}' should be {expected} but is {Shorten(found.GetRawText())}; using {defaultValue}.";
        Debug.LogWarning(text);
    }

    static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    /// <summary>
    /// A raw text of 200 characters is logged as its first 80 plus the ellipsis.
    /// </summary>
    static string Shorten(string raw) => raw.Length <= 80 ? raw : raw[..80] + "…";

    static bool TryFloat(JsonElement element, out float value)
    {
        value = 0f;
        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test rejects numbers too large for a float, such as 1e400.
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    static bool TryInt(JsonElement element, out int value)
    {
        value = 0;
        // Fractions such as 2.5 and numbers outside the 32-bit range fail here, so the caller gets
        // its default, not a rounded value.
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    static bool TryBool(JsonElement element, out bool value)
    {
        value = element.ValueKind == JsonValueKind.True;
        // Only JSON true and false count; the string "true" and the number 1 are rejected.
        return element.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    static bool TryString(JsonElement element, out string value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : "";
        return element.ValueKind == JsonValueKind.String;
    }
}
