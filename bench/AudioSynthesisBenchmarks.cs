using BenchmarkDotNet.Attributes;
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// What the built-in sounds cost to make. Each is made on its first load, so the menu pays only for its own
/// (the theme and the interface sounds); the whole library is what a run that hears everything pays in total.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AudioSynthesisBenchmarks
{
    [Benchmark]
    public float WholeLibrary() => Make(SoundLibrary.Names);

    [Benchmark]
    public float MenuStart() => Make(SoundLibrary.StartSounds);

    static float Make(IReadOnlyList<string> names)
    {
        var seconds = 0f;
        foreach (var name in names) seconds += SoundLibrary.Make(name).Length;
        return seconds;
    }
}
