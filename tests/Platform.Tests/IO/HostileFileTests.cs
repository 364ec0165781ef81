/*
 * Puts broken, oversized or leftover files on disk and checks how the engine's readers and writers
 * cope. StrictJson refuses bad text, and the preference and settings loaders turn that refusal
 * into defaults plus one logged error. Files in the data folder are set aside under a .bad name,
 * while shipped ones stay put. The last tests cover the temporaries of atomic writes, both stale
 * ones and those still in use. Each test has its own folder, but the write queue and the log are
 * shared by the process.
 */
using System.Text.Json;

namespace Vantor.Platform.Tests.IO;

/// <summary>What a damaged or hostile disk can put in the engine's own files: each is refused cleanly, never thrown.</summary>
public sealed class HostileFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        // Queued writes must finish before the folder is deleted, or a late one would find its
        // directory gone.
        FileWriteQueue.Shared.FlushAll(TimeSpan.FromSeconds(10));
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// In order: a lone high surrogate in a value, a lone low one in a name, a repeated name at the
    /// top level, and one inside a nested object. Raw strings keep the escapes as plain ASCII, so
    /// the files hold exactly this text.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        """{"LoadSaveName":{"type":"string","value":"\ud800"}}""",
        """{"\udc00":{"type":"int","value":1}}""",
        """{"A":{"type":"int","value":1},"A":{"type":"int","value":2}}""",
        """{"A":{"type":"int","type":"string","value":1}}""",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Strict_parsing_refuses_lone_surrogates_and_repeated_members_as_bad_json(string text)
    {
        // Parse returns a document to dispose of; the Dispose call only runs if parsing wrongly
        // succeeds.
        Assert.Throws<JsonException>(() => StrictJson.Parse(text).Dispose());
        Assert.Throws<JsonException>(() => StrictJson.ParseObject(text));
    }

    [Fact]
    public void Strict_parsing_keeps_paired_surrogates_and_the_same_name_in_different_objects()
    {
        // The two escapes form one valid pair, and "n" occurs twice but in separate objects, so
        // neither rule applies.
        using var document = StrictJson.Parse("""{"a":{"n":"\ud83d\ude00"},"b":{"n":1},"c":["\u00e9"]}""");
        Assert.Equal("😀", document.RootElement.GetProperty("a").GetProperty("n").GetString());
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_preferences_file_is_set_aside_and_the_store_opens_empty(string text)
    {
        var file = folder.File("prefs.json");
        File.WriteAllText(file, text);

        var store = PreferenceStore.Open(file);

        Assert.False(store.HasKey("LoadSaveName"));
        Assert.False(File.Exists(file));
        // The damaged text is kept byte for byte under the new name, so nothing the player had is
        // lost.
        Assert.Equal(text, File.ReadAllText(file + ".bad"));
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void A_preferences_or_settings_file_over_the_cap_is_set_aside_unread()
    {
        var prefs = folder.File("prefs.json");
        var settings = folder.File(Settings.FileName);
        // The value alone fills the cap, so the JSON around it takes the file over. It is all
        // ASCII, one byte a character, which lets the file length be compared with the string
        // length below.
        var huge = "{\"A\":{\"type\":\"string\",\"value\":\"" + new string('x', (int)JsonObjectFile.MaxBytes) + "\"}}";
        File.WriteAllText(prefs, huge);
        File.WriteAllText(settings, huge);

        Assert.False(PreferenceStore.Open(prefs).HasKey("A"));
        // The content folder does not exist, which leaves the data folder's file as the only one
        // to load.
        Settings.Load(folder.Path + "/missing-content", folder.Path);

        Assert.Equal(new FileInfo(prefs + ".bad").Length, huge.Length);
        Assert.Equal(new FileInfo(settings + ".bad").Length, huge.Length);
        Assert.Equal(2, log.At(LogLevel.Error).Count(e => e.Text.Contains("larger than 1024 KB", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_shipped_settings_file_with_a_lone_surrogate_gives_defaults_and_stays_where_it_is()
    {
        var content = Directory.CreateDirectory(folder.File("content")).FullName;
        var shipped = Path.Combine(content, Settings.FileName);
        File.WriteAllText(shipped, """{"physicsStep":0.01,"name":"\ud800"}""");

        Settings.Load(content, null);

        // The step of 0.01 is well formed, yet one bad string discards the whole file, so the
        // caller's default of 0.02 comes back.
        Assert.Equal(0.02f, Settings.GetFloat("physicsStep", 0.02f));
        Assert.True(File.Exists(shipped));
        Assert.Contains("lone UTF-16 surrogate", Assert.Single(log.At(LogLevel.Error)).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_set_aside_again_never_replaces_an_earlier_copy()
    {
        var file = folder.File("Save2.sav");
        foreach (var damage in new[] { "first", "second", "third" })
        {
            File.WriteAllText(file, damage);
            Assert.True(BadFile.SetAside(file, "damaged"));
        }

        // The first copy takes .bad and later ones count up from .1.bad, so the oldest evidence is
        // never overwritten.
        Assert.Equal("first", File.ReadAllText(file + ".bad"));
        Assert.Equal("second", File.ReadAllText(file + ".1.bad"));
        Assert.Equal("third", File.ReadAllText(file + ".2.bad"));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void Starting_on_a_data_folder_removes_the_temporaries_a_killed_write_left_and_nothing_else()
    {
        var saves = Directory.CreateDirectory(folder.File("Data/SavedGame")).FullName;
        // A temporary is known by the 32 hex digits between the file name and .tmp. "notes.tmp"
        // has none and must survive, though it shares the ending.
        var leftovers = new[] { folder.File("prefs.json.0123456789abcdef0123456789abcdef.tmp"), Path.Combine(saves, "Save0.sav.fedcba9876543210fedcba9876543210.tmp") };
        var kept = new[] { folder.File("prefs.json"), folder.File("notes.tmp"), Path.Combine(saves, "Save0.sav") };
        foreach (var file in leftovers.Concat(kept)) File.WriteAllText(file, "{}");
        var before = Application.DataPath;

        try
        {
            // Configuring the data folder is what runs the sweep, and it reaches the saves below
            // it too. The path is static, so the old one is put back afterwards.
            Application.Configure(folder.Path);
        }
        finally
        {
            Application.Configure(before);
        }

        Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
    }

    [Fact]
    public void A_write_leaves_no_temporary_and_a_sweep_during_it_leaves_the_write_whole()
    {
        var file = folder.File("prefs.json");
        // Lengths run from 20,000 to 20,049, so the final length tells which write came last. The
        // loop below sweeps as long as any write is pending, to catch temporaries in use.
        var writes = Enumerable.Range(0, 50).Select(i => FileWriteQueue.Shared.Enqueue(file, new string('x', 20_000 + i))).ToArray();
        while (!writes.All(w => w.IsCompleted)) AtomicFile.RemoveStaleTemporaries(folder.Path);

        Assert.All(writes, w => Assert.True(w.IsCompletedSuccessfully));
        Assert.Equal(20_049, File.ReadAllText(file).Length);
        Assert.Equal([file], Directory.GetFiles(folder.Path));
    }
}
