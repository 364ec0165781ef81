/*
 * Runs the launcher in-process with real arguments and judges it by its exit code, its two output
 * writers, the log and the files it leaves. Run adds the temporary data folder to the arguments,
 * and FramesReported reads the frame count back from the stats line. Input scripts drive some runs
 * to their own end, while others are refused before play. A few tests use the static Debug log
 * directly, without a launch, to check what its file keeps. Since Debug is shared by the whole
 * process, those tests detach the file again before reading it.
 */
using System.Text.RegularExpressions;
using Vantor.App;
using Vantor.Platform.Tests.IO;

namespace Vantor.Platform.Tests.AppTests;

/// <summary>Whole headless runs of the executable's entry point, on a temporary data folder.</summary>
public sealed partial class GameLauncherTests : IDisposable
{
    readonly TempFolder data = new();
    readonly LogCapture log = new();
    readonly StringWriter stdout = new();
    readonly StringWriter stderr = new();

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The data folder goes last, after the test's own arguments, so a test must not end its list
    /// with an option that still needs a value.
    /// </summary>
    int Run(params string[] args) => GameLauncher.Run([.. args, "--data-dir", data.Path], stdout, stderr);

    /// <summary>
    /// Anchored at both ends, so stdout must hold this one line and nothing else. The render median
    /// is fixed at 0.000 because a headless run draws nothing.
    /// </summary>
    [GeneratedRegex(@"^frames=(\d+) cores=\d+ frame_ms_median=\d+\.\d{3} frame_ms_p95=\d+\.\d{3} frame_ms_max=\d+\.\d{3} update_ms_median=\d+\.\d{3} render_ms_median=0\.000\r?\n$")]
    private static partial Regex HeadlessStatsLine();

    /// <summary>
    /// Reads all of stdout gathered so far, so a test that launches twice has to clear the writer
    /// in between or the match fails.
    /// </summary>
    int FramesReported()
    {
        var match = HeadlessStatsLine().Match(stdout.ToString());
        Assert.True(match.Success, $"not a stats line: '{stdout}'");
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_headless_run_plays_its_frames_logs_to_the_data_folder_and_reports_stats()
    {
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "90", "--scene", "EngineTest", "--stats"));

