/*
 * Checks how window size, mode and frame cap are settled from the command line, the stored
 * preferences and the settings files. The first two tests cover the launch, where the command line
 * wins over what was stored. The last covers play, where FrameCapControl picks up a new
 * WindowPreferences.FrameCap at its next wait.
 */
using Quellmark.Configuration;
using Vantor.App;

namespace Vantor.Platform.Tests.AppTests;

public sealed class WindowLaunchTests : IDisposable
{
    static readonly StoredWindow Stored = new(new Resolution(1600, 900), WindowMode.FullScreen, 144);

    /// <summary>
    /// The preference is static, so a cap picked here would reach other tests; null means none was
    /// picked.
    /// </summary>
    public void Dispose() => WindowPreferences.FrameCap = null;

    [Fact]
    public void The_stored_size_and_mode_open_the_window_unless_the_command_line_gives_a_size()
    {
        var launch = CommandLine.Parse([]).WithStored(Stored);
        Assert.Equal((1600, 900, WindowMode.FullScreen), (launch.WindowWidth, launch.WindowHeight, launch.WindowMode));

        // A given size also drops the stored full-screen mode, not just the stored size.
        var given = CommandLine.Parse(["--window", "800x600"]).WithStored(Stored);
        Assert.Equal((800, 600, WindowMode.Windowed), (given.WindowWidth, given.WindowHeight, given.WindowMode));

        var nothingStored = CommandLine.Parse([]).WithStored(new StoredWindow(null, null, null));
        Assert.Equal((LaunchOptions.DefaultWindowWidth, LaunchOptions.DefaultWindowHeight, WindowMode.Windowed),
            (nothingStored.WindowWidth, nothingStored.WindowHeight, nothingStored.WindowMode));
    }

    [Theory]
    [InlineData(false, 144, 144)]
    [InlineData(false, null, 60)]
    [InlineData(true, 144, 0)]
    public void The_launch_cap_is_the_stored_one_the_settings_files_or_none_when_uncapped(bool uncapped, int? stored, int expected)
    {
        var options = CommandLine.Parse(uncapped ? ["--uncapped"] : []);
        Assert.Equal(expected, options.FrameCap(Stored with { FrameCap = stored }, fromSettings: 60));
    }

    [Fact]
    public void A_cap_picked_while_playing_paces_the_next_frame_but_not_under_uncapped()
    {
        var control = new FrameCapControl(60, uncapped: false);
        var uncapped = new FrameCapControl(60, uncapped: true);
        Assert.Equal((60, 0), (control.Cap, uncapped.Cap));

        WindowPreferences.FrameCap = 144;
        control.WaitForNextFrame();
        uncapped.WaitForNextFrame();
        Assert.Equal((144, 0), (control.Cap, uncapped.Cap));

        // Zero is a real choice, unlike null: it lifts the cap instead of leaving the last one in
        // place.
        WindowPreferences.FrameCap = 0;
        control.WaitForNextFrame();
        Assert.Equal(0, control.Cap);
    }
}
