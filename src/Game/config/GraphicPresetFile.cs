using System.Text;
using System.Text.Json;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// Reads the graphics-preset asset (<c>data/graphics.json</c>): <c>{ "qualityLevels": [ { "QualityName": "Low",
/// "m_Antialiasing": "Disabled", ..., "m_ShadowDistance": 20 }, ... ] }</c>, settings by their value names, a
/// missing setting taking the preset default. Checked once at load; every fault names the file and the entry.
/// </summary>
public static class GraphicPresetFile
{
    public const string FileName = "graphics.json";

    public static string ShippedPath => Path.Combine(Application.ContentPath, "data", FileName);

    /// <summary>The shipped presets, or null with one error line when the asset is missing or faulty (the screen then offers only "Custom").</summary>
    public static GraphicScriptable? LoadShipped()
    {
        try
        {
            return Load(ShippedPath);
        }
        catch (InvalidDataException e)
        {
            // The message already carries the path and, for a bad preset, its index, so it is
            // logged alone.
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>Reads and checks a preset file; any fault throws <see cref="InvalidDataException"/> naming the file and the entry.</summary>
    public static GraphicScriptable Load(string path)
    {
        JsonDocument document;
        try
        {
            document = StrictJson.Parse(AtomicFile.ReadAllText(path), StrictJson.DataFileOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException)
        {
            throw new InvalidDataException($"Graphics presets {path}: cannot be read ({e.Message}).", e);
        }
        using (document)
        {
            return Read(path, document.RootElement);
        }
    }

    static GraphicScriptable Read(string path, JsonElement root)
    {
        // The object test comes first because TryGetProperty throws InvalidOperationException on
        // any other kind, which LoadShipped would not catch. An empty array passes and gives zero
        // presets.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("qualityLevels", out var list) || list.ValueKind != JsonValueKind.Array)
            throw Fault(path, "\"qualityLevels\" is missing or not a list of presets");
        var presets = new List<QualityLevels>();
        // Zero-based and used only in fault messages: the second preset is reported as
        // qualityLevels[1].
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            presets.Add(ReadPreset(new Entry(path, index, entry)));
            index++;
        }
        return new GraphicScriptable(presets.AsReadOnly());
    }

    static QualityLevels ReadPreset(Entry e)
    {
        if (e.Json.ValueKind != JsonValueKind.Object) throw Fault(e.Path, $"qualityLevels[{e.Index}] is not an object");
        var name = e.Json.TryGetProperty("QualityName", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        if (string.IsNullOrWhiteSpace(name)) throw Fault(e.Path, $"qualityLevels[{e.Index}] has no \"QualityName\"");
        var preset = new QualityLevels { QualityName = name };
        return preset with
        {
            m_Antialiasing = e.Value(nameof(preset.m_Antialiasing), preset.m_Antialiasing),
            m_AnisotropicFiltering = e.Value(nameof(preset.m_AnisotropicFiltering), preset.m_AnisotropicFiltering),
            m_TextureQuality = e.Value(nameof(preset.m_TextureQuality), preset.m_TextureQuality),
            m_VSync = e.Value(nameof(preset.m_VSync), preset.m_VSync),
            m_ShadowResolution = e.Value(nameof(preset.m_ShadowResolution), preset.m_ShadowResolution),
            m_ShadowQuality = e.Value(nameof(preset.m_ShadowQuality), preset.m_ShadowQuality),
            m_ShadowDistance = e.Distance(nameof(preset.m_ShadowDistance), preset.m_ShadowDistance),
        };
    }

    readonly record struct Entry(string Path, int Index, JsonElement Json)
    {
        public T Value<T>(string property, T fallback) where T : struct, Enum
        {
            // Only an absent property takes the fallback. One that is present but null or misspelt
            // is a fault.
            if (!Json.TryGetProperty(property, out var value)) return fallback;
            // Non-strings become null and fall through to the throw. Case counts: "Low" is
            // accepted where "low" is not.
            var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            // By name only: a number would pass Enum.TryParse whatever its range.
            if (text is not null && !int.TryParse(text, out _) && Enum.TryParse<T>(text, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
                return parsed;
            throw Fault(Path, $"qualityLevels[{Index}] \"{property}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
        }

        public int Distance(string property, int fallback)
        {
            if (!Json.TryGetProperty(property, out var value)) return fallback;
            // 0 and 20 pass; -1, 20.5, "20" in quotes and numbers beyond the int range fault.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var metres) && metres >= 0) return metres;
            throw Fault(Path, $"qualityLevels[{Index}] \"{property}\" is not a whole number of metres, 0 or more");
        }
    }

    static InvalidDataException Fault(string path, string what) => new($"Graphics presets {path}: {what}.");
}
