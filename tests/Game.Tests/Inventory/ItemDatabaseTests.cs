/*
 * Follows item entries from JSON text to the records the inventory hands out. ItemDatabaseFile
 * turns the text into a list of entries, resolving icon and object names through the ItemAssets
 * passed to it, and reports a fault as an InvalidDataException. The shipped file is loaded with
 * the assets of InventorySetup, while the tests for faults and defaults parse short strings
 * against NamesOnly. The last two tests go through the inventory of an InventoryLevel instead,
 * which they dispose when they end.
 */
using Vantor.Content;
using Vantor.Content.Levels;
using Vantor.Platform;

namespace Vantor.Game.Tests.Inventory;

public sealed class ItemDatabaseTests
{
    static ItemAssets Assets => InventorySetup.Assets;

    /// <summary>
    /// Answers by prefix alone, so a test can name an asset without content behind it: "icons/key"
    /// gives a sprite and "props/key" a template. "pictures/key" matches neither prefix and gives
    /// null, which the parser reports as an unknown asset. The third lookup finds nothing, whatever
    /// the name.
    /// </summary>
    static readonly ItemAssets NamesOnly = new(
        name => name.StartsWith("icons/", StringComparison.Ordinal) ? new Sprite(name) : null,
        name => name.StartsWith("props/", StringComparison.Ordinal) ? SceneObject.CreateTemplate(name) : null,
        _ => null);

    [Fact]
    public void The_shipped_database_holds_the_houses_items_in_id_order_with_their_icons_and_world_objects()
    {
        ContentCatalog.RegisterAssets();
        var database = ItemDatabaseFile.Load(ItemDatabaseFile.ShippedPath, Assets);

        Assert.Equal(
            "Old Key, Keycard, Flashlight, Battery, Pistol, Pistol Ammo, Axe, Medkit, Paper Note, Video Tape, Backpack, Lantern, Lamp Oil, Photograph, Keepsake Box, Small Key, Candle",
            string.Join(", ", database.ItemDatabase.Select(e => e.Title)));
        // An entry's ID has to equal its position, because entries refer to each other by that
        // number.
        Assert.All(database.ItemDatabase, e => Assert.Equal(database.ItemDatabase.IndexOf(e), e.ID));
        Assert.All(database.ItemDatabase, e => Assert.NotNull(e.itemSprite));
        var battery = database.ItemDatabase[3];
        Assert.True(battery.itemToggles.isStackable);
        Assert.Equal(ItemType.ItemPart, battery.itemType);
        // Item 2 is the Flashlight, counting the titles above from zero, so reordering the shipped
        // list would break this link.
        Assert.Equal(2, Assert.Single(battery.combineSettings).combineWithID);
        Assert.NotNull(battery.itemSounds.combineSound);
        Assert.Equal(40, database.ItemDatabase[7].itemSettings.healAmount);
        Assert.Equal("Pistol", database.ItemDatabase[4].dropObject!.Name);
    }

