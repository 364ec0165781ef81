using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Saves and restores a level. A full save (autosave volumes, or a control bound to <see cref="SaveGame"/>) holds
/// the player, held items, inventory, objectives and every participant; the next-scene data file carries the
/// player's state into the next level. At level start "LoadState" says which of them to restore.
/// </summary>
public sealed partial class SaveGameHandler : Singleton<SaveGameHandler>, ISaveGameHandler
{
    public const string NextSceneDataFile = "_NextSceneData.sav";

    /// <summary>Folder, encryption flag and key of the saves. Required.</summary>
    public SaveLoadScriptable SaveLoadSettings = null!;

    /// <summary>Whether the player's state is carried into the next level. Default false.</summary>
    public bool dataBetweenScenes { get; set; }

    /// <summary>The panel the game manager fades when it changes level, when the level has one.</summary>
    public UIFadePanel? fadeControl { get; set; }

    /// <summary>The level's participants, in document order, each under its block key.</summary>
    public List<SaveableDataPair> saveableDataPairs = [];

    [NotAuthored] public ISaveItemSwitcher? switcher;
    [NotAuthored] public ISaveInventory? inventory;
    [NotAuthored] public ISaveObjectives? objectives;
    [NotAuthored] public SceneObject? player;

    /// <summary>True once a loaded save has put the player back where it was; the level's spawn leaves them there.</summary>
    public bool RestoredPlayerPlace { get; private set; }

    /// <summary>File name of the last full save written or loaded.</summary>
    public string lastSave { get; internal set; } = "";

    MouseLook? look;
    HealthManager? health;
    Vantor_GameManager? gameManager;

    protected override void OnStart()
    {
        FindParts();
        JsonManager.Settings(SaveLoadSettings, true);
        if (saveableDataPairs.Any(pair => !EngineObject.Exists(pair.Instance)))
        {
            Debug.LogError("[SaveGameHandler] Some of Saveable Instances are missing or it's destroyed. Please select Setup SaveGame again from the Tools menu!");
            return;
        }
        if (!Prefs.Prefs.Exist(Prefs.Prefs.LOAD_STATE)) return;
        var state = Prefs.Prefs.Game_LoadState();
        // A request is used once: every level lives in the one gameplay scene, so a stale request would make a
        // later New Game or level choice restore this save again.
        Prefs.Prefs.Game_LoadState(0);
        switch (state)
        {
            case 0:
                DeleteNextLvlData();
                break;
            case 1:
                LoadFullSave();
                break;
            case 2:
                TakeOverNextSceneData();
                break;
        }
    }

    // A save made just before quitting is still being rendered on the worker; the write queue is flushed after.
    protected override void OnApplicationQuit() => JsonManager.WaitForWrites(TimeSpan.FromSeconds(10));

    void FindParts()
    {
        inventory = Get<ISaveInventory>();
        objectives = Get<ISaveObjectives>();
        gameManager = Get<Vantor_GameManager>();
        if (gameManager == null) gameManager = FindFirst<Vantor_GameManager>();
        player = gameManager == null ? null : gameManager.Player;
        if (player == null) return;
        look = player.FindInChildren<MouseLook>(true);
        health = player.Get<HealthManager>();
        var registry = player.FindInChildren<ScriptManager>(true);
        switcher = registry == null ? null : registry.GetScript<ISaveItemSwitcher>();
    }

    /// <summary>The full path of the next-scene data file; it always sits in the data folder, whatever the settings say.</summary>
    public static string NextSceneDataPath => JsonManager.GetFilePath(FilePath.GameDataPath) + NextSceneDataFile;

    /// <summary>Deletes the next-scene data file when it exists.</summary>
    public static void DeleteNextLvlData()
    {
        try
        {
            if (File.Exists(NextSceneDataPath)) File.Delete(NextSceneDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[SaveGameHandler] Could not delete {NextSceneDataPath}: {e.Message}");
        }
    }
}
