using System.Text;
using System.Text.Json;

namespace Vantor.Platform;

/// <summary>Reads data files whose top level is a JSON object; hand-edited files may carry comments and trailing commas.</summary>
internal static class JsonObjectFile
{
    /// <summary>Preferences and settings are a few kilobytes; a file over this is damage.</summary>
    public const long MaxBytes = 1024 * 1024;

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
            using var document = StrictJson.Parse(AtomicFile.ReadAllText(path, MaxBytes), StrictJson.DataFileOptions);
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
