using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Vantor;
using Vantor.Platform;

namespace Quellmark.Utility;

/// <summary>
/// Text operations for hint and message templates ("Press {Use} to open"), and a few scene conveniences. The
/// delimiters are single characters matched literally.
/// </summary>
public static class Tools
{
    // Tags are authored patterns; a slow one must not hang the frame.
    static readonly TimeSpan TagTimeout = TimeSpan.FromMilliseconds(100);

    /// <summary>The main camera (the enabled one tagged "MainCamera"), or null.</summary>
    public static Vantor.Platform.Camera? MainCamera() => Vantor.Platform.Camera.Main;

    /// <summary>The names from the top-level object down to <paramref name="obj"/>, joined with "/".</summary>
    public static string ObjectPath(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Path;
    }

    /// <summary>The text between the first delimiter (either one) and the next; the rest of the text when there is no next one, empty when there is none.</summary>
    public static string GetBetween(string str, char start, char end)
    {
        ArgumentNullException.ThrowIfNull(str);
        var first = str.IndexOfAny([start, end]);
        if (first < 0) return "";
        var next = str.IndexOfAny([start, end], first + 1);
        return next < 0 ? str[(first + 1)..] : str[(first + 1)..next];
    }

    /// <summary>The text between the first <paramref name="start"/> and the next <paramref name="end"/>, or <paramref name="str"/> when there is no such pair.</summary>
    public static string RegexBetween(string str, char start, char end)
    {
        var match = Regex.Match(str, Inner(start, end, "*"));
        return match.Success ? match.Groups[1].Value : str;
    }

    /// <summary>Every such inner text, in order.</summary>
    public static List<string> RegexBetweens(string str, char start, char end) =>
        Regex.Matches(str, Inner(start, end, "*")).Select(m => m.Groups[1].Value).ToList();

    /// <summary>Whether the text holds <paramref name="start"/> + <paramref name="tag"/> + <paramref name="end"/>; the tag is a pattern, and a broken one is logged and matches nothing.</summary>
    public static bool RegexMatch(string str, char start, char end, string tag)
    {
        try
        {
            return Regex.IsMatch(str, Literal(start) + tag + Literal(end), RegexOptions.None, TagTimeout);
        }
        catch (Exception e) when (e is ArgumentException or RegexMatchTimeoutException)
        {
            Debug.LogError($"Tools: the tag pattern \"{tag}\" cannot be used ({e.Message}).");
            return false;
        }
    }

    /// <summary>Every delimited group holding at least one character replaced by <paramref name="replace"/>, taken literally.</summary>
    public static string RegexReplace(string str, char start, char end, string replace) =>
        Regex.Replace(str, Inner(start, end, "+"), _ => replace);

    /// <summary>Every <paramref name="start"/> + <paramref name="tag"/> + <paramref name="end"/> replaced; a broken tag pattern is logged and changes nothing.</summary>
    public static string RegexReplaceTag(string str, char start, char end, string tag, string replace)
    {
        try
        {
            return Regex.Replace(str, Literal(start) + tag + Literal(end), _ => replace, RegexOptions.None, TagTimeout);
        }
        catch (Exception e) when (e is ArgumentException or RegexMatchTimeoutException)
        {
            Debug.LogError($"Tools: the tag pattern \"{tag}\" cannot be used ({e.Message}).");
            return str;
        }
    }

    /// <summary>
    /// Each delimited input name replaced by the name of its bound key ("Press {Use}" → "Press F"). Empty text
    /// when a delimiter is missing. With no bindings given, the level's bindings are used.
    /// </summary>
    public static string GetStringWithInput(string str, char start, char end, InputController? input)
    {
        ArgumentNullException.ThrowIfNull(str);
        return HasBoth(str, start, end) ? PutKeys(str, start, end, input, "", "") : "";
    }

    /// <summary>As the four-argument form, with <paramref name="before"/> and <paramref name="after"/> around each key name ("[F]"), and the text unchanged when a delimiter is missing.</summary>
    public static string GetStringWithInput(string str, char start, char end, char before, char after, InputController? input)
    {
        ArgumentNullException.ThrowIfNull(str);
        return HasBoth(str, start, end)
            ? PutKeys(str, start, end, input, before.ToString(), after.ToString())
            : str;
    }

    public static string TitleCase(string str) => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(str);

    public static Vector3 Clamp(Vector3 vec, float min, float max) =>
        new(Math.Clamp(vec.X, min, max), Math.Clamp(vec.Y, min, max), Math.Clamp(vec.Z, min, max));

    static string PutKeys(string str, char start, char end, InputController? input, string before, string after)
    {
        // A menu has no bindings; searching here rather than through the single-instance base keeps its
        // "not found" error for levels, where a missing one is a fault.
        var bindings = input == null ? EngineObject.FindFirst<InputController>() : input;
        if (bindings == null)
        {
            Debug.LogWarning($"Tools: no input bindings to put key names into \"{str}\".");
            return str;
        }
        // Each group gets its own binding, so "{Use} or {Pickup}" names two keys.
        return Regex.Replace(str, Inner(start, end, "+"),
            m => before + KeyCodes.DisplayName(bindings.GetInput(m.Groups[1].Value)) + after);
    }

    static bool HasBoth(string str, char start, char end) => str.Contains(start) && str.Contains(end);

    // Delimiters go in as \uXXXX escapes, which mean the literal character inside and outside a class.
    static string Literal(char c) => $"\\u{(int)c:X4}";

    static string Inner(char start, char end, string repeat) => $"{Literal(start)}([^{Literal(end)}]{repeat}){Literal(end)}";
}
