using System.Text;

namespace Vantor.Platform;

/// <summary>A piece of text in one colour; null keeps the graphic's colour.</summary>
internal readonly record struct TextSpan(string Text, Color? Color);

/// <summary>
/// Colour tags in text: <c>&lt;color=#RRGGBB&gt;</c>, <c>#RRGGBBAA</c> or a colour name, closed by
/// <c>&lt;/color&gt;</c>, nesting. Bold and italic tags are dropped (the game has one face). Anything else that
/// looks like a tag, or a tag that does not parse, stays in the text as written.
/// </summary>
internal static class RichText
{
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["cyan"] = Color.Cyan, ["magenta"] = Color.Magenta,
        ["grey"] = Color.Gray, ["gray"] = Color.Gray, ["orange"] = new Color(1f, 0.65f, 0f),
    };

    /// <summary>The text without its colour tags (other tags stay, as the interface would show them).</summary>
    public static string Plain(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal)) return text;
        var spans = Parse(text, rich: true);
        if (spans.Count == 1) return spans[0].Text;
        var plain = new StringBuilder();
        foreach (var span in spans) plain.Append(span.Text);
        return plain.ToString();
    }

    public static List<TextSpan> Parse(string text, bool rich)
    {
        var spans = new List<TextSpan>();
        if (!rich || !text.Contains('<', StringComparison.Ordinal))
        {
            spans.Add(new TextSpan(text, null));
            return spans;
        }
        var colours = new Stack<Color>();
        var plain = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i)
            {
                // Text gathered so far keeps the colour from before the tag.
                var before = Top(colours);
                if (TryTag(text.AsSpan(i + 1, close - i - 1), colours))
                {
                    if (plain.Length > 0) spans.Add(new TextSpan(plain.ToString(), before));
                    plain.Clear();
                    i = close + 1;
                    continue;
                }
            }
            plain.Append(text[i]);
            i++;
        }
        if (plain.Length > 0) spans.Add(new TextSpan(plain.ToString(), Top(colours)));
        return spans;
    }

    static Color? Top(Stack<Color> colours) => colours.Count > 0 ? colours.Peek() : null;

    static bool TryTag(ReadOnlySpan<char> tag, Stack<Color> colours)
    {
        if (tag is "b" or "/b" or "i" or "/i") return true;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count == 0) return false;
            colours.Pop();
            return true;
        }
        const string prefix = "color=";
        if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        var value = tag[prefix.Length..].Trim().Trim('"').ToString();
        if (!Color.TryParseHex(value, out var colour) && !Names.TryGetValue(value, out colour)) return false;
        colours.Push(colour);
        return true;
    }
}
