using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The save shape of a container's content: item ID (as text) to {"item_amount", "item_custom"}. A second entry
/// of the same item (two stored copies of a key) is keyed "ID#2", "ID#3", ... so no stored copy is lost.
/// </summary>
public static class ContainerSaving
{
    const char CopySeparator = '#';

    /// <summary>The content in the save shape; an empty map for an empty container, so a reload keeps it empty.</summary>
    public static Dictionary<string, object?> Save(IReadOnlyList<ContainerItemData> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var data = new Dictionary<string, object?>();
        foreach (var entry in entries)
        {
            var id = entry.item.ID.ToString(CultureInfo.InvariantCulture);
            var key = id;
            for (var copy = 2; data.ContainsKey(key); copy++) key = id + CopySeparator + copy.ToString(CultureInfo.InvariantCulture);
            data[key] = new Dictionary<string, object?> { ["item_amount"] = entry.amount, ["item_custom"] = entry.customData };
        }
        return data;
    }

    /// <summary>Entries read back from a saved block; entries naming no known item or no count are logged and left out.</summary>
    public static List<ContainerItemData> Load(JsonObject token, Inventory inventory)
    {
        ArgumentNullException.ThrowIfNull(token);
        ArgumentNullException.ThrowIfNull(inventory);
        var entries = new List<ContainerItemData>();
        foreach (var (key, value) in token)
        {
            var idText = key.Split(CopySeparator)[0];
            var amount = SaveTokens.Int(value, "item_amount", 0);
            if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || inventory.GetItem(id) is not { } item || amount <= 0)
            {
                Debug.LogWarning($"[ContainerSaving] Saved entry '{key}' names no item that can be stored; left out.");
                continue;
            }
            entries.Add(new ContainerItemData(item, amount, ReadCustomData((value as JsonObject)?["item_custom"])));
        }
        return entries;
    }

    /// <summary>A stored copy's state as saved, or null when none was.</summary>
    public static CustomItemData? ReadCustomData(JsonNode? node)
    {
        if (node is not JsonObject map) return null;
        return new CustomItemData
        {
            itemTag = Text(map, "itemTag"),
            storedValue = Text(map, "storedValue"),
            storedTexPath = Text(map, "storedTexPath"),
            canUse = Flag(map, "canUse"),
            canCombine = Flag(map, "canCombine"),
        };
    }

    static string Text(JsonObject map, string key) => map[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    static bool Flag(JsonObject map, string key) => map[key] is not JsonValue value || !value.TryGetValue(out bool flag) || flag;
}
