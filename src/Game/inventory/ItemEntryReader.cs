/*
 * Builds one ItemMapper per element of the JSON "ItemDatabase" array, in array order, and stops
 * with an exception at the first fault. ReadDatabase hands each element to ReadEntry, which reads
 * plain fields through Integer, Text, Named and Asset, while nested groups and recipes go through
 * Fill, which sets fields by reflection with what Value converts. A "where" text grows on the way
 * down so that a fault can say which entry and group it came from. IDs that point at other items
 * are not checked here: ItemDatabaseFile does that once the whole list is read.
 */
using System.Reflection;
using System.Text.Json;
using Vantor.Platform;

namespace Vantor;

/// <summary>Turns the database's JSON entries into <see cref="ItemMapper"/>s, naming the entry and field in every fault.</summary>
internal sealed class ItemEntryReader(string path, ItemAssets assets)
{
    public InventoryScriptable ReadDatabase(JsonElement root)
    {
        // Kinds are tested before use because TryGetProperty and EnumerateArray throw their own
        // InvalidOperationException on the wrong kind, which LoadShipped does not catch.
        if (root.ValueKind != JsonValueKind.Object) throw Fault("the top level is not an object");
        if (!root.TryGetProperty("ItemDatabase", out var list) || list.ValueKind != JsonValueKind.Array)
            throw Fault("\"ItemDatabase\" is missing or not a list of items");
        var database = new InventoryScriptable();
        var index = 0;
        foreach (var entry in list.EnumerateArray()) database.ItemDatabase.Add(ReadEntry(index++, entry));
        return database;
    }

    ItemMapper ReadEntry(int index, JsonElement entry)
    {
        var where = $"ItemDatabase[{index}]";
        if (entry.ValueKind != JsonValueKind.Object) throw Fault($"{where} is not an object");
        // A title of the wrong kind becomes null and gives the same fault as a missing or blank
        // one. It is read first so that later faults can quote it.
        var title = entry.TryGetProperty("Title", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        if (string.IsNullOrWhiteSpace(title)) throw Fault($"{where} has no \"Title\"");
        where += $" \"{title}\"";
        foreach (var field in entry.EnumerateObject())
            if (!ItemDatabaseFile.IsEntryField(field.Name)) throw Fault($"{where}: \"{field.Name}\" is not an item field");

        // The position is the ID; an "ID" in the JSON only confirms it. The third entry gets 2,
        // and writing 3 there is a fault.
        var mapper = new ItemMapper { Title = title, ID = index };
        if (entry.TryGetProperty("ID", out var id))
        {
            mapper.ID = Integer(where, "ID", id);
            // The inventory builds records by position and looks them up by ID: the two must agree.
            if (mapper.ID != index) throw Fault($"{where}: \"ID\" is {mapper.ID} but the entry is at position {index} (reseed the IDs)");
        }
        if (entry.TryGetProperty("Description", out var description)) mapper.Description = Text(where, "Description", description);
        if (entry.TryGetProperty("itemType", out var type)) mapper.itemType = Named<ItemType>(where, "itemType", type);
        if (entry.TryGetProperty("useActionType", out var action)) mapper.useActionType = Named<ItemAction>(where, "useActionType", action);
        if (entry.TryGetProperty("itemSprite", out var icon)) mapper.itemSprite = Asset(where, "itemSprite", icon, assets.Icon);
        if (entry.TryGetProperty("dropObject", out var drop)) mapper.dropObject = Asset(where, "dropObject", drop, assets.Template);
        if (entry.TryGetProperty("packDropObject", out var pack)) mapper.packDropObject = Asset(where, "packDropObject", pack, assets.Template);
        if (entry.TryGetProperty("itemToggles", out var toggles)) Fill(where + " itemToggles", toggles, mapper.itemToggles);
        if (entry.TryGetProperty("itemSounds", out var sounds)) Fill(where + " itemSounds", sounds, mapper.itemSounds);
        if (entry.TryGetProperty("itemSettings", out var settings)) Fill(where + " itemSettings", settings, mapper.itemSettings);
        if (entry.TryGetProperty("useActionSettings", out var custom)) Fill(where + " useActionSettings", custom, mapper.useActionSettings);
        if (entry.TryGetProperty("combineSettings", out var recipes)) mapper.combineSettings = Recipes(where, recipes);
        // Runs last because it weighs fields against each other, whatever order the JSON gives
        // them in.
        CheckNeeds(where, mapper);
        return mapper;
    }

    // What an action needs must be there at load, not found missing when the player first tries it.
    void CheckNeeds(string where, ItemMapper mapper)
    {
        // An empty or null "dropObject" also ends here, since Asset turns both into null.
        if (mapper.itemToggles.isDroppable && mapper.dropObject == null) throw Fault($"{where}: a droppable item needs a \"dropObject\"");
        var held = mapper.itemToggles.UseItemSwitcher || mapper.itemType is ItemType.Weapon or ItemType.Light;
        // useSwitcherID starts at −1, so a Light entry that leaves it out is refused, while 0 is a
        // valid index.
        if (held && mapper.itemSettings.useSwitcherID < 0) throw Fault($"{where}: a held item needs a \"useSwitcherID\" in \"itemSettings\"");
    }

    CombineSettings[] Recipes(string where, JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array) throw Fault($"{where}: \"combineSettings\" is not a list");
        var recipes = new List<CombineSettings>();
        var i = 0;
        foreach (var element in list.EnumerateArray())
        {
            var recipe = new CombineSettings();
            Fill($"{where} combineSettings[{i++}]", element, recipe);
            recipes.Add(recipe);
        }
        return [.. recipes];
    }

