using System.Globalization;
using Quellmark.Configuration;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.KillTest;

/// <summary>What one kill left: files that no longer read (torn), writes reported done that are gone or older (lost), temporaries.</summary>
sealed record KillOutcome(int Torn, int Lost, int TemporariesAfterKill, int TemporariesAfterStart);

/// <summary>
/// The parent's checks after a kill, through the game's own readers: every save reads (as the saves list reads
/// it) and holds at least the last write reported for its slot, the preferences and configuration parse and hold
/// the last reported counter, and the next start leaves no temporary behind.
/// </summary>
sealed class Checker(string data, string cipherKey)
{
    // The newest index each file was reported to hold; a file must never go back behind it.
    readonly Dictionary<string, int> reported = new(StringComparer.Ordinal);

    public void Reported(string kind, int slot, int index) => reported[kind == "save" ? $"save {slot}" : kind] = index;

    public KillOutcome Check()
    {
        var afterKill = Temporaries();
        // The next start: the same sweep the game runs on its data folder.
        Application.Configure(data);
        var afterStart = Temporaries();
        int torn = 0, lost = 0;
        foreach (var (what, index) in reported)
        {
            var found = what switch
            {
                "prefs" => ReadPrefs(),
                "config" => ReadConfig(),
                _ => ReadSave(int.Parse(what[5..], CultureInfo.InvariantCulture)),
            };
            if (found is null) torn++;
            else if (found < index)
            {
                lost++;
                Console.WriteLine($"lost: {what} holds {found}, {index} was reported written");
            }
        }
        foreach (var bad in Directory.EnumerateFiles(data, "*.bad", SearchOption.AllDirectories))
        {
            Console.WriteLine($"torn: {bad}");
            File.Delete(bad);
        }
        return new KillOutcome(torn, lost, afterKill, afterStart);
    }

    int Temporaries() => Directory.EnumerateFiles(data, "*.tmp", SearchOption.AllDirectories).Count();

    int? ReadSave(int slot)
    {
        var path = Path.Combine(JsonManager.GetFilePath(Quellmark.JsonManager.FilePath.GameSavesPath)!, $"Save{slot}.sav");
        if (!File.Exists(path)) return -1;
        var encrypted = !File.ReadAllText(path).StartsWith('{');
        JsonManager.Settings(new SaveLoadScriptable { enableEncryption = encrypted, filePath = Quellmark.JsonManager.FilePath.GameSavesPath, cipherKey = cipherKey }, false);
        return JsonManager.DeserializeData($"Save{slot}") ? (int?)JsonManager.Json()["index"] : null;
    }

    int? ReadPrefs()
    {
        var path = Path.Combine(data, Preferences.FileName);
        var store = PreferenceStore.Open(path);
        return File.Exists(path + ".bad") ? null : store.GetInt("counter", -1);
    }

    static int? ReadConfig()
    {
        // Only the map is reset: removing the section would rewrite the file being checked.
        ConfigManager.UpdateDictionary(Writer.Section, "counter", "-1");
        ConfigManager.ReadFromConfig();
        return File.Exists(ConfigManager.fullPath + ".bad") ? null : ConfigManager.Deserialize(Writer.Section, "counter", -1);
    }
}
