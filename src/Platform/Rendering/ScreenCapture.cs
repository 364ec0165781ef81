namespace Vantor.Platform;

/// <summary>Saves the window's picture as a PNG once the frame being drawn is complete (a development aid).</summary>
public static class ScreenCapture
{
    static string? pending;

    /// <summary>
    /// Asks for the current frame to be saved at <paramref name="path"/>, under the data folder when relative.
    /// Without a window nothing is drawn, so nothing is saved.
    /// </summary>
    public static void Save(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Debug.LogError("Screenshot skipped: no file name given.");
            return;
        }
        pending = Path.IsPathRooted(path) ? path : Path.Combine(Application.DataPath, path);
    }

    /// <summary>The renderer takes the request it is to carry out; null when there is none.</summary>
    public static string? TakeRequest()
    {
        var path = pending;
        pending = null;
        return path;
    }
}
