/*
 * Checks that AtomicFile replaces whole files, reads strict UTF-8 and leaves no temporary file
 * after success or failure, using a temp folder per test.
 */
using System.Text;

namespace Vantor.Platform.Tests.IO;

public sealed class AtomicFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Write_replaces_the_content_without_bom_and_leaves_only_the_target()
    {
        var target = Path.Combine(folder.Path, "Data", "config.cfg");

        // The Data folder isn't created here, so the write has to do it. The first text is longer,
        // so any leftover tail would show in the byte comparison.
        AtomicFile.WriteAllText(target, "first, longer content");
        AtomicFile.WriteAllText(target, "é second");

        Assert.Equal(Encoding.UTF8.GetBytes("é second"), File.ReadAllBytes(target));
        Assert.Equal([target], Directory.GetFiles(Path.GetDirectoryName(target)!));
    }

    [Fact]
    public void Read_accepts_a_byte_order_mark_and_refuses_invalid_utf8()
    {
        var withBom = folder.File("bom.txt");
        File.WriteAllBytes(withBom, [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);
        var broken = folder.File("broken.txt");
        // 0xC3 opens a two-byte sequence, but 0x28 is no continuation byte, so decoding must throw
        // instead of substituting a character.
        File.WriteAllBytes(broken, [(byte)'{', 0xC3, 0x28, (byte)'}']);

        Assert.Equal("ok", AtomicFile.ReadAllText(withBom));
        Assert.Throws<DecoderFallbackException>(() => AtomicFile.ReadAllText(broken));
    }

    [Fact]
    public void A_failed_rename_keeps_no_temporary_file()
    {
        // A folder in the target's place makes the final rename fail after the temporary file was written.
        var target = folder.File("save.dat");
        Directory.CreateDirectory(target);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(target, [1, 2, 3]));

        // GetFiles doesn't list folders, so the blocking target isn't counted.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
