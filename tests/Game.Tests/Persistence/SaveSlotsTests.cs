/*
 * Covers the path from the save list in the menu to the loaded level. SaveSlotsTests writes save
 * files, opens the menu, selects rows and presses buttons, then checks the files and the prefs
 * that the next scene reads. LoadingSceneTests starts from those prefs and checks the loading
 * screen's card, its progress bar and the moment of the switch. In both classes the files and
 * prefs have to be in place before the host starts or first steps, because the scenes read them as
 * they come up.
 */
using Quellmark.JsonManager;
using Quellmark.Scene;
using Vantor.Content;
using Vantor.Content.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

public sealed class SaveSlotsTests : IDisposable
{
    readonly Host host = new();

    public SaveSlotsTests()
    {
        JsonManager.Reset();
        // Only the menu has content. The other two scenes are empty, so the active scene's name is
        // enough to tell where a button led.
        host.Engine.Scenes.Register(0, "Menu", _ => SaveSlotList.Build(UiWidgets.Canvas().Transform, "Sandbox"));
        host.Engine.Scenes.Register(1, "Loading", _ => { });
        host.Engine.Scenes.Register(2, "Sandbox", _ => { });
    }

    public void Dispose()
    {
        JsonManager.Reset();
        host.Dispose();
    }

    static LoadManager Menu => EngineObject.FindFirst<LoadManager>()!;

    /// <summary>
    /// Returns the rows in child order, which is the order on screen from top to bottom, and leaves
    /// out entries that the engine no longer counts as live objects.
    /// </summary>
    static string[] Listed() => [.. Menu.SavedGameContent.FindAllInChildren<SavedGame>(true).Where(e => e).Select(e => e.save)];

    static void WriteSave(int n, string scene)
    {
        // The constructor has reset JsonManager, so the shipped settings go in before anything is
        // written. The document is then cleared, because AddPair would otherwise add to the pairs
        // of the previous save.
        JsonManager.Settings(SaveSettingsFile.LoadShipped(), false);
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", scene);
        JsonManager.AddPair("dateTime", $"2026-12-24 17:0{n}:00");
        JsonManager.SerializeJsonData($"Save{n}", false);
    }

    /// <summary>
    /// Call this after the saves and prefs are prepared; the two steps let the menu start and fill
    /// its list.
    /// </summary>
    void Open()
    {
        host.Engine.Start(0);
        host.Step(2);
    }

    [Fact]
    public void Saves_are_listed_newest_on_top_and_deleting_the_chosen_one_lists_the_rest()
    {
        WriteSave(0, "Sandbox");
        WriteSave(1, "Sandbox");
        WriteSave(10, "Attic");
        // Has the right extension but not the Save-and-number name, so it must not appear in the
        // list.
        File.WriteAllText(JsonManager.folderPath + "Notes.sav", "{}");
        Open();

        Assert.Equal(["Save10.sav", "Save1.sav", "Save0.sav"], Listed());
        var top = Menu.SavedGameContent.Transform.GetChild(0).Object.Get<SavedGame>()!;
        Assert.Equal("Attic", top.sceneName.Value);
        // The date is shown as the text in the file, without being parsed: for n = 10 the pattern
        // in WriteSave gives 17:010:00.
        Assert.Equal("2026-12-24 17:010:00", top.dateTime.Value);
        Assert.False(Menu.EmptyText.ActiveSelf);
        Assert.False(Menu.loadButton.Interactable);

        // The second row is Save1. The step afterwards lets the menu notice the selection, which
        // is what enables the buttons.
        UiSelection.Current = Menu.SavedGameContent.Transform.GetChild(1).Object;
        host.Step();
        Assert.True(Menu.deleteButton.Interactable);
        Menu.deleteButton.Press();
        host.Step();

        Assert.Equal(["Save10.sav", "Save0.sav"], Listed());
        Assert.False(File.Exists(JsonManager.folderPath + "Save1.sav"));
    }

