/*
 * Turns sound files into clips of float samples and clips back into file bytes, holding no state
 * between calls. Read checks the size on disk and passes the bytes to Decode, which walks the file
 * chunk by chunk. The format chunk becomes a WavFormat that has passed its checks in Parse, and
 * the sound data chunk is then converted by that value's ToFloats, so the format has to come first
 * in the file. Encode goes the other way with a fixed 44-byte header followed by the samples, and
 * Write stores its result.
 */
using System.Buffers.Binary;

namespace Vantor.Platform;

/// <summary>
/// RIFF WAVE in and out. Reads PCM (8, 16, 24, 32 bit) and 32-bit float, mono or stereo; writes 16-bit PCM.
/// A damaged file throws <see cref="InvalidDataException"/> with the reason, so the caller can fall back.
/// </summary>
public static class WavFile
{
    /// <summary>Larger than any sound the game ships; refuses to load a runaway file into memory.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    const ushort FormatPcm = 1;
    const ushort FormatFloat = 3;
    const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string path, string clipName)
    {
        // The size is checked from the directory entry, so an oversized file is refused before
        // memory is allocated for it. A missing file throws FileNotFoundException here, not
        // InvalidDataException.
        var info = new FileInfo(path);
        if (info.Length > MaxFileBytes) throw new InvalidDataException($"{info.Length} bytes is more than a sound file may hold.");
        return Decode(clipName, File.ReadAllBytes(path));
    }

    /// <summary>Writes <paramref name="clip"/> as 16-bit PCM, atomically.</summary>
    public static void Write(string path, AudioClip clip) => AtomicFile.WriteAllBytes(path, Encode(clip));

    public static AudioClip Decode(string clipName, ReadOnlySpan<byte> file)
    {
        // Bytes 4 to 7 hold the container's own size, which is not checked; the walk below is
        // bounded by the real length of the file.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        WavFormat? format = null;
        var at = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk and leads to the throw
        // below.
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            // The length is compared unsigned, so a declared size above int.MaxValue counts as a
            // cut-off chunk, and the cast runs only on values smaller than the body.
            var body = file[(at + 8)..];
            // A cut-off last chunk keeps what arrived.
            if (declared < (uint)body.Length) body = body[..(int)declared];
            if (id.SequenceEqual("fmt "u8)) format = WavFormat.Parse(body);
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null) throw new InvalidDataException("the sound data comes before its format");
                // The first data chunk ends the walk, so chunks after it are not looked at.
                return new AudioClip(clipName, format.Value.ToFloats(body), format.Value.SampleRate, format.Value.Channels);
            }
            // Chunks are padded to an even length, and the pad byte is not part of the declared
            // size: a 5-byte body moves on by 8 + 5 + 1 = 14.
            at += 8 + body.Length + (body.Length & 1);
        }
        throw new InvalidDataException(format is null ? "no format chunk" : "no sound data");
    }

    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The container size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, at two bytes per sample: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // The scale is 32767 on both sides, so 1 becomes 32767 and -1 becomes -32767. Without
            // the clamp, a louder sample would not fit in a short. ToFloats divides by 32768, so
            // full scale reads back as about 0.99997.
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], value);
        }
        return bytes;
    }

    /// <summary>
    /// ToFloats relies on the checks in Parse: one or two channels, and a sample width its switch
    /// can handle.
    /// </summary>
    readonly record struct WavFormat(ushort Encoding, int Channels, int SampleRate, int BitsPerSample)
    {
        public static WavFormat Parse(ReadOnlySpan<byte> body)
        {
            // The last field read from the basic header ends at byte 16.
            if (body.Length < 16) throw new InvalidDataException("the format chunk is too short");
            var encoding = BinaryPrimitives.ReadUInt16LittleEndian(body);
            var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
            // Read as signed, so a rate above int.MaxValue turns negative and fails the range
            // check below.
            var rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            // The extensible header names the real encoding in the first two bytes of its sub-format.
            if (encoding == FormatExtensible && body.Length >= 26) encoding = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels (only mono and stereo play)");
            if (rate is < 1 or > AudioClip.MaxSampleRate) throw new InvalidDataException($"sample rate {rate} Hz");
            // An extensible header too short to hold its sub-format keeps its own code and is
            // rejected here.
            var supported = encoding == FormatPcm ? bits is 8 or 16 or 24 or 32 : encoding == FormatFloat && bits == 32;
            if (!supported) throw new InvalidDataException($"encoding {encoding} with {bits} bits per sample");
            return new WavFormat(encoding, channels, rate, bits);
        }

        public float[] ToFloats(ReadOnlySpan<byte> data)
        {
            var width = BitsPerSample / 8;
            // Only whole frames count: 10 bytes of 16-bit stereo give 10 / 4 = 2 frames, so 4
            // samples, and the last 2 bytes are dropped.
            var count = data.Length / (width * Channels) * Channels;
            var samples = new float[count];
            for (var i = 0; i < count; i++)
            {
                var s = data.Slice(i * width, width);
                // 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives silence. The
                // 24-bit case puts its three bytes at the top of an int so the sign bit lands in
                // place: 0x800000 becomes int.MinValue, which gives -1.
                samples[i] = (Encoding, BitsPerSample) switch
                {
                    (FormatFloat, _) => Finite(BinaryPrimitives.ReadSingleLittleEndian(s)),
                    (_, 8) => (s[0] - 128) / 128f,
                    (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    (_, 24) => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
            }
            return samples;
        }

        // A float file may hold garbage; it must not reach the mixer as NaN or a deafening spike.
        static float Finite(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }
}
