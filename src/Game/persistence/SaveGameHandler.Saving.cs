using System.Globalization;
using System.Text.RegularExpressions;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor;

public sealed partial class SaveGameHandler
{
    /// <summary>True from the start of a write until it has finished or failed.</summary>
    public bool IsWriting => writesRunning > 0;

    int writesRunning;

    /// <summary>Carries the player's state into <paramref name="scene"/>: "LoadState" 2, "LevelToLoad", then the next-scene data file.</summary>
    public void SaveNextSceneData(string scene)
    {
        Prefs.Prefs.Game_LoadState(2);
        Prefs.Prefs.Game_LevelName(scene);
        JsonManager.ClearArray();
        SaveGame(false);
    }

    /// <summary>
    /// Builds the save document from this frame's state and starts writing it on a worker: a full save with
    /// <paramref name="allData"/>, the next-scene data file without.
    /// </summary>
    public void SaveGame(bool allData) => SaveGame(allData, "");

    /// <summary>The same, naming where the save was made (an autosave point) for the saved-games list.</summary>
    public void SaveGame(bool allData, string savePoint) => SaveGame(allData, savePoint, autosave: false);

    /// <summary>
    /// A full save made by an autosave point: marked as one, and once written the level's older autosaves
    /// beyond the newest <see cref="AutosavePruner.Kept"/> are removed.
    /// </summary>
    public void AutoSaveGame(string savePoint) => SaveGame(true, savePoint, autosave: true);

