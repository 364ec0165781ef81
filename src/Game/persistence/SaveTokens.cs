using System.Text.Json.Nodes;

namespace Vantor;

// Save blocks come from files: a value of the wrong kind reads as absent instead of throwing.
internal static class SaveTokens
{
    public static bool Bool(JsonObject token, string key) =>
        token[key] is JsonValue value && value.TryGetValue(out bool flag) && flag;

    public static int Int(JsonNode? node, string key, int fallback) =>
        node is JsonObject map && map[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;
}
