using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>
/// The films the game ships, made in code: "video/tape_1", "video/tape_2" (tapes for the recorder), "video/ending" (the cut-scene) and
/// "video/intro". Each registers its picture and its sound track under the same name, so a WAV file of that name
/// under the assets folder replaces the track; both are made on first load and cached.
/// </summary>
public static class VideoLibrary
{
    static readonly Film[] Films = [BasementTape.Film, SecurityTape.Film, IntroMovie.Film, EndingFilm.Film];

    public static IReadOnlyList<string> Names { get; } = [.. Films.Select(f => f.Name)];

    public static void Register()
    {
        foreach (var film in Films)
        {
            Resources.RegisterFactory(film.Name, () => MakeTrack(film.Name));
            Resources.RegisterFactory(film.Name, () => film.Shots().ToClip(film.Name, film.FrameRate, Resources.Load<AudioClip>(film.Name)));
        }
    }

    /// <summary>A film afresh with its own track, bypassing the cache (tests and tools).</summary>
    public static VideoClip Make(string name)
    {
        var film = Find(name);
        return film.Shots().ToClip(film.Name, film.FrameRate, MakeTrack(name));
    }

    /// <summary>A film's sound track afresh.</summary>
    public static AudioClip MakeTrack(string name) => Find(name).Track(name, new GameRandom(SoundBook.Seed(name)));

    static Film Find(string name) =>
        Films.FirstOrDefault(f => f.Name == name) ?? throw new ArgumentException($"There is no built-in film '{name}'.", nameof(name));
}
