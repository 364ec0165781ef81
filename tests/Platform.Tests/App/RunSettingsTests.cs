/*
 * Checks how RunSettings.Read takes the frame cap and physics step from the settings file, and
 * when it falls back to defaults. ReadFrom writes the JSON to a temporary folder, loads it into
 * the static Settings and then reads it, in that order, since Read gets no path of its own.
 * LogCapture collects the warnings.
 */
using Vantor.App;
using Vantor.Platform.Tests.IO;

namespace Vantor.Platform.Tests.AppTests;

public sealed class RunSettingsTests : IDisposable
{
    readonly TempFolder content = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        content.Dispose();
    }

    RunSettings ReadFrom(string json, bool uncapped = false)
    {
        File.WriteAllText(content.File(Settings.FileName), json);
        Settings.Load(content.Path, dataDir: null);
        return RunSettings.Read(uncapped);
    }

    [Fact]
    public void Good_values_are_used_and_uncapped_lifts_the_cap()
    {
        const string json = """{ "frameCap": 30, "physicsStep": 0.01 }""";

        Assert.Equal(new RunSettings(30, 0.01f), ReadFrom(json));
        // A cap of 0 stands for no cap; the physics step is not affected by the flag.
        Assert.Equal(new RunSettings(0, 0.01f), ReadFrom(json, uncapped: true));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    // Values that would stall the loop (thousands of physics steps a frame) or make no sense fall back, with a warning.
    [Theory]
    [InlineData("""{ "frameCap": -1, "physicsStep": 0.02 }""", "frameCap")]
    [InlineData("""{ "frameCap": 100000, "physicsStep": 0.02 }""", "frameCap")]
    [InlineData("""{ "frameCap": 60, "physicsStep": 0 }""", "physicsStep")]
    [InlineData("""{ "frameCap": 60, "physicsStep": -0.02 }""", "physicsStep")]
    [InlineData("""{ "frameCap": 60, "physicsStep": 0.000001 }""", "physicsStep")]
    [InlineData("""{ "frameCap": 60, "physicsStep": 5 }""", "physicsStep")]
    public void Unusable_values_fall_back_to_the_defaults_with_a_warning(string json, string key)
    {
        var run = ReadFrom(json);

        // Both settings are compared, so the usable value in each row, 60 or 0.02, must come out
        // as its default too. Changing a default can therefore break these rows.
        Assert.Equal(new RunSettings(RunSettings.DefaultFrameCap, RunSettings.DefaultPhysicsStep), run);
        Assert.Contains(log.At(LogLevel.Warning), e => e.Text.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_zero_cap_in_the_settings_means_uncapped()
    {
        // Zero is kept as it is, unlike -1 above, and gives the same cap as the uncapped flag.
        Assert.Equal(0, ReadFrom("""{ "frameCap": 0 }""").FrameCap);
    }
}
