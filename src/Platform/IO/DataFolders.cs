namespace Vantor.Platform;

/// <summary>Where the player's data and documents live when no data folder is given.</summary>
internal static class DataFolders
{
    public static string DefaultDataPath()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            // Windows: %LOCALAPPDATA%; macOS: ~/Library/Application Support.
            return UnderOrBeside(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
        }
        return LinuxDataPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>XDG rule: a relative or empty <c>XDG_DATA_HOME</c> is ignored in favour of <c>~/.local/share</c>.</summary>
    public static string LinuxDataPath(string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Path.Combine(xdgDataHome, Application.ProductName);
        return string.IsNullOrEmpty(home)
            ? UnderOrBeside("")
            : Path.Combine(home, ".local", "share", Application.ProductName);
    }

    public static string DefaultDocumentsPath(string dataPath)
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return string.IsNullOrEmpty(documents) ? Path.Combine(dataPath, "Documents") : documents;
    }

    // A machine without a home folder still gets a data folder, next to the game.
    static string UnderOrBeside(string folder) =>
        Path.Combine(string.IsNullOrEmpty(folder) ? Path.Combine(AppContext.BaseDirectory, "userdata") : folder,
            Application.ProductName);
}
