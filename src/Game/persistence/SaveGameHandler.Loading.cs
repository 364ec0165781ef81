using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor;

public sealed partial class SaveGameHandler
{
    void LoadFullSave()
    {
        if (!Prefs.Prefs.Exist(Prefs.Prefs.LOAD_SAVE_NAME)) return;
        var name = Prefs.Prefs.Game_SaveName();
        // The name comes from the preferences: only a bare file name may choose a file in the save folder.
        if (!SafeFileName.IsBare(name) || !File.Exists(JsonManager.folderPath + name) || !JsonManager.DeserializeData(name))
        {
            Debug.Log("<color=yellow>[SaveGameHandler]</color> Could not find load file: " + name);
            Prefs.Prefs.Game_LoadState(0);
            return;
        }
        lastSave = name;
        var document = JsonManager.Json();
        if (Member(document, "scene") != ActiveSceneName()) return;
        // A save without a level index comes from before levels were told apart and loads as it always did.
        if (Integer(document["level"]) is { } level && PlayedLevel() is { } playing && level != playing)
        {
            Debug.LogWarning($"[SaveGameHandler] {name} belongs to level {level + 1}, not to level {playing + 1}; the level starts fresh.");
            return;
        }
        LoadSavedSceneData(true);
    }

    void TakeOverNextSceneData()
    {
        if (!dataBetweenScenes) return;
        JsonManager.ClearArray();
        Prefs.Prefs.Game_SaveName(NextSceneDataFile);
        if (!File.Exists(NextSceneDataPath)) return;
        if (JsonManager.DeserializeData(FilePath.GameDataPath, NextSceneDataFile)) LoadSavedSceneData(false);
    }

    /// <summary>Applies the loaded document; <paramref name="allData"/> also restores position, look angles and every participant.</summary>
    public void LoadSavedSceneData(bool allData)
    {
        var document = JsonManager.Json();
        var playerData = document["playerData"] as JsonObject ?? [];
        if (allData) RestoreView(playerData);
        if (health != null && Number(playerData["playerHealth"]) is { } savedHealth) health.Health = savedHealth;
        RestoreSwitcher(document["itemSwitcherData"] as JsonObject ?? []);
        if (document["inventoryData"] is JsonObject inventoryData) StartRoutine(DeserializeInventory(inventoryData));
        // Objectives belong to their level: the next level's data carries the player, not the last level's list.
        if (allData) RestoreObjectives(document["objectivesData"] as JsonObject);
        if (allData) RestoreParticipants(document);
    }

    void RestoreView(JsonObject playerData)
    {
        if (player != null && Vector(playerData["playerPosition"]) is { } position)
        {
            player.Transform.Position = new Vector3(position.X, position.Y, position.Z);
            RestoredPlayerPlace = true;
        }
        if (look != null && Vector(playerData["cameraRotation"]) is { } angles)
        {
            look.rotationX = angles.X;
            look.rotationY = angles.Y;
        }
    }

    /// <summary>
    /// Parts get their saved blocks before the active item is brought up, so ActivateItem works on
    /// restored parts. An item named "Old Lamp" is looked up as "switcher_item_old_lamp".
    /// </summary>
    void RestoreSwitcher(JsonObject data)
    {
        if (!EngineObject.Exists(switcher)) return;
        if (Integer(data["switcherLightObject"]) is { } light) switcher!.currentLightObject = light;
        if (Integer(data["switcherWeaponItem"]) is { } weapon) switcher!.weaponItem = weapon;
        foreach (var item in switcher!.ItemList)
        {
            if (item == null || data[ArmsItemKey(item)] is not JsonObject itemData) continue;
            foreach (var part in item.GetAll<ISaveableArmsItem>())
                if (itemData[TypeKey(part)] is JsonObject block) part.OnLoad(block);
        }
        // SwitcherData writes -1 when there is no switcher to ask, so that value activates
        // nothing.
        if (Integer(data["switcherActiveItem"]) is { } active and not -1) switcher.ActivateItem(active);
    }