    void SaveGame(bool allData, string savePoint, bool autosave)
    {
        ArgumentNullException.ThrowIfNull(savePoint);
        JsonManager.ClearArray();
        var playerData = new Dictionary<string, object?>();
        if (allData)
        {
            JsonManager.AddPair("scene", ActiveSceneName());
            // Every level lives in the one gameplay scene: the level index tells their saves apart.
            if (PlayedLevel() is { } level) JsonManager.AddPair("level", level);
            JsonManager.AddPair("levelName", LevelTitle());
            JsonManager.AddPair("savePoint", savePoint.Length > 0 ? savePoint : CurrentObjectiveText());
            if (autosave) JsonManager.AddPair(AutosavePruner.Member, true);
            JsonManager.AddPair("dateTime", DateTime.UtcNow.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            playerData["playerPosition"] = player == null ? System.Numerics.Vector3.Zero : player.Transform.Position;
            playerData["cameraRotation"] = look == null ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(look.rotationX, look.rotationY);
        }
        playerData["playerHealth"] = health == null ? 0f : health.Health;

        JsonManager.AddPair("playerData", playerData);
        JsonManager.AddPair("itemSwitcherData", SwitcherData());
        JsonManager.AddPair("inventoryData", InventoryData());
        if (allData)
        {
            JsonManager.AddPair("objectivesData", ObjectivesData());
            AddParticipants();
        }
        SerializeSaveData(!allData);
    }

    Dictionary<string, object?> SwitcherData()
    {
        var live = EngineObject.Exists(switcher) ? switcher : null;
        var data = new Dictionary<string, object?>
        {
            ["switcherActiveItem"] = live?.currentItem ?? -1,
            ["switcherLightObject"] = live?.currentLightObject ?? -1,
            ["switcherWeaponItem"] = live?.weaponItem ?? -1,
        };
        if (live is null) return data;
        foreach (var item in live.ItemList)
        {
            if (item == null) continue;
            Dictionary<string, object?>? itemData = null;
            foreach (var part in item.GetAll<ISaveableArmsItem>())
            {
                if (itemData is null)
                {
                    itemData = [];
                    data[ArmsItemKey(item)] = itemData;
                }
                itemData[TypeKey(part)] = part.OnSave();
            }
        }
        return data;
    }

    internal static string ArmsItemKey(SceneObject item) => "switcher_item_" + item.Name.ToLowerInvariant().Replace(' ', '_');

    internal static string TypeKey(object part) => part.GetType().Name.Replace(' ', '_');

    Dictionary<string, object?> InventoryData()
    {
        var inventory = EngineObject.Exists(this.inventory) ? this.inventory : null;
        var slots = new Dictionary<string, object?>();
        var data = new Dictionary<string, object?> { ["inv_slots_count"] = inventory?.SlotCount ?? 0, ["slotsData"] = slots };
        if (inventory is null) return data;
        for (var i = 0; i < inventory.SlotCount; i++)
        {
            slots["inv_slot_" + i] = inventory.GetSlot(i) is { } slot
                ? new Dictionary<string, object?> { ["slotID"] = slot.slotID, ["itemID"] = slot.itemID, ["itemAmount"] = slot.itemAmount, ["itemData"] = slot.itemData }
                : "null";
        }
        if (inventory.Shortcuts.Count > 0)
        {
            data["shortcutsData"] = inventory.Shortcuts.ToDictionary(s => "shortcut_" + s.slot, s => (object?)new Dictionary<string, object?>
            {
                ["itemID"] = s.itemID,
                ["shortcutKey"] = KeyCodes.Name(s.shortcutKey),
            });
        }
        if (inventory.FixedContainerData.Count > 0)
        {
            var container = new Dictionary<string, object?>();
            foreach (var entry in inventory.FixedContainerData)
                container[entry.itemID.ToString(CultureInfo.InvariantCulture)] = new Dictionary<string, object?> { ["item_amount"] = entry.amount, ["item_custom"] = entry.customData };
            data["fixedContainerData"] = container;
        }
        return data;
    }

    Dictionary<string, object?> ObjectivesData()
    {
        var data = new Dictionary<string, object?>();
        if (!EngineObject.Exists(objectives)) return data;
        foreach (var objective in objectives!.Objectives)
        {
            data[objective.identifier.ToString(CultureInfo.InvariantCulture)] =
                new Dictionary<string, object?> { ["toComplete"] = objective.toComplete, ["isCompleted"] = objective.isCompleted, ["completion"] = objective.completion };
        }
        return data;
    }

    string CurrentObjectiveText() => EngineObject.Exists(objectives) ? objectives!.CurrentObjectiveText ?? "" : "";

    // The level the gameplay scene's flow plays (the one it reads at start), or null in a scene without one.
    static int? PlayedLevel() => GamePlayScript.gamePlay != null ? LevelPrefs.Get(LevelPrefs.SelectedLevel) : null;

    // The name a player knows the level by; a scene without a level flow goes by its own name.
    static string LevelTitle()
    {
        var flow = GamePlayScript.gamePlay;
        if (flow == null || PlayedLevel() is not { } level || level < 0 || level >= flow.Levels.Count || flow.Levels[level] == null)
            return ActiveSceneName();
        return flow.Levels[level].Name;
    }

    void AddParticipants()
    {
        foreach (var pair in saveableDataPairs)
        {
            if (pair.BlockType == SaveableDataPair.DataBlockType.Attribute)
            {
                JsonManager.AddPair(pair.BlockKey, SaveFieldValues.Read(pair));
            }
            else if (pair.Instance is ISaveable saveable && saveable.OnSave() is { } block)
            {
                JsonManager.AddPair(pair.BlockKey, block);
            }
        }
    }

    /// <summary>
    /// Starts the asynchronous write of the filled pair collection and shows the saving indicator. The game does
    /// not wait for the returned task; it ends once the file is written (or the failure is logged).
    /// </summary>
    public Task SerializeSaveData(bool betweenScenes)
    {
        if (gameManager != null) gameManager.ShowSaveNotification();
        string path;
        try
        {
            path = betweenScenes ? NextSceneDataPath : NewSavePath();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[SaveGameHandler] Could not prepare the save folder {JsonManager.folderPath}: {e.Message}");
            ShowSaveFailed();
            return Task.CompletedTask;
        }
        return Write(path, betweenScenes, betweenScenes ? null : AutosaveOwner());
    }

    // The scene and level whose older autosaves go once this one is written; null for any other document.
    static (string Scene, int? Level)? AutosaveOwner()
    {
        var document = JsonManager.DimensionalArray;
        if (!document.TryGetValue(AutosavePruner.Member, out var mark) || mark is not true) return null;
        return (document.TryGetValue("scene", out var scene) ? scene as string ?? "" : "", document.TryGetValue("level", out var level) ? level as int? : null);
    }

    /// <summary>What the player reads on the HUD when a save could not be written.</summary>
    public const string SaveFailedMessage = "Save failed";

    // Writes can finish out of order; only a newer save than the one last recorded becomes "LoadSaveName".
    long savesStarted;
    long newestRecorded;
    // A full save that finishes must not delete next-scene data asked for after it began.
    long nextSceneDataStarted;

    async Task Write(string path, bool betweenScenes, (string Scene, int? Level)? autosaveOf)
    {
        var name = Path.GetFileName(path);
        var order = ++savesStarted;
        if (betweenScenes) nextSceneDataStarted = order;
        writesRunning++;
        writesInFlight++;
        try
        {
            await JsonManager.SerializeJsonDataAsync(path, betweenScenes);
            if (betweenScenes || order < newestRecorded) return;
            newestRecorded = order;
            lastSave = name;
            Prefs.Prefs.Game_SaveName(name);
            if (nextSceneDataStarted < order) DeleteNextLvlData();
            if (autosaveOf is { } owner) await PruneAutosaves(Path.GetDirectoryName(path)!, owner.Scene, owner.Level);
        }
#pragma warning disable CA1031 // A failed save is reported and the game goes on with what was saved before.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Debug.LogError($"[SaveGameHandler] Could not write {path}: {e.Message}");
            ShowSaveFailed();
        }
        finally
        {
            writesRunning--;
            writesInFlight--;
        }
    }

