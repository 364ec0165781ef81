/*
 * Compares the game's frame time with a fixed reference by running both as child processes. Main
 * parses the options, then either draws the reference in this process or calls RunPairs, which
 * starts this same executable with --reference and then the game, each through Measure. Measure
 * reads the figures back from the child's standard output, so both must print the fields that
 * FrameFigures parses. Exit code 2 means bad arguments, and 1 means a build, a window or a
 * measurement was missing.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vantor.FrameRatio;

/// <summary>
/// <c>FrameRatio [--scene NAME] [--pairs N] [--frames N] [--window WxH] [--game-args "..."]</c> runs the reference
/// and the game's scene back to back, pair after pair, and prints both medians and their ratio.
/// <c>FrameRatio --reference</c> runs the reference alone.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = RatioOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(RatioOptions.Usage);
            return 2;
        }
        if (options.ReferenceOnly) return ReferenceScene.Run(options.Width, options.Height, options.Frames);
        return RunPairs(options);
    }

    static int RunPairs(RatioOptions options)
    {
        var game = GameCommand.Find(options.GameBuild);
        if (game is null)
        {
            Console.Error.WriteLine($"The game is not built: run 'dotnet build -c Release src/App' first (looked for {options.GameBuild ?? GameCommand.BuiltPath}).");
            return 1;
        }
        var self = Environment.ProcessPath!;
        var size = string.Create(CultureInfo.InvariantCulture, $"{options.Width}x{options.Height}");
        var ratios = new List<double>();
        var p95Ratios = new List<double>();
        for (var pair = 1; pair <= options.Pairs; pair++)
        {
            var reference = Measure(self, ["--reference", "--frames", Count(options.Frames), "--window", size]);
            var dataDir = Directory.CreateTempSubdirectory("vantor-ratio-").FullName;
            var scene = Measure(game.Value.Program, [.. game.Value.Arguments, "--scene", options.Scene, "--uncapped", "--stats",
                "--frames", Count(options.Frames), "--window", size, "--data-dir", dataDir, .. options.GameArguments]);
            // Deleted before the results are checked, so the early return after a failed run
            // leaves no folder behind.
            Directory.Delete(dataDir, recursive: true);
            // One failed run ends the whole comparison; Measure has already printed the child's
            // output.
            if (reference is not { } r || scene is not { } s) return 1;
            // Above 1 the game is the slower one: 6 ms against a reference of 4 ms gives 1.50.
            ratios.Add(s.Median / r.Median);
            p95Ratios.Add(s.P95 / r.P95);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pair {pair}: reference median {r.Median:F2} ms p95 {r.P95:F2} ms, {options.Scene} median {s.Median:F2} ms p95 {s.P95:F2} ms, ratio {s.Median / r.Median:F2}"));
        }
        // Takes the median of the per-pair ratios, so a slow spell that covers both runs of a pair
        // largely cancels out.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{options.Scene} {size}: ratio {Median(ratios):F2} (p95 ratio {Median(p95Ratios):F2}) over {options.Pairs} pairs, load {LoadAverage()}"));
        return 0;
    }

    static string Count(int frames) => frames.ToString(CultureInfo.InvariantCulture);

    static FrameFigures? Measure(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // The game's log lines would bury the figures; they are shown only when a run fails.
        var errors = process.StandardError.ReadToEndAsync();
        // Standard error is already being drained in the background; reading the two streams in
        // turn could leave the child blocked on a full pipe.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var figures = FrameFigures.Parse(output);
        if (process.ExitCode != 0 || figures is null)
        {
            Console.Error.Write(output);
            Console.Error.Write(errors.Result);
            Console.Error.WriteLine($"'{program} {string.Join(' ', start.ArgumentList)}' ended with code {process.ExitCode} and no frame figures.");
        }
        return process.ExitCode == 0 ? figures : null;
    }

    /// <summary>
    /// Needs at least one value, which the option parser ensures by refusing a pair count of 0. An
    /// even count averages the middle two: 1.2 and 1.4 give 1.3.
    /// </summary>
    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Keeps the first three fields of the line, so "0.52 0.48 0.40 1/300 999" becomes "0.52 0.48
    /// 0.40".
    /// </summary>
    static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
