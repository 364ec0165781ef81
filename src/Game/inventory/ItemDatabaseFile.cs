using System.Text;
using System.Text.Json;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Reads the item database asset (<c>data/items.json</c>): <c>{ "ItemDatabase": [ { "Title": "Old Key", "itemType":
/// "Normal", "itemSprite": "icons/key", "itemToggles": { "isDroppable": true }, ... } ] }</c>, entries in ID
/// order with the field names of <see cref="ItemMapper"/>; anything left out keeps its default. Checked once at
/// load; every fault names the file and the entry.
/// </summary>
public static class ItemDatabaseFile
{
    public const string FileName = "items.json";

    static readonly HashSet<string> EntryFields = new(StringComparer.Ordinal)
    {
        "Title", "ID", "Description", "itemType", "useActionType", "itemSprite", "dropObject", "packDropObject",
        "itemToggles", "itemSounds", "itemSettings", "useActionSettings", "combineSettings",
    };

    /// <summary>The shipped asset, beside the executable.</summary>
    public static string ShippedPath => Path.Combine(Application.ContentPath, "data", FileName);

    /// <summary>The shipped database, or null with one error line when it is missing or faulty (the inventory then stays empty).</summary>
    public static InventoryScriptable? LoadShipped(ItemAssets assets)
    {
        try
        {
            return Load(ShippedPath, assets);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>Reads and checks a database file; any fault throws <see cref="InvalidDataException"/> naming the file and the entry.</summary>
    public static InventoryScriptable Load(string path, ItemAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        string text;
        try
        {
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new InvalidDataException($"Item database {path}: cannot be read ({e.Message}).", e);
        }
        return Parse(path, text, assets);
    }

    /// <summary>Checks database text; <paramref name="path"/> only names it in faults.</summary>
    public static InventoryScriptable Parse(string path, string text, ItemAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        JsonDocument document;
        try
        {
            document = StrictJson.Parse(text, StrictJson.DataFileOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Item database {path}: cannot be read ({e.Message}).", e);
        }
        using (document)
        {
            var reader = new ItemEntryReader(path, assets);
            var database = reader.ReadDatabase(document.RootElement);
            CheckReferences(path, database);
            return database;
        }
    }

    // Recipes and custom actions name other items by ID; one that names no entry would fail only when a player tries it.
    static void CheckReferences(string path, InventoryScriptable database)
    {
        var count = database.ItemDatabase.Count;
        foreach (var entry in database.ItemDatabase)
        {
            var where = $"ItemDatabase[{entry.ID}] \"{entry.Title}\"";
            foreach (var recipe in entry.combineSettings)
            {
                if (recipe.combineWithID < 0 || recipe.combineWithID >= count)
                    throw Fault(path, $"{where}: combineWithID {recipe.combineWithID} is no item");
                if (recipe.resultCombineID < -1 || recipe.resultCombineID >= count)
                    throw Fault(path, $"{where}: resultCombineID {recipe.resultCombineID} is no item");
            }
            var action = entry.useActionSettings;
            if (action.actionAddItem && (action.triggerAddItem < 0 || action.triggerAddItem >= count))
                throw Fault(path, $"{where}: triggerAddItem {action.triggerAddItem} is no item");
        }
    }

    internal static bool IsEntryField(string name) => EntryFields.Contains(name);

    internal static InvalidDataException Fault(string path, string what) => new($"Item database {path}: {what}.");
}
