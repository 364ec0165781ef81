using System.Text;
using System.Text.Json;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Reads the input-definition asset (<c>data/inputs.json</c>): <c>{ "rewriteConfig": false, "inputs": [ { "name":
/// "Use", "key": "F" }, ... ] }</c>, inputs in display order, keys by name. Checked once at load; every fault
/// names the file and the entry.
/// </summary>
public static class InputDefinitionFile
{
    public const string FileName = "inputs.json";

    /// <summary>The shipped asset, beside the executable.</summary>
    public static string ShippedPath => Path.Combine(Application.ContentPath, "data", FileName);

    /// <summary>The shipped definitions, or null with one error line when the asset is missing or faulty (the bindings then stay empty and callers keep their own keys).</summary>
    public static InputScriptable? LoadShipped()
    {
        try
        {
            return Load(ShippedPath);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>Reads and checks a definitions file; any fault throws <see cref="InvalidDataException"/> naming the file and the entry.</summary>
    public static InputScriptable Load(string path)
    {
        JsonDocument document;
        try
        {
            document = StrictJson.Parse(AtomicFile.ReadAllText(path), StrictJson.DataFileOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException)
        {
            throw new InvalidDataException($"Input definitions {path}: cannot be read ({e.Message}).", e);
        }
        using (document)
        {
            return Read(path, document.RootElement);
        }
    }

    static InputScriptable Read(string path, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Fault(path, "the top level is not an object");
        var rewrite = false;
        if (root.TryGetProperty("rewriteConfig", out var flag))
        {
            if (flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fault(path, "\"rewriteConfig\" is not true or false");
            rewrite = flag.GetBoolean();
        }
        if (!root.TryGetProperty("inputs", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw Fault(path, "\"inputs\" is missing or not a list of inputs");

        var inputs = new List<InputMaper>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var input = ReadEntry(path, index, entry);
            if (!names.Add(input.InputName)) throw Fault(path, $"inputs[{index}] \"{input.InputName}\" is defined twice");
            inputs.Add(input);
            index++;
        }
        return new InputScriptable(inputs.AsReadOnly(), rewrite);
    }

    static InputMaper ReadEntry(string path, int index, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw Fault(path, $"inputs[{index}] is not an object");
        var name = Text(entry, "name");
        if (string.IsNullOrWhiteSpace(name)) throw Fault(path, $"inputs[{index}] has no \"name\"");
        var key = Text(entry, "key");
        if (!KeyCodes.TryParse(key, out var code))
            throw Fault(path, $"inputs[{index}] \"{name}\": \"{key}\" is not a key name");
        return new InputMaper(name, code);
    }

    static string? Text(JsonElement entry, string property) =>
        entry.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    static InvalidDataException Fault(string path, string what) => new($"Input definitions {path}: {what}.");
}
