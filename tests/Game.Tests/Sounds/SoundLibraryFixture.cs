using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Game.Tests.Sounds;

/// <summary>Every built-in sound, made once for all the tests that judge them.</summary>
public sealed class SoundLibraryFixture
{
    readonly Dictionary<string, AudioClip> clips = SoundLibrary.Names.ToDictionary(n => n, SoundLibrary.Make);

    public AudioClip this[string name] => clips[name];

    public static TheoryData<string> Names => [.. SoundLibrary.Names];
}
