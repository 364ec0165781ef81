using System.Text.Json.Nodes;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>The handler's sections for held items, inventory and objectives, written and read through stand-ins (the objectives through the level's own manager).</summary>
public sealed class SaveConnectionsTests
{
    sealed class FakeInventory : Behaviour, ISaveInventory
    {
        public List<SavedSlot?> slots = [];
        public readonly List<string> calls = [];

        public int SlotCount => slots.Count;

        public SavedSlot? GetSlot(int index) => slots[index];

        public IReadOnlyList<SavedShortcut> Shortcuts { get; set; } = [];

        public IReadOnlyList<SavedContainerEntry> FixedContainerData { get; set; } = [];

        public void ExpandSlots(int count) => calls.Add($"expand {count}");

        public void AddItemToSlot(int slotID, int itemID, int amount, JsonObject? customData) =>
            calls.Add($"slot {slotID} item {itemID} x{amount} {customData?["itemTag"]}");

        public void ShortcutBind(int itemID, int slot, KeyCode key) => calls.Add($"shortcut {slot} item {itemID} {key}");

        public void AddFixedContainerEntry(int itemID, int amount, JsonObject? customData) => calls.Add($"container {itemID} x{amount}");
    }

    sealed class Battery : Behaviour, ISaveableArmsItem
    {
        public float charge = 1f;

        public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["charge"] = charge };

        public void OnLoad(JsonObject token) => charge = (float)token["charge"]!;
    }

    sealed class Bulb : Behaviour, ISaveableArmsItem
    {
        public bool broken;

        public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["broken"] = broken };

        public void OnLoad(JsonObject token) => broken = (bool)token["broken"]!;
    }

    [Fact]
    public void Inventory_objectives_and_held_items_are_written_in_the_save_layout_and_restored()
    {
        var builds = 0;
        using var level = new SaveLevel(configure: h =>
        {
            var inventory = h.Object.Add<FakeInventory>();
            if (builds++ == 0)
            {
                inventory.slots = [new SavedSlot(0, 12, 3, new { itemTag = "tape", canUse = true }), null, new SavedSlot(2, 4, 1, null)];
                inventory.Shortcuts = [new SavedShortcut(3, 12, KeyCode.Alpha3)];
                inventory.FixedContainerData = [new SavedContainerEntry(7, 2, null)];
            }
            else
            {
                inventory.slots = [null, null, null, null, null];
            }
        });
        level.Host.StepSeconds(0.2f);
        var objectives = ObjectiveManager.Instance!;
        objectives.AddObjective(1, 3f, false);
        objectives.CompleteObjective(1, false);
        level.Save(allData: true);

        Assert.True(JsonManager.DeserializeData(FilePath.GameSavesPath, "Save0.sav"));
        var inv = JsonManager.Json()["inventoryData"]!;
        Assert.Equal(3, (int)inv["inv_slots_count"]!);
        Assert.Equal("null", (string?)inv["slotsData"]!["inv_slot_1"]);
        Assert.Equal("{\"slotID\":0,\"itemID\":12,\"itemAmount\":3,\"itemData\":{\"itemTag\":\"tape\",\"canUse\":true}}", inv["slotsData"]!["inv_slot_0"]!.ToJsonString());
        Assert.Equal("{\"itemID\":12,\"shortcutKey\":\"Alpha3\"}", inv["shortcutsData"]!["shortcut_3"]!.ToJsonString());
        Assert.Equal("{\"item_amount\":2,\"item_custom\":null}", inv["fixedContainerData"]!["7"]!.ToJsonString());
        Assert.Equal("{\"0\":{\"toComplete\":3,\"isCompleted\":false},\"1\":{\"toComplete\":1,\"isCompleted\":true}}", JsonManager.Json()["objectivesData"]!.ToJsonString());

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();
        var inventoryAfter = SaveLevel.Handler.Get<FakeInventory>()!;
        Assert.Equal(["expand -2", "slot 0 item 12 x3 tape", "slot 2 item 4 x1 ", "shortcut 3 item 12 Alpha3", "container 7 x2"], inventoryAfter.calls);
        // The open objective is back in the list; a completed one is not put back (only open ones are listed).
        Assert.True(ObjectiveManager.Instance!.ContainsObjective(0));
        Assert.False(ObjectiveManager.Instance.ContainsObjective(1));
    }

    sealed class FakeSwitcher : Behaviour, IItemSwitcher, ISaveItemSwitcher
    {
        public List<SceneObject> items = [];
        public int activated = -1;

        public IReadOnlyList<SceneObject> ItemList => items;

        public int currentItem { get; set; } = -1;

        public int currentLightObject { get; set; }

        public int weaponItem { get; set; }

        public void ActivateItem(int switchID) => activated = switchID;

        public void SelectItem(int id) { }

        public void DisableItems() { }
    }

    [Fact]
    public void Held_items_save_one_member_per_item_with_saveable_parts_and_come_back_in_the_hands()
    {
        var builds = 0;
        using var level = new SaveLevel(configure: h =>
        {
            var switcher = h.Get<Vantor_GameManager>()!.Player.Add<FakeSwitcher>();
            var flashlight = new SceneObject("Old Flashlight", switcher.Transform);
            flashlight.Add<Battery>().charge = builds == 0 ? 0.25f : 1f;
            flashlight.Add<Bulb>().broken = builds == 0;
            switcher.items = [flashlight, new SceneObject("Knife", switcher.Transform)];
            if (builds++ == 0)
            {
                switcher.currentItem = 0;
                switcher.currentLightObject = 0;
                switcher.weaponItem = 1;
            }
        });
        level.Host.StepSeconds(0.2f);
        var objectives = ObjectiveManager.Instance!;
        objectives.AddObjective(1, 3f, false);
        objectives.CompleteObjective(1, false);
        level.Save(allData: true);

        Assert.True(JsonManager.DeserializeData(FilePath.GameSavesPath, "Save0.sav"));
        Assert.Equal("{\"switcherActiveItem\":0,\"switcherLightObject\":0,\"switcherWeaponItem\":1,\"switcher_item_old_flashlight\":{\"Battery\":{\"charge\":0.25},\"Bulb\":{\"broken\":true}}}",
            JsonManager.Json()["itemSwitcherData"]!.ToJsonString());

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();
        var after = SaveLevel.Player.Get<FakeSwitcher>()!;
        Assert.Equal(0, after.activated);
        Assert.Equal(1, after.weaponItem);
        Assert.Equal(0.25f, after.items[0].Get<Battery>()!.charge);
        Assert.True(after.items[0].Get<Bulb>()!.broken);
    }
}