    // Each JSON member sets the public field of the same name, so a misspelt flag is a fault, not a silent false.
    void Fill(string where, JsonElement element, object target)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fault($"{where} is not an object");
        foreach (var member in element.EnumerateObject())
        {
            // The name match is case-sensitive. Fields the JSON leaves out keep their initial
            // values, such as soundVolume 1.
            var field = target.GetType().GetField(member.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw Fault($"{where}: \"{member.Name}\" is not a field here");
            field.SetValue(target, Value(where, member.Name, member.Value, field.FieldType));
        }
    }

    /// <summary>
    /// Converts by the field's declared type, not by the JSON kind. A field of a new type in a
    /// filled class needs a branch here; without one, an entry that sets it raises
    /// InvalidOperationException, which LoadShipped lets through.
    /// </summary>
    object? Value(string where, string name, JsonElement value, Type type)
    {
        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Fault($"{where}: \"{name}\" is not true or false");
        if (type == typeof(int)) return Integer(where, name, value);
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Fault($"{where}: \"{name}\" is not a number");
        if (type == typeof(string)) return Text(where, name, value);
        if (type == typeof(AudioClip)) return Asset(where, name, value, assets.Sound);
        throw new InvalidOperationException($"Item field {name} has a type the database cannot hold.");
    }

    /// <summary>
    /// TryGetInt32 refuses fractions and values beyond 32 bits, so 1.5 and 3000000000 both fault.
    /// </summary>
    int Integer(string where, string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Fault($"{where}: \"{name}\" is not a whole number");

    string Text(string where, string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fault($"{where}: \"{name}\" is not a text");

    T Named<T>(string where, string name, JsonElement value) where T : struct, Enum
    {
        // Case counts: "heal" is refused, and the fault lists the accepted names.
        var text = Text(where, name, value);
        // Names only: a number would let any integer through as a kind that does not exist.
        if (text.Length > 0 && !char.IsDigit(text[0]) && text[0] != '-' && Enum.TryParse<T>(text, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
            return parsed;
        throw Fault($"{where}: \"{name}\" \"{text}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>
    /// Null and "" both mean no asset and never reach the resolver; a name the resolver answers
    /// with null is a fault.
    /// </summary>
    TAsset? Asset<TAsset>(string where, string name, JsonElement value, Func<string, TAsset?> resolve) where TAsset : class
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        var text = Text(where, name, value);
        if (text.Length == 0) return null;
        return resolve(text) ?? throw Fault($"{where}: \"{name}\" \"{text}\" is not a known asset");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside ?? and ?:
    /// expressions. The path and the final full stop are added by ItemDatabaseFile.
    /// </summary>
    InvalidDataException Fault(string what) => ItemDatabaseFile.Fault(path, what);

}
