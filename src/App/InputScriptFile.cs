using Vantor.Platform;

namespace Vantor.App;

/// <summary>Reads the input script named on the command line.</summary>
internal static class InputScriptFile
{
    // A recorded session writes up to two lines a frame while the mouse moves (about 4 MB an hour of play);
    // anything this big is not a script.
    const long MaximumBytes = 64 * 1024 * 1024;

    /// <summary>The parsed script; a missing, oversized or malformed file is refused with the reason.</summary>
    public static InputScript Read(string path)
    {
        string text;
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length > MaximumBytes)
                throw new CommandLineException($"The input script {path} is {file.Length} bytes; scripts are at most {MaximumBytes}.");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"Cannot read the input script {path}: {e.Message}", e);
        }
        try
        {
            return InputScript.Parse(text, Path.GetFileName(path));
        }
        catch (FormatException e)
        {
            throw new CommandLineException(e.Message, e);
        }
    }
}
