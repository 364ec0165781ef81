using System.Text;
using Quellmark.Helpers;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// The player's settings file (key bindings, graphics, volume, sensitivity), held whole in memory as sections
/// of key–value texts. Lookups never touch the disk; every store rewrites the file in the background. The state
/// is process-wide and survives scene changes. Scenes use it through <see cref="ConfigHandler"/>.
/// </summary>
public static partial class ConfigManager
{
    /// <summary>A larger file is not a settings file anyone wrote; it is kept aside unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    static readonly ConfigFileWriter Writer = new();
    static readonly List<string> KeysCache = [];
    // Bad values already reported, so a value read every frame is logged once.
    static readonly HashSet<(string Section, string Key, string Value)> ReportedValues = [];

    /// <summary>Folder of the file, ending with "/"; empty until chosen.</summary>
    public static string folderPath { get; private set; } = "";

    /// <summary>The file's full path; empty until <see cref="SetFilename"/>.</summary>
    public static string fullPath { get; private set; } = "";

    public static bool enableDebug { get; private set; }

    public static bool pathSet { get; private set; }

    internal static ConfigSections ConfigDictionary { get; } = new();

    /// <summary>Every key read from the file, in reading order, duplicates included; it only grows.</summary>
    public static IReadOnlyList<string> ConfigKeysCache => KeysCache;

    public static void EnableDebugging(bool enabled) => enableDebug = enabled;

    public static void SetFilePath(FilePath filePath)
    {
        folderPath = GetFolderPath(filePath);
        pathSet = true;
    }

