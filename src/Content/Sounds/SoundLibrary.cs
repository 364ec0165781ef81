using System.Collections.Concurrent;
using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// Every sound the game ships, made in code: named "sfx/...", "ui/...", "music/...", "ambience/...". Registered
/// with <see cref="Resources"/>, so a WAV file of the same name under the assets folder takes its place; each is
/// made on its first load and cached.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<SoundBook> Book = new(Write);
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    /// <summary>What the first screens play: worth making in the background before the menu opens.</summary>
    public static readonly IReadOnlyList<string> StartSounds = ["music/menu", "ui/click", "ui/hover"];

    public static IReadOnlyList<string> Names => Book.Value.Names;

    /// <summary>True for the sounds made to loop (ambience, music, buzzes, breathing): set the source's Loop.</summary>
    public static bool IsLoop(string name) => Book.Value.IsLoop(name);

    /// <summary>Registers every sound as a resource and WAV files as the way to replace one.</summary>
    public static void Register()
    {
        Resources.RegisterLoader("wav", path => WavFile.Read(path, ResourceNameOf(path)));
        foreach (var name in Names) Resources.RegisterFactory(name, () => Cached(name));
    }

    /// <summary>
    /// Makes <paramref name="names"/> on a worker ahead of their first load (the menu's music while the splash
    /// shows). A load that comes first waits for the same making instead of starting another.
    /// </summary>
    public static Task WarmUp(IEnumerable<string> names)
    {
        var known = names.Where(Book.Value.Contains).ToList();
        return Worker.Run(() => known.ForEach(name => Cached(name)));
    }

    /// <summary>Makes the sound afresh, bypassing the cache (the export tool and benchmarks).</summary>
    public static AudioClip Make(string name)
    {
        if (!Book.Value.Contains(name)) throw new ArgumentException($"There is no built-in sound '{name}'.", nameof(name));
        return Book.Value.Make(name);
    }

    static AudioClip Cached(string name) => Made.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n))).Value;

    // A replacement file keeps the name it replaces, so plays of it read the same in logs and tests.
    static string ResourceNameOf(string path) =>
        Path.GetRelativePath(Resources.Root, Path.ChangeExtension(path, null)).Replace(Path.DirectorySeparatorChar, '/');

    static SoundBook Write()
    {
        var book = new SoundBook();
        FootstepSounds.AddTo(book);
        DoorSounds.AddTo(book);
        DeviceSounds.AddTo(book);
        TapeSounds.AddTo(book);
        WeaponSounds.AddTo(book);
        CreatureSounds.AddTo(book);
        BodySounds.AddTo(book);
        AtmosphereSounds.AddTo(book);
        MusicSounds.AddTo(book);
        UiSounds.AddTo(book);
        ItemSounds.AddTo(book);
        return book;
    }
}
