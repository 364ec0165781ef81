/*
 * Goes through saving and loading as the menus drive it: choosing a level, walking to an autosave,
 * continuing from the saved-games list and moving on to the next level. MenuFixture runs the menu
 * and game scenes with simulated clicks and input, PlayLevel takes the path from the main menu
 * into a level, and the helpers read the save folder and the objectives. Scene loads replace the
 * player and the managers, so these are looked up again after each load. Some tests plant a save
 * and a load request themselves; both must be in place before the game scene starts.
 */
using System.Numerics;
using Quellmark.JsonManager;
using Vantor.Content;
using Vantor.Game.Tests.LevelFlow;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>The house's saves as a player meets them: started from the main menu, saved by walking, continued from the menu.</summary>
public sealed class MenuSaveWalkthroughTests
{
    // The start of the house walkthrough: to the foot of the stairs and up them to the first autosave.
    const string UpTheStairs = """
        0.5   look -692 0 0.4
        1.0   down W
        1.85  up W
        2.4   look 692 0 0.4
        3.0   down W
        5.4   up W
        6.0   end
        """;

    static string[] SaveFiles()
    {
        // The folder may not exist before the first save, and Directory.GetFiles would throw then,
        // so a missing folder counts as no saves.
        var folder = JsonManager.GetFilePath(FilePath.GameSavesPath)!;
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "Save*.sav").Select(Path.GetFileName).OfType<string>().Order()] : [];
    }

    /// <summary>
    /// Several screens can have a button of the same name, so the object two levels above it must
    /// match too. Inactive buttons are searched as well, and Single throws unless exactly one fits.
    /// </summary>
    static SceneObject Control(string canvas, string parent, string name) =>
        EngineObject.FindByName(canvas)!.FindAllInChildren<Button>(true)
            .Single(b => b.Object.Name == name && b.Transform.Parent!.Parent!.Object.Name == parent).Object;

    /// <summary>
    /// Asked for on each use, because a player kept from before a scene load would be the old one.
    /// </summary>
    static PlayerController Player => Singleton<PlayerController>.Instance!;

    /// <summary>
    /// Tuples compare by value, so lists taken before and after a load can be compared although the
    /// objective objects differ.
    /// </summary>
    static List<(int id, int done, bool completed)> Objectives() =>
        [.. ObjectiveManager.Instance!.objectiveCache.Select(m => (m.identifier, m.completion, m.isCompleted))];

    /// <summary>
    /// The level counts from zero: 0 is the one shown as "Level 1 - The House".
    /// </summary>
    static void PlayLevel(MenuFixture f, int level)
    {
        var scenes = f.Host.Engine.Scenes;
        f.Click("MainMenu/Buttons/Play");
        f.Click("ModeSelection/Mode0");
        f.Click("LevelSelection/Levels/Level" + level);
        f.Host.StepUntil(() => scenes.Active.Name == ContentCatalog.GameplayName, 400);
        // An ad may come up on the way into the level, so the test goes on only once none is
        // showing.
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);
    }

    [Fact]
    public void Level_one_from_the_menu_saves_only_where_the_player_walks_and_continue_puts_them_back_there()
    {
        using var f = new MenuFixture();
        var scenes = f.Host.Engine.Scenes;
        f.Click("Consent/Panel/Agree");
        PlayLevel(f, 0);
        // A first start opens on the intro movie; then the player stands in the hall for ten seconds.
        f.Host.StepUntil(() => LevelPrefs.Get(LevelPrefs.Video) == 1, 60 * 20);
        f.Host.StepSeconds(10f);
        Assert.Empty(SaveFiles());

        // Start is called here, so the times in the script count in seconds from this moment and
        // not from the launch of the game.
        var replay = new ReplayInputSource(InputScript.Parse(UpTheStairs, "up the stairs"), Start());
        f.Host.Engine.InputSource = replay;
        f.Host.StepUntil(() => replay.IsFinished, 60 * 10);
        // The replay is over, so the fixture's own input goes back in; without it the Escape tap
        // below would not reach the engine.
        f.Host.Engine.InputSource = f.Host.Input;
        // IsWriting is also false before a write begins, so the file has to be there as well.
        f.Host.StepUntil(() => !SaveLevel.Handler.IsWriting && SaveFiles().Length > 0, 120);
        Assert.Equal(["Save0.sav"], SaveFiles());
        Assert.True(JsonManager.DeserializeData(FilePath.GameSavesPath, "Save0.sav"));
        var saved = JsonManager.Json();
        var point = SaveGameHandler.Vector(saved["playerData"]!["playerPosition"])!.Value;
        var savedAt = new Vector3(point.X, point.Y, point.Z);
        var stairsTop = new Vector3(-3.3f, 4f, 4.6f);
        // Only X and Z are compared. The height is left out, and 1.5 units allow for being saved
        // on entering the volume rather than at its centre.
        Assert.True(Vector2.Distance(new(savedAt.X, savedAt.Z), new(stairsTop.X, stairsTop.Z)) < 1.5f, $"saved at {savedAt}, not at the top of the stairs");
        Assert.Equal(0, (int)saved["level"]!);
        Assert.Equal("Level 1 - The House", (string?)saved["levelName"]);
        Assert.Equal("Top of the stairs", (string?)saved["savePoint"]);
        var health = Player.Get<HealthManager>()!.Health;
        var objectives = Objectives();
        // One step of objective 0 is done and the objective is still open, which gives the
        // continue something to restore.
        Assert.Contains((0, 1, false), objectives);
        var facing = Player.Transform.FindInChildren<MouseLook>(true)!.rotationX;

        // Walk on a little, so a load that left the player where they stand would show.
        Player.Transform.Position += new Vector3(0f, 0f, 2f);
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step(2);
        f.Click(Control("Level Flow Canvas", "PauseScreen", "Home"));
        f.Host.StepUntil(() => scenes.Active.Name == "MainMenu", 400);
        f.Click("MainMenu/Buttons/ContinueLoad");
        f.Host.StepUntil(() => scenes.Active.Name == "SavedGames", 200);
        f.Host.Step(2);
        var rows = EngineObject.FindByName("SavedGamesCanvas")!.FindAllInChildren<SavedGame>(true).Where(r => r.Object.ActiveSelf).ToList();
        Assert.Equal(("Level 1 - The House", "Top of the stairs"), (rows.Single().sceneName.Value, rows.Single().savePoint!.Value));
        f.Click(Control("SavedGamesCanvas", "SavedGamesCanvas", "Continue"));
        f.Host.StepUntil(() => scenes.Active.Name == ContentCatalog.GameplayName, 600);
        f.Host.StepSeconds(1f);

        // The player was moved 2 units away before leaving, so a distance under 0.1 can only come
        // from the saved position.
        Assert.True(Vector3.Distance(savedAt, Player.Transform.Position) < 0.1f, $"continued at {Player.Transform.Position}, saved at {savedAt}");
        Assert.Equal(facing, Player.Transform.FindInChildren<MouseLook>(true)!.rotationX);
        Assert.Equal(health, Player.Get<HealthManager>()!.Health);
        Assert.Equal(objectives, Objectives());
        // The start volume must not give the same objective again after the load.
        Assert.Single(ObjectiveManager.Instance!.objectiveCache, m => m.identifier == 0);
        Assert.Equal(["Save0.sav"], SaveFiles());
        // The load request is used up by the continue, so it cannot affect a level started later.
        Assert.Equal(0, Prefs.Prefs.Game_LoadState());
        Assert.Empty(f.Host.LogTexts(LogLevel.Exception));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Starting_a_level_from_the_menu_and_standing_still_writes_no_save_even_after_a_continue(int level)
    {
        // These values are set before the menu starts, so neither the consent panel nor the intro
        // movie stands in the way.
        using var f = new MenuFixture(() =>
        {
            LevelPrefs.Set(LevelPrefs.Consent, 1);
            LevelPrefs.Set(LevelPrefs.Video, 1);
            LevelPrefs.Set(LevelPrefs.TotalLevelsUnlocked, 1);
        });
        // A Continue earlier left its request behind, pointing at a save made hurt in the basement; the level
        // chosen now must start fresh all the same.
        JsonManager.Settings(SaveSettingsFile.LoadShipped(), false);
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", ContentCatalog.GameplayName);
        // The position and the health of 52 differ from a fresh start with 100, so a save loaded
        // by mistake would show in the checks at the end.
        JsonManager.AddPair("playerData", new Dictionary<string, object?> { ["playerPosition"] = new Vector3(-4f, -3f, 21f), ["playerHealth"] = 52f });
        JsonManager.SerializeJsonData("Save0.sav", false);
        Prefs.Prefs.Game_LoadState(1);
        Prefs.Prefs.Game_SaveName("Save0.sav");
        PlayLevel(f, level);
        f.Host.StepSeconds(10f);

        Assert.Equal(["Save0.sav"], SaveFiles());
        // Compared to one decimal place, which leaves room for slight movement while the player
        // settles.
        Assert.Equal(GamePlayScript.gamePlay!.spawnPoints[level].Transform.Position.X, Player.Transform.Position.X, 1);
        Assert.Equal(100f, Player.Get<HealthManager>()!.Health);
    }

    [Fact]
    public void Next_after_level_one_carries_the_health_the_complete_panel_showed_and_none_of_its_objectives()
    {
        using var f = new MenuFixture(() =>
        {
            LevelPrefs.Set(LevelPrefs.Consent, 1);
            LevelPrefs.Set(LevelPrefs.Video, 1);
        });
        var scenes = f.Host.Engine.Scenes;
        PlayLevel(f, 0);
        f.Host.StepSeconds(1f);
        // A full save earlier in the level, hurt worse than at the end.
        var health = Player.Get<HealthManager>()!;
        // The save holds 52 and the level ends with 92, so the health found in the next level
        // tells which of the two was carried over.
        health.Health = 52f;
        SaveLevel.Handler.SaveGame(true);
        f.Host.StepUntil(() => !SaveLevel.Handler.IsWriting, 120);
        // A save made away from an autosave point goes by the open objective on the saved-games list.
        Assert.True(JsonManager.DeserializeData(FilePath.GameSavesPath, "Save0.sav"));
        Assert.Equal("Look around the upper floor 0/3", (string?)JsonManager.Json()["savePoint"]);
        health.Health = 92f;
        var objectives = ObjectiveManager.Instance!;
        // Two steps are counted, so there is progress that would show if it leaked into the next
        // level.
        objectives.CompleteObjective(0, false);
        objectives.CompleteObjective(0, false);
        var flow = GamePlayScript.gamePlay!;
        flow.levelFail_CompleteStatusEvent(true);
        f.Host.StepUntil(() => flow.completeScreen.ActiveSelf, 400);
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);

        f.Click(Control("Level Flow Canvas", "CompleteScreen", "Next"));
        // The next level has its own flow object, so waiting for a different one that is not null
        // shows that the new scene is running.
        f.Host.StepUntil(() => GamePlayScript.gamePlay != flow && GamePlayScript.gamePlay != null, 400);
        f.Host.StepSeconds(1f);

        Assert.True(GamePlayScript.gamePlay!.Levels[1].ActiveSelf);
        Assert.Equal(92f, Player.Get<HealthManager>()!.Health);
        Assert.DoesNotContain(ObjectiveManager.Instance!.objectiveCache, m => m.isCompleted || m.completion > 0);
        Assert.Empty(f.Host.LogTexts(LogLevel.Exception));
    }

    /// <summary>
    /// The first case is a save of another level and must be refused. The next two match their
    /// level, and the last has no level member and is accepted.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(null, 0, true)]
    public void A_save_loads_only_into_its_own_level_and_an_old_save_without_one_loads_as_before(int? savedLevel, int playing, bool loads)
    {
        using var f = new MenuFixture(() =>
        {
            LevelPrefs.Set(LevelPrefs.Consent, 1);
            LevelPrefs.Set(LevelPrefs.Video, 1);
        });
        JsonManager.Settings(SaveSettingsFile.LoadShipped(), false);
        JsonManager.ClearArray();
        JsonManager.AddPair("scene", ContentCatalog.GameplayName);
        // The null case leaves the member out altogether, as in an old save, instead of writing a
        // null.
        if (savedLevel is { } saved) JsonManager.AddPair("level", saved);
        JsonManager.AddPair("playerData", new Dictionary<string, object?> { ["playerPosition"] = new Vector3(2f, 1.05f, 0f), ["playerHealth"] = 40f });
        JsonManager.SerializeJsonData("Save0.sav", false);
        Prefs.Prefs.Game_LoadState(1);
        Prefs.Prefs.Game_SaveName("Save0.sav");
        // The level is chosen through the preference and the scene loaded directly, without the
        // menu, so the load request set above is still there when the level starts.
        LevelPrefs.Set(LevelPrefs.SelectedLevel, playing);

        f.Host.Engine.Scenes.Load(ContentCatalog.GameplayIndex);
        f.Host.StepUntil(() => GamePlayScript.gamePlay != null, 60);
        f.Host.StepSeconds(0.5f);

        Assert.True(GamePlayScript.gamePlay!.Levels[playing].ActiveSelf);
        // A loaded save gives health 40 at X = 2, a fresh start 100 at X = 0, so both values tell
        // the outcomes apart.
        Assert.Equal(loads ? 40f : 100f, Player.Get<HealthManager>()!.Health);
        Assert.Equal(loads ? 2f : 0f, Player.Transform.Position.X, 1);
        // The message counts levels from one, so saved level 1 is called level 2. It may appear
        // only when the save is refused.
        Assert.Equal(!loads, f.Host.LogTexts(LogLevel.Warning).Any(l => l.Contains("belongs to level 2", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The start time is taken once, when this is called; the returned function gives the seconds
    /// passed since then.
    /// </summary>
    static Func<double> Start()
    {
        var start = Time.UnscaledGameTime;
        return () => Time.UnscaledGameTime - start;
    }
}
