using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>The opening of the first level: a title out of the dark over a heartbeat, one line of warning, then the dark, all of it under faint film grain.</summary>
internal static class IntroMovie
{
    const float TitleAt = 2f;
    const float WarningAt = 8f;
    const float DarkAt = 11.5f;
    const float Length = 14f;

    static readonly Color Bone = new(0.86f, 0.83f, 0.76f);

    public static readonly Film Film = new("video/intro", 30, Shots, Track);

    static Reel Shots() => new Reel()
        .Then(TitleAt, (p, frame, _) => Dark(p, frame))
        .Then(WarningAt - TitleAt, (p, frame, t) =>
        {
            Dark(p, frame);
            // The title does not hold quite still: a faint unsteady light behind it.
            var breath = 0.92f + 0.08f * MathF.Sin((float)t * 5.3f) * (frame % 11 == 0 ? 0.3f : 1f);
            Footage.Caption(p, "VANTOR", 0.45f, 0.16f, Footage.WithAlpha(Bone, breath * Footage.Ramp(t, 0, 1.6)));
            Footage.Caption(p, "Some doors should stay closed.", 0.6f, 0.05f, Footage.WithAlpha(Bone, Footage.Ramp(t, 2.5, 1)));
        })
        .Then(DarkAt - WarningAt, (p, frame, t) =>
        {
            Dark(p, frame);
            var alpha = Footage.Ramp(t, 0, 0.8) * (1f - Footage.Ramp(t, 2.7, 0.8));
            Footage.Caption(p, "Find the way out. Stay in the light.", 0.5f, 0.055f, Footage.WithAlpha(Bone, alpha));
        })
        .Then(Length - DarkAt, (p, frame, _) => Dark(p, frame));

    // Never a dead black: the faint grain of film running in the dark.
    static void Dark(VideoPicture picture, long frame)
    {
        picture.Clear(Color.Black);
        Footage.Snow(picture, frame, 0.05f, VideoRect.Whole);
    }

    static AudioClip Track(string name, GameRandom rng)
    {
        var x = Synth.Silence(Length);
        FilmTracks.Drone(x, 0f, Length, 0.3f);
        for (var beat = TitleAt; beat < DarkAt; beat += 60f / 68f) FilmTracks.Drop(x, "sfx/heartbeat", beat, 0.6f);
        FilmTracks.Drop(x, "sfx/sting_1", TitleAt, 0.7f);
        FilmTracks.Drop(x, "ambience/wind", 0f, 0.35f);
        return FilmTracks.Finish(name, x, Length);
    }
}
