/*
 * Feeds PngFile and ObjFile small files written into a temporary folder and checks what comes
 * back, or which error is thrown. PNG input comes from PngFile.Write for the round trip and from
 * EncodeRgb for the rest, which builds the bytes through Paeth and Chunk so that the reader is
 * tested against an independent encoder. OBJ input is plain text written in each test. Broken
 * input must end in an InvalidDataException whose message names the fault.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>The replacement-file readers: PNG pictures and OBJ models as other tools write them.</summary>
public sealed class AssetFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own folder
    /// and the fixed file names below can't collide.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vantor-asset-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_written_png_reads_back_pixel_for_pixel_the_right_way_up()
    {
        var texture = new Texture2D(5, 4);
        // The factors keep each channel within a byte at this size: x reaches 4 and y reaches 3,
        // so red ends at 200, green at 180, blue at 120 and alpha falls to 175. Rows and columns
        // all differ, so a flipped or shifted picture fails.
        texture.Fill((x, y) => Color.FromBytes((byte)(x * 50), (byte)(y * 60), (byte)(x * y * 10), (byte)(255 - x * 20)));
        var path = Path.Combine(folder, "round.png");

        PngFile.Write(path, texture);
        var read = PngFile.Read(path, "round");

        Assert.Equal(texture.Pixels.ToArray(), read.Pixels.ToArray());
    }

    /// <summary>Paint programs pick a row filter per row; each must undo to the same pixels.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_is_undone(byte filter)
    {
        const int w = 6, h = 5;
        var rgb = new byte[w * h * 3];
        // 37 and 251 share no factor, so all 90 bytes differ and a filter that picks the wrong
        // neighbour can't pass by luck.
        for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i * 37 % 251);
        var path = Path.Combine(folder, "filtered.png");
        File.WriteAllBytes(path, EncodeRgb(rgb, w, h, filter));

        var read = PngFile.Read(path, "filtered");

        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var at = (y * w + x) * 3;
                // PNG stores the top row first while GetPixel counts y from the bottom, so file
                // row 0 is compared with texture row 4.
                Assert.Equal(Color.FromBytes(rgb[at], rgb[at + 1], rgb[at + 2]), read.GetPixel(x, h - 1 - y));
            }
    }

    [Fact]
    public void A_png_that_is_not_eight_bit_is_refused_with_a_reason()
    {
        var bytes = EncodeRgb(new byte[12], 2, 2, 0);
        // Overwrites the bit depth in the header: 8 bytes of signature, 8 of chunk length and
        // type, then 8 of width and height put it at index 24.
        bytes[8 + 8 + 8] = 16;
        var path = Path.Combine(folder, "deep.png");
        File.WriteAllBytes(path, bytes);

        var e = Assert.Throws<InvalidDataException>(() => PngFile.Read(path, "deep"));
        Assert.Contains("16-bit", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_obj_model_is_mirrored_into_our_frame_and_keeps_facing_its_front()
    {
        // A square in the XZ plane, wound counter-clockwise seen from above (+Y) as right-handed tools write it.
        var path = Path.Combine(folder, "floor.obj");
        // The last corner uses -1, which in OBJ counts back from the newest vertex and so means
        // vertex 4.
        File.WriteAllLines(path, ["# a floor tile", "v 0 0 0", "v 1 0 0", "v 1 0 -1", "v 0 0 -1", "vt 0 0", "vt 1 1", "f 1/1 2/2 3/2 -1/1"]);

        var mesh = ObjFile.Read(path, "floor");

        // The four-cornered face must be split into two triangles, giving six indices.
        Assert.Equal(6, mesh.Triangles.Length);
        Assert.All(mesh.Vertices.ToArray(), p => Assert.True(p.Z >= 0f, "z is mirrored"));
        var t = mesh.Triangles;
        // Negating z alone would turn the tile over: the first three corners become (0,0,0),
        // (1,0,0), (1,0,1), whose cross product points to -Y. The reader must also reverse the
        // corner order for this to come out positive.
        var face = Vector3.Cross(mesh.Vertices[t[1]] - mesh.Vertices[t[0]], mesh.Vertices[t[2]] - mesh.Vertices[t[0]]);
        Assert.True(face.Y > 0f, "the tile still faces up");
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        // Shows that v is kept as written: flipping it would turn (0,0) and (1,1) into (0,1) and
        // (1,0).
        Assert.Contains(new Vector2(1f, 1f), mesh.Uvs.ToArray());
    }

    /// <summary>
    /// The first case points at vertices 2 and 3 when only one exists, the second has a coordinate
    /// that is no number, and the third has no faulty line to name, so its message speaks of the
    /// missing faces.
    /// </summary>
    [Theory]
    [InlineData("v 0 0 0\nf 1 2 3", "line 2")]
    [InlineData("v 0 0 zero", "line 1")]
    [InlineData("v 0 0 0\nv 1 0 0", "no faces")]
    public void A_broken_obj_is_refused_naming_the_fault(string text, string expected)
    {
        var path = Path.Combine(folder, "broken.obj");
        File.WriteAllText(path, text);

        var e = Assert.Throws<InvalidDataException>(() => ObjFile.Read(path, "broken"));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>An 8-bit RGB PNG with every row filtered by <paramref name="filter"/>, as another encoder would write it.</summary>
    static byte[] EncodeRgb(byte[] rgb, int w, int h, byte filter)
    {
        const int bpp = 3;
        var stride = w * bpp;
        // Each row carries one extra byte in front for its filter number: at 6 x 5 pixels that is
        // 19 bytes a row and 95 in all.
        var raw = new byte[(stride + 1) * h];
        for (var y = 0; y < h; y++)
        {
            raw[y * (stride + 1)] = filter;
            for (var i = 0; i < stride; i++)
            {
                int x = rgb[y * stride + i];
                // The neighbours are a to the left, b above and c above left, one whole pixel (3
                // bytes) away so that red is predicted from red. Outside the picture they count as
                // 0. They are read from the unfiltered bytes, which is what a decoder has rebuilt
                // by then.
                int a = i >= bpp ? rgb[y * stride + i - bpp] : 0;
                int b = y > 0 ? rgb[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= bpp ? rgb[(y - 1) * stride + i - bpp] : 0;
                var predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                // The difference wraps modulo 256: 10 with a predictor of 20 is stored as 246, and
                // the decoder's 246 + 20 wraps back to 10.
                raw[y * (stride + 1) + 1 + i] = (byte)(x - predictor);
            }
        }
        using var packed = new MemoryStream();
        // The compressor writes its last bytes when disposed, so it must close before packed is
        // read; leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        // Eight bits per channel, then colour type 2 for RGB without alpha. The three bytes after
        // them stay 0: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 2;
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. Ties go to a, then b, and the decoder must break
    /// them in the same order. With a = 10, b = 20, c = 15 the estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    // The reader does not check the checksum, so the test writes none.
    static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, not the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // Four zero bytes hold the checksum's place, so the next chunk starts where a reader
        // expects it.
        file.Write(new byte[4]);
    }
}
