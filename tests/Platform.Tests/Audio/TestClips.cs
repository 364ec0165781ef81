namespace Vantor.Platform.Tests.Mixing;

/// <summary>Small clips whose samples say where they were read from.</summary>
static class TestClips
{
    public const int Rate = AudioSystem.DefaultSampleRate;

    /// <summary>Every sample at <paramref name="value"/>, so a mixed frame shows its gain directly.</summary>
    public static AudioClip Constant(float seconds, float value = 0.5f, string name = "constant")
    {
        var samples = new float[(int)MathF.Round(seconds * Rate)];
        Array.Fill(samples, value);
        return new AudioClip(name, samples, Rate, 1);
    }

    /// <summary>Sample i holds i / 100, so a read position shows up as a value.</summary>
    public static AudioClip Ramp(int frames, int rate = Rate) =>
        new("ramp", Enumerable.Range(0, frames).Select(i => i / 100f).ToArray(), rate, 1);
}

/// <summary>A sound card that keeps everything it is given.</summary>
sealed class CaptureDevice : IAudioDevice
{
    public List<float> Samples { get; } = new();

    public bool Disposed { get; private set; }

    public bool IsAudible => true;

    public float Left(int frame) => Samples[2 * frame];

    public float Right(int frame) => Samples[2 * frame + 1];

    public void Submit(ReadOnlySpan<float> stereo) => Samples.AddRange(stereo);

    public void Dispose() => Disposed = true;
}
