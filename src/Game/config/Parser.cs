using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Quellmark.Helpers;

/// <summary>
/// Turns texts from the configuration file and the save files into values. Numbers are read and written with the
/// invariant culture, so a file written under one locale reads the same under any other.
/// </summary>
public static class Parser
{
    delegate bool TextReader(string text, out object? value);

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static readonly Dictionary<Type, TextReader> Readers = new()
    {
        [typeof(int)] = (string t, out object? v) => Box(int.TryParse(t, NumberStyles.Integer, Invariant, out var x), x, out v),
        [typeof(uint)] = (string t, out object? v) => Box(uint.TryParse(t, NumberStyles.Integer, Invariant, out var x), x, out v),
        [typeof(long)] = (string t, out object? v) => Box(long.TryParse(t, NumberStyles.Integer, Invariant, out var x), x, out v),
        [typeof(ulong)] = (string t, out object? v) => Box(ulong.TryParse(t, NumberStyles.Integer, Invariant, out var x), x, out v),
        [typeof(float)] = (string t, out object? v) => Box(TryFloat(t, out var x), x, out v),
        [typeof(double)] = (string t, out object? v) => Box(TryDouble(t, out var x), x, out v),
        [typeof(bool)] = (string t, out object? v) => Box(bool.TryParse(t, out var x), x, out v),
        [typeof(char)] = (string t, out object? v) => Box(t.Length == 1, t.Length == 1 ? t[0] : '\0', out v),
        [typeof(short)] = (string t, out object? v) => Box(short.TryParse(t, NumberStyles.Integer, Invariant, out var x), x, out v),
        [typeof(byte)] = (string t, out object? v) => Box(byte.TryParse(t, NumberStyles.Integer, Invariant, out var x), x, out v),
        [typeof(Color)] = (string t, out object? v) => Box(Color.TryParseHex(t, out var x), x, out v),
        [typeof(KeyCode)] = (string t, out object? v) => Box(KeyCodes.TryParse(t, out var x), x, out v),
    };

    /// <summary>
    /// The text as a value of <paramref name="type"/>: whole and decimal numbers, bool ("True"/"False" in any case),
    /// a single character, a colour ("#RRGGBB" or "#RRGGBBAA") or a key name. Null for any other type; a text
    /// that does not convert throws <see cref="FormatException"/>.
    /// </summary>
    public static object? ConvertType(Type type, string text)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(text);
        if (!Readers.TryGetValue(type, out var read)) return null;
        return read(text, out var value) ? value! : throw new FormatException($"\"{text}\" is not a valid {type.Name}.");
    }

    /// <summary>Throws <see cref="FormatException"/> for a text that does not convert, <see cref="NotSupportedException"/> for a type outside <see cref="ConvertType"/>.</summary>
    public static T Convert<T>(string text) =>
        ConvertType(typeof(T), text) is T value ? value : throw new NotSupportedException($"Texts cannot be converted to {typeof(T).Name}.");

    /// <summary>False, without throwing, when the text is missing or does not convert, or the type is not supported.</summary>
    public static bool TryConvert<T>(string? text, out T value)
    {
        if (text is not null && Readers.TryGetValue(typeof(T), out var read) && read(text, out var boxed))
        {
            value = (T)boxed!;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The text a value is stored as, in the form <see cref="ConvertType"/> reads back under any locale.</summary>
    public static string ToText<T>(T value) => value switch
    {
        KeyCode key => KeyCodes.Name(key),
        Color color => color.ToHex(),
        float number => number.ToString("R", Invariant),
        double number => number.ToString("R", Invariant),
        IFormattable formattable => formattable.ToString(null, Invariant),
        null => "",
        _ => value.ToString() ?? "",
    };

    public static Vector2 Convert(string x, string y) => ParseVector2(x, y);

    public static Vector3 Convert(string x, string y, string z) => ParseVector3(x, y, z);

    public static Vector2 ParseVector2(string x, string y) => new(Number(x), Number(y));

    public static Vector3 ParseVector3(string x, string y, string z) => new(Number(x), Number(y), Number(z));

    public static Vector4 ParseVector4(string x, string y, string z, string w) => new(Number(x), Number(y), Number(z), Number(w));

    public static Quaternion ParseQuaternion(string x, string y, string z, string w) => new(Number(x), Number(y), Number(z), Number(w));

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; anything else is logged and gives opaque white, which stays visible and neutral.</summary>
    public static Color ParseColor(string text)
    {
        if (Color.TryParseHex(text, out var color)) return color;
        Debug.LogWarning($"Parser: \"{text}\" is not a colour (#RRGGBB or #RRGGBBAA); using white.");
        return Color.White;
    }

    static float Number(string text) =>
        TryFloat(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a number.");

    // "NaN" and "Infinity" parse but are never a setting or a position anyone wrote; treat them as corrupt.
    static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && float.IsFinite(value);

    static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out value) && double.IsFinite(value);

    static bool Box<T>(bool ok, T parsed, out object? value)
    {
        value = ok ? parsed : null;
        return ok;
    }
}
