using System.Text;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Text as raylib reads it (UTF-8 ending in a zero byte), encoded into one reused buffer so drawing text every
/// frame allocates nothing.
/// </summary>
internal sealed class Utf8Text
{
    byte[] buffer = new byte[256];

    /// <summary>The encoded text with its terminating zero; valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer.AsSpan(0, length + 1);
    }
}
