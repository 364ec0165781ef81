/*
 * Checks how Settings merges a shipped settings file with an optional override, and what its typed
 * getters do with missing, mistyped or corrupt data. The constructor writes the shipped file to a
 * content folder; LoadWithOverride adds an override to a separate data folder and calls
 * Settings.Load. Settings is static, so a test loads before it reads. Captured log lines show what
 * was reported.
 */
namespace Vantor.Platform.Tests.IO;

public sealed class SettingsTests : IDisposable
{
    const string Shipped = """
        {
          // comments and trailing commas are fine in hand-edited data
          "physicsStep": 0.02,
          "frameCap": 60,
          "adsEnabled": true,
          "storeUrl": "https://store.example/vantor",
          "saveCipherKey": "SHIPPED-KEY-0123456789abcdefghij",
        }
        """;

    readonly TempFolder content = new();
    readonly TempFolder data = new();
    readonly LogCapture log = new();

    public SettingsTests() => File.WriteAllText(content.File("settings.json"), Shipped);

    public void Dispose()
    {
        log.Dispose();
        content.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Null means no override file is written, which leaves the shipped file as the one source.
    /// </summary>
    void LoadWithOverride(string? text)
    {
        if (text is not null) File.WriteAllText(data.File("settings.json"), text);
        Settings.Load(content.Path, data.Path);
    }

    [Fact]
    public void Override_keys_win_and_the_rest_stay_shipped()
    {
        LoadWithOverride("""{ "frameCap": 30, "adsEnabled": false, "extra": "new" }""");

        Assert.Equal(30, Settings.GetInt("frameCap"));
        Assert.False(Settings.GetBool("adsEnabled", true));
        Assert.Equal("new", Settings.GetString("extra"));
        Assert.Equal(0.02f, Settings.GetFloat("physicsStep"));
        // A whole number can be read as a float too.
        Assert.Equal(30f, Settings.GetFloat("frameCap"));
        Assert.Equal(9, Settings.GetInt("missing", 9));
        // The log names the overriding keys in file order.
        Assert.Contains(log.Entries, e => e.Text.Contains("frameCap, adsEnabled, extra", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{ "frameCap": "sixty" }""")]
    [InlineData("""{ "frameCap": 59.5 }""")]
    [InlineData("""{ "frameCap": 1e12 }""")]
    [InlineData("""{ "frameCap": null }""")]
    [InlineData("""{ "frameCap": [60] }""")]
    public void A_value_of_the_wrong_kind_gives_the_default_and_one_warning(string overrideText)
    {
        LoadWithOverride(overrideText);

        // The result is the caller's 45, not the shipped 60: a bad override still hides the
        // shipped value. The second read must not add another warning.
        Assert.Equal(45, Settings.GetInt("frameCap", 45));
        Assert.Equal(45, Settings.GetInt("frameCap", 45));

        var line = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("'frameCap'", line.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("bool", "1")]
    [InlineData("float", "\"fast\"")]
    [InlineData("float", "1e40")]
    [InlineData("string", "false")]
    public void Each_getter_refuses_other_kinds(string getter, string json)
    {
        // With two dollar signs, single braces are literal JSON and double braces insert the
        // value.
        LoadWithOverride($$"""{ "value": {{json}} }""");

        (object read, object fallback) = getter switch
        {
            "bool" => ((object)Settings.GetBool("value", true), (object)true),
            "float" => (Settings.GetFloat("value", 0.5f), 0.5f),
            _ => (Settings.GetString("value", "fallback"), "fallback"),
        };

        Assert.Equal(fallback, read);
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_corrupt_override_is_kept_aside_and_shipped_values_are_used()
    {
        // A trailing comma is accepted, but two in a row are a syntax error. The override is then
        // renamed to .bad and the shipped 60 applies.
        LoadWithOverride("{ \"frameCap\": 30,, ");

        Assert.Equal(60, Settings.GetInt("frameCap"));
        Assert.True(File.Exists(data.File("settings.json.bad")));
        Assert.False(File.Exists(data.File("settings.json")));
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void A_corrupt_shipped_file_is_left_in_place_and_defaults_are_used()
    {
        File.WriteAllText(content.File("settings.json"), "not json");

        LoadWithOverride(null);

        Assert.Equal(60, Settings.GetInt("frameCap", 60));
        // Unlike a corrupt override, the shipped file isn't renamed.
        Assert.True(File.Exists(content.File("settings.json")));
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void Secret_values_and_their_defaults_never_reach_the_log()
    {
        // Both values have the wrong kind for the getter used below, which forces a warning for
        // each. Those warnings must leave out the stored value and the default.
        LoadWithOverride("""{ "saveCipherKey": 123456789, "adminPassword": "hunter2hunter2" }""");

        Assert.Equal("DEFAULT-SECRET", Settings.GetString("saveCipherKey", "DEFAULT-SECRET"));
        Assert.Equal(0, Settings.GetInt("adminPassword"));

        Assert.Equal(2, log.At(LogLevel.Warning).Count);
        Assert.All(log.Entries, e =>
        {
            Assert.DoesNotContain("123456789", e.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("DEFAULT-SECRET", e.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("hunter2", e.Text, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void The_shipped_settings_file_holds_the_engine_keys()
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo is not null && !File.Exists(Path.Combine(repo.FullName, "Vantor.sln"))) repo = repo.Parent;
        Assert.NotNull(repo);

        // Null for the data folder loads the shipped file without an override.
        Settings.Load(Path.Combine(repo.FullName, "src", "Content", "data"), null);

        Assert.Equal(0.02f, Settings.GetFloat("physicsStep"));
        Assert.Equal(60, Settings.GetInt("frameCap"));
        Assert.True(Settings.GetBool("adsEnabled"));
        Assert.Equal(32, Settings.GetString("saveCipherKey").Length);
        Assert.Empty(log.Entries);
    }
}
