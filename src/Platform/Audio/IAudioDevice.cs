namespace Vantor.Platform;

/// <summary>Where the mixed sound goes: a sound card, or nowhere.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for a device that drops everything (no sound card, or it failed).</summary>
    bool IsAudible { get; }

    /// <summary>Takes one frame's mix: interleaved stereo floats at the audio system's sample rate.</summary>
    void Submit(ReadOnlySpan<float> stereo);
}

/// <summary>Plays nothing: CI, a virtual display, or a sound card that would not open.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAudible => false;

    public void Submit(ReadOnlySpan<float> stereo) { }

    public void Dispose() { }
}

/// <summary>Opens a sound device, or falls back to silence with one log line when it cannot.</summary>
public static class AudioDevices
{
    public static IAudioDevice OpenOrSilent(Func<IAudioDevice?> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        try
        {
            var device = open();
            if (device is not null) return device;
            Debug.LogWarning("No sound device could be opened; the game runs silent.");
        }
        catch (Exception e)
        {
            Debug.LogWarning($"The sound device failed to open ({e.GetType().Name}: {e.Message}); the game runs silent.");
        }
        return new SilentAudioDevice();
    }
}
