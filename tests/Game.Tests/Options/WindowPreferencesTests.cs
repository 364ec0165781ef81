/*
 * Checks that the window size, window mode and frame cap travel from the options screen to the
 * file and on to the next launch. StartupGraphics.Apply returns them as a StoredWindow and also
 * sets WindowPreferences.FrameCap. Null stands for no usable stored value, and a frame cap of 0
 * stands for unlimited.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

public sealed class WindowPreferencesTests
{
    [Fact]
    public void The_chosen_size_mode_and_frame_cap_are_stored_and_read_back_by_the_next_launch()
    {
        string stored;
        using (var screen = new OptionsScreen(inLevel: false))
        {
            var options = OptionsScreen.Options;
            Assert.Equal(["30", "60", "120", "144", "Unlimited"], options.FrameCapDropdown.Options);
            // The list shows 60 although nothing is stored, while the preference itself stays null
            // until apply.
            Assert.Equal("60", options.FrameCapDropdown.Options[options.FrameCapDropdown.Value]);
            options.ResolutionDropdown.Value = 1;
            options.FullscreenToggle.IsOn = true;
            options.FrameCapDropdown.Value = 3;
            screen.Host.Step();
            // Nothing moves before apply.
            Assert.Null(WindowPreferences.FrameCap);

            screen.Apply();
            Assert.Equal(144, WindowPreferences.FrameCap);
            Assert.Equal("1600x900", OptionsScreen.Stored("Graphic", "Resolution"));
            // The screen has only an on/off switch for the mode, and turning it on from a fresh
            // start stores Borderless.
            Assert.Equal("Borderless", OptionsScreen.Stored("Graphic", "WindowMode"));
            Assert.Equal("144", OptionsScreen.Stored("Graphic", "FrameCap"));
            stored = Config.ConfigFixture.ReadFile();
        }

        using var next = new OptionsScreen(inLevel: false, stored);
        Assert.Equal(new StoredWindow(new Resolution(1600, 900), WindowMode.Borderless, 144), StartupGraphics.Apply(Config.ConfigFixture.FilePath));
        Assert.Equal(144, WindowPreferences.FrameCap);
        Assert.Equal("144", OptionsScreen.Options.FrameCapDropdown.Options[OptionsScreen.Options.FrameCapDropdown.Value]);
    }

    [Fact]
    public void Unlimited_is_stored_by_name_and_a_stored_exclusive_mode_shows_the_switch_on_and_survives_an_apply()
    {
        using var screen = new OptionsScreen(inLevel: false, "[Graphic]\nWindowMode \"FullScreen\"\nFrameCap \"Unlimited\"\n");
        var options = OptionsScreen.Options;
        Assert.Equal("Unlimited", options.FrameCapDropdown.Options[options.FrameCapDropdown.Value]);
        Assert.True(options.FullscreenToggle.IsOn);
        // The switch is already on because of the stored FullScreen. Apply must keep that mode and
        // not replace it with Borderless.
        screen.Apply();
        Assert.Equal(0, WindowPreferences.FrameCap);
        Assert.Equal("FullScreen", OptionsScreen.Stored("Graphic", "WindowMode"));
        Assert.Equal("Unlimited", OptionsScreen.Stored("Graphic", "FrameCap"));
    }

    [Fact]
    public void A_file_from_before_these_values_launches_as_it_did()
    {
        using var screen = new OptionsScreen(inLevel: false);
        Config.ConfigFixture.WriteFile("[Graphic]\nAntialiasing \"m_4x\"\n");
        // Absent keys are no fault: each value comes back null and no options warning is logged.
        Assert.Equal(new StoredWindow(null, null, null), StartupGraphics.Apply(Config.ConfigFixture.FilePath));
        Assert.Null(WindowPreferences.FrameCap);
        Assert.DoesNotContain(screen.Host.LogTexts(LogLevel.Warning), l => l.Contains("[Options]", StringComparison.Ordinal));
    }

    /// <summary>
    /// A frame cap must be one of the listed numbers, so 75 is refused. "0" is refused as well,
    /// although 0 is the value held for unlimited, because the file spells that by name. WindowMode
    /// takes no number either, and a resolution needs exactly two sides, neither of them zero.
    /// </summary>
    [Theory]
    [InlineData("Resolution", "0x720")]
    [InlineData("Resolution", "wide")]
    [InlineData("Resolution", "1280x720x2")]
    [InlineData("WindowMode", "2")]
    [InlineData("WindowMode", "Maximised")]
    [InlineData("FrameCap", "75")]
    [InlineData("FrameCap", "0")]
    [InlineData("FrameCap", "-60")]
    public void A_garbage_value_is_left_out_with_a_warning(string key, string text)
    {
        using var screen = new OptionsScreen(inLevel: false);
        Config.ConfigFixture.WriteFile($"[Graphic]\n{key} \"{text}\"\n");
        Assert.Equal(new StoredWindow(null, null, null), StartupGraphics.Apply(Config.ConfigFixture.FilePath));
        Assert.Null(WindowPreferences.FrameCap);
        var warnings = screen.Host.LogTexts(LogLevel.Warning).ToList();
        // The collected warnings serve as the failure message, so a failed case shows what was
        // logged instead.
        Assert.True(warnings.Exists(l => l.Contains($"{key} = {text}", StringComparison.Ordinal)), string.Join("\n", warnings));
    }
}
