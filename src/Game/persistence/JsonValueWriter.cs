/*
 * Copies and renders the save document in two separate passes. JsonManager first calls CopyMap,
 * which detaches maps and lists from the live collection and drops references back to an enclosing
 * container. Render then walks that copy, possibly on a worker, and WriteValue picks the JSON form
 * of each value, recursing through WriteMap and WriteList. Render has no cycle check of its own
 * for maps and lists, so it relies on the copy being finite.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quellmark.JsonManager;

/// <summary>
/// Writes the save document's value kinds: texts, numbers, bools, vectors as {x, y, z, w}, nested maps as
/// objects, loaded JSON as it was, and records (custom item data) by their public members.
/// </summary>
internal static class JsonValueWriter
{
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Texts such as "<color=red>" stay readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Shared by the fallback in WriteValue and by JsonManager's typed reading, so a change here
    /// affects both directions. Public fields count as members, and a cycle inside a record is
    /// written as null.
    /// </summary>
    internal static readonly JsonSerializerOptions TypedOptions = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The map as an indented JSON object, members in their order.</summary>
    public static string Render(IDictionary map)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        // The writer must be disposed before the buffer is read, since disposing flushes its last
        // bytes.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) WriteMap(writer, map);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// A deep copy of the maps and lists, leaves shared. A value that refers back to one of its own containers is
    /// left out, so the document stays finite.
    /// </summary>
    public static OrderedDictionary<string, object?> CopyMap(IDictionary map, HashSet<object> open)
    {
        // The set holds only the containers on the current path, not all those visited. A map that
        // contains itself loses that member, while one list stored under two keys is copied twice
        // in full.
        open.Add(map);
        var copy = new OrderedDictionary<string, object?>(map.Count, StringComparer.Ordinal);
        foreach (DictionaryEntry entry in map)
        {
            if (entry.Value is not null && open.Contains(entry.Value)) continue;
            // Two keys with the same text, such as the number 1 and "1", collapse into one member
            // and the later value wins.
            copy[KeyText(entry.Key)] = CopyValue(entry.Value, open);
        }
        open.Remove(map);
        return copy;
    }

    /// <summary>
    /// The order of cases matters: strings and JSON objects and arrays are enumerable too, so they
    /// must be matched before the list case or they would be taken apart. A JSON node is cloned
    /// because it can be changed in place.
    /// </summary>
    static object? CopyValue(object? value, HashSet<object> open) => value switch
    {
        IDictionary map => CopyMap(map, open),
        JsonNode node => node.DeepClone(),
        string => value,
        IEnumerable list => CopyList(list, open),
        _ => value,
    };

    static List<object?> CopyList(IEnumerable list, HashSet<object> open)
    {
        open.Add(list);
        var copy = new List<object?>();
        // A skipped back reference leaves no gap, so the items after it move up: [a, itself, b]
        // becomes [a, b].
        foreach (var item in list)
            if (item is null || !open.Contains(item)) copy.Add(CopyValue(item, open));
        open.Remove(list);
        return copy;
    }

    /// <summary>
    /// The invariant culture keeps number keys the same on every machine: 1.5 is "1.5", never
    /// "1,5".
    /// </summary>
    static string KeyText(object key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    static void WriteMap(Utf8JsonWriter writer, IDictionary map)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            writer.WritePropertyName(KeyText(entry.Key));
            WriteValue(writer, entry.Value);
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // As in CopyValue, strings, JSON nodes and maps must come before the general enumerable
        // case. A boxed enum does not match the integer cases, so it reaches its own case and is
        // written as its number, not its name.
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case long number: writer.WriteNumberValue(number); break;
            case float number: writer.WriteNumberValue(number); break;
            case double number: writer.WriteNumberValue(number); break;
            // Each of these types fits in a long, so the conversion cannot overflow.
            case short or byte or sbyte or ushort or uint: writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ulong number: writer.WriteNumberValue(number); break;
            case decimal number: writer.WriteNumberValue(number); break;
            case Enum kind: writer.WriteNumberValue(Convert.ToInt64(kind, CultureInfo.InvariantCulture)); break;
            case Vector2 v: WriteVector(writer, v.X, v.Y); break;
            case Vector3 v: WriteVector(writer, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteVector(writer, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteVector(writer, q.X, q.Y, q.Z, q.W); break;
            case JsonNode node: node.WriteTo(writer); break;
            case JsonElement element: element.WriteTo(writer); break;
            case IDictionary map: WriteMap(writer, map); break;
            case IEnumerable list: WriteList(writer, list); break;
            // Passing the runtime type makes the serializer write the members of the value's
            // actual class.
            default: JsonSerializer.Serialize(writer, value, value.GetType(), TypedOptions); break;
        }
    }

    static void WriteList(Utf8JsonWriter writer, IEnumerable list)
    {
        writer.WriteStartArray();
        foreach (var item in list) WriteValue(writer, item);
        writer.WriteEndArray();
    }

    static readonly string[] Axes = ["x", "y", "z", "w"];

    /// <summary>
    /// The number of components decides the members: a Vector2 of (1, 2) gives x 1 and y 2 with no
    /// z. Axes has four names, so four components is the limit.
    /// </summary>
    static void WriteVector(Utf8JsonWriter writer, params ReadOnlySpan<float> components)
    {
        writer.WriteStartObject();
        for (var i = 0; i < components.Length; i++) writer.WriteNumber(Axes[i], components[i]);
        writer.WriteEndObject();
    }
}