    /// <summary>Refills the inventory once it has built its slots.</summary>
    public IEnumerator DeserializeInventory(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (!EngineObject.Exists(inventory)) yield break;
        yield return Wait.Until(() => !EngineObject.Exists(inventory) || inventory!.SlotCount > 0);
        // The wait also ends when the inventory is destroyed, hence the second check.
        if (!EngineObject.Exists(inventory)) yield break;
        var inv = inventory!;
        // Resizes by the difference before filling, because the loop below stops at SlotCount: 12
        // saved against 8 present adds 4, while 8 against 12 passes -4.
        if (Integer(token["inv_slots_count"]) is { } count && count != inv.SlotCount) inv.ExpandSlots(count - inv.SlotCount);
        var slots = token["slotsData"] as JsonObject ?? [];
        for (var i = 0; i < inv.SlotCount; i++)
        {
            // An empty slot is saved as the text "null", which is not an object and is skipped
            // here.
            if (slots["inv_slot_" + i] is not JsonObject slot) continue;
            if (Integer(slot["slotID"]) is { } slotID && Integer(slot["itemID"]) is { } itemID && Integer(slot["itemAmount"]) is { } amount)
                inv.AddItemToSlot(slotID, itemID, amount, slot["itemData"] as JsonObject);
        }
        if (token["shortcutsData"] is JsonObject shortcuts) RestoreShortcuts(inv, shortcuts);
        if (token["fixedContainerData"] is JsonObject container)
        {
            foreach (var (id, entry) in container)
            {
                if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var itemID) && entry is JsonObject e && Integer(e["item_amount"]) is { } amount)
                    inv.AddFixedContainerEntry(itemID, amount, e["item_custom"] as JsonObject);
            }
        }
    }

    /// <summary>
    /// The slot number is whatever follows the first underscore, so "shortcut_3" binds slot 3.
    /// Entries with an unparsable number, item or key name are passed over.
    /// </summary>
    static void RestoreShortcuts(ISaveInventory inv, JsonObject shortcuts)
    {
        foreach (var (name, entry) in shortcuts)
        {
            var underscore = name.IndexOf('_', StringComparison.Ordinal);
            if (underscore < 0 || !int.TryParse(name.AsSpan(underscore + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot)) continue;
            if (entry is JsonObject e && Integer(e["itemID"]) is { } itemID && KeyCodes.TryParse(Member(e, "shortcutKey"), out var key))
                inv.ShortcutBind(itemID, slot, key);
        }
    }

    void RestoreObjectives(JsonObject? data)
    {
        if (data is null || data.Count == 0 || !EngineObject.Exists(objectives)) return;
        foreach (var (id, entry) in data)
        {
            if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var identifier) || entry is not JsonObject e) continue;
            if (int.TryParse(Text(e["toComplete"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var toComplete)
                && bool.TryParse(Text(e["isCompleted"]), out var isCompleted))
                objectives!.AddObjectiveModel(new SavedObjective(identifier, toComplete, isCompleted, Integer(e["completion"]) ?? 0));
        }
    }

    /// <summary>
    /// Walks the registered pairs rather than the document, so blocks without a participant are
    /// ignored and participants without a block stay as they are.
    /// </summary>
    void RestoreParticipants(JsonObject document)
    {
        foreach (var pair in saveableDataPairs)
        {
            if (document[pair.BlockKey] is not JsonObject block) continue;
            if (pair.BlockType == SaveableDataPair.DataBlockType.Attribute) SaveFieldValues.Write(pair, block);
            else if (pair.Instance is SaveObject { saveType: SaveObject.SaveType.ObjectActive } active) active.Object.SetActive(Bool(block["obj_enabled"]) ?? active.Object.ActiveSelf);
            else if (pair.Instance is ISaveable saveable) saveable.OnLoad(block);
        }
    }

    // Readers that treat a missing or mistyped member as absent, so a hand-edited save restores what it can.
    internal static string Member(JsonObject o, string name) => Text(o[name]);

    /// <summary>
    /// A string gives its bare text without JSON quotes, other tokens their JSON form, and a
    /// missing member or JSON null gives "".
    /// </summary>
    static string Text(JsonNode? token) => token switch
    {
        null => "",
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        _ => token.ToJsonString(),
    };

    /// <summary>
    /// A number too large for a float can read as infinity; the finite check turns it into null so
    /// it never reaches health or a position.
    /// </summary>
    internal static float? Number(JsonNode? token) => token is JsonValue v && v.TryGetValue<float>(out var f) && float.IsFinite(f) ? f : null;

    /// <summary>
    /// Fractions and quoted numbers count as absent: 3 gives 3, but 3.5 and "3" give null.
    /// </summary>
    internal static int? Integer(JsonNode? token) => token is JsonValue v && v.TryGetValue<int>(out var i) ? i : null;

    internal static bool? Bool(JsonNode? token) => token is JsonValue v && v.TryGetValue<bool>(out var b) ? b : null;

    /// <summary>
    /// Only x and y are required, which lets one reader serve two-part look angles and three-part
    /// positions: {x: 1, y: 2} becomes (1, 2, 0, 0).
    /// </summary>
    internal static Vector4? Vector(JsonNode? token) =>
        token is JsonObject o && Number(o["x"]) is { } x && Number(o["y"]) is { } y
            ? new Vector4(x, y, Number(o["z"]) ?? 0f, Number(o["w"]) ?? 0f)
            : null;
}
