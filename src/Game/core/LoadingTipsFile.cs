using System.Text;
using System.Text.Json;
using Vantor.Platform;

namespace Vantor;

/// <summary>Reads the loading-tips asset (<c>data/tips.json</c>): <c>{ "prefix": "TIP", "tips": [ "...", ... ] }</c>.</summary>
public static class LoadingTipsFile
{
    public const string FileName = "tips.json";

    public static string ShippedPath => Path.Combine(Application.ContentPath, "data", FileName);

    /// <summary>The prefix and tips; a missing or faulty file logs one line and gives no tips (the text then stays as it is).</summary>
    public static (string Prefix, string[] Tips) Load(string path)
    {
        try
        {
            using var document = StrictJson.Parse(AtomicFile.ReadAllText(path));
            var root = document.RootElement;
            var prefix = root.TryGetProperty("prefix", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() ?? "" : "";
            if (!root.TryGetProperty("tips", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("\"tips\" is missing or not a list");
            var tips = list.EnumerateArray()
                .Select(t => t.ValueKind == JsonValueKind.String ? t.GetString() : null)
                .Where(t => !string.IsNullOrWhiteSpace(t))
                .Select(t => t!)
                .ToArray();
            return (prefix, tips);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException or InvalidDataException or InvalidOperationException)
        {
            Debug.LogError($"Loading tips {path}: cannot be read ({e.Message}).");
            return ("", []);
        }
    }
}