    /// <summary>Chooses the file (".cfg" is added to a name without a dot), creates its folder and reads it into the map.</summary>
    public static void SetFilename(string name)
    {
        if (!pathSet) folderPath = GetFolderPath(FilePath.GameDataPath);
        fullPath = folderPath + CheckExtension(name);
        try
        {
            Directory.CreateDirectory(folderPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Config: cannot create the folder {folderPath} ({e.Message}).");
        }
        Writer.UsePath(fullPath);
        ReadFromConfig();
    }

    /// <summary>Merges the file into the map. A file that cannot be read is kept aside as ".bad" and the map keeps what it held.</summary>
    public static void ReadFromConfig()
    {
        if (fullPath.Length == 0 || !File.Exists(fullPath)) return;
        // A read must not see a rewrite half-way through the queue and take old values back.
        Writer.WaitForWrites();
        if (!TryReadText(out var text, out var failure))
        {
            BadFile.SetAside(fullPath, failure);
            return;
        }
        foreach (var entry in ConfigFormat.Read(text))
        {
            UpdateDictionary(entry.Section, entry.Key, entry.Value);
            KeysCache.Add(entry.Key);
        }
    }

    /// <summary>Stores one value; the file is rewritten in the background (the task ends when it is on disk).</summary>
    public static Task Serialize(string section, string key, string value)
    {
        UpdateDictionary(section, key, value);
        return WriteConfig();
    }

    /// <summary>Stores a number, bool, key or colour in the form every locale reads back (<see cref="Parser.ToText"/>).</summary>
    public static Task Serialize<T>(string section, string key, T value) => Serialize(section, key, Parser.ToText(value));

    /// <summary>Stores several values of one section, in their order, with one rewrite.</summary>
    public static Task Serialize(string section, IEnumerable<KeyValuePair<string, string>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var pairs = values.ToList();
        if (pairs.Count == 0)
        {
            if (enableDebug) Debug.Log("<color=yellow>Dictionary is Empty!</color>");
            return Task.CompletedTask;
        }
        foreach (var (key, value) in pairs) UpdateDictionary(section, key, value);
        return WriteConfig();
    }

    /// <summary>Adds a section holding the placeholder entry " " → " " (in memory only).</summary>
    public static void CreateSection(string section)
    {
        if (ConfigDictionary.ContainsKey(section))
        {
            Debug.LogError($"Config: section \"{section}\" already exists.");
            return;
        }
        ConfigDictionary.Add(section, new OrderedDictionary<string, string>(StringComparer.Ordinal) { [" "] = " " });
    }

    /// <summary>The stored text, or null.</summary>
    public static string? Deserialize(string section, string key) => Lookup(section, key);

    /// <summary>The stored value as <typeparamref name="T"/>; the type's zero value when it is absent or does not convert.</summary>
    public static T Deserialize<T>(string section, string key) => Deserialize(section, key, default(T)!);

    /// <summary>
    /// The stored value as <typeparamref name="T"/>, or <paramref name="fallback"/> when it is absent or does not
    /// convert (logged once per bad value, however often it is read).
    /// </summary>
    public static T Deserialize<T>(string section, string key, T fallback)
    {
        var text = Lookup(section, key);
        if (text is null) return fallback;
        if (text is T stored) return stored;
        if (Parser.TryConvert<T>(text, out var value)) return value;
        if (ReportedValues.Add((section, key, text)))
            Debug.LogWarning($"Config: [{section}] {key} = \"{text}\" is not a valid {typeof(T).Name}; using {Parser.ToText(fallback)}.");
        return fallback;
    }

    public static IReadOnlyDictionary<string, string>? DeserializeSection(string section)
    {
        if (ConfigDictionary.TryGetValue(section, out var entries)) return entries;
        if (enableDebug) Debug.Log("<color=yellow>No section with this name found</color>");
        return null;
    }

    public static bool ContainsSection(string section) => ConfigDictionary.ContainsKey(section);

    public static bool ContainsSectionKey(string section, string key) =>
        ConfigDictionary.TryGetValue(section, out var entries) && entries.ContainsKey(key);

    /// <summary>Removes one entry (its section with it when it was the last) and rewrites the file at once.</summary>
    public static void RemoveSectionKey(string section, string key)
    {
        if (!ConfigDictionary.TryGetValue(section, out var entries) || !entries.ContainsKey(key)) return;
        if (entries.Count == 1) ConfigDictionary.Remove(section);
        else entries.Remove(key);
        ReplaceValues();
    }

    /// <summary>Removes a section and rewrites the file at once; nothing when it is absent.</summary>
    public static void RemoveSection(string section)
    {
        if (!ConfigDictionary.Remove(section)) return;
        ReplaceValues();
    }

    /// <summary>The number of entries of a section; an absent section throws <see cref="KeyNotFoundException"/>.</summary>
    public static int GetSectionKeys(string section) =>
        ConfigDictionary.TryGetValue(section, out var entries)
            ? entries.Count
            : throw new KeyNotFoundException($"The configuration has no section \"{section}\".");

    /// <summary>Rewrites the whole file now, without empty lines.</summary>
    public static void ReplaceValues() => Writer.WriteNow(ConfigFormat.Compact(ConfigDictionary));

    public static void UpdateDictionary(string section, string key, string value)
    {
        if (ConfigDictionary.TryGetValue(section, out var entries)) entries[key] = value;
        else ConfigDictionary.Add(section, new OrderedDictionary<string, string>(StringComparer.Ordinal) { [key] = value });
    }

    /// <summary>Rewrites the whole file in the background; the task ends when the text is on disk and fails with the write's error.</summary>
    public static Task WriteConfig() => Writer.Write(divideSections => ConfigFormat.Spaced(ConfigDictionary, divideSections));

    /// <summary>Hands a rewrite still waiting behind another to the write queue (the game is closing).</summary>
    public static void FinishWrites() => Writer.Flush();

    /// <summary>Waits until every rewrite so far is on disk (tests).</summary>
    internal static void WaitForWrites() => Writer.WaitForWrites();

    /// <summary>Back to a fresh process's state (tests).</summary>
    internal static void Reset()
    {
        Writer.WaitForWrites();
        ConfigDictionary.Clear();
        KeysCache.Clear();
        ReportedValues.Clear();
        folderPath = "";
        fullPath = "";
        enableDebug = false;
        pathSet = false;
    }

    static string? Lookup(string section, string key)
    {
        if (!ConfigDictionary.TryGetValue(section, out var entries))
        {
            if (enableDebug) Debug.Log("<color=yellow>No section with this name found</color>");
            return null;
        }
        if (entries.TryGetValue(key, out var value)) return value;
        if (enableDebug) Debug.Log("<color=yellow>No key in this section found</color>");
        return null;
    }

    static bool TryReadText(out string text, out string failure)
    {
        text = "";
        failure = "";
        try
        {
            if (new FileInfo(fullPath).Length > MaxFileBytes)
            {
                failure = $"larger than {MaxFileBytes / 1024} KB";
                return false;
            }
            text = AtomicFile.ReadAllText(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            failure = e.Message;
            return false;
        }
        if (!text.Contains('\0', StringComparison.Ordinal)) return true;
        failure = "it holds binary data";
        return false;
    }
}
