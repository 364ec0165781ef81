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

    int Run(params string[] args) => GameLauncher.Run([.. args, "--data-dir", data.Path], stdout, stderr);

    [GeneratedRegex(@"^frames=(\d+) cores=\d+ frame_ms_median=\d+\.\d{3} frame_ms_p95=\d+\.\d{3} update_ms_median=\d+\.\d{3} render_ms_median=0\.000\r?\n$")]
    private static partial Regex HeadlessStatsLine();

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

    [Fact]
    public void A_replayed_script_drives_the_game_and_its_quit_ends_the_run()
    {
        var script = data.File("quit.txt");
        File.WriteAllText(script, "0.5 tap Escape\n");

        Assert.Equal(ExitCodes.Ok, Run("--headless", "--frames", "600", "--scene", "1", "--input-script", script, "--stats"));

        // Escape on the main menu quits: at 1/60 s a frame, that is about 30 frames in, long before the limit.
        Assert.InRange(FramesReported(), 29, 33);
    }

    [Theory]
    [InlineData("There is no scene 'Attic'. Scenes: 0 Splash, 1 MainMenu, 2 Gameplay, 3 CutScene, 4 Loading, 6 SavedGames, 9 EngineTest, ", "--scene", "Attic")]
    [InlineData("There is no scene '5'.", "--scene", "5")]
    [InlineData("Cannot read the input script", "--input-script", "no-such-script.txt")]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    public void Bad_arguments_exit_with_2_the_reason_and_the_usage(string reason, params string[] args)
    {
        Assert.Equal(ExitCodes.BadArguments, Run(["--headless", .. args]));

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

        Assert.Contains(log.At(LogLevel.Error), e => e.Text.StartsWith("walk.txt:2:", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        Assert.Equal(ExitCodes.Ok, GameLauncher.Run(["--help"], stdout, stderr));

        Assert.Equal(CommandLine.Usage, stdout.ToString());
    }
}
