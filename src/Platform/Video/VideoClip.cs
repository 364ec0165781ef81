namespace Vantor.Platform;

/// <summary>Draws the frame shown at <paramref name="frame"/> (<paramref name="seconds"/> into the clip) into <paramref name="picture"/>.</summary>
public delegate void VideoFrameDrawer(VideoPicture picture, long frame, double seconds);

/// <summary>
/// A film made in code: a frame rate, a number of frames, a function that draws any frame, and an optional sound
/// track that plays alongside it. Nothing is decoded or stored, so seeking is free and every frame is exact.
/// </summary>
public sealed class VideoClip
{
    public const double MaxFrameRate = 240;
    readonly VideoFrameDrawer draw;

    public VideoClip(string name, double frameRate, long frameCount, VideoFrameDrawer draw, AudioClip? soundTrack = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(draw);
        if (!double.IsFinite(frameRate) || frameRate <= 0 || frameRate > MaxFrameRate)
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"A frame rate is above 0 and at most {MaxFrameRate}.");
        if (frameCount < 1) throw new ArgumentOutOfRangeException(nameof(frameCount), frameCount, "A clip has at least one frame.");
        Name = name;
        FrameRate = frameRate;
        FrameCount = frameCount;
        this.draw = draw;
        SoundTrack = soundTrack;
    }

    /// <summary>A clip of <paramref name="seconds"/> (rounded up to whole frames).</summary>
    public static VideoClip OfLength(string name, double seconds, double frameRate, VideoFrameDrawer draw, AudioClip? soundTrack = null) =>
        new(name, frameRate, Math.Max(1, (long)Math.Ceiling(seconds * frameRate - 1e-9)), draw, soundTrack);

    public string Name { get; }

    /// <summary>Frames a second.</summary>
    public double FrameRate { get; }

    public long FrameCount { get; }

    /// <summary>Seconds, from the first frame to the end of the last.</summary>
    public double Length => FrameCount / FrameRate;

    /// <summary>Played on the player's audio output, in step with the picture. Null for a silent film.</summary>
    public AudioClip? SoundTrack { get; }

    /// <summary>Describes frame <paramref name="frame"/> into <paramref name="picture"/>, which starts empty.</summary>
    public void Draw(VideoPicture picture, long frame)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var shown = Math.Clamp(frame, 0, FrameCount - 1);
        draw(picture, shown, shown / FrameRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {FrameCount} frames at {FrameRate:0.###} fps)";
}
