namespace Vantor.Platform;

/// <summary>The running game: its names, folders, quit request, focus, and opening web pages.</summary>
public static class Application
{
    public const string ProductName = "Vantor";
    public const string Identifier = "dev.vantor.game";

    /// <summary>The player's data folder (preferences, configuration, saves, log).</summary>
    public static string DataPath { get; private set; } = DataFolders.DefaultDataPath();

    /// <summary>The player's documents folder, or <c>&lt;data&gt;/Documents</c> when a data folder was given.</summary>
    public static string DocumentsPath { get; private set; } = DataFolders.DefaultDocumentsPath(DataPath);

    /// <summary>Shipped content, copied beside the executable at build (<c>content/data</c>, <c>content/assets</c>).</summary>
    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static bool QuitRequested { get; private set; }

    /// <summary>Whether the window has focus; the engine sets it.</summary>
    public static bool IsFocused { get; internal set; } = true;

    /// <summary>Whether the frame loop is running; the engine sets it.</summary>
    public static bool IsPlaying { get; internal set; }

    public static IUrlOpener UrlOpener { get; set; } = new SystemUrlOpener();

    /// <summary>
    /// Chooses the data folder (null: the platform default) and creates it, starting a fresh session (no quit
    /// pending). A folder that cannot be used is logged and the default is used instead.
    /// </summary>
    public static void Configure(string? dataDir)
    {
        QuitRequested = false;
        IsFocused = true;
        if (dataDir is not null && TryCreateFolder(dataDir, out var chosen))
        {
            DataPath = chosen;
            DocumentsPath = Path.Combine(chosen, "Documents");
            AtomicFile.RemoveStaleTemporaries(DataPath);
            return;
        }
        if (dataDir is not null) Debug.LogWarning($"Using the default data folder instead of '{dataDir}'.");
        var fallback = DataFolders.DefaultDataPath();
        TryCreateFolder(fallback, out _);
        DataPath = Path.GetFullPath(fallback);
        DocumentsPath = DataFolders.DefaultDocumentsPath(DataPath);
        AtomicFile.RemoveStaleTemporaries(DataPath);
    }

    /// <summary>Asks the frame loop to finish after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens an absolute http or https address in the browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(address.Host))
        {
            Debug.LogWarning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            UrlOpener.Open(address);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"Could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    static bool TryCreateFolder(string folder, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(folder))
        {
            Debug.LogError("Cannot use a data folder with an empty name.");
            return false;
        }
        try
        {
            fullPath = Path.GetFullPath(folder);
            Directory.CreateDirectory(fullPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Cannot use the data folder '{folder}': {e.Message}");
            return false;
        }
    }
}
