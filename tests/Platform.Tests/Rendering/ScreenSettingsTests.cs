/*
 * Tests the settings a game can change for its window, its quality and its screenshots. Requests
 * to the window and for screenshots are held until someone takes them, and taking one clears it.
 * Other values are clamped, or refused with the old value kept. Display and Quality are static and
 * outlive a test, so tests that change them put them back in a finally block.
 */
namespace Vantor.Platform.Tests.Rendering;

public class ScreenSettingsTests
{
    [Fact]
    public void A_resolution_request_waits_for_the_window_and_a_size_of_nothing_is_refused()
    {
        using var host = new Host();
        try
        {
            Display.SetResolution(1920, 1080, true);
            Assert.Equal((1280, 720), (Display.Width, Display.Height));   // not applied until the window reports it
            // The first take returns the pending size and full-screen flag, and the second returns
            // nothing, so a request is applied once.
            Assert.Equal((new Resolution(1920, 1080), (bool?)true), Display.TakeRequests());
            Assert.Equal((null, null), Display.TakeRequests());

            Display.SetResolution(0, 600, false);
            Assert.Equal((null, null), Display.TakeRequests());
            // The log names the refused size, and no request is left behind for the window to act
            // on.
            Assert.Contains(host.LogTexts(LogLevel.Error), t => t.Contains("0x600", StringComparison.Ordinal));

            // A size of zero is ignored and the last real one kept, which spares cameras an aspect
            // ratio of 0/0.
            Display.SetSize(0, 0);   // a minimised window
            Assert.Equal(new Resolution(1280, 720), Display.CurrentResolution);
        }
        finally
        {
            Display.Reset();
        }
    }

    [Fact]
    public void Offered_resolutions_are_sorted_without_repeats_or_empty_sizes()
    {
        try
        {
            // Five reported sizes come down to three: the empty one and the repeated 1920×1080 go,
            // and the two that are 1280 wide are ordered by height.
            Display.SetResolutions([new(1920, 1080), new(1280, 720), new(0, 0), new(1920, 1080), new(1280, 1024)]);
            Assert.Equal([new(1280, 720), new(1280, 1024), new(1920, 1080)], Display.Resolutions);
            Display.SetResolutions([]);
            Assert.Equal(3, Display.Resolutions.Count);   // an empty report keeps what was known
        }
        finally
        {
            Display.Reset();
        }
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 8)]
    [InlineData(-1, 0)]
    public void Anti_aliasing_takes_the_nearest_sample_count_below(int asked, int stored)
    {
        var before = Quality.AntiAliasing;
        try
        {
            // The stored values are 0, 2, 4 and 8 here: 3 drops to 2 and 9 to 8, while -1 is
            // raised to 0.
            Quality.AntiAliasing = asked;
            Assert.Equal(stored, Quality.AntiAliasing);
        }
        finally
        {
            Quality.AntiAliasing = before;
        }
    }

    [Fact]
    public void Quality_values_are_clamped_and_only_a_change_asks_the_renderer_to_apply_it()
    {
        var (level, vsync, limit, distance) = (Quality.Level, Quality.VSyncCount, Quality.TextureLimit, Quality.ShadowDistance);
        try
        {
            Quality.Level = 99;
            Assert.Equal(Quality.Names.Count - 1, Quality.Level);
            // Read after the first assignment, when the level is already clamped. Asking for 99
            // again comes to the same level, so the version must not move.
            var version = Quality.Version;
            Quality.Level = 99;
            Assert.Equal(version, Quality.Version);
            Quality.VSyncCount = 5;
            Quality.TextureLimit = -2;
            Quality.ShadowDistance = float.NaN;
            // 5 is cut to 2 and -2 raised to 0. NaN cannot be clamped, so the old distance stays,
            // and the change of level has not altered it either.
            Assert.Equal((2, 0, distance), (Quality.VSyncCount, Quality.TextureLimit, Quality.ShadowDistance));
            Assert.True(Quality.Version > version);
        }
        finally
        {
            (Quality.Level, Quality.VSyncCount, Quality.TextureLimit, Quality.ShadowDistance) = (level, vsync, limit, distance);
        }
    }

    [Fact]
    public void The_game_names_its_own_presets_and_the_level_stays_inside_them()
    {
        using var host = new Host();
        var (names, level) = (Quality.Names, Quality.Level);
        try
        {
            Quality.Names = ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"];
            Quality.Level = 5;
            Assert.Equal(5, Quality.Level);
            // With one preset left, level 5 no longer exists, so it is pulled down to 0 as soon as
            // the names change.
            Quality.Names = ["Only"];
            Assert.Equal(0, Quality.Level);
            // An empty list would leave no valid level, so it is refused and the previous names
            // remain.
            Quality.Names = [];
            Assert.Equal(["Only"], Quality.Names);
            Assert.Contains(host.LogTexts(LogLevel.Error), t => t.Contains("at least one", StringComparison.Ordinal));
        }
        finally
        {
            // The names go back before the level, because the level is clamped to the presets in
            // force when it is set.
            Quality.Names = names;
            Quality.Level = level;
        }
    }

    [Fact]
    public void A_screenshot_request_goes_under_the_data_folder_and_is_taken_once()
    {
        using var host = new Host();
        ScreenCapture.Save("Assets/Screenshots/Screenshot_3.png");
        Assert.Equal(Path.Combine(Application.DataPath, "Assets/Screenshots/Screenshot_3.png"), ScreenCapture.TakeRequest());
        Assert.Null(ScreenCapture.TakeRequest());
        // A blank path makes no request at all, not one that points at the data folder itself.
        ScreenCapture.Save(" ");
        Assert.Null(ScreenCapture.TakeRequest());
    }
}
