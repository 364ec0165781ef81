/*
 * Plays four shots in a row over a soundtrack built separately, both timed from the same marks, in
 * seconds from the film's start. Each shot lasts from its mark to the next, so moving a mark
 * shifts picture and sound together. Caption times count from the start of their own shot and have
 * to be refitted when its length changes.
 */
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>The cut-scene after the house: the door shutting behind the player, dawn coming up grey, and the house left in the dark.</summary>
internal static class EndingFilm
{
    const float DoorAt = 1.5f;
    const float DawnAt = 5f;
    const float HouseAt = 10f;
    const float Length = 16f;

    static readonly Color Bone = new(0.86f, 0.83f, 0.76f);

    public static readonly Film Film = new("video/ending", 30, Shots, Track);

    static Reel Shots() => new Reel()
        .Then(DoorAt, (p, frame, _) => Dark(p, frame, Color.Black))
        .Then(DawnAt - DoorAt, (p, frame, t) =>
        {
            Dark(p, frame, Color.Black);
            // A rising ramp times a falling one: the caption is fully in at 1.1 s, starts to leave
            // at 2.6 s and is gone at 3.4 s, just inside this shot's 3.5 s.
            var alpha = Footage.Ramp(t, 0.3, 0.8) * (1f - Footage.Ramp(t, 2.6, 0.8));
            Footage.Caption(p, "The door slammed shut behind me.", 0.5f, 0.055f, Footage.WithAlpha(Bone, alpha));
        })
        .Then(HouseAt - DawnAt, (p, frame, t) =>
        {
            // Grey light creeps up from the bottom of the picture.
            var light = 0.12f * Footage.Ramp(t, 0, 4);
            // At full light this is about (0.096, 0.102, 0.12), close to the next shot's ground,
            // so the brightness hardly jumps at the cut.
            Dark(p, frame, new Color(light * 0.8f, light * 0.85f, light));
            var alpha = Footage.Ramp(t, 0.8, 1) * (1f - Footage.Ramp(t, 3.8, 0.8));
            Footage.Caption(p, "By dawn the road was quiet.", 0.55f, 0.05f, Footage.WithAlpha(Bone, alpha));
        })
        .Then(Length - HouseAt, (p, frame, t) =>
        {
            Dark(p, frame, new Color(0.1f, 0.1f, 0.12f));
            var alpha = Footage.Ramp(t, 0.5, 1.2) * (1f - Footage.Ramp(t, 4.6, 1));
            Footage.Caption(p, "Behind me, one window of the house was lit.", 0.5f, 0.05f, Footage.WithAlpha(Bone, alpha));
        });

    static void Dark(VideoPicture picture, long frame, Color ground)
    {
        // Clearing has to come first, or it would wipe out the grain.
        picture.Clear(ground);
        Footage.Snow(picture, frame, 0.05f, VideoRect.Whole);
    }

    static AudioClip Track(string name, GameRandom rng)
    {
        var x = Synth.Silence(Length);
        FilmTracks.Drone(x, 0f, Length, 0.25f);
        FilmTracks.Drop(x, "sfx/door_slam", DoorAt, 0.8f);
        FilmTracks.Drop(x, "ambience/wind", DawnAt, 0.4f);
        FilmTracks.Drop(x, "sfx/sting_3", HouseAt + 0.5f, 0.5f);
        return FilmTracks.Finish(name, x, Length);
    }
}
