/*
 * Two round trips through the save handler, each run on a SaveLevel. A test changes live state,
 * saves, and reads Save0.sav back through the static JsonManager to compare the JSON text. It then
 * asks for a load with load state 1, restarts the level and checks the rebuilt objects. Battery,
 * Bulb and FakeSwitcher supply the held items and the switcher that the handler reads through
 * their interfaces. The load state has to be set before Restart, because the handler acts on it
 * while the level starts.
 */
using System.Text.Json.Nodes;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>The handler's sections for held items, inventory and objectives, written and read the level's own inventory and objectives, and held items through stand-ins.</summary>
public sealed class SaveConnectionsTests
{
    sealed class Battery : Behaviour, ISaveableArmsItem
    {
        public float charge = 1f;

        public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["charge"] = charge };

        /// <summary>
        /// The cast needs the key to be present: a token without "charge" throws here instead of
        /// leaving the default of 1.
        /// </summary>
        public void OnLoad(JsonObject token) => charge = (float)token["charge"]!;
    }

    sealed class Bulb : Behaviour, ISaveableArmsItem
    {
        public bool broken;

        public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["broken"] = broken };

        public void OnLoad(JsonObject token) => broken = (bool)token["broken"]!;
    }

    [Fact]
    public void Inventory_and_objectives_are_written_in_the_save_layout_and_restored()
    {
        using var level = new SaveLevel();
        level.Host.StepSeconds(0.2f);
        var inventory = Singleton<Vantor.Inventory>.Instance!;
        inventory.AddItem(9, 1, new CustomItemData { itemTag = "tape_1" });
        inventory.AddItem(7, 3);
        // The slot is looked up, not assumed, because the inventory chooses it. The saved shortcut
        // names the item by ID and the key by its enum name.
        inventory.ShortcutBind(7, inventory.GetItemSlotID(7), KeyCode.Alpha3);
        // Goes straight into the list, without a container in the level. The entry is saved under
        // the item's ID, which is why the check below reads member "5".
        inventory.FixedContainerData.Add(new ContainerItemData(inventory.GetItem(5)!, 2, null));
        var objectives = ObjectiveManager.Instance!;
        objectives.AddObjective(1, 3f, false);
        objectives.CompleteObjective(1, false);
        level.Save(allData: true);

        Assert.True(JsonManager.DeserializeData(FilePath.GameSavesPath, "Save0.sav"));
        var inv = JsonManager.Json()["inventoryData"]!;
        Assert.Equal(inventory.Slots.Count, (int)inv["inv_slots_count"]!);
        var tape = inv["slotsData"]!["inv_slot_0"]!;
        Assert.Equal((9, 1, "tape_1"), ((int)tape["itemID"]!, (int)tape["itemAmount"]!, (string?)tape["itemData"]!["itemTag"]));
        // An empty slot is stored as the text "null". A JSON null would give a null reference here
        // and fail the comparison.
        Assert.Equal("null", (string?)inv["slotsData"]!["inv_slot_2"]);
        Assert.Equal("{\"itemID\":7,\"shortcutKey\":\"Alpha3\"}", inv["shortcutsData"]!["shortcut_1"]!.ToJsonString());
        Assert.Equal("{\"item_amount\":2,\"item_custom\":null}", inv["fixedContainerData"]!["5"]!.ToJsonString());
        // Objective 0 is not added by this test, so the level itself has given it by now.
        // Comparing the whole text also pins the member order.
        Assert.Equal("{\"0\":{\"toComplete\":3,\"isCompleted\":false,\"completion\":0},\"1\":{\"toComplete\":1,\"isCompleted\":true,\"completion\":1}}", JsonManager.Json()["objectivesData"]!.ToJsonString());

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();
        level.Host.StepSeconds(0.5f);
        // Restart built a new level, so the singletons are fetched again; the inventory variable
        // above still refers to the old one.
        var after = Singleton<Vantor.Inventory>.Instance!;
        Assert.Equal("tape_1", after.ItemsCache.Single(e => e.item.ID == 9).customData.itemTag);
        Assert.Equal(3, after.GetItemAmount(7));
        Assert.Contains(after.Shortcuts, s => s.item.ID == 7 && s.shortcutKey == KeyCode.Alpha3);
        Assert.Equal(2, after.FixedContainerData.Single().amount);
        // The open objective is back in the list and the completed one comes back completed, so no trigger gives it again.
        Assert.True(ObjectiveManager.Instance!.ContainsObjective(0));
        Assert.False(ObjectiveManager.Instance.CheckObjective(0));
        Assert.True(ObjectiveManager.Instance.CheckObjective(1));
    }

    sealed class FakeSwitcher : Behaviour, IItemSwitcher, ISaveItemSwitcher
    {
        public List<SceneObject> items = [];
        /// <summary>
        /// Starts at -1 and is written by ActivateItem alone, which leaves currentItem as it is. A
        /// 0 here after a load therefore proves that the handler called ActivateItem.
        /// </summary>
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
        // Counts how often the level was built, since the callback runs on each build. Build 0
        // gets charge 0.25, a broken bulb and chosen items; the rebuild gets charge 1, a whole
        // bulb and the defaults. The values checked after Restart can thus come only from the
        // save.
        var builds = 0;
        using var level = new SaveLevel(configure: h =>
        {
            var switcher = h.Get<Vantor_GameManager>()!.Player.Add<FakeSwitcher>();
            // The object's name becomes the member name, in lower case with underscores:
            // switcher_item_old_flashlight.
            var flashlight = new SceneObject("Old Flashlight", switcher.Transform);
            flashlight.Add<Battery>().charge = builds == 0 ? 0.25f : 1f;
            flashlight.Add<Bulb>().broken = builds == 0;
            // The knife has no saveable part, so the expected JSON holds no member for it,
            // although switcherWeaponItem still refers to it by its index 1.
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