    /// <summary>
    /// Each row pairs a faulty text with a fragment of the message it must cause. The itemType "7"
    /// has a row of its own because .NET enum parsing accepts numeric strings, so the names need a
    /// stricter check. In the rows with combineWithID 4 and triggerAddItem 9 the list holds one
    /// entry, which leaves 0 as the only ID that exists.
    /// </summary>
    [Theory]
    [InlineData("[]", "the top level is not an object")]
    [InlineData("{ \"Items\": [] }", "\"ItemDatabase\" is missing")]
    [InlineData("{ \"ItemDatabase\": [ { \"ID\": 0 } ] }", "ItemDatabase[0] has no \"Title\"")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"Colour\": \"red\" } ] }", "ItemDatabase[0] \"Key\": \"Colour\" is not an item field")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\" }, { \"Title\": \"Note\", \"ID\": 0 } ] }", "ItemDatabase[1] \"Note\": \"ID\" is 0 but the entry is at position 1")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"itemType\": \"Food\" } ] }", "\"itemType\" \"Food\" is not one of Normal, Heal")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"itemType\": \"7\" } ] }", "\"itemType\" \"7\" is not one of")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"itemToggles\": { \"isStackabel\": true } } ] }", "ItemDatabase[0] \"Key\" itemToggles: \"isStackabel\" is not a field here")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"itemToggles\": { \"isUsable\": 1 } } ] }", "\"isUsable\" is not true or false")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Ammo\", \"itemSettings\": { \"maxItemCount\": 2.5 } } ] }", "\"maxItemCount\" is not a whole number")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"itemSprite\": \"pictures/key\" } ] }", "\"itemSprite\" \"pictures/key\" is not a known asset")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\", \"itemToggles\": { \"isDroppable\": true } } ] }", "a droppable item needs a \"dropObject\"")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Axe\", \"itemType\": \"Weapon\" } ] }", "a held item needs a \"useSwitcherID\"")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Battery\", \"combineSettings\": [ { \"combineWithID\": 4 } ] } ] }", "combineWithID 4 is no item")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Candle\", \"useActionSettings\": { \"actionAddItem\": true, \"triggerAddItem\": 9 } } ] }", "triggerAddItem 9 is no item")]
    [InlineData("{ \"ItemDatabase\": [ { \"Title\": \"Key\" ", "cannot be read")]
    public void A_faulty_database_is_refused_with_its_path_and_the_entry(string json, string fault)
    {
        // The first argument only labels the messages here, since the JSON itself is passed as the
        // second.
        var error = Assert.Throws<InvalidDataException>(() => ItemDatabaseFile.Parse("items.json", json, NamesOnly));

        Assert.StartsWith("Item database items.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Left_out_fields_keep_the_defaults_of_a_new_entry()
    {
        var entry = ItemDatabaseFile.Parse("items.json", "{ \"ItemDatabase\": [ { \"Title\": \"Pebble\" } ] }", NamesOnly).ItemDatabase[0];
        var fresh = new ItemMapper();

        // The parsed entry and a newly constructed one pass through the same checks, so a default
        // that the parser changed on its way would show up.
        foreach (var mapper in new[] { entry, fresh })
        {
            Assert.Equal(1f, mapper.itemSounds.soundVolume);
            Assert.Equal(-1, mapper.itemSettings.useSwitcherID);
            Assert.Equal(0, mapper.itemSettings.maxItemCount);
            // Reflection picks up the public toggle fields, so one added later with a default of
            // true fails here without the test being edited.
            Assert.All(typeof(ItemMapper.Booleans).GetFields(), f => Assert.False((bool)f.GetValue(mapper.itemToggles)!));
            Assert.Empty(mapper.combineSettings);
        }
        var copy = new CustomItemData();
        Assert.True(copy.canUse && copy.canCombine);
        Assert.Equal(["", "", ""], new[] { copy.itemTag, copy.storedValue, copy.storedTexPath });
    }

    [Fact]
    public void Records_take_their_id_by_position_and_lookups_find_entries_by_id_until_the_database_is_reseeded()
    {
        // The callback swaps in a database whose IDs run against its order: Fuse is at position 0
        // with ID 1, Valve Wheel at position 1 with ID 0. Position and ID therefore give different
        // answers below.
        using var level = new InventoryLevel(inv =>
        {
            var db = new InventoryScriptable();
            db.ItemDatabase.Add(new ItemMapper { Title = "Fuse", ID = 1 });
            db.ItemDatabase.Add(new ItemMapper { Title = "Valve Wheel", ID = 0 });
            inv.inventoryDatabase = db;
        });
        var inventory = InventoryLevel.Inv;

        Assert.Equal("Fuse", inventory.AllItems[0].Title);
        Assert.Equal("Valve Wheel", inventory.GetItem(0)!.Title);

        // Reseed rewrites the IDs to match the positions, so ID 0 moves from Valve Wheel to Fuse.
        inventory.inventoryDatabase!.Reseed();
        Assert.Equal([0, 1], inventory.inventoryDatabase.ItemDatabase.Select(e => e.ID));
        Assert.Equal("Fuse", inventory.GetItem(0)!.Title);
    }

    [Fact]
    public void Each_lookup_builds_a_new_record_equal_to_the_last_and_the_blank_record_is_empty()
    {
        using var level = new InventoryLevel();
        var first = InventoryLevel.Inv.GetItem(InventoryLevel.Medkit)!;
        var second = InventoryLevel.Inv.GetItem(InventoryLevel.Medkit)!;

        Assert.NotSame(first, second);
        // The two records are separate objects, so they are compared property by property. An ID
        // without an entry, such as 99, gives null.
        foreach (var property in typeof(Item).GetProperties())
            Assert.Equal(property.GetValue(first), property.GetValue(second));
        Assert.Null(InventoryLevel.Inv.GetItem(99));

        // A blank record has a useSwitcherID of 0, unlike a new ItemMapper, where it is -1.
        var blank = new Item();
        Assert.Equal((0, "", ItemType.Normal, false, 0), (blank.ID, blank.Title, blank.itemType, blank.isStackable, blank.useSwitcherID));
    }
}
