using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Platform;

/// <summary>
/// Parses JSON that came from disk and refuses, as a <see cref="JsonException"/>, what the parser lets through
/// but reading would trip over later: a lone UTF-16 surrogate escape ("\ud800") in a string or member name, and
/// a member name used twice in one object. Every loader goes through here, so one bad file is one clear failure
/// at load time instead of an exception in the middle of building a scene.
/// </summary>
public static class StrictJson
{
    /// <summary>Hand-edited data files may carry comments and trailing commas.</summary>
    public static readonly JsonDocumentOptions DataFileOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonDocument Parse(string text, JsonDocumentOptions options = default)
    {
        var document = JsonDocument.Parse(text, options);
        try
        {
            Check(document.RootElement);
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    /// <summary>A checked document whose top level must be an object, as a mutable node tree.</summary>
    public static JsonObject ParseObject(string text)
    {
        using var document = Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The document is not a JSON object.");
        return JsonObject.Create(document.RootElement.Clone())!;
    }

    static void Check(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var member in element.EnumerateObject())
                {
                    var name = Decode(() => member.Name);
                    if (!names.Add(name)) throw new JsonException($"The member \"{Shorten(name)}\" appears twice in one object.");
                    Check(member.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Check(item);
                break;
            case JsonValueKind.String:
                Decode(element.GetString);
                break;
        }
    }

    // The parser keeps escapes as written; decoding is where an unpaired surrogate shows.
    static string Decode(Func<string?> read)
    {
        try
        {
            return read() ?? "";
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException("A string holds a lone UTF-16 surrogate escape.", e);
        }
    }

    static string Shorten(string name) => name.Length <= 40 ? name : name[..40] + "…";
}
