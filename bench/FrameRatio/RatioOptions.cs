/*
 * Holds the settings of one run and builds them from the command line. Parse starts from the
 * defaults and replaces values flag by flag, so the last of a repeated flag wins. An unknown flag,
 * a missing value or a number out of range gives null, on which Program prints Usage and exits.
 */
using System.Globalization;

namespace Vantor.FrameRatio;

internal sealed record RatioOptions(bool ReferenceOnly, string Scene, int Pairs, int Frames, int Width, int Height, string[] GameArguments, string? GameBuild = null)
{
    public const string Usage = """
        Usage: FrameRatio [--scene NAME] [--pairs N] [--frames N] [--window WxH] [--game-args "FLAGS"]
               FrameRatio --reference [--frames N] [--window WxH]
          --scene NAME        the game's scene to measure (default Sandbox)
          --pairs N           reference and scene runs, back to back (default 3)
          --frames N          frames in each run (default 600)
          --window WxH        window size of both (default 1280x720)
          --game-args FLAGS   more flags for the game, e.g. "--input-script walk.txt"
          --game PATH         another build of the game's Vantor.dll (to compare builds)
          --reference         run the reference alone and print its figures
        """;

    /// <summary>Null when the arguments make no sense.</summary>
    public static RatioOptions? Parse(IReadOnlyList<string> args)
    {
        // These defaults are also quoted in the Usage text, so the two have to change together.
        var options = new RatioOptions(false, "Sandbox", 3, 600, 1280, 720, []);
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (flag == "--reference")
            {
                options = options with { ReferenceOnly = true };
                continue;
            }
            // Apart from --reference, a flag takes the next argument whatever it looks like, so a
            // value may itself begin with dashes.
            if (i + 1 >= args.Count) return null;
            var value = args[++i];
            switch (flag)
            {
                case "--scene": options = options with { Scene = value }; break;
                case "--game": options = options with { GameBuild = Path.GetFullPath(value) }; break;
                // When the guard fails the switch falls to the default case, so "--pairs 0" is
                // refused, not ignored.
                case "--pairs" when Positive(value) is { } n: options = options with { Pairs = n }; break;
                case "--frames" when Positive(value) is { } n: options = options with { Frames = n }; break;
                // Splits at spaces with no quoting, so a single game flag cannot contain one.
                case "--game-args": options = options with { GameArguments = value.Split(' ', StringSplitOptions.RemoveEmptyEntries) }; break;
                // "1280x720" splits into exactly two parts; "1280" and "1280x720x2" do not match
                // and are refused.
                case "--window" when value.Split('x') is [var w, var h] && Positive(w) is { } width && Positive(h) is { } height:
                    options = options with { Width = width, Height = height };
                    break;
                default: return null;
            }
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5" and "1,000" give null, as do 0 and a number
    /// too large for an int.
    /// </summary>
    static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
}