    // Reading the older saves' headers is file work: it runs on a worker, and the write counts as running until
    // it is done, so a quit waits for it.
    static Task<IReadOnlyList<string>> PruneAutosaves(string folder, string scene, int? level)
    {
        var keep = AutosavePruner.Kept();
        Func<string, string> decode = JsonManager.enableEncryption ? JsonManager.DecryptString : text => text;
        return Task.Run(() => AutosavePruner.Prune(folder, scene, level, keep, decode));
    }

    void ShowSaveFailed()
    {
        if (gameManager != null) gameManager.WarningMessage(SaveFailedMessage);
    }

    static readonly Regex SaveName = new(@"^Save(\d{1,9})\.sav$", RegexOptions.CultureInvariant);

    /// <summary>The number of a full save's file name ("Save12.sav" is 12), or -1 for any other name.</summary>
    public static int SaveNumber(string fileName)
    {
        var match = SaveName.Match(fileName);
        return match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
    }

    static readonly Regex SetAsideSaveName = new(@"^Save(\d{1,9})\.sav(\.\d+)?\.bad$", RegexOptions.CultureInvariant);

    // A save set aside as damaged keeps its number, so a new save never takes the name of one kept for the player.
    static int NumberInUse(string fileName)
    {
        var aside = SetAsideSaveName.Match(fileName);
        return aside.Success ? int.Parse(aside.Groups[1].Value, CultureInfo.InvariantCulture) : SaveNumber(fileName);
    }

    // The last number handed out per folder: a save asked for while the previous one is still being written
    // must not pick the same name before that file exists.
    static readonly Dictionary<string, int> ReservedNumbers = new(StringComparer.Ordinal);

    // One past the highest number in use, so a new save never replaces an older one.
    static string NewSavePath()
    {
        var folder = JsonManager.folderPath;
        Directory.CreateDirectory(folder);
        var highest = Directory.EnumerateFiles(folder, "Save*.sav*").Select(f => NumberInUse(Path.GetFileName(f))).DefaultIfEmpty(-1).Max();
        if (ReservedNumbers.TryGetValue(folder, out var reserved) && reserved > highest && AnyWriteRunning) highest = reserved;
        ReservedNumbers[folder] = highest + 1;
        return folder + "Save" + (highest + 1).ToString(CultureInfo.InvariantCulture) + JsonManager.Extension;
    }

    static int writesInFlight;

    static bool AnyWriteRunning => writesInFlight > 0;

    static string ActiveSceneName() => Engine.Current?.Scenes.Active.Name ?? "";
}
