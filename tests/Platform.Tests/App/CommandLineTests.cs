/*
 * Checks how CommandLine.Parse turns arguments into options: given flags, defaults, a flag that
 * implies another, and refusals. Each test passes its own argument list and reads either the
 * returned options or the message of the exception, so no state is shared.
 */
using Vantor.App;

namespace Vantor.Platform.Tests.AppTests;

public class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read_into_the_options()
    {
        var options = CommandLine.Parse([
            "--scene", "Gameplay", "--frames", "120", "--screenshot", "shots/end.PNG", "--data-dir", "/tmp/v",
            "--window", "1920x1080", "--uncapped", "--input-script", "walk.txt", "--stats"]);

        Assert.Equal("Gameplay", options.Scene);
        Assert.Equal(120, options.Frames);
        // The screenshot path comes back absolute, while the data directory and script path stay
        // as typed. The upper-case .PNG also shows that the ending is matched without regard to
        // case.
        Assert.Equal(Path.GetFullPath("shots/end.PNG"), options.ScreenshotPath);
        Assert.Equal("/tmp/v", options.DataDir);
        Assert.Equal((1920, 1080), (options.WindowWidth, options.WindowHeight));
        Assert.True(options.Uncapped && options.Stats);
        Assert.Equal("walk.txt", options.InputScriptPath);
        Assert.False(options.Headless || options.Help);
    }

    [Fact]
    public void No_flags_give_a_capped_1280x720_window_on_the_first_scene()
    {
        var options = CommandLine.Parse([]);

        // Null means the flag was not given, so the caller can tell this from a chosen scene or
        // frame count.
        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        Assert.False(options.Uncapped || options.Headless || options.Stats || options.Profile);
    }

    [Fact]
    public void The_profile_flag_also_turns_on_the_stats_line_it_extends()
    {
        var options = CommandLine.Parse(["--profile"]);

        Assert.True(options.Profile && options.Stats);
    }

    /// <summary>
    /// The first string is the expected reason and the rest are the arguments. A flag after --scene
    /// is not taken as its value. Frames must be at least 1 and fit an int, which 99999999999 does
    /// not. Window sizes must be two plain numbers within limits, so a third part, a plus sign,
    /// 100x100 and 99999 are all refused.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unexpected argument 'Gameplay'", "Gameplay")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "-5")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("--frames needs a whole number", "--frames", "99999999999")]
    [InlineData("does not end in .png", "--screenshot", "shot.jpg")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "1280")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "1280x720x2")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "100x100")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "99999x720")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "+1280x720")]
    [InlineData("needs a value that is not blank", "--data-dir", " ")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    public void Bad_flags_are_refused_with_the_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

        // The reason is only a fragment of the message, so text around it may change, but its
        // letter case may not.
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
