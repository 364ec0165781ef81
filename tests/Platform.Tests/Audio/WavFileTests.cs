/*
 * Tests reading and writing of WAVE files in memory. Wave assembles a small file byte by byte with
 * the chosen encoding, channels, rate and width, and WavFile.Decode turns it into a clip whose
 * frames and samples are compared. The remaining cases cover a round trip through Encode, data
 * that is cut short, and files that must be refused with a readable reason.
 */
using System.Buffers.Binary;

namespace Vantor.Platform.Tests.Mixing;

public class WavFileTests
{
    /// <summary>A minimal WAVE file: one format chunk and one data chunk.</summary>
    static byte[] Wave(ushort encoding, ushort channels, int rate, ushort bits, byte[] data, int? declaredDataBytes = null)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // an odd chunk with its pad byte
        w.Write("fmt "u8); w.Write(16); w.Write(encoding); w.Write(channels); w.Write(rate);
        // The cast matters: BinaryWriter picks the field width from the argument's type, and an
        // int would write four bytes where the header has two.
        w.Write(rate * channels * bits / 8); w.Write((ushort)(channels * bits / 8)); w.Write(bits);
        w.Write("data"u8); w.Write(declaredDataBytes ?? data.Length); w.Write(data);
        return stream.ToArray();
    }

    static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(4 * i), values[i]);
        return bytes;
    }

    [Fact]
    public void Encoding_and_decoding_keeps_the_sound_to_16_bit_precision()
    {
        var clip = new AudioClip("x", [0f, 0.5f, -0.5f, 1f, -1f, 0.123f], 22050, 2);

        var back = WavFile.Decode("back", WavFile.Encode(clip));

        // Six interleaved samples in two channels are three frames. The name comes from the Decode
        // argument, not from the encoded clip.
        Assert.Equal((22050, 2, 3, "back"), (back.SampleRate, back.Channels, back.FrameCount, back.Name));
        for (var i = 0; i < 6; i++) Assert.Equal(clip.Samples[i], back.Samples[i], 3);
    }

    [Theory]
    [InlineData(1, 8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 0.9921875f })]
    [InlineData(1, 16, new byte[] { 0x00, 0x80, 0xFF, 0x7F }, new[] { -1f, 0.9999695f })]
    [InlineData(1, 24, new byte[] { 0x00, 0x00, 0x40 }, new[] { 0.5f })]
    [InlineData(1, 32, new byte[] { 0x00, 0x00, 0x00, 0xC0 }, new[] { -0.5f })]
    public void Integer_samples_of_every_width_become_floats(ushort encoding, ushort bits, byte[] data, float[] expected)
    {
        // Eight-bit samples are unsigned around 128, so 255 gives 127 / 128 = 0.9921875. The wider
        // ones are signed, little-endian and divided by half their range, so full negative is
        // exactly -1 and full positive falls just short of 1.
        var clip = WavFile.Decode("w", Wave(encoding, 1, 8000, bits, data));

        Assert.Equal(expected.Length, clip.FrameCount);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], clip.Samples[i], 6);
    }

    [Fact]
    public void Float_samples_that_are_garbage_become_silence_or_full_scale()
    {
        var clip = WavFile.Decode("f", Wave(3, 1, 8000, 32, Floats(0.25f, float.NaN, 9f, float.NegativeInfinity)));

        // Values that aren't finite become 0, negative infinity included, while the finite 9 is
        // clamped to 1.
        Assert.Equal(new[] { 0.25f, 0f, 1f, 0f }, clip.Samples.ToArray());
    }

    [Fact]
    public void A_cut_off_data_chunk_keeps_the_whole_frames_that_arrived()
    {
        // A frame is 2 channels * 2 bytes = 4 bytes, so the 10 bytes present hold two frames and
        // the 2 left over are dropped, whatever the declared 4000 says.
        var clip = WavFile.Decode("cut", Wave(1, 2, 8000, 16, new byte[10], declaredDataBytes: 4000));

        Assert.Equal(2, clip.FrameCount);
    }

    /// <summary>
    /// The first item of each row is text that the exception message must contain, so rewording a
    /// message in the decoder means changing it here too.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not a RIFF WAVE file", "RIFX...."u8.ToArray() },
        { "not a RIFF WAVE file", [] },
        { "5 channels", Wave(1, 5, 8000, 16, new byte[20]) },
        { "sample rate 0 Hz", Wave(1, 1, 0, 16, new byte[4]) },
        { "encoding 2 with 4 bits", Wave(2, 1, 8000, 4, new byte[4]) },
        { "no format chunk", "RIFF\0\0\0\0WAVE"u8.ToArray() },
        { "the sound data comes before its format", "RIFF\0\0\0\0WAVEdata\u0002\0\0\0\0\0"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_are_refused_with_the_reason(string reason, byte[] file)
    {
        // Even an empty file must end in InvalidDataException, not in an index or range error from
        // reading past the end.
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Decode("bad", file));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
