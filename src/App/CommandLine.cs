/*
 * Turns the argument list into one LaunchOptions value, or throws CommandLineException with a
 * message for the user. Parse walks the list with an index that it shares by reference with Value,
 * so an option that takes a value also consumes the argument after it. Frame counts, image paths
 * and window sizes then pass through a checking helper, while scene, folder and script values stay
 * as given. No file is opened and no scene looked up here.
 */
using System.Globalization;
using Vantor.Platform.Raylib;

namespace Vantor.App;

/// <summary>Reads the flags; anything it does not understand is refused with a message rather than ignored.</summary>
internal static class CommandLine
{
    // Larger than any display; a typo such as 12800x720 is caught here rather than by the driver.
    const int MaximumWindowSide = 16384;

    /// <summary>
    /// The blank last line gives the text its closing line break, which matters because
    /// GameLauncher prints it with Write.
    /// </summary>
    public const string Usage = """
        Usage: Vantor [options]
          --scene NAME|INDEX    start in this scene (default: the lowest scene index)
          --frames N            run N frames, then quit
          --screenshot PATH     save the last frame as a PNG image (PATH ends in .png)
          --data-dir DIR        keep preferences, saves and the log (game.log) in DIR
          --window WxH          window size in pixels (default 1280x720)
          --uncapped            no frame cap and no vertical sync
          --input-script FILE   replay the timed input in FILE
          --record FILE         write this session's input to FILE as an input script
          --stats               print frame timings when the run ends
          --profile             as --stats, plus the render time of each pass (drains the GPU between passes: slower)
          --headless            no window: fixed 1/60 s frames, nothing drawn
          --list-scenes         print the scenes (index and name), then quit
          --help                show this text

        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Only the matching arm runs, so i moves only for options that take a value. A
            // repeated option keeps its last value: --frames 5 --frames 9 leaves 9.
            options = flag switch
            {
                "--scene" => options with { Scene = Value(args, ref i) },
                "--frames" => options with { Frames = FrameCount(Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = PngPath(Value(args, ref i)) },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--window" => WindowSize(options, Value(args, ref i)),
                "--uncapped" => options with { Uncapped = true },
                "--input-script" => options with { InputScriptPath = Value(args, ref i) },
                "--record" => options with { RecordPath = Value(args, ref i) },
                "--stats" => options with { Stats = true },
                "--profile" => options with { Stats = true, Profile = true },
                "--headless" => options with { Headless = true },
                "--help" => options with { Help = true },
                "--list-scenes" => options with { ListScenes = true },
                _ when flag.StartsWith('-') => throw new CommandLineException($"Unknown option '{flag}'."),
                _ => throw new CommandLineException($"Unexpected argument '{flag}'; every value follows its option."),
            };
        }
        // Waits until the loop is done because the two flags may come in either order.
        if (options.Headless && options.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs a window, so it cannot be used with --headless.");
        return options;
    }

    /// <summary>
    /// On entry i is at the option, on return at its value, so the loop's own i++ lands on the next
    /// option.
    /// </summary>
    static string Value(IReadOnlyList<string> args, ref int i)
    {
        var flag = args[i];
        // Only a double dash counts as a missing value: --frames -5 passes here and is refused by
        // FrameCount.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{flag} needs a value.");
        i++;
        if (string.IsNullOrWhiteSpace(args[i])) throw new CommandLineException($"{flag} needs a value that is not blank.");
        return args[i];
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for int.
    /// </summary>
    static int FrameCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
            ? frames
            : throw new CommandLineException($"--frames needs a whole number of frames above 0, not '{text}'.");

    static string PngPath(string text)
    {
        if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot saves PNG images; '{text}' does not end in .png.");
        try
        {
            // A relative path is resolved against the current directory at parse time.
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"--screenshot cannot use '{text}': {e.Message}", e);
        }
    }

    static LaunchOptions WindowSize(LaunchOptions options, string text)
    {
        var parts = text.Split('x');
        // The split is case-sensitive and needs exactly two parts: "1280X720" gives one and
        // "1280x720x2" three, so both are refused.
        if (parts.Length == 2 && Side(parts[0], RaylibWindow.MinimumWidth) is { } width && Side(parts[1], RaylibWindow.MinimumHeight) is { } height)
            return options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
        throw new CommandLineException(
            $"--window needs WIDTHxHEIGHT in pixels, at least {RaylibWindow.MinimumWidth}x{RaylibWindow.MinimumHeight} " +
            $"and at most {MaximumWindowSide} a side (such as 1280x720), not '{text}'.");
    }

    /// <summary>
    /// Both bounds are inclusive. Null stands for unreadable and out of range alike, so WindowSize
    /// reports either with one message.
    /// </summary>
    static int? Side(string text, int minimum) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side >= minimum && side <= MaximumWindowSide
            ? side
            : null;
}
