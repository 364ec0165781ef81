using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Quellmark.JsonManager;

/// <summary>
/// Every save written carries, as its first member, the SHA-256 of the rest of its document, so that damage is
/// found on load rather than guessed from broken text. The hash is taken over the document's compact form, so
/// it survives re-indenting but not a changed value. Saves written before the check existed have no member and
/// load as they always did.
/// </summary>
internal static class SaveIntegrity
{
    public const string Member = "integrity";
    const string Prefix = "sha256:";

    /// <summary>The rendered document with its check added in front.</summary>
    public static string Seal(OrderedDictionary<string, object?> document)
    {
        var sealedDocument = new OrderedDictionary<string, object?>(StringComparer.Ordinal) { [Member] = Prefix + Hash(StrictJson.ParseObject(JsonValueWriter.Render(document))) };
        foreach (var (key, value) in document) sealedDocument.Add(key, value);
        return JsonValueWriter.Render(sealedDocument);
    }

    /// <summary>
    /// Takes the check out of <paramref name="document"/> and verifies it: true when it held one, false for an
    /// older document without. A check that does not match, or is not a check at all, throws <see cref="JsonException"/>.
    /// </summary>
    public static bool Open(JsonObject document)
    {
        if (!document.TryGetPropertyValue(Member, out var stored)) return false;
        document.Remove(Member);
        var expected = stored is JsonValue value && value.TryGetValue<string>(out var text) && text.StartsWith(Prefix, StringComparison.Ordinal)
            ? text[Prefix.Length..]
            : throw new JsonException($"The \"{Member}\" member is not a {Prefix} hash.");
        var actual = Hash(document);
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(actual), Encoding.ASCII.GetBytes(expected.ToLowerInvariant())))
            throw new JsonException("The content does not match its integrity hash: the file was changed or damaged.");
        return true;
    }

    static string Hash(JsonObject document) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(document.ToJsonString())));
}
