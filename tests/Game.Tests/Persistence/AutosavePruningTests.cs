/*
 * Checks which autosaves are deleted once a level has more than the kept number, and where that
 * number comes from. The pruning test plants a hand-made save, another level's autosave and a file
 * that is no save, then has the handler autosave twelve times and compares the file names left in
 * the folder. The other tests look at the mark that tells an autosave from a hand-made save, and
 * at the setting for the number kept. Settings are shared static state, so the test that changes
 * them loads the plain ones again at the end.
 */
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

public sealed class AutosavePruningTests
{
    /// <summary>
    /// Sorted by save number, because plain text order would put Save10 before Save5.
    /// </summary>
    static string[] SaveFiles() => [.. Directory.GetFiles(SaveLevel.SavesFolder).Select(f => Path.GetFileName(f)!).OrderBy(SaveGameHandler.SaveNumber)];

    // A document as an autosave of another scene would write it, through the real store (encrypted when it is).
    static void WriteOtherLevelsAutosave(string name)
    {
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", "Gameplay");
        JsonManager.AddPair("level", 1);
        JsonManager.AddPair(AutosavePruner.Member, true);
        JsonManager.SerializeJsonData(name, false);
    }

    [Fact]
    public void Only_the_newest_ten_autosaves_of_the_level_stay_and_hand_made_or_other_saves_are_never_deleted()
    {
        using var level = new SaveLevel(encrypt: true);
        level.Save(true);                       // Save0: made by hand (no autosave mark)
        WriteOtherLevelsAutosave("Save1");      // another level's autosave
        File.WriteAllText(Path.Combine(SaveLevel.SavesFolder, "Save2.sav"), "not a save");

        // Save0 to Save2 are taken, so the twelve autosaves become Save3 to Save14. Waiting for
        // each write keeps their order certain.
        for (var i = 0; i < 12; i++)
        {
            SaveLevel.Handler.AutoSaveGame("Top of the stairs");
            level.WaitForWrite();
        }

        // Save3 and Save4 were the oldest of twelve autosaves; the newest ten are Save5 to Save14.
        Assert.Equal(["Save0.sav", "Save1.sav", "Save2.sav", .. Enumerable.Range(5, 10).Select(n => $"Save{n}.sav")], SaveFiles());
        Assert.Equal("Save14.sav", SaveLevel.Handler.lastSave);
        Assert.True(JsonManager.DeserializeData("Save14.sav"));
        Assert.Equal("Top of the stairs", SaveGameHandler.Member(JsonManager.Json(), "savePoint"));
    }

    [Fact]
    public void An_autosave_volume_marks_its_save_and_a_hand_save_stays_unmarked()
    {
        using var level = new SaveLevel();
        level.Save(true);
        level.Walk("autosave-basement");
        level.WaitForWrite();

        Assert.True(JsonManager.DeserializeData("Save0.sav"));
        // The indexer gives null for an absent member, so the hand-made save carries no mark at
        // all, not a false one.
        Assert.Null(JsonManager.Json()[AutosavePruner.Member]);
        Assert.True(JsonManager.DeserializeData("Save1.sav"));
        Assert.Equal(true, SaveGameHandler.Bool(JsonManager.Json()[AutosavePruner.Member]));
    }

    [Theory]
    [InlineData("{ \"autosavesKept\": 3 }", 3, false)]
    [InlineData("{ \"autosavesKept\": 0 }", AutosavePruner.DefaultKept, true)]
    [InlineData("{ }", AutosavePruner.DefaultKept, false)]
    public void The_number_kept_is_a_setting_and_a_nonsense_value_falls_back_to_ten(string overrides, int kept, bool warned)
    {
        using var host = new Host();
        File.WriteAllText(Path.Combine(host.DataPath, Settings.FileName), overrides);
        var content = Path.Combine(Application.ContentPath, "data");
        try
        {
            Settings.Load(content, host.DataPath);
            Assert.Equal(kept, AutosavePruner.Kept());
            // A zero is replaced by the default with a warning, while a missing setting takes the
            // default silently.
            Assert.Equal(warned, host.LogTexts(LogLevel.Warning).Any(t => t.Contains(AutosavePruner.KeptSetting, StringComparison.Ordinal)));
        }
        finally
        {
            // Loading without the override folder keeps this case's number out of later tests.
            Settings.Load(content, null);
        }
    }
}
