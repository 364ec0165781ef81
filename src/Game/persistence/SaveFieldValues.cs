using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quellmark.Helpers;
using Vantor.Platform;

namespace Vantor;

/// <summary>Reads and restores the marked fields of a participant by name, with the save document's text forms.</summary>
public static class SaveFieldValues
{
    /// <summary>The field's key in its block: its custom key, or its name with every space removed.</summary>
    public static string GetAttributeKey(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var mark = field.GetCustomAttribute<SaveableField>();
        return mark is { CustomKey.Length: > 0 } ? mark.CustomKey : field.Name.Replace(" ", "", StringComparison.Ordinal);
    }

    /// <summary>The names of a type's public fields marked <see cref="SaveableField"/>, in declaration order.</summary>
    public static List<string> MarkedFields(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.IsDefined(typeof(SaveableField), true))
            .Select(f => f.Name)
            .ToList();
    }

    /// <summary>The block of a marked-field participant: one member per listed field (colours as "#RRGGBBAA", keys by name).</summary>
    public static Dictionary<string, object?> Read(SaveableDataPair pair)
    {
        ArgumentNullException.ThrowIfNull(pair);
        var block = new Dictionary<string, object?>();
        if (pair.FieldData.Count == 0)
        {
            Debug.LogError("Empty Fields Data: " + pair.BlockKey);
            return block;
        }
        foreach (var name in pair.FieldData)
        {
            var field = PublicField(pair.Instance, name, pair.BlockKey);
            if (field is null) continue;
            block[GetAttributeKey(field)] = field.GetValue(pair.Instance) switch
            {
                Color colour => colour.ToHex(),
                KeyCode key => KeyCodes.Name(key),
                var value => value,
            };
        }
        return block;
    }

    /// <summary>Restores every listed field whose member the block has; the others keep their values.</summary>
    public static void Write(SaveableDataPair pair, JsonObject block)
    {
        ArgumentNullException.ThrowIfNull(pair);
        ArgumentNullException.ThrowIfNull(block);
        foreach (var name in pair.FieldData)
        {
            var field = PublicField(pair.Instance, name, pair.BlockKey);
            if (field is not null && block[GetAttributeKey(field)] is { } token) SetValue(pair.Instance, field, token);
        }
    }

    /// <summary>
    /// Converts the token by the field's type and stores it: texts, whole and decimal numbers, bools, characters,
    /// vectors and quaternions from {x, y, z, w}, key names and "#RRGGBBAA" colours. Other types, and a token that
    /// does not convert (logged), leave the field as it is.
    /// </summary>
    public static void SetValue(object instance, FieldInfo field, JsonNode token)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(token);
        try
        {
            var value = Convert(field.FieldType, token);
            if (value is not null) field.SetValue(instance, value);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or JsonException)
        {
            Debug.LogWarning($"[SaveGameHandler] Saved value of {field.DeclaringType?.Name}.{field.Name} is not a {field.FieldType.Name}; it keeps its value.");
        }
    }

    static object? Convert(Type type, JsonNode token)
    {
        if (type == typeof(string)) return Text(token);
        if (type == typeof(Vector2)) return new Vector2(Axis(token, "x"), Axis(token, "y"));
        if (type == typeof(Vector3)) return new Vector3(Axis(token, "x"), Axis(token, "y"), Axis(token, "z"));
        if (type == typeof(Vector4)) return new Vector4(Axis(token, "x"), Axis(token, "y"), Axis(token, "z"), Axis(token, "w"));
        if (type == typeof(Quaternion)) return new Quaternion(Axis(token, "x"), Axis(token, "y"), Axis(token, "z"), Axis(token, "w"));
        return Parser.ConvertType(type, Text(token));
    }

    // The token's text form: a string's own text, or a number or bool as JSON writes it.
    static string Text(JsonNode token) =>
        token is JsonValue value && value.TryGetValue<string>(out var text) ? text : token.ToJsonString();

    static float Axis(JsonNode token, string axis) =>
        token[axis] is JsonValue v && v.TryGetValue<float>(out var f) ? f : throw new FormatException($"Member \"{axis}\" is missing or not a number.");

    static FieldInfo? PublicField(object instance, string name, string blockKey)
    {
        var field = instance.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null) Debug.LogError($"[SaveGameHandler] {instance.GetType().Name} has no public field '{name}' (block {blockKey}).");
        return field;
    }
}
