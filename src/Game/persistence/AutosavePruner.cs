using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Keeps the newest autosaves of a level and deletes the older ones, so saves do not pile up without limit. Only
/// files the game marked as autosaves are touched: a save made by hand, a save from before the mark existed and a
/// file that cannot be read are always kept.
/// </summary>
public static class AutosavePruner
{
    /// <summary>The setting that says how many autosaves a level keeps. Default 10.</summary>
    public const string KeptSetting = "autosavesKept";
    public const int DefaultKept = 10;

    /// <summary>The save document's member that marks an autosave.</summary>
    public const string Member = "autosave";

    /// <summary>How many autosaves each level keeps; a setting below 1 is logged and the default used.</summary>
    public static int Kept()
    {
        var kept = Settings.GetInt(KeptSetting, DefaultKept);
        if (kept >= 1) return kept;
        Debug.LogWarning($"Settings: \"{KeptSetting}\" is {kept}; at least one autosave is kept, so using {DefaultKept}.");
        return DefaultKept;
    }

    /// <summary>
    /// Deletes the autosaves of <paramref name="scene"/> and <paramref name="level"/> in <paramref name="folder"/>
    /// beyond the newest <paramref name="keep"/> (by save number). <paramref name="decode"/> turns a file's text
    /// into its JSON (decrypting when saves are encrypted). Returns the names of the deleted files.
    /// </summary>
    public static IReadOnlyList<string> Prune(string folder, string scene, int? level, int keep, Func<string, string> decode)
    {
        ArgumentNullException.ThrowIfNull(decode);
        if (!Directory.Exists(folder)) return [];
        var autosaves = new List<(int Number, string Path)>();
        foreach (var path in Directory.EnumerateFiles(folder, "Save*.sav"))
        {
            var number = SaveGameHandler.SaveNumber(Path.GetFileName(path));
            if (number >= 0 && IsAutosaveOf(path, scene, level, decode)) autosaves.Add((number, path));
        }
        var deleted = new List<string>();
        foreach (var (_, path) in autosaves.OrderByDescending(a => a.Number).Skip(keep))
        {
            try
            {
                File.Delete(path);
                deleted.Add(Path.GetFileName(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[SaveGameHandler] Could not remove the old autosave {Path.GetFileName(path)}: {e.Message}");
            }
        }
        return deleted;
    }

    static bool IsAutosaveOf(string path, string scene, int? level, Func<string, string> decode)
    {
        try
        {
            var document = JsonManager.Json(decode(AtomicFile.ReadAllText(path, JsonManager.MaxFileBytes)));
            return SaveGameHandler.Bool(document[Member]) == true
                && SaveGameHandler.Member(document, "scene") == scene
                && SaveGameHandler.Integer(document["level"]) == level;
        }
#pragma warning disable CA1031 // A file that cannot be read is not known to be an autosave, so it stays.
        catch (Exception)
#pragma warning restore CA1031
        {
            return false;
        }
    }
}
