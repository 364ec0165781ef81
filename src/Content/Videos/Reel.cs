using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>
/// A film as shots one after another. Each shot draws with the film's frame number (for noise that changes every
/// frame) and the seconds since the shot began.
/// </summary>
internal sealed class Reel
{
    readonly List<(double Start, double Length, VideoFrameDrawer Draw)> shots = new();

    public double Length { get; private set; }

    /// <summary>Adds a shot of <paramref name="seconds"/> after the last.</summary>
    public Reel Then(double seconds, VideoFrameDrawer shot)
    {
        shots.Add((Length, seconds, shot));
        Length += seconds;
        return this;
    }

    public VideoClip ToClip(string name, double frameRate, AudioClip? soundTrack) =>
        VideoClip.OfLength(name, Length, frameRate, Draw, soundTrack);

    void Draw(VideoPicture picture, long frame, double seconds)
    {
        var i = 0;
        while (i < shots.Count - 1 && seconds >= shots[i].Start + shots[i].Length) i++;
        var (start, _, draw) = shots[i];
        draw(picture, frame, seconds - start);
    }
}