    [Fact]
    public void Loading_a_chosen_save_records_it_and_opens_the_loading_scene()
    {
        WriteSave(0, "Sandbox");
        Open();
        UiSelection.Current = Menu.saveCache[0];
        host.Step();

        Menu.loadButton.Press();
        host.Step();

        Assert.Equal(1, Prefs.Prefs.Game_LoadState());
        Assert.Equal("Save0.sav", Prefs.Prefs.Game_SaveName());
        // The level name comes from the save's "scene" value, so the loading scene knows what to
        // open.
        Assert.Equal("Sandbox", Prefs.Prefs.Game_LevelName());
        Assert.Equal("Loading", host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void Without_saves_the_empty_text_shows_and_continue_takes_over_next_scene_data()
    {
        // No numbered save exists, only the data carried between scenes. Continue has to accept
        // that and ask for load state 2, where a listed save would give 1.
        Prefs.Prefs.Game_SaveName(SaveGameHandler.NextSceneDataFile);
        Prefs.Prefs.Game_LevelName("Level2");
        Directory.CreateDirectory(JsonManager.GetFilePath(FilePath.GameDataPath)!);
        File.WriteAllText(SaveGameHandler.NextSceneDataPath, "{}");
        Open();

        Assert.True(Menu.EmptyText.ActiveSelf);
        Assert.True(Menu.continueButton.Interactable);
        Assert.False(Menu.isSaveGame);
        Menu.continueButton.Press();
        host.Step();

        Assert.Equal(2, Prefs.Prefs.Game_LoadState());
        Assert.Equal(SaveGameHandler.NextSceneDataFile, Prefs.Prefs.Game_SaveName());
        Assert.Equal("Level2", Prefs.Prefs.Game_LevelName());
    }

    [Fact]
    public void Continue_picks_the_last_save_and_new_game_starts_fresh()
    {
        WriteSave(0, "Sandbox");
        WriteSave(1, "Attic");
        // Save1 is newer, but the pref names Save0. Continue follows the recorded name, and
        // Sandbox instead of Attic confirms which file was used.
        Prefs.Prefs.Game_SaveName("Save0.sav");
        Open();

        Menu.continueButton.Press();
        Assert.Equal(1, Prefs.Prefs.Game_LoadState());
        Assert.Equal("Save0.sav", Prefs.Prefs.Game_SaveName());
        Assert.Equal("Sandbox", Prefs.Prefs.Game_LevelName());

        // Runs after Continue has filled the prefs, so it has to overwrite the load state, save
        // name and level name that were left there.
        Menu.NewGame("Attic");
        Assert.Equal(0, Prefs.Prefs.Game_LoadState());
        Assert.Equal("", Prefs.Prefs.Game_SaveName());
        Assert.Equal("Attic", Prefs.Prefs.Game_LevelName());
    }

    [Fact]
    public void A_levels_save_shows_the_level_and_where_it_was_made_and_loading_it_opens_that_level()
    {
        JsonManager.Settings(SaveSettingsFile.LoadShipped(), false);
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", "Sandbox");
        JsonManager.AddPair("level", 1);
        JsonManager.AddPair("levelName", "Level 2 - The House at Night");
        JsonManager.AddPair("savePoint", "Tower gallery");
        JsonManager.AddPair("dateTime", "2026-12-24 17:05:09");
        JsonManager.SerializeJsonData("Save0", false);
        // Differs from the level in the save, so the 1 checked at the end can only have come from
        // loading it. The index counts from zero: 1 stands for "Level 2".
        LevelPrefs.Set(LevelPrefs.SelectedLevel, 0);
        Open();

        var row = Menu.saveCache[0].Get<SavedGame>()!;
        // The row shows levelName in preference to the scene's name, which is Sandbox in this
        // file.
        Assert.Equal(("Level 2 - The House at Night", "Tower gallery", "2026-12-24 17:05:09"), (row.sceneName.Value, row.savePoint!.Value, row.dateTime.Value));
        UiSelection.Current = Menu.saveCache[0];
        host.Step();
        Menu.loadButton.Press();
        host.Step();

        Assert.Equal(1, LevelPrefs.Get(LevelPrefs.SelectedLevel));
        Assert.Equal("Sandbox", Prefs.Prefs.Game_LevelName());
    }

    [Fact]
    public void Deleting_every_save_switches_continue_off()
    {
        WriteSave(0, "Sandbox");
        WriteSave(1, "Sandbox");
        Prefs.Prefs.Game_SaveName("Save1.sav");
        Open();

        Delete("Save1.sav");
        // The save that Continue pointed to is gone, but another is left, so the button stays on
        // until that one is deleted too.
        Assert.True(Menu.continueButton.Interactable);
        Delete("Save0.sav");
        Assert.False(Menu.continueButton.Interactable);
    }

    /// <summary>
    /// Selects the row by its file name and presses delete. The step in between lets the menu react
    /// to the selection, and the last one lets it rebuild the list, so a second call finds current
    /// rows. Single throws if no row has the name.
    /// </summary>
    void Delete(string save)
    {
        UiSelection.Current = Menu.saveCache.Single(e => e.Get<SavedGame>()!.save == save);
        host.Step();
        Menu.deleteButton.Press();
        host.Step();
    }

    [Fact]
    public void After_deleting_the_save_continue_points_to_it_goes_to_the_newest_left()
    {
        WriteSave(0, "Sandbox");
        WriteSave(1, "Sandbox");
        Prefs.Prefs.Game_SaveName("Save1.sav");
        Open();

        Delete("Save1.sav");
        Menu.continueButton.Press();
        host.Step();

        Assert.Equal((1, "Save0.sav"), (Prefs.Prefs.Game_LoadState(), Prefs.Prefs.Game_SaveName()));
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_left_out_of_the_list()
    {
        WriteSave(0, "Sandbox");
        // Not JSON, so it cannot be parsed. The menu renames it with .bad added, which keeps the
        // content but takes it out of the list.
        File.WriteAllText(JsonManager.folderPath + "Save1.sav", "garbage");
        Open();

        Assert.Equal(["Save0.sav"], Listed());
        Assert.True(File.Exists(JsonManager.folderPath + "Save1.sav.bad"));
    }
}

/// <summary>
/// Runs the loading scene against an empty Sandbox scene, so the timing depends only on the card's
/// two-second wait and on LoadFrames, the number of frames a background load is made to last.
/// </summary>
public sealed class LoadingSceneTests : IDisposable
{
    readonly Host host = new();

    public LoadingSceneTests()
    {
        host.Engine.Scenes.Register(0, LoadingScene.Name, LoadingScene.Build);
        host.Engine.Scenes.Register(1, "Sandbox", _ => { });
    }

    public void Dispose() => host.Dispose();

    static SceneLoader Loader => EngineObject.FindFirst<SceneLoader>()!;

    [Fact]
    public void The_level_loads_after_the_wait_and_the_screen_shows_its_name_and_description()
    {
        Prefs.Prefs.Game_LevelName("Sandbox");
        host.Engine.Start(0);
        host.Step();
        Assert.Equal("Sandbox", Loader.sceneName.Value);
        Assert.StartsWith("An old house", Loader.sceneDescription.Value, StringComparison.Ordinal);

        // Just short of the two-second wait; the 0.3 seconds that follow take the total to 2.2 and
        // past it.
        host.StepSeconds(1.9f);
        Assert.Equal(LoadingScene.Name, host.Engine.Scenes.Active.Name);
        host.StepSeconds(0.3f);
        Assert.Equal("Sandbox", host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void The_bar_follows_the_background_load_while_the_card_shows_and_the_switch_waits_for_both()
    {
        Prefs.Prefs.Game_LevelName("Sandbox");
        host.Engine.Start(0);
        host.Engine.Scenes.LoadFrames = 60;
        var bar = Loader.progressBar!;
        host.Step(30);
        // After 30 of 60 frames the load is half done. The bar ends at 0.9 while the scene is held
        // back, so about 0.45 is expected, with room for a few frames of delay.
        Assert.InRange(bar.FillAmount, 0.35f, 0.55f);
        host.Step(40);
        Assert.Equal(0.9f, bar.FillAmount, 3);
        // Built within about a second, but the card keeps its two seconds.
        Assert.Equal(LoadingScene.Name, host.Engine.Scenes.Active.Name);
        host.StepSeconds(1.2f);
        Assert.Equal("Sandbox", host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void A_load_slower_than_the_card_switches_when_the_load_is_ready()
    {
        Prefs.Prefs.Game_LevelName("Sandbox");
        host.Engine.Start(0);
        // Three seconds of loading, longer than the card. At 2.5 seconds 150 of 180 frames are
        // done, and 0.83 of 0.9 gives a bar of about 0.75. The switch follows once 3 seconds have
        // passed.
        host.Engine.Scenes.LoadFrames = 60 * 3;
        host.StepSeconds(2.5f);
        Assert.Equal(LoadingScene.Name, host.Engine.Scenes.Active.Name);
        Assert.InRange(Loader.progressBar!.FillAmount, 0.7f, 0.8f);
        host.StepSeconds(0.6f);
        Assert.Equal("Sandbox", host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void Switching_manually_waits_for_the_load_and_a_key_press()
    {
        Prefs.Prefs.Game_LevelName("Sandbox");
        // A scene of its own, so that the loader's options are set while it is built, before its
        // first step. With no wait time, only the load and the key press can hold back the switch.
        host.Engine.Scenes.Register(2, "ManualLoading", _ =>
        {
            var loader = LoadingScene.Create();
            loader.SwitchManually = true;
            loader.timeBeforeLoad = 0;
        });
        host.Engine.Start(2);
        host.Engine.Scenes.LoadFrames = 30;
        host.Step(10);
        Assert.False(Loader.manuallySwitchText.ActiveSelf);

        host.StepUntil(() => SceneTool.LoadingDone);
        host.Step(2);
        Assert.True(Loader.manuallySwitchText.ActiveSelf);
        Assert.False(Loader.SpinnerGO.ActiveSelf);
        // The load is finished and a full second passes, yet the scene stays: only the key press
        // may switch it.
        host.StepSeconds(1f);
        Assert.Equal("ManualLoading", host.Engine.Scenes.Active.Name);

        host.Input.Tap(KeyCode.Space);
        host.StepUntil(() => host.Engine.Scenes.Active.Name == "Sandbox", 60);
    }

    [Theory]
    [InlineData(0, "Level 1 - The House", "An old house")]
    [InlineData(1, "Level 2 - The House at Night", "The same house after dark")]
    public void The_gameplay_scenes_card_names_the_level_that_will_be_played(int level, string title, string description)
    {
        host.Engine.Scenes.Register(2, ContentCatalog.GameplayName, _ => { });
        Prefs.Prefs.Game_LevelName(ContentCatalog.GameplayName);
        // Both cases open the same gameplay scene, so the card has to take its title and
        // description from the selected level, not from the scene's name.
        LevelPrefs.Set(LevelPrefs.SelectedLevel, level);
        host.Engine.Start(0);
        host.Step();

        Assert.Equal(title, Loader.sceneName.Value);
        Assert.StartsWith(description, Loader.sceneDescription.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// With null the level pref is left unset; "Attic" is set but was not registered as a scene.
    /// Each case has its own message, and in both the loading scene stays active.
    /// </summary>
    [Theory]
    [InlineData(null, "Loading Error: There is no scene to load!")]
    [InlineData("Attic", "Loading Error: There is no scene named 'Attic'!")]
    public void Without_a_level_to_load_the_spinner_stops_and_says_why(string? level, string error)
    {
        if (level is not null) Prefs.Prefs.Game_LevelName(level);
        host.Engine.Start(0);
        // Longer than the two-second wait, so an error raised only when the switch is due would
        // have been logged as well.
        host.StepSeconds(2.5f);

        Assert.Contains(error, host.LogTexts(LogLevel.Error));
        Assert.False(Loader.SpinnerGO.Get<Spinner>()!.isSpinning);
        Assert.Equal(LoadingScene.Name, host.Engine.Scenes.Active.Name);
    }
}
