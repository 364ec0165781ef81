/*
 * Checks how Resources finds an AudioClip by name: from a WAV file under the root, or else from
 * the sound library. Resources and Debug are static, so the constructor points them at a fresh
 * temporary folder and a log list, and Dispose detaches them again. Tests that need a file write
 * it before the first load, because a loaded clip is cached.
 */
using Vantor.Content;
using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Game.Tests.Sounds;

/// <summary>Built-in sounds by name: made on first load and cached, unless a WAV file of that name replaces one.</summary>
public sealed class SoundRegistryTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("vantor-sounds-").FullName;
    readonly List<LogEntry> log = [];

    public SoundRegistryTests()
    {
        Debug.WriteToConsole = false;
        // Subscribed before the assets are registered, so messages from registration land in the
        // log too.
        Debug.Written += log.Add;
        // Clearing comes before registering, since it also drops what was registered.
        Resources.Clear();
        Resources.Root = root;
        ContentCatalog.RegisterAssets();
    }

    public void Dispose()
    {
        // Debug.Written outlives the test, so a handler left on it would go on collecting other
        // tests' messages.
        Debug.Written -= log.Add;
        Debug.WriteToConsole = true;
        Resources.Clear();
        Directory.Delete(root, recursive: true);
    }

    string AssetPath(string name)
    {
        // Asset names use '/' on every platform; the folder is created here so that callers can
        // write the file at once.
        var path = Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    [Fact]
    public void A_built_in_sound_is_made_on_its_first_load_and_the_same_clip_comes_back_after()
    {
        var first = Resources.Load<AudioClip>("sfx/door_slam");

        Assert.NotNull(first);
        Assert.Equal("sfx/door_slam", first.Name);
        Assert.Same(first, Resources.Load<AudioClip>("sfx/door_slam"));
        Assert.Empty(log);
    }

    [Fact]
    public void A_wav_file_under_the_assets_folder_replaces_the_built_in_sound_and_keeps_its_name()
    {
        // The name, rate and length are chosen to tell this clip from the built-in one: "recorded"
        // must give way to the name asked for, while 22,050 Hz and four mono frames must survive.
        var replacement = new AudioClip("recorded", [0.1f, -0.2f, 0.3f, -0.4f], 22_050, 1);
        WavFile.Write(AssetPath("sfx/door_slam") + ".wav", replacement);

        var clip = Resources.Load<AudioClip>("sfx/door_slam");

        Assert.NotNull(clip);
        Assert.Equal("sfx/door_slam", clip.Name);
        Assert.Equal(22_050, clip.SampleRate);
        Assert.Equal(4, clip.FrameCount);
    }

    [Fact]
    public void A_damaged_wav_file_is_logged_and_the_built_in_sound_plays_instead()
    {
        File.WriteAllText(AssetPath("sfx/gun_shot") + ".wav", "not a sound");

        var clip = Resources.Load<AudioClip>("sfx/gun_shot");

        Assert.NotNull(clip);
        // Over half a second of sound shows that the built-in clip came back, not an empty one.
        Assert.True(clip.Length > 0.5f);
        var error = Assert.Single(log, e => e.Level == LogLevel.Error);
        Assert.Contains("gun_shot.wav", error.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Sounds_warmed_up_on_a_worker_are_what_the_first_load_gets_and_unknown_names_are_skipped()
    {
        // Awaited, so the knob sound is ready before the load; the unknown name must neither throw
        // nor log.
        await SoundLibrary.WarmUp(["sfx/door_knob", "sfx/no_such_sound"]);
        var warmed = Resources.Load<AudioClip>("sfx/door_knob");

        // The registry forgets; the library's own making is kept, so nothing is made twice.
        Resources.Clear();
        ContentCatalog.RegisterAssets();

        Assert.NotNull(warmed);
        Assert.Same(warmed, Resources.Load<AudioClip>("sfx/door_knob"));
        Assert.Empty(log);
    }

    /// <summary>
    /// Besides a plain unknown name, one row climbs out of the root with ".." and one starts with a
    /// slash, which Path.Combine would take as a rooted path and drop the root.
    /// </summary>
    [Theory]
    [InlineData("sfx/no_such_sound")]
    [InlineData("../sfx/door_slam")]
    [InlineData("/sfx/door_slam")]
    public void An_unknown_or_escaping_name_gives_nothing_and_one_error(string name)
    {
        Assert.Null(Resources.Load<AudioClip>(name));

        Assert.Single(log, e => e.Level == LogLevel.Error);
    }
}
