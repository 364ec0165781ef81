/*
 * Converts between PNG files and textures. Read walks the chunks, gathers the header, palette and
 * compressed data, and hands them to Decode at the end chunk; Decode inflates the rows, has
 * Unfilter restore their bytes and turns each pixel into a colour. Write goes the other way with
 * unfiltered RGBA rows, and Chunk frames each block with its length and checksum. PNG stores the
 * top row first while the texture's row 0 is the bottom one, so both directions flip the rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// Reads and writes PNG pictures: 8 bits a channel, grey, grey with alpha, RGB, RGBA or a palette, not
/// interlaced; enough for a replacement texture drawn in any paint program. Anything else is refused with a
/// message, and the resource registry then falls back to the built-in picture.
/// </summary>
public static class PngFile
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>A picture named <paramref name="name"/>; throws <see cref="InvalidDataException"/> for a file it cannot read.</summary>
    public static Texture2D Read(string path, string name)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        // A colour type of -1 means no header has been seen yet; Decode reports it as a missing
        // header.
        int width = 0, height = 0, colorType = -1;
        byte[] palette = [];
        byte[] alphas = [];
        using var compressed = new MemoryStream();
        var at = 8;
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte CRC, hence the
        // data at offset 8 and the 12 bytes added to each length.
        while (at + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            if (length < 0 || at + 12 + length > bytes.Length) throw new InvalidDataException($"chunk {type} runs past the end");
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colorType = data[9];
                    if (data[8] != 8) throw new InvalidDataException($"{data[8]}-bit channels (only 8-bit are read)");
                    if (data[12] != 0) throw new InvalidDataException("interlaced pictures are not read");
                    // The size limit also keeps the buffer arithmetic in Decode within an int:
                    // 8192 by 8192 in RGBA needs about 268 million bytes.
                    if (width is <= 0 or > 8192 || height is <= 0 or > 8192) throw new InvalidDataException($"size {width}x{height}");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": alphas = data.ToArray(); break;
                // The picture is one zlib stream that may be cut anywhere into several IDAT
                // chunks, so the pieces are joined before anything is inflated.
                case "IDAT": compressed.Write(data); break;
                case "IEND": return Decode(name, width, height, colorType, palette, alphas, compressed);
            }
            at += 12 + length;
        }
        throw new InvalidDataException("the file ends before its last chunk");
    }

    /// <summary>Writes the texture as an RGBA PNG, its top row first as the format wants.</summary>
    public static void Write(string path, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int w = texture.Width, h = texture.Height;
        // Each row has a leading filter byte, left at 0 for "no filter". A 2 by 2 picture takes 9
        // bytes a row, 18 in all.
        var raw = new byte[(w * 4 + 1) * h];
        var pixels = texture.Pixels;
        for (var y = 0; y < h; y++)
            pixels.Slice((h - 1 - y) * w * 4, w * 4).CopyTo(raw.AsSpan(y * (w * 4 + 1) + 1));
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes out its last bytes, so it must close before packed is
        // read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;
        // Colour type 6 is RGBA. The last three header bytes stay 0: deflate, the standard row
        // filters, no interlacing.
        header[9] = 6;
        using var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        AtomicFile.WriteAllBytes(path, file.ToArray());
    }

    static Texture2D Decode(string name, int width, int height, int colorType, byte[] palette, byte[] alphas, MemoryStream compressed)
    {
        // At 8 bits a channel this is also the number of bytes per pixel, which Unfilter needs to
        // find the pixel to the left.
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException(colorType < 0 ? "no header chunk" : $"colour type {colorType}"),
        };
        if (colorType == 3 && palette.Length < 3) throw new InvalidDataException("a palette picture without a palette");
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        compressed.Position = 0;
        // Fails if the stream holds fewer bytes than the header's size calls for, so a short
        // picture is not shown half filled.
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.ReadExactly(raw);
        Unfilter(raw, stride, height, channels);
        var texture = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, height - 1 - y, Pixel(row.Slice(x * channels, channels), colorType, palette, alphas));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Palette index 2 reads bytes 6 to 8, so the palette needs at least 9 bytes. The alpha table
    /// may be shorter than the palette, and entries past its end are opaque. The last arm is RGBA,
    /// as Decode has refused other types.
    /// </summary>
    static Color Pixel(ReadOnlySpan<byte> p, int colorType, byte[] palette, byte[] alphas) => colorType switch
    {
        0 => Color.FromBytes(p[0], p[0], p[0]),
        2 => Color.FromBytes(p[0], p[1], p[2]),
        3 => p[0] * 3 + 2 < palette.Length
            ? Color.FromBytes(palette[p[0] * 3], palette[p[0] * 3 + 1], palette[p[0] * 3 + 2], p[0] < alphas.Length ? alphas[p[0]] : (byte)255)
            : throw new InvalidDataException($"palette index {p[0]} past the palette"),
        4 => Color.FromBytes(p[0], p[0], p[0], p[1]),
        _ => Color.FromBytes(p[0], p[1], p[2], p[3]),
    };

    /// <summary>
    /// Undoes the row filters in place. Each byte was stored as its difference from a prediction
    /// made from restored neighbours, so the work must run left to right and top to bottom. Sums
    /// wrap at 256: with filter 1 and one byte per pixel, 10, 5, 250 becomes 10, 15, 9.
    /// </summary>
    static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            for (var i = 0; i < stride; i++)
            {
                var at = start + 1 + i;
                int left = i >= bpp ? raw[at - bpp] : 0;
                // Rows lie stride + 1 bytes apart, so this is the same byte one row up. Neighbours
                // outside the picture count as 0.
                int up = y > 0 ? raw[at - stride - 1] : 0;
                int corner = y > 0 && i >= bpp ? raw[at - stride - 1 - bpp] : 0;
                raw[at] = (byte)(raw[at] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"row filter {filter}"),
                });
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, up and corner is nearest to left + up - corner. For 10, 20 and 12
    /// the estimate is 18, so up, 20, wins. Ties go to left, then up; the format fixes that order,
    /// and changing it would corrupt pictures.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the CRC covers type and data, which is why those two
    /// are joined first.
    /// </summary>
    static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    /// <summary>
    /// The CRC remainder of each byte value, worked out low bit first, so Crc needs one lookup per
    /// byte instead of eight bit steps. Entry 128 shifts down to 1 in seven steps and becomes
    /// 0xEDB88320 on the eighth.
    /// </summary>
    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    static uint Crc(byte[] data)
    {
        // PNG's CRC starts with all bits set and is inverted at the end; readers that check it
        // reject a chunk if either is left out.
        var c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
