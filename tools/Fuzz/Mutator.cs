/*
 * Produces damaged variants of seed files for the fuzzing loop. Mutate copies a seed and runs
 * Apply on the copy one to four times, each time picking one kind of damage at random, so later
 * steps work on bytes already damaged. All choices come from the Random passed in, so the same
 * generator state and the same seeds give the same bytes.
 */
using System.Text;

namespace Vantor.Fuzz;

/// <summary>
/// Turns a seed into a damaged or hostile variant: flipped bits, cut and repeated spans, spliced seeds, and the
/// tokens that break JSON readers (lone surrogates, repeated members, deep nesting, extreme numbers).
/// </summary>
sealed class Mutator(Random random)
{
    /// <summary>
    /// A doubled backslash puts the escape itself into the file as text, for the reader to decode.
    /// The last entries are given as bytes because they do not pass through the string encoder.
    /// </summary>
    static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "\"\\ud800\"", "\"\\udc00\"", "\\ud800", "\"a\":1,\"a\":2,", "{\"x\":1,\"x\":{}}", "null", "true", "[]", "{}",
            "1e400", "-1e400", "NaN", "Infinity", "-0", "2147483648", "-2147483649", "1.7976931348623157E+309",
            "\"\\u0000\"", "\u0000", "\"", "\\", "//", "/*", "*/", ",", ":", "\r\n", "\"type\":\"int\"", "\"type\":\"float\"",
            "\"value\":", "\"..\\/..\\/etc\"", "\"C:\\\\x\"", "[Section]", "key \"value\"", "=", "gcm:", "====",
            new string('[', 70), new string('{', 40), new string('A', 4096),
        }.Select(Encoding.UTF8.GetBytes),
        [0xEF, 0xBB, 0xBF], [0xFF, 0xFE], [0xC3], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80],
    ];

    /// <summary>
    /// The seed array is left untouched, which matters because callers reuse it. An empty seed is
    /// allowed.
    /// </summary>
    public byte[] Mutate(byte[] seed, IReadOnlyList<byte[]> others)
    {
        var data = new List<byte>(seed);
        var steps = 1 + random.Next(4);
        for (var i = 0; i < steps; i++) Apply(data, others);
        return [.. data];
    }

    void Apply(List<byte> data, IReadOnlyList<byte[]> others)
    {
        var at = data.Count == 0 ? 0 : random.Next(data.Count);
        // When a guard fails, as cases 0, 1, 3 and 4 do on empty data, the draw falls to default
        // and inserts one byte.
        switch (random.Next(9))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when data.Count > 0:
                data[at] = (byte)random.Next(256);
                break;
            case 2:
                data.InsertRange(at, Tokens[random.Next(Tokens.Length)]);
                break;
            case 3 when data.Count > 0:
                // The length is capped at what is left: with 10 bytes and at = 7, at most 3 go.
                data.RemoveRange(at, Math.Min(data.Count - at, 1 + random.Next(64)));
                break;
            case 4 when data.Count > 0:
                var length = Math.Min(data.Count - at, 1 + random.Next(256));
                // GetRange copies the span before the insertion shifts the list, so source and
                // target may overlap.
                data.InsertRange(random.Next(data.Count), data.GetRange(at, length));
                break;
            case 5:
                // Truncation, as a write cut short would leave.
                if (data.Count > 0) data.RemoveRange(at, data.Count - at);
                break;
            case 6 when others.Count > 0:
                var other = others[random.Next(others.Count)];
                if (other.Length == 0) break;
                var from = random.Next(other.Length);
                data.InsertRange(at, other.AsSpan(from, Math.Min(other.Length - from, 1 + random.Next(512))).ToArray());
                break;
            case 7:
                ReplaceStringContent(data);
                break;
            default:
                // The bound 23 is the length of the literal and must change with it.
                data.Insert(at, (byte)"\"{}[],:\\0123456789.-eE "[random.Next(23)]);
                break;
        }
    }

    // Puts a hostile token inside a quoted string, where readers decode escapes.
    void ReplaceStringContent(List<byte> data)
    {
        var quotes = new List<int>();
        for (var i = 0; i < data.Count; i++) if (data[i] == (byte)'"') quotes.Add(i);
        if (quotes.Count == 0) return;
        // One past the quote, which may be an opening or a closing one. After a final quote this
        // equals Count, still a valid place to insert.
        var at = quotes[random.Next(quotes.Count)] + 1;
        data.InsertRange(Math.Min(at, data.Count), Encoding.UTF8.GetBytes(random.Next(2) == 0 ? "\\ud800" : "\\udfff\\u0000"));
    }
}
