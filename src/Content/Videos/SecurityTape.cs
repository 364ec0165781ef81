/*
 * Builds an 18-second film from two halves that share only the time constants: Shots draws snow,
 * the camera feed, then snow again, while Track mixes the sound. The constants are seconds from
 * the film's start, so a cut or glitch moved there shifts in picture and sound together.
 */
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>
/// A security recording: what the level's camera named "TapeCamera" sees (or a "NO SIGNAL" card where there is
/// none), with the camera's label and clock. Something is heard that is never seen, and the picture tears once.
/// </summary>
internal static class SecurityTape
{
    public const string CameraName = "TapeCamera";
    const float SnowEnd = 1.5f;
    const float FeedEnd = 16f;
    const float GlitchAt = 12f;
    const float Length = 18f;

    public static readonly Film Film = new("video/tape_2", 30, Shots, Track);

    static Reel Shots() => new Reel()
        .Then(SnowEnd, (p, frame, _) =>
        {
            p.Clear(Color.Black);
            Footage.Snow(p, frame, 0.8f, VideoRect.Whole);
        })
        .Then(FeedEnd - SnowEnd, Feed)
        .Then(Length - FeedEnd, (p, frame, t) =>
        {
            p.Clear(Color.Black);
            Footage.Snow(p, frame, 0.8f * (1f - Footage.Ramp(t, 1, 1)), VideoRect.Whole);
        });

    static void Feed(VideoPicture picture, long frame, double seconds)
    {
        picture.Clear(new Color(0.06f, 0.07f, 0.06f));
        // Looked up for each frame drawn, so no camera reference outlives its level; a missing
        // object or component falls through to the card.
        var holder = EngineObject.FindByName(CameraName);
        var camera = holder ? holder!.Get<Camera>() : null;
        if (camera) picture.View(camera!, VideoRect.Whole);
        else Footage.Caption(picture, "NO SIGNAL", 0.5f, 0.08f, Footage.Phosphor);
        picture.Text("CAM 02", new VideoRect(0.04f, 0.05f, 0.2f, 0.05f), Footage.Phosphor);
        Footage.DateStamp(picture, "NOV 03 1996", 2 * 3600 + 13 * 60, seconds);
        // The reel passes seconds since this shot began; adding SnowEnd gives film time, so the
        // tear runs from 10.5 to 11.1 here, matching the 0.6-second roar Track places at GlitchAt.
        var glitch = seconds + SnowEnd is > GlitchAt and < GlitchAt + 0.6 ? 1f : 0.15f;
        Footage.Tracking(picture, frame, glitch);
    }

    static AudioClip Track(string name, GameRandom rng)
    {
        var x = FilmTracks.TapeBed(rng, Length, 0.05f);
        FilmTracks.Roar(x, rng, 0f, SnowEnd, 0.3f);
        FilmTracks.Drop(x, "sfx/zombie_groan_2", 7.5f, 0.25f);
        FilmTracks.Drop(x, "sfx/door_creak_open", 10f, 0.2f);
        FilmTracks.Roar(x, rng, GlitchAt, 0.6f, 0.3f);
        FilmTracks.Roar(x, rng, FeedEnd, Length - FeedEnd, 0.3f, fadeOut: 1.5f);
        return FilmTracks.Finish(name, x, Length);
    }
}
