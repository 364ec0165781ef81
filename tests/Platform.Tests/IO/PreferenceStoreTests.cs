/*
 * Checks that PreferenceStore keeps typed values across a save and reopen, limits how often it
 * writes, and sets damaged files aside. Saves go through the static FileWriteQueue.Shared, so a
 * test changes a store, triggers a save with Flush or Tick, and uses Reopen to wait for the queue
 * and read the file into a second store.
 */
using System.Text;

namespace Vantor.Platform.Tests.IO;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly string file;

    public PreferenceStoreTests() => file = folder.File("prefs.json");

    public void Dispose()
    {
        // Pending writes must finish before the folder is removed, or they would run against a
        // deleted path.
        FileWriteQueue.Shared.FlushAll(TimeSpan.FromSeconds(10));
        log.Dispose();
        folder.Dispose();
    }

    PreferenceStore Reopen()
    {
        // Waits for writes already queued but doesn't save the other store, so changes that store
        // hasn't written yet are missing from the result.
        Assert.True(FileWriteQueue.Shared.FlushAll(TimeSpan.FromSeconds(10)));
        return PreferenceStore.Open(file);
    }

    [Fact]
    public async Task Values_come_back_with_their_types_and_convert_only_int_to_float()
    {
        var store = PreferenceStore.Open(file);
        store.SetInt("Level", 3);
        store.SetFloat("Volume", 0.1f);
        store.SetString("Name", "Ada \"the\" ☂");
        store.SetString("a/../b", "keys are not paths");
        store.SetInt("Dropped", 1);
        store.DeleteKey("Dropped");
        await store.Flush();

        var back = Reopen();

        Assert.Equal(3, back.GetInt("Level"));
        // An int widens to float, but the reverse and conversions to or from strings give the
        // caller's default.
        Assert.Equal(3f, back.GetFloat("Level"));
        Assert.Equal(0.1f, back.GetFloat("Volume"));
        Assert.Equal(-1, back.GetInt("Volume", -1));
        Assert.Equal("Ada \"the\" ☂", back.GetString("Name"));
        Assert.Equal(7, back.GetInt("Name", 7));
        Assert.Equal("none", back.GetString("Level", "none"));
        Assert.Equal("keys are not paths", back.GetString("a/../b"));
        Assert.False(back.HasKey("Dropped"));
        // Used as a path, the key "a/../b" would resolve to this file.
        Assert.False(File.Exists(folder.File("b")));
    }

    [Fact]
    public void DeleteAll_reaches_the_file()
    {
        var store = PreferenceStore.Open(file);
        store.SetInt("Level", 3);
        store.Flush();
        store.DeleteAll();
        // The two flushes aren't awaited; the queue's order for one file makes the later, empty
        // state win.
        store.Flush();

        Assert.False(Reopen().HasKey("Level"));
    }

    [Fact]
    public void Changes_are_written_at_most_once_a_second_and_only_when_something_changed()
    {
        var store = PreferenceStore.Open(file);

        store.SetInt("Score", 1);
        store.Tick(10.0);
        Assert.Equal(1, Reopen().GetInt("Score"));

        store.SetInt("Score", 2);
        // Half a second after the last write the change stays pending, so the file still holds 1.
        // At 11.0 the full second is over and 2 is written.
        store.Tick(10.5);
        Assert.Equal(1, Reopen().GetInt("Score"));

        store.Tick(11.0);
        Assert.Equal(2, Reopen().GetInt("Score"));

        // Setting the same value is no change: the file someone else replaced stays as it is.
        File.WriteAllText(file, "{}");
        store.SetInt("Score", 2);
        store.Tick(20.0);
        // If the repeated value had counted as a change, the tick would have put Score back into
        // the replaced file.
        Assert.False(Reopen().HasKey("Score"));
    }

    [Theory]
    [InlineData("{ \"Level\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_kept_aside_and_defaults_are_used(string content)
    {
        File.WriteAllText(file, content);

        var store = PreferenceStore.Open(file);

        Assert.Equal(5, store.GetInt("Level", 5));
        Assert.False(File.Exists(file));
        Assert.Equal(content, File.ReadAllText(file + ".bad"));
        Assert.Single(log.At(LogLevel.Error), e => e.Text.Contains("prefs.json.bad", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_kept_aside()
    {
        // 0xFF and 0xFE never occur in UTF-8. Comparing bytes shows that the copy wasn't passed
        // through a text decoder.
        byte[] bytes = [(byte)'{', 0xFF, 0xFE, (byte)'}'];
        File.WriteAllBytes(file, bytes);

        var store = PreferenceStore.Open(file);

        Assert.False(store.HasKey("Level"));
        Assert.Equal(bytes, File.ReadAllBytes(file + ".bad"));
    }

    [Fact]
    public void Damaged_entries_are_kept_aside_while_readable_ones_survive()
    {
        // Of the four entries just Level is readable: Volume has text for a float, Bare lacks the
        // type and value object, and Huge exceeds the int maximum of 2147483647.
        const string content = """
            {
              "Level": { "type": "int", "value": 4 },
              "Volume": { "type": "float", "value": "loud" },
              "Bare": 12,
              "Huge": { "type": "int", "value": 99999999999 }
            }
            """;
        File.WriteAllText(file, content);

        var store = PreferenceStore.Open(file);
        store.Tick(0);
        var back = Reopen();

        Assert.Equal(4, back.GetInt("Level"));
        Assert.False(back.HasKey("Volume") || back.HasKey("Bare") || back.HasKey("Huge"));
        Assert.Equal(content, File.ReadAllText(file + ".bad"));
        // One error across both opens shows that the saved file no longer holds the damaged
        // entries, as Reopen would have logged them again.
        var line = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("'Volume', 'Bare', 'Huge'", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_float_that_cannot_be_stored_is_refused_and_the_old_value_kept()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("Volume", 0.5f);

        // JSON has no number for NaN, so the set is dropped with a warning.
        store.SetFloat("Volume", float.NaN);

        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void The_static_facade_uses_the_installed_store()
    {
        try
        {
            Preferences.Store = PreferenceStore.Open(file);
            Preferences.SetString("Name", "Vantor");
            Preferences.Tick(0);

            Assert.Equal("Vantor", Reopen().GetString("Name"));
            Assert.Contains("\"type\": \"string\"", File.ReadAllText(file, Encoding.UTF8), StringComparison.Ordinal);
        }
        finally
        {
            // The store is static and would otherwise keep pointing into this test's deleted
            // folder.
            Preferences.Store = PreferenceStore.InMemory();
        }
    }
}
