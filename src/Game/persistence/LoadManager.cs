using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The save-slot menu: lists the full saves with their level and time, and continues the latest game, loads or
/// deletes a chosen save, or starts a new one. A request only records what to load in the preferences and opens
/// the loading scene; the level's save handler does the restoring.
/// </summary>
public sealed class LoadManager : Behaviour
{
    public const string LOAD_STATE = Prefs.Prefs.LOAD_STATE;
    public const string LOAD_LEVEL_NAME = Prefs.Prefs.LOAD_LEVEL_NAME;
    public const string LOAD_SAVE_NAME = Prefs.Prefs.LOAD_SAVE_NAME;

    /// <summary>Folder and encryption of the saves. Required.</summary>
    public SaveLoadScriptable SaveLoadSettings = null!;

    /// <summary>The template of one list entry (a <see cref="SavedGame"/> with a button). Required.</summary>
    public SceneObject SavedGamePrefab = null!;

    public SceneObject SavedGameContent = null!;

    /// <summary>Shown when there is no save.</summary>
    public SceneObject EmptyText = null!;

    public Button continueButton = null!;
    public Button loadButton = null!;
    public Button deleteButton = null!;

    /// <summary>The scene the requests open. Default "Loading".</summary>
    public string loadingScene = "Loading";

    [NotAuthored] public string filepath = "";
    [NotAuthored] public List<string> fi = [];
    [NotAuthored] public string lastSave = "";
    [NotAuthored] public bool isSaveGame;
    [NotAuthored] public List<SceneObject> saveCache = [];
    [NotAuthored] public SavedGame? selectedSave;

    protected override void OnStart()
    {
        JsonManager.Settings(SaveLoadSettings, false);
        Time.Scale = 1f;
        LoadSaves();
        InitializeContinue();
        loadButton.OnClick.Add(this, m => m.Load());
        deleteButton.OnClick.Add(this, m => m.Delete());
    }

    protected override void OnFrame()
    {
        var current = UiSelection.Current;
        if (current == null) Deselect();
        else if (saveCache.Contains(current)) SelectSave(current);
        var chosen = selectedSave != null;
        loadButton.Interactable = chosen;
        deleteButton.Interactable = chosen;
    }

    /// <summary>Lists every full save of the folder, oldest first, so the newest ends on top.</summary>
    public void LoadSaves()
    {
        filepath = JsonManager.GetCurrentPath();
        fi.Clear();
        if (!Directory.Exists(filepath)) return;
        var files = Directory.EnumerateFiles(filepath, "Save*.sav")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => SaveGameHandler.SaveNumber(name) >= 0)
            .OrderBy(SaveGameHandler.SaveNumber)
            .ToList();
        foreach (var file in files)
        {
            // An unreadable save is kept aside by the store and left out of the list.
            if (!JsonManager.DeserializeData(file)) continue;
            var document = JsonManager.Json();
            var entry = Instantiate(SavedGamePrefab, SavedGameContent.Transform);
            entry.Transform.LocalScale = System.Numerics.Vector3.One;
            entry.Transform.SetAsFirstSibling();
            entry.SetActive(true);
            entry.Get<SavedGame>()!.SetSavedGame(file, SaveGameHandler.Member(document, "scene"), SaveGameHandler.Integer(document["level"]),
                SaveGameHandler.Member(document, "levelName"), SaveGameHandler.Member(document, "savePoint"), SaveGameHandler.Member(document, "dateTime"));
            fi.Add(file);
            saveCache.Add(entry);
        }
        EmptyText.SetActive(saveCache.Count == 0);
    }

    /// <summary>
    /// Offers "continue" when the last save is listed, or when next-scene data waits to be taken over. When the
    /// last save is gone (deleted here or by hand), it continues the newest save that is left.
    /// </summary>
    public void InitializeContinue()
    {
        lastSave = Prefs.Prefs.Exist(LOAD_SAVE_NAME) ? Prefs.Prefs.Game_SaveName() : "";
        var carried = lastSave.Length > 0 && SafeFileName.IsBare(lastSave) && File.Exists(JsonManager.GetFilePath(FilePath.GameDataPath) + lastSave);
        if (!carried && !fi.Contains(lastSave) && fi.Count > 0) lastSave = fi[^1];
        isSaveGame = fi.Contains(lastSave);
        continueButton.Interactable = isSaveGame || carried;
    }

    public void Continue()
    {
        if (isSaveGame)
        {
            var entry = Entries().FirstOrDefault(e => e.save == lastSave);
            if (entry == null) return;
            Request(1, entry.save, entry.scene, entry.level);
        }
        else
        {
            Prefs.Prefs.Game_LoadState(2);
            Prefs.Prefs.Game_SaveName(lastSave);
            OpenLoadingScene();
        }
    }

    public void Load()
    {
        if (selectedSave == null) return;
        Request(1, selectedSave.save, selectedSave.scene, selectedSave.level);
    }

    public void NewGame(string scene) => Request(0, "", scene, 0);

    /// <summary>Deletes the chosen save and lists the folder again.</summary>
    public void Delete()
    {
        if (selectedSave == null) return;
        var path = filepath + selectedSave.save;
        try
        {
            if (SafeFileName.IsBare(selectedSave.save)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[LoadManager] Could not delete {path}: {e.Message}");
        }
        foreach (var entry in saveCache) Destroy(entry);
        saveCache.Clear();
        selectedSave = null;
        LoadSaves();
        InitializeContinue();
    }

    public void SelectSave(SceneObject SaveGUI)
    {
        ArgumentNullException.ThrowIfNull(SaveGUI);
        selectedSave = SaveGUI.Get<SavedGame>();
    }

    public void Deselect() => selectedSave = null;

    public static void Quit() => Application.Quit();

    IEnumerable<SavedGame> Entries() => saveCache.Where(e => e != null).Select(e => e.Get<SavedGame>()!);

    void Request(int loadState, string save, string scene, int? level)
    {
        // The gameplay scene switches on the level its flow reads, so a save of level 2 opens level 2.
        if (level is { } index) LevelPrefs.Set(LevelPrefs.SelectedLevel, index);
        Prefs.Prefs.Game_LoadState(loadState);
        Prefs.Prefs.Game_SaveName(save);
        Prefs.Prefs.Game_LevelName(scene);
        OpenLoadingScene();
    }

    void OpenLoadingScene() => Engine.Current?.Scenes.Load(loadingScene);
}
