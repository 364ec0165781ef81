using BenchmarkDotNet.Attributes;
using Vantor.Content.Sounds;
using Vantor.Content.Videos;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// What the built-in sounds cost to make, on one core. Each is made on its first load or by the start-up warm-up
/// on a worker, whichever comes first: the menu's own sounds first, then the whole library.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AudioSynthesisBenchmarks
{
    [Benchmark]
    public float WholeLibrary() => Make(SoundLibrary.Names);

    [Benchmark]
    public float MenuStart() => Make(SoundLibrary.StartSounds);

    /// <summary>The sound tracks of the tapes and the intro movie, made when a level loads its first film.</summary>
    [Benchmark]
    public float FilmTracks() => VideoLibrary.Names.Sum(name => VideoLibrary.MakeTrack(name).Length);

    static float Make(IReadOnlyList<string> names)
    {
        var seconds = 0f;
        foreach (var name in names) seconds += SoundLibrary.Make(name).Length;
        return seconds;
    }
}
