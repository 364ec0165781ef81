using System.Text;
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>Reads data files whose top level is a JSON object; hand-edited files may carry comments and trailing commas.</summary>
internal static class JsonObjectFile
{
    static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// False with a null <paramref name="failure"/> when the file does not exist; false with the reason when it
    /// cannot be read or is not a JSON object.
    /// </summary>
    public static bool TryRead(string path, out JsonElement root, out string? failure)
    {
        root = default;
        failure = null;
        if (!File.Exists(path)) return false;
        try
        {
            using var document = JsonDocument.Parse(AtomicFile.ReadAllText(path), Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                failure = "the top level is not a JSON object";
                return false;
            }
            root = document.RootElement.Clone();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException)
        {
            failure = e.Message;
            return false;
        }
    }
}
