using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The sound card through a raylib audio stream (32-bit float stereo, two blocks that raylib plays in turn). Each
/// frame's mix goes into a queue; whenever raylib has played a block, the next one is taken from the queue. The
/// queue keeps a cushion so a block is always ready in time; when it runs short the cushion grows by a block, so
/// latency settles at what this machine's frame pacing needs. A missing card (CI, a virtual display) gives a
/// silent device and one log line, never an exception.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames per raylib block: about 12 ms at 44.1 kHz.</summary>
    public const int BlockFrames = 512;

    /// <summary>Most the queue holds (about 93 ms); more means the game hitched, and the oldest sound goes.</summary>
    public const int QueueFrames = 8 * BlockFrames;

    readonly StereoFifo queue = new(QueueFrames);
    readonly float[] block = new float[2 * BlockFrames];
    AudioStream stream;
    int cushion = 2 * BlockFrames;
    bool primed;
    bool open;

    RaylibAudioDevice(AudioStream stream)
    {
        this.stream = stream;
        open = true;
    }

    public bool IsAudible => open;

    /// <summary>Frames the queue gathers before it feeds raylib again after running short.</summary>
    public int Cushion => cushion;

    /// <summary>Opens the default sound card at <paramref name="sampleRate"/>, or gives silence.</summary>
    public static IAudioDevice OpenOrSilent(int sampleRate = AudioSystem.DefaultSampleRate) =>
        AudioDevices.OpenOrSilent(() => TryOpen(sampleRate));

    static RaylibAudioDevice? TryOpen(int sampleRate)
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady()) return null;
        RL.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = RL.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            RL.CloseAudioDevice();
            return null;
        }
        RL.PlayAudioStream(stream);
        return new RaylibAudioDevice(stream);
    }

    public unsafe void Submit(ReadOnlySpan<float> stereo)
    {
        if (!open) return;
        queue.Write(stereo);
        if (!primed)
        {
            if (queue.Count < cushion) return;
            primed = true;
        }
        while (RL.IsAudioStreamProcessed(stream))
        {
            if (queue.Count < BlockFrames)
            {
                // raylib will reach an empty block before the next frame can fill it: gather more first.
                primed = false;
                cushion = Math.Min(cushion + BlockFrames, QueueFrames - 2 * BlockFrames);
                return;
            }
            queue.Read(block);
            fixed (float* data = block) RL.UpdateAudioStream(stream, data, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        RL.UnloadAudioStream(stream);
        stream = default;
        RL.CloseAudioDevice();
    }
}
