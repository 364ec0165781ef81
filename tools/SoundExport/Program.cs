using System.Diagnostics;
using System.Globalization;
using Vantor.Content.Sounds;
using Vantor.Content.Videos;
using Vantor.Platform;

namespace Vantor.SoundExport;

/// <summary>
/// Writes every built-in sound and film sound track to a WAV file (for listening and for sox), and times how long
/// making them all takes: once cold (first use, as in the game) and once warm.
/// Usage: SoundExport [output folder] [name filter] [--times]
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var folder = Path.GetFullPath(args.Length > 0 ? args[0] : "sound-export");
        var filter = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : "";
        var perSound = args.Contains("--times");
        Directory.CreateDirectory(folder);
        var names = SoundLibrary.Names.Concat(VideoLibrary.Names).Where(n => n.Contains(filter, StringComparison.Ordinal)).ToList();

        var cold = Time(names, out var clips);
        var warm = Time(names, out _);
        if (perSound) PrintTimes(names);
        foreach (var clip in clips)
        {
            var file = clip.Name.Replace('/', '_') + ".wav";
            if (!SafeFileName.IsBare(file))
            {
                Console.Error.WriteLine($"Skipped '{clip.Name}': not usable as a file name.");
                continue;
            }
            WavFile.Write(Path.Combine(folder, file), clip);
        }
        var seconds = clips.Sum(c => c.Length);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{clips.Count} sounds, {seconds:0.0} s of audio, made in {cold:0} ms cold and {warm:0} ms warm; written to {folder}"));
        return 0;
    }

    /// <summary>The slowest sounds first, with their cost per second of audio.</summary>
    static void PrintTimes(List<string> names)
    {
        var rows = names.Select(name =>
        {
            var watch = Stopwatch.StartNew();
            var clip = Make(name);
            return (name, ms: watch.Elapsed.TotalMilliseconds, clip.Length);
        });
        foreach (var (name, ms, length) in rows.OrderByDescending(r => r.ms))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms,8:0.0} ms {length,6:0.00} s  {name}"));
    }

    static AudioClip Make(string name) => VideoLibrary.Names.Contains(name) ? VideoLibrary.MakeTrack(name) : SoundLibrary.Make(name);

    static double Time(List<string> names, out List<AudioClip> clips)
    {
        var watch = Stopwatch.StartNew();
        clips = names.Select(Make).ToList();
        return watch.Elapsed.TotalMilliseconds;
    }
}
