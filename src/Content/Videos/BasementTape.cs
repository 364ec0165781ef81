/*
 * Describes one tape as a Film whose Shots build the pictures and whose Track builds the sound.
 * Both take their timing from the same constants, so moving a cut moves picture and sound
 * together, but offsets inside a shot are written separately in each and must be matched by hand.
 */
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>
/// A warning left on a tape: line-up bars and tone, snow, then white captions on black that grow more frantic,
/// and one last red line with a sting. About half a minute.
/// </summary>
internal static class BasementTape
{
    /// <summary>
    /// These are end times in seconds from the start of the tape and must keep rising. Shots and
    /// Track subtract neighbours to get lengths: the title runs 9 - 5.5 = 3.5 seconds.
    /// </summary>
    const float BarsEnd = 4f;
    const float FirstSnowEnd = 5.5f;
    const float TitleEnd = 9f;
    const float WarningEnd = 18f;
    const float SecondSnowEnd = 19f;
    const float LastLineEnd = 24f;
    const float Length = 27f;

    static readonly Color Red = new(0.85f, 0.1f, 0.08f);

    /// <summary>
    /// Holds the two methods without calling them, so nothing is drawn or mixed when the class
    /// loads.
    /// </summary>
    public static readonly Film Film = new("video/tape_1", 30, Shots, Track);

    static Reel Shots() => new Reel()
        .Then(BarsEnd, (p, _, t) => Footage.RollingBars(p, t, 0.04f))
        .Then(FirstSnowEnd - BarsEnd, Snow)
        .Then(TitleEnd - FirstSnowEnd, (p, frame, t) =>
        {
            // The Footage helpers draw over what is there, so each captioned shot clears first.
            p.Clear(Color.Black);
            Footage.Caption(p, "TAPE 1 OF 3", 0.45f, 0.09f, Footage.WithAlpha(Footage.Phosphor, Footage.Ramp(t, 0.2, 0.6)));
            Footage.DateStamp(p, "NOV 02 1996", 23 * 3600 + 41 * 60, t);
            Footage.Tracking(p, frame, 0.3f);
        })
        .Then(WarningEnd - TitleEnd, (p, frame, t) =>
        {
            p.Clear(Color.Black);
            Footage.Caption(p, "IF YOU FOUND THIS", 0.38f, 0.07f, Footage.WithAlpha(Footage.Phosphor, Footage.Ramp(t, 0.3, 0.8)));
            Footage.Caption(p, "DO NOT GO DOWN TO THE BASEMENT", 0.52f, 0.07f, Footage.WithAlpha(Footage.Phosphor, Footage.Ramp(t, 2.5, 0.8)));
            Footage.Caption(p, "DO NOT LET IT HEAR YOU", 0.66f, 0.06f, Footage.WithAlpha(Footage.Phosphor, Footage.Ramp(t, 5.5, 0.5)));
            // Starts at 23:41:04 because the 3.5 second title shot ends with its clock on
            // 23:41:03.
            Footage.DateStamp(p, "NOV 02 1996", 23 * 3600 + 41 * 60 + 4, t);
            // The tape gets worse as it goes.
            Footage.Tracking(p, frame, 0.3f + 0.7f * Footage.Ramp(t, 4, 5));
        })
        .Then(SecondSnowEnd - WarningEnd, Snow)
        .Then(LastLineEnd - SecondSnowEnd, (p, frame, t) =>
        {
            p.Clear(Color.Black);
            // The line shudders in and out as the heads lose it.
            var flicker = frame % 7 == 0 ? 0.4f : 1f;
            Footage.Caption(p, "IT HEARS YOU", 0.5f, 0.12f, Footage.WithAlpha(Red, flicker * Footage.Ramp(t, 0.15, 0.1)));
            Footage.Tracking(p, frame, 0.8f);
        })
        .Then(Length - LastLineEnd, (p, frame, t) =>
        {
            p.Clear(Color.Black);
            // Full snow for half a second, gone at 2.5, leaving the last half second black.
            Footage.Snow(p, frame, 0.9f * (1f - Footage.Ramp(t, 0.5, 2)), VideoRect.Whole);
        });

    static void Snow(VideoPicture picture, long frame, double seconds)
    {
        picture.Clear(Color.Black);
        Footage.Snow(picture, frame, 0.9f, VideoRect.Whole);
    }

    static AudioClip Track(string name, GameRandom rng)
    {
        var x = FilmTracks.TapeBed(rng, Length, 0.06f);
        FilmTracks.LineUpTone(x, 0f, BarsEnd, 0.12f);
        FilmTracks.Roar(x, rng, BarsEnd, FirstSnowEnd - BarsEnd, 0.35f);
        FilmTracks.Drone(x, TitleEnd, WarningEnd - TitleEnd, 0.25f);
        // The 5.5 matches the fade-in of "DO NOT LET IT HEAR YOU"; change both together.
        FilmTracks.Drop(x, "sfx/breathing", TitleEnd + 5.5f, 0.3f);
        FilmTracks.Roar(x, rng, WarningEnd, SecondSnowEnd - WarningEnd, 0.35f);
        // Lands just before the red line, whose fade starts at 0.15.
        FilmTracks.Drop(x, "sfx/sting_3", SecondSnowEnd + 0.1f, 0.8f);
        FilmTracks.Roar(x, rng, LastLineEnd, Length - LastLineEnd, 0.3f, fadeOut: 2.5f);
        return FilmTracks.Finish(name, x, Length);
    }
}
