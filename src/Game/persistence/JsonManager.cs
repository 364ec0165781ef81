using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Quellmark.JsonManager;

/// <summary>
/// Turns save data into file bytes and back. A caller fills the one process-wide pair collection, writes it as a
/// JSON document (optionally AES-encrypted and Base64-encoded), and reads such files back into a document it
/// queries by member name. Writes are atomic and queued per file; an unreadable file is kept aside as ".bad".
/// </summary>
[SuppressMessage("Naming", "CA1724", Justification = "The store and its namespace share the name the game's code uses.")]
public static partial class JsonManager
{
    public const string Extension = ".sav";

    static readonly OrderedDictionary<string, object?> Pairs = new(StringComparer.Ordinal);
    static string cipherKey = "";

    /// <summary>Folder used for relative file names; ends with "/".</summary>
    public static string folderPath { get; private set; } = "";

    /// <summary>The file last read, or last written by the synchronous writers.</summary>
    public static string fullPath { get; private set; } = "";

    public static bool enableDebug { get; private set; }

    public static bool enableEncryption { get; private set; }

    public static bool pathSet { get; private set; }

    /// <summary>The pair collection, in insertion (and writing) order.</summary>
    public static IReadOnlyDictionary<string, object?> DimensionalArray => Pairs;

    /// <summary>The document text last read.</summary>
    public static string jsonString { get; private set; } = "";

    public static void Settings(SaveLoadScriptable settings, bool debug)
    {
        ArgumentNullException.ThrowIfNull(settings);
        cipherKey = settings.cipherKey ?? "";
        enableEncryption = settings.enableEncryption;
        folderPath = GetFilePath(settings.filePath) ?? "";
        enableDebug = debug;
        pathSet = true;
        ReportKeyProblem();
        // Saves may live outside the data folder (documents), which start-up does not sweep.
        AtomicFile.RemoveStaleTemporaries(folderPath);
    }

    /// <summary>The folder of <paramref name="filePath"/>, ending with "/"; null for a value outside the enumeration.</summary>
    public static string? GetFilePath(FilePath filePath) => filePath switch
    {
        FilePath.GameDataPath => DataRoot() + "/Data/",
        FilePath.GameSavesPath => DataRoot() + "/Data/SavedGame/",
        FilePath.DocumentsPath => Path.TrimEndingDirectorySeparator(Application.DocumentsPath) + "/" + Application.ProductName + "/SavedGame/",
        _ => null,
    };

    /// <summary><see cref="folderPath"/> joined with the name; a name without a dot gets ".sav".</summary>
    public static string CheckFilename(string filename) => Join(folderPath, filename);

    public static string GetCurrentPath() => folderPath;

    public static void ClearArray()
    {
        Pairs.Clear();
        jsonString = "";
    }

    /// <summary>Adds one member; a key already present throws, as two members of one name would lose one.</summary>
    public static void AddPair(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == SaveIntegrity.Member) throw new ArgumentException($"'{key}' is the name of the file's own check.", nameof(key));
        if (!Pairs.TryAdd(key, value)) throw new ArgumentException($"The save document already has a member '{key}'.", nameof(key));
    }

    public static string JsonOut() => jsonString;

    /// <summary>The loaded document, parsed afresh.</summary>
    public static JsonObject Json() => Json(jsonString);

    /// <summary>A checked parse: a lone surrogate escape or a member named twice throws <see cref="JsonException"/>.</summary>
    public static JsonObject Json(string text) => StrictJson.ParseObject(text);

    public static T? Json<T>() => Json<T>(jsonString);

    public static T? Json<T>(string text)
    {
        using var document = StrictJson.Parse(text);
        return document.RootElement.Deserialize<T>(JsonValueWriter.TypedOptions);
    }

    /// <summary>Whether member <paramref name="key"/> of the loaded document is a non-empty object or array.</summary>
    public static bool HasKey(string key) => Json()[key] switch
    {
        JsonObject o => o.Count > 0,
        JsonArray a => a.Count > 0,
        _ => false,
    };

    /// <summary>Forgets every setting and document (tests start each case from a fresh store).</summary>
    internal static void Reset()
    {
        ClearArray();
        cipherKey = "";
        folderPath = "";
        fullPath = "";
        enableDebug = false;
        enableEncryption = false;
        pathSet = false;
        reportedKeyProblem = null;
    }

    internal static string Join(string folder, string filename)
    {
        ArgumentNullException.ThrowIfNull(filename);
        return folder + (filename.Contains('.', StringComparison.Ordinal) ? filename : filename + Extension);
    }

    static string DataRoot() => Path.TrimEndingDirectorySeparator(Application.DataPath);

    /// <summary>A copy of the collection the worker can render while the frame loop refills the original.</summary>
    static OrderedDictionary<string, object?> Snapshot() => JsonValueWriter.CopyMap(Pairs, []);
}