        Assert.Equal(90, FramesReported());
        Assert.True(File.Exists(Path.Combine(data.Path, GameLauncher.LogFileName)));
        Assert.Empty(log.At(LogLevel.Exception));
        Assert.Equal("", stderr.ToString());
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Gameplay")]
    public void A_first_run_on_a_fresh_data_folder_logs_no_error_and_no_markup_or_advert_chatter(string scene)
    {
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "60", "--scene", scene));

        var lines = File.ReadAllLines(Path.Combine(data.Path, GameLauncher.LogFileName));
        // An empty log would pass any check for missing text, so there must be lines first.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("Error:", StringComparison.Ordinal) || l.StartsWith("Exception:", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("<color", StringComparison.Ordinal) || l.Contains("</color>", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("Native", StringComparison.Ordinal));
    }

    [Fact]
    public void Detail_lines_reach_listeners_but_not_the_log_file_and_colour_tags_are_left_out_of_it()
    {
        var path = data.File("detail.log");
        Debug.OpenFile(path);
        try
        {
            Debug.LogDetail("HIT: marker-wall");
            Debug.Log("<color=green>marker-saved</color> file");
        }
        finally
        {
            // Debug is static: without this, later tests would go on writing to this file. It sits
            // in the finally so that a failing log call cannot skip it, and it comes before the
            // file is read.
            Debug.OpenFile(null);
        }

        var lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => l.EndsWith(" marker-saved file", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("marker-wall", StringComparison.Ordinal));
        // The listener still gets the detail line, marked by its Detail flag, so it was held back
        // from the file and not dropped at the source.
        Assert.Contains(log.At(LogLevel.Info), e => e.Text == "HIT: marker-wall" && e.Detail);
    }

    [Fact]
    public void A_replayed_script_drives_the_game_and_its_quit_ends_the_run()
    {
        var script = data.File("quit.txt");
        // Escape on the main menu asks first; the script clicks YES in the middle of the 1280x720 window.
        File.WriteAllText(script, "0.5 tap Escape\n0.5 point 520 411\n0.6 tap Mouse0\n");

        // Scene 1 is the main menu. The limit of 600 frames is 10 seconds of game time, so a quit
        // that fails shows up as 600 reported frames.
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "600", "--scene", "1", "--input-script", script, "--stats"));

        // The answer quits: at 1/60 s a frame, that is about 36 frames in, long before the limit.
        Assert.InRange(FramesReported(), 35, 39);
    }

    [Fact]
    public void A_recorded_run_notes_the_data_folder_and_replays_to_the_same_end()
    {
        // Two bytes of content, which the recording's header must list as "prefs.json 2".
        File.WriteAllText(data.File("prefs.json"), "{}");
        var script = data.File("quit.txt");
        File.WriteAllText(script, "0.2 down W\n0.3 mouse 12 -4\n0.4 up W\n0.5 tap Escape\n0.5 point 520 411\n0.6 tap Mouse0\n");
        var recording = data.File("session.txt");

        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "600", "--scene", "1", "--input-script", script, "--record", recording, "--stats"));
        var recordedFrames = FramesReported();
        // The second run writes to the same writer, and two stats lines would not match the
        // pattern.
        stdout.GetStringBuilder().Clear();
        // The recording now takes the script's place. Ending on the same frame shows that the
        // recorded clicks and keys fall where the first run had them.
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "600", "--scene", "1", "--input-script", recording, "--stats"));

        Assert.Equal(recordedFrames, FramesReported());
        var text = File.ReadAllText(recording);
        Assert.Contains("#   prefs.json 2 ", text, StringComparison.Ordinal);
        // The script said "tap", but the recorder writes what the key did, so the press appears as
        // its own "down" line.
        Assert.Contains(" down Escape", text, StringComparison.Ordinal);
        Assert.Contains(" mouse 12 -4", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_file_keeps_the_previous_run_and_times_every_line_without_colour_tags()
    {
        var logFile = data.File(GameLauncher.LogFileName);
        Debug.OpenFile(logFile);
        Debug.Log("first <color=green>run</color>");
        // Opening the same path again starts a new run: the first file moves to PreviousPath and
        // the new one begins empty. Both patterns below span the whole file, so one line leaking
        // into the other would fail.
        Debug.OpenFile(logFile);
        Debug.LogWarning("second run");
        Debug.OpenFile(null);

        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} first run\r?\n$", File.ReadAllText(Debug.PreviousPath(logFile)));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} Warning: second run\r?\n$", File.ReadAllText(logFile));
        // Tags are stripped only on the way to the file; listeners get the text as it was logged.
        Assert.Contains(log.Entries, e => e.Text == "first <color=green>run</color>");
    }

    [Theory]
    [InlineData("There is no scene 'Attic'. Scenes: 0 Splash, 1 MainMenu, 2 Gameplay, 3 CutScene, 4 Loading, 6 SavedGames, 9 EngineTest, ", "--scene", "Attic")]
    [InlineData("There is no scene '5'.", "--scene", "5")]
    [InlineData("Cannot read the input script", "--input-script", "no-such-script.txt")]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    public void Bad_arguments_exit_with_2_the_reason_and_the_usage(string reason, params string[] args)
    {
        Assert.Equal(ExitCodes.BadArguments, Run(["--headless", .. args]));

        // Some reasons go to stderr and others to the log, so both are searched together. The
        // usage text must be on stderr itself.
        var said = stderr + string.Join("\n", log.Entries.Select(e => e.Text));
        Assert.Contains(reason, said, StringComparison.Ordinal);
        Assert.Contains(CommandLine.Usage, stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_malformed_script_is_refused_naming_its_line()
    {
        var script = data.File("walk.txt");
        File.WriteAllText(script, "0 down W\n1 jump\n");

        Assert.Equal(ExitCodes.BadArguments, Run("--headless", "--input-script", script));

        // The first line is valid and "1 jump" is the second, so numbering starts at 1. The
        // message uses the bare file name, not the full path.
        Assert.Contains(log.At(LogLevel.Error), e => e.Text.StartsWith("walk.txt:2:", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        // Calls the launcher directly, because help needs no data folder.
        Assert.Equal(ExitCodes.Ok, GameLauncher.Run(["--help"], stdout, stderr));

        Assert.Equal(CommandLine.Usage, stdout.ToString());
    }
}
