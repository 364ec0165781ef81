/*
 * Tests how ConfigManager reads, stores and rewrites its text file of sections and quoted values.
 * The store is static, so each test gets a ConfigFixture that resets it at the start and again on
 * Dispose. A typical test puts a file on disk, loads it with Open, changes values, lands the write
 * tasks and compares the file text or the Dump of the map. To prove that values reached the disk,
 * a test calls Reset and Open again, so that memory can't supply them.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Config;

public sealed class ConfigFileTests : IDisposable
{
    readonly ConfigFixture config = new();

    public void Dispose() => config.Dispose();

    /// <summary>
    /// The third argument lists the keys in the order they were read, repeats included: in the last
    /// case Volume is cached twice while the map keeps the later value, 0.5. An entry before the
    /// first section header is dropped, and so is one after an empty [] header, which does not fall
    /// back to the section above. A value needs an opening quote and some content, but a missing
    /// closing quote is accepted, and an inner quote ends the value, so "a"b" reads as a.
    /// </summary>
    [Theory]
    [InlineData("[Game]\nVolume \"0.8\"\nSensitivity \"2\"\n", "Game: Volume=0.8, Sensitivity=2", "Volume,Sensitivity")]
    [InlineData("Use \"E\"\n[Game]\nVolume \"0.8\"", "Game: Volume=0.8", "Volume")]
    [InlineData("[Input]\n  \" \"\n", "", "")]
    [InlineData("[Game]\nVolume 0.8\n\nName \"\"\nSensitivity \"2\"", "Game: Sensitivity=2", "Sensitivity")]
    [InlineData("[Game]\nName \"a\"b\"\nVolume \"0.8", "Game: Name=a, Volume=0.8", "Name,Volume")]
    [InlineData("  [Game]  \r\n  Volume   \" 0.8 \"  \r\n[]\nUse \"E\"", "Game: Volume=0.8", "Volume")]
    [InlineData("[Game]\nVolume \"1\"\n[Input]\nUse \"E\"\n[Game]\nVolume \"0.5\"", "Game: Volume=0.5; Input: Use=E", "Volume,Use,Volume")]
    public void Reading_keeps_usable_entries_and_skips_the_rest(string file, string expected, string cachedKeys)
    {
        ConfigFixture.WriteFile(file);
        ConfigFixture.Open();
        Assert.Equal(expected, ConfigFixture.Dump());
        Assert.Equal(cachedKeys, string.Join(",", ConfigManager.ConfigKeysCache));
    }

    [Fact]
    public void Reading_twice_merges_into_one_entry_but_caches_the_keys_twice()
    {
        ConfigFixture.WriteFile("[Game]\nVolume \"0.8\"\n");
        ConfigFixture.Open();
        ConfigManager.ReadFromConfig();
        Assert.Equal("Game: Volume=0.8", ConfigFixture.Dump());
        Assert.Equal(["Volume", "Volume"], ConfigManager.ConfigKeysCache);
    }

    [Fact]
    public void A_first_write_creates_the_folder_and_reads_back_as_stored()
    {
        ConfigFixture.Open();
        Assert.True(Directory.Exists(Path.GetDirectoryName(ConfigFixture.FilePath)));
        ConfigManager.UpdateDictionary("Game", "Volume", "0.8");
        ConfigManager.UpdateDictionary("Game", "Name", "two\r\nlines\nhere");
        ConfigManager.CreateSection("Empty");
        ConfigFixture.Land(ConfigManager.Serialize("Input", "Use", "F"));

        // Compared as a whole: sections in the order they were created, a blank line between them,
        // a placeholder line in the section without keys, and each line break in a value, \r\n or
        // \n, turned into one space.
        Assert.Equal("[Game]\nVolume \"0.8\"\nName \"two lines here\"\n\n[Empty]\n  \" \"\n\n[Input]\nUse \"F\"\n", ConfigFixture.ReadFile());
        ConfigManager.Reset();
        ConfigFixture.Open();
        // The placeholder entry is not read back, so its section is not re-created.
        Assert.Equal("Game: Volume=0.8, Name=two lines here; Input: Use=F", ConfigFixture.Dump());
    }

    [Fact]
    public void Background_rewrites_alternate_an_empty_first_line_as_the_file_they_replace_dictates()
    {
        ConfigFixture.WriteFile("[Game]\nVolume \"0.8\"\n");
        ConfigFixture.Open();
        var starts = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each rewrite must land before the next starts, because its first line depends on the
            // file it finds: [Game] on top leads to an empty first line, and an empty first line
            // leads back to [Game].
            ConfigFixture.Land(ConfigManager.WriteConfig());
            starts.Add(ConfigFixture.ReadFile().Split('\n')[0]);
        }
        Assert.Equal(["", "[Game]", ""], starts);
    }

    [Fact]
    public void Removing_the_last_key_rewrites_at_once_without_the_header_and_a_waiting_rewrite_does_not_bring_it_back()
    {
        ConfigFixture.Open();
        // These tasks are not waited for, so their rewrites may still be pending when the keys are
        // removed.
        ConfigManager.Serialize("Game", "Volume", "0.8");
        ConfigManager.Serialize("Input", "Use", "F");
        ConfigManager.Serialize("Input", "Jump", "Space");

        ConfigManager.RemoveSectionKey("Input", "Use");
        ConfigManager.RemoveSectionKey("Input", "Jump");

        // Read directly, without the wait in ReadFile, to show that the removal has already
        // written the file. The next line reads again once the pending rewrites have finished.
        Assert.Equal("[Game]\nVolume \"0.8\"\n", File.ReadAllText(ConfigFixture.FilePath));
        Assert.Equal("[Game]\nVolume \"0.8\"\n", ConfigFixture.ReadFile());
        Assert.False(ConfigManager.ContainsSection("Input"));
    }

    [Fact]
    public void Many_stores_in_one_frame_all_reach_the_file()
    {
        ConfigFixture.Open();
        // ToArray runs the lazy Select at once, so all 18 stores are issued before any is waited
        // for.
        var writes = Enumerable.Range(0, 18).Select(i => ConfigManager.Serialize("Input", $"Key{i}", $"Value{i}")).ToArray();
        ConfigFixture.Land(writes);

        ConfigManager.Reset();
        ConfigFixture.Open();
        Assert.Equal(18, ConfigManager.GetSectionKeys("Input"));
        Assert.All(Enumerable.Range(0, 18), i => Assert.Equal($"Value{i}", ConfigManager.Deserialize("Input", $"Key{i}")));
        Assert.Empty(config.Lines(LogLevel.Exception));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(ConfigFixture.FilePath)!, "*.tmp"));
    }

    [Fact]
    public void Typed_reads_give_the_zero_value_or_the_callers_fallback_and_report_a_bad_value_once()
    {
        ConfigFixture.WriteFile("[Game]\nVolume \"abc\"\nFullscreen \"true\"\nQuality \"3\"\n");
        ConfigFixture.Open();

        Assert.True(ConfigManager.Deserialize<bool>("Game", "Fullscreen"));
        Assert.Equal(3, ConfigManager.Deserialize<int>("Game", "Quality"));
        Assert.Equal(0, ConfigManager.Deserialize<int>("Game", "Missing"));
        Assert.Equal(0, ConfigManager.Deserialize<int>("Nowhere", "Quality"));
        // Five reads of the same bad value give one warning. The later change to "loud" brings a
        // second one, so a report is remembered for the value and not just for the key.
        for (var frame = 0; frame < 5; frame++) Assert.Equal(0.7f, ConfigManager.Deserialize("Game", "Volume", 0.7f));
        Assert.Single(config.Lines(LogLevel.Warning), line => line.Contains("Volume", StringComparison.Ordinal));

        ConfigManager.UpdateDictionary("Game", "Volume", "loud");
        Assert.Equal(0.7f, ConfigManager.Deserialize("Game", "Volume", 0.7f));
        Assert.Equal(2, config.Lines(LogLevel.Warning).Count(line => line.Contains("Volume", StringComparison.Ordinal)));
    }

    [Fact]
    public void Numbers_are_stored_and_read_the_same_under_a_comma_locale()
    {
        ConfigFixture.Open();
        using (new CommaCulture())
        {
            ConfigFixture.Land(ConfigManager.Serialize("Game", "Volume", 0.8f));
            Assert.Contains("Volume \"0.8\"", ConfigFixture.ReadFile(), StringComparison.Ordinal);
            ConfigManager.UpdateDictionary("Game", "Sensitivity", "2,5");
            // The comma is refused even though the current locale writes decimals that way: the
            // result is the fallback 1, not 2.5, and not 25 as it would be with the comma taken
            // for a group separator.
            Assert.Equal(1f, ConfigManager.Deserialize("Game", "Sensitivity", 1f));
        }
        ConfigManager.Reset();
        ConfigFixture.Open();
        Assert.Equal(0.8f, ConfigManager.Deserialize<float>("Game", "Volume"));
    }

    /// <summary>
    /// Zero bytes are valid UTF-8, so decoding alone would not catch the second case. The third
    /// exceeds the limit by the 20 bytes of its well-formed opening lines, which must not be loaded
    /// either.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "invalid UTF-8", [(byte)'[', 0xC3, 0x28, (byte)']', 0xFF] },
        { "binary zeros", [(byte)'[', (byte)'G', (byte)']', 0, 0, 0, (byte)'\n'] },
        { "too large", System.Text.Encoding.ASCII.GetBytes("[Game]\nVolume \"0.8\"\n" + new string('x', (int)ConfigManager.MaxFileBytes)) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_next_store_starts_a_fresh_one(string what, byte[] bytes)
    {
        ConfigFixture.WriteFile(bytes);
        ConfigFixture.Open();

        Assert.Equal(bytes, File.ReadAllBytes(ConfigFixture.FilePath + ".bad"));
        Assert.Equal("", ConfigFixture.Dump());
        Assert.Contains(config.Lines(LogLevel.Error), line => line.Contains(ConfigFixture.FilePath, StringComparison.Ordinal));
        ConfigFixture.Land(ConfigManager.Serialize("Game", "Volume", "0.5"));
        Assert.True(ConfigFixture.ReadFile() == "[Game]\nVolume \"0.5\"\n", what);
    }

    [Fact]
    public void A_write_that_fails_is_logged_as_an_error_and_the_values_stay_in_memory()
    {
        ConfigFixture.Open();
        // A folder at the file's own path makes the write fail. It is created after Open, so that
        // loading does not meet it.
        Directory.CreateDirectory(ConfigFixture.FilePath);

        var write = ConfigManager.Serialize("Game", "Volume", "0.5");

        Assert.Throws<AggregateException>(() => ConfigFixture.Land(write));
        Assert.Contains(config.Lines(LogLevel.Error), line => line.StartsWith($"Could not write {ConfigFixture.FilePath}", StringComparison.Ordinal));
        Assert.Empty(config.Lines(LogLevel.Exception));
        Assert.Equal("0.5", ConfigManager.Deserialize("Game", "Volume"));
    }
}
