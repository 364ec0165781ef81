using System.Text;

namespace Quellmark.Configuration;

/// <summary>
/// The text form of the configuration file: "[Section]" header lines and entry lines <c>Key "value"</c>; no
/// comments. Reading skips what it cannot use instead of failing.
/// </summary>
internal static class ConfigFormat
{
    public readonly record struct Entry(string Section, string Key, string Value);

    /// <summary>Usable entries in file order: a line without a quote, an empty key or value, or an entry before any header is skipped.</summary>
    public static IEnumerable<Entry> Read(string text)
    {
        var section = "";
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0) continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                section = line[1..^1];
                continue;
            }
            var parts = line.Split('"');
            if (parts.Length < 2) continue;
            // A quote inside a value ends it, and a missing closing quote runs the value to the end of the line.
            var key = parts[0].Trim();
            var value = parts[1].Trim();
            if (section.Length == 0 || key.Length == 0 || value.Length == 0) continue;
            yield return new Entry(section, key, value);
        }
    }

    /// <summary>
    /// The background rewrite's layout: an empty line before every header but the first, and before the first
    /// too when <paramref name="blankBeforeFirst"/> (the file being replaced did not start with an empty line).
    /// </summary>
    public static string Spaced(ConfigSections sections, bool blankBeforeFirst) => Render(sections, blankBeforeFirst, spaced: true);

    /// <summary>The immediate rewrite's layout: no empty lines.</summary>
    public static string Compact(ConfigSections sections) => Render(sections, blankBeforeFirst: false, spaced: false);

    /// <summary>Whether text in this format starts with an empty line (an empty text counts as one).</summary>
    public static bool StartsBlank(string text) => text.Length == 0 || text[0] is '\n' or '\r';

    static string Render(ConfigSections sections, bool blankBeforeFirst, bool spaced)
    {
        var text = new StringBuilder();
        var blank = blankBeforeFirst;
        foreach (var (section, entries) in sections)
        {
            if (blank) text.Append('\n');
            blank = spaced;
            text.Append('[').Append(section).Append("]\n");
            foreach (var (key, value) in entries)
                text.Append(key).Append(" \"").Append(OneLine(value)).Append("\"\n");
        }
        return text.ToString();
    }

    // A line break would split the value into a bogus entry on the next read.
    static string OneLine(string value) => value.Replace("\r\n", " ", StringComparison.Ordinal)
        .Replace('\n', ' ').Replace('\r', ' ');
}
