using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>Reads a flag back from a saved block; a missing or mistyped member (an edited or older save) keeps <c>current</c>.</summary>
internal static class SavedFlag
{
    public static bool Read(JsonObject token, string key, bool current) =>
        token[key] is JsonValue value && value.TryGetValue<bool>(out var flag) ? flag : current;
}
