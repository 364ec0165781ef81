/*
 * Checks when the save handler writes, what the file holds and what a later start of the level
 * takes from it. A test prepares state or a hand-made file, sets Game_LoadState and sometimes
 * Game_SaveName, and calls Restart so that the handler acts on them. State 1 asks for a named
 * save, 2 for the data carried to the next scene, and 0 for a fresh start. JsonManager and the
 * prefs are static, so writing a document and reading one back go through the same shared state.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

public sealed class SaveGameTests
{
    /// <summary>
    /// Replaces JsonManager's current document with the file's content and returns it, so a test
    /// calls this only after the write has finished.
    /// </summary>
    static JsonObject ReadSave(string file)
    {
        Assert.True(JsonManager.DeserializeData(FilePath.GameSavesPath, file));
        return JsonManager.Json();
    }

    [Fact]
    public void Walking_into_an_autosave_volume_writes_a_full_save_once_and_shows_the_indicator()
    {
        using var level = new SaveLevel();
        level.Walk("autosave-stairs-top");
        Assert.True(SaveLevel.Manager.SaveNotification.Object.ActiveSelf);
        level.WaitForWrite();
        level.Host.StepSeconds(0.5f);
        // The second visit to the same volume must not write: the folder still has to hold
        // Save0.sav alone.
        level.Walk("autosave-stairs-top");
        level.WaitForWrite();

        Assert.Equal(["Save0.sav"], Directory.GetFiles(SaveLevel.SavesFolder).Select(Path.GetFileName));
        Assert.Equal("Save0.sav", Prefs.Prefs.Game_SaveName());
        Assert.Equal("Save0.sav", SaveLevel.Handler.lastSave);
        var doc = ReadSave("Save0.sav");
        // Only the first nine members are compared, because the level's participants follow them
        // under their own keys.
        Assert.Equal(["scene", "levelName", "savePoint", "autosave", "dateTime", "playerData", "itemSwitcherData", "inventoryData", "objectivesData"], doc.Select(p => p.Key).Take(9));
        Assert.Equal("Sandbox", (string?)doc["scene"]);
        // The Sandbox has no level flow: no level index, and it goes by its own name.
        Assert.Equal("Sandbox", (string?)doc["levelName"]);
        Assert.Equal("Top of the stairs", (string?)doc["savePoint"]);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", (string?)doc["dateTime"]);
        Assert.Equal(["playerPosition", "cameraRotation", "playerHealth"], doc["playerData"]!.AsObject().Select(p => p.Key));
        Assert.Equal(-1, (int)doc["itemSwitcherData"]!["switcherActiveItem"]!);
        // The volume that triggered the save is already marked in that same save. Were the flag
        // set after the data is collected, loading the file would let the volume save again.
        Assert.True((bool)doc["autosave-stairs-top"]!["isSaved"]!);
        Assert.False((bool)doc["autosave-basement"]!["isSaved"]!);
        Assert.Equal(["obj_enabled", "position", "angles", "rigidbody_kinematic", "rigidbody_gravity", "rigidbody_mass", "rigidbody_drag", "rigidbody_angdrag", "rigidbody_freeze", "rigidbody_velocity"],
            doc["crate-hall-crate"]!.AsObject().Select(p => p.Key));
    }

    /// <summary>
    /// Runs once with a plain and once with an encrypted file; the restored state has to be the
    /// same for both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_save_restores_the_player_the_look_and_every_participant(bool encrypt)
    {
        using var level = new SaveLevel(encrypt);
        level.Walk("autosave-gallery");
        // These values are set after the walk, so they differ from what the autosave recorded and
        // show which of the two files is loaded.
        SaveLevel.Player.Transform.Position = new Vector3(1f, 1.03f, 2f);
        SaveLevel.Look.rotationX = 33f;
        SaveLevel.Look.rotationY = -12.5f;
        SaveLevel.Health.Health = 42.5f;
        var crate = SaveLevel.Participant<SaveObject>("crate-hall-crate").Transform;
        crate.Position = new Vector3(1.5f, 0.4f, 0.5f);
        level.Save(allData: true);
        // The walk into the gallery volume has already taken Save0, so this save gets number 1.
        Assert.Equal("Save1.sav", Prefs.Prefs.Game_SaveName());
        // A plain save is a JSON object and begins with a brace, so a different first character
        // shows that the text was transformed.
        if (encrypt) Assert.False(File.ReadAllText(SaveLevel.SavesFolder + "Save1.sav").StartsWith('{'));

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();

        // The capsule settles a centimetre onto the floor after it is placed.
        Assert.True(Vector3.Distance(new Vector3(1f, 1.03f, 2f), SaveLevel.Player.Transform.Position) < 0.02f);
        Assert.Equal(33f, SaveLevel.Look.rotationX);
        Assert.Equal(-12.5f, SaveLevel.Look.rotationY);
        Assert.Equal(42.5f, SaveLevel.Health.Health);
        Assert.True(SaveLevel.Participant<Autosave>("autosave-gallery").isSaved);
        Assert.False(SaveLevel.Participant<Autosave>("autosave-basement").isSaved);
        // Compared to one decimal only, since the crate is a physics body and may shift a little
        // in the steps after loading.
        Assert.Equal(1.5f, SaveLevel.Participant<SaveObject>("crate-hall-crate").Transform.Position.X, 1);
        Assert.Equal("Save1.sav", SaveLevel.Handler.lastSave);
    }

    [Fact]
    public void A_save_of_another_scene_restores_nothing()
    {
        using var level = new SaveLevel();
        // The running level and the file both hold 10, so the 100 at the end can only belong to a
        // newly built player with nothing restored.
        SaveLevel.Health.Health = 10f;
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", "OtherLevel");
        JsonManager.AddPair("playerData", new Dictionary<string, object?> { ["playerHealth"] = 10f });
        // The name is given without its extension here, whereas the pref below needs the full file
        // name, Save0.sav.
        JsonManager.SerializeJsonData("Save0", false);
        Prefs.Prefs.Game_LoadState(1);
        Prefs.Prefs.Game_SaveName("Save0.sav");

        level.Restart();

        Assert.Equal(100f, SaveLevel.Health.Health);
        // The request is used up all the same: a later start of the level must not try it again.
        Assert.Equal(0, Prefs.Prefs.Game_LoadState());
    }

    [Fact]
    public void A_load_that_puts_the_player_inside_an_autosave_writes_nothing_until_they_walk_in_again()
    {
        using var level = new SaveLevel();
        // An older save without the volumes' flags, made where the basement volume is.
        var basement = SaveLevel.Participant<Autosave>("autosave-basement").Transform.Position;
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", "Sandbox");
        JsonManager.AddPair("playerData", new Dictionary<string, object?> { ["playerPosition"] = basement, ["playerHealth"] = 52f });
        JsonManager.SerializeJsonData("Save0", false);
        Prefs.Prefs.Game_LoadState(1);
        Prefs.Prefs.Game_SaveName("Save0.sav");

        level.Restart();
        // Two seconds inside the volume, far longer than the few steps in which Walk triggers one,
        // must still leave a single file.
        level.Host.StepSeconds(2f);
        Assert.Equal(["Save0.sav"], Directory.GetFiles(SaveLevel.SavesFolder).Select(Path.GetFileName));
        Assert.True(Vector3.Distance(basement, SaveLevel.Player.Transform.Position) < 0.5f);

        // Moves the player out and runs three steps so that physics registers the exit. Without
        // them the next walk would not count as a new entry.
        SaveLevel.Player.Transform.Position = basement + new Vector3(0f, 0f, -3f);
        level.Host.Step(3);
        level.Walk("autosave-basement");
        level.WaitForWrite();
        // Sorted because Directory.GetFiles guarantees no order.
        Assert.Equal(["Save0.sav", "Save1.sav"], Directory.GetFiles(SaveLevel.SavesFolder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// One name with no file behind it, one relative path that climbs out of the saves folder and
    /// one absolute path. The handler has to treat all three alike: log the name as not found, use
    /// up the request and start fresh.
    /// </summary>
    [Theory]
    [InlineData("Save7.sav")]
    [InlineData("../../settings.json")]
    [InlineData("/etc/passwd")]
    public void A_save_that_is_missing_or_outside_the_folder_starts_the_level_fresh(string name)
    {
        using var level = new SaveLevel();
        Prefs.Prefs.Game_LoadState(1);
        Prefs.Prefs.Game_SaveName(name);

        level.Restart();

        Assert.Contains("<color=yellow>[SaveGameHandler]</color> Could not find load file: " + name, level.Host.LogTexts(LogLevel.Info));
        Assert.Equal(0, Prefs.Prefs.Game_LoadState());
        Assert.Equal(100f, SaveLevel.Health.Health);
    }

    [Fact]
    public void Next_scene_data_carries_health_but_no_position_or_participants_and_a_full_save_removes_it()
    {
        using var level = new SaveLevel();
        SaveLevel.Health.Health = 64f;
        // Set so that there is something to lose: the flag has to be false again after the
        // restart, because participants are not carried over.
        SaveLevel.Participant<Autosave>("autosave-basement").isSaved = true;
        SaveLevel.Handler.SaveNextSceneData("Sandbox");
        level.WaitForWrite();
        Assert.Equal(2, Prefs.Prefs.Game_LoadState());
        Assert.Equal("Sandbox", Prefs.Prefs.Game_LevelName());
        Assert.True(JsonManager.DeserializeData(FilePath.GameDataPath, SaveGameHandler.NextSceneDataFile));
        var doc = JsonManager.Json();
        // Objectives belong to the level they were given in; the next level has its own.
        Assert.Equal(["playerData", "itemSwitcherData", "inventoryData"], doc.Select(p => p.Key));
        Assert.Equal(["playerHealth"], doc["playerData"]!.AsObject().Select(p => p.Key));

        // Points the pref at a save that does not exist. With load state 2 the handler must read
        // the next scene data regardless, and it puts that file's name back into the pref, as
        // checked below.
        Prefs.Prefs.Game_SaveName("Save0.sav");
        level.Restart();

        Assert.Equal(64f, SaveLevel.Health.Health);
        var position = SaveLevel.Player.Transform.Position;
        // Only X and Z are compared, since the height changes as the capsule settles on the floor.
        Assert.Equal(Content.Levels.House.HouseLevel.Spawn.X, position.X, 2);
        Assert.Equal(Content.Levels.House.HouseLevel.Spawn.Z, position.Z, 2);
        Assert.False(SaveLevel.Participant<Autosave>("autosave-basement").isSaved);
        Assert.Equal(SaveGameHandler.NextSceneDataFile, Prefs.Prefs.Game_SaveName());

        level.Save(allData: true);
        Assert.False(File.Exists(SaveGameHandler.NextSceneDataPath));
    }

    [Fact]
    public void Next_scene_data_is_not_taken_over_by_a_level_that_does_not_carry_it_and_a_fresh_start_deletes_it()
    {
        // The switch blocks reading only. SaveNextSceneData still writes the file, and the restart
        // leaves it on disk unread.
        using var level = new SaveLevel(configure: h => h.dataBetweenScenes = false);
        SaveLevel.Health.Health = 64f;
        SaveLevel.Handler.SaveNextSceneData("Sandbox");
        level.WaitForWrite();

        level.Restart();
        Assert.Equal(100f, SaveLevel.Health.Health);
        Assert.True(File.Exists(SaveGameHandler.NextSceneDataPath));

        // Load state 0 is an explicit fresh start, and that is what removes the leftover file.
        Prefs.Prefs.Game_LoadState(0);
        level.Restart();
        Assert.False(File.Exists(SaveGameHandler.NextSceneDataPath));
    }

    /// <summary>
    /// The new number is the highest existing one plus one, and gaps stay open: with only Save1
    /// present the result is Save2, not Save0. The cases around 10 cover the step to two digits,
    /// where comparing names as text would rank Save9 above Save10.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "Save0.sav")]
    [InlineData(new[] { 0, 1 }, "Save2.sav")]
    [InlineData(new[] { 1 }, "Save2.sav")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "Save10.sav")]
    [InlineData(new[] { 10 }, "Save11.sav")]
    public void A_new_save_takes_the_next_number_and_never_replaces_an_older_save(int[] existing, string expected)
    {
        using var level = new SaveLevel();
        Directory.CreateDirectory(SaveLevel.SavesFolder);
        foreach (var n in existing) File.WriteAllText(SaveLevel.SavesFolder + $"Save{n}.sav", "{}");

        level.Save(allData: true);

        Assert.Equal(expected, Prefs.Prefs.Game_SaveName());
        // One file more than before shows that no older save was overwritten.
        Assert.Equal(existing.Length + 1, Directory.GetFiles(SaveLevel.SavesFolder, "Save*.sav").Length);
    }

    [Fact]
    public void Two_saves_in_one_frame_get_two_files()
    {
        using var level = new SaveLevel();
        // No step runs between the two calls, so the second number must not depend on the first
        // file being on disk already.
        SaveLevel.Handler.SaveGame(true);
        SaveLevel.Handler.SaveGame(true);
        level.WaitForWrite();

        Assert.Equal(["Save0.sav", "Save1.sav"], Directory.GetFiles(SaveLevel.SavesFolder).Select(Path.GetFileName).Order());
        Assert.Equal("Save1.sav", Prefs.Prefs.Game_SaveName());
    }

    [Fact]
    public void A_failed_write_keeps_the_last_save_name_and_the_next_scene_data()
    {
        // The nine-character key makes encryption fail, and with it the write. The 16-character
        // key that SaveLevel sets is replaced before the level starts.
        using var level = new SaveLevel(encrypt: true, configure: h => h.SaveLoadSettings.cipherKey = "too short");
        // A successful full save deletes this file and records a new name. Both are set up
        // beforehand to show that neither happens when the write fails.
        File.WriteAllText(SaveGameHandler.NextSceneDataPath, "{}");
        Prefs.Prefs.Game_SaveName("Save3.sav");

        level.Save(allData: true);

        Assert.Equal("Save3.sav", Prefs.Prefs.Game_SaveName());
        Assert.True(File.Exists(SaveGameHandler.NextSceneDataPath));
        Assert.False(File.Exists(SaveLevel.SavesFolder + "Save0.sav"));
        Assert.Contains(level.Host.LogTexts(LogLevel.Error), line => line.StartsWith("[SaveGameHandler] Could not write", StringComparison.Ordinal));
        // Searches entries of every level, because the key's text must not show up anywhere in the
        // log.
        Assert.DoesNotContain(level.Host.Log, e => e.Text.Contains("too short", StringComparison.Ordinal));
    }

    [Fact]
    public void A_participant_list_with_a_destroyed_entry_restores_nothing()
    {
        // Empty during the first build, so that level gets no extra pair. The callback reads the
        // list again on each build, so an entry added before Restart ends up in the second level's
        // participant list.
        var stale = new List<Component>();
        using var level = new SaveLevel(configure: h => h.saveableDataPairs.AddRange(
            stale.Select(c => new SaveableDataPair(SaveableDataPair.DataBlockType.ISaveable, "stale", c, []))));
        SaveLevel.Health.Health = 20f;
        level.Save(allData: true);
        Prefs.Prefs.Game_LoadState(1);
        // A participant of the level that was left is destroyed with it.
        stale.Add(SaveLevel.Participant<SaveObject>("crate-hall-crate"));

        level.Restart();

        Assert.Contains("[SaveGameHandler] Some of Saveable Instances are missing or it's destroyed. Please select Setup SaveGame again from the Tools menu!", level.Host.LogTexts(LogLevel.Error));
        // The save holds 20, so 100 shows that one dead entry stops the whole restore, the
        // player's data included.
        Assert.Equal(100f, SaveLevel.Health.Health);
    }
}
