using System.Globalization;
using System.Security.Cryptography;
using Vantor.Platform;

namespace Vantor.App;

/// <summary>
/// Opens the <c>--record</c> file: a header of comments saying how the session began (scene, window, and every
/// file of the data folder with its size and hash, since progress and saves change what the same input does),
/// then the recorder that writes the input as it is sampled.
/// </summary>
internal static class SessionRecording
{
    // Enough for a data folder with many saves; the header stays short when someone's folder holds thousands.
    const int MaximumListedFiles = 200;

    public static InputRecorder Start(string path, LaunchOptions options, IInputSource? source)
    {
        StreamWriter writer;
        try
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"Cannot write the recording {path}: {e.Message}", e);
        }
        var recorder = new InputRecorder(source, () => Time.UnscaledGameTime, writer, () => Time.UnscaledFrameTime);
        recorder.Comment($"{Application.ProductName} input recording; replay it with --input-script on a data folder in this state.");
        recorder.Comment($"started {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC, " +
            $"scene {options.Scene ?? "(first)"}, " +
            (options.Headless ? "headless" : $"window {options.WindowWidth}x{options.WindowHeight}") +
            (options.Uncapped ? ", uncapped" : ""));
        foreach (var line in DataFolderLines(Application.DataPath)) recorder.Comment(line);
        return recorder;
    }

    static IEnumerable<string> DataFolderLines(string dataPath)
    {
        if (!Directory.Exists(dataPath))
        {
            yield return "data folder: empty (a first run)";
            yield break;
        }
        yield return "data folder at start (size, SHA-256):";
        var listed = 0;
        foreach (var file in Directory.EnumerateFiles(dataPath, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(dataPath, file).Replace('\\', '/');
            if (name.EndsWith(".log", StringComparison.OrdinalIgnoreCase)) continue;
            if (++listed > MaximumListedFiles)
            {
                yield return "  ... (more files not listed)";
                yield break;
            }
            yield return $"  {name} {Describe(file)}";
        }
        if (listed == 0) yield return "  (no files: a first run)";
    }

    static string Describe(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var hash = Convert.ToHexStringLower(SHA256.HashData(stream));
            return $"{stream.Length} {hash}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(unreadable: " + e.Message + ")";
        }
    }
}
