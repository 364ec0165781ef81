namespace Vantor.FrameRatio;

/// <summary>How to start the game's Release build from this repository.</summary>
internal readonly record struct GameCommand(string Program, string[] Arguments)
{
    const string Configuration = "Release";

    public static string BuiltPath => Path.Combine(RepositoryRoot() ?? ".", "src", "App", "bin", Configuration, "net10.0", "Vantor.dll");

    /// <summary>The given build, or this repository's Release build; null when the file is not there.</summary>
    public static GameCommand? Find(string? build = null)
    {
        var path = build ?? BuiltPath;
        return File.Exists(path) ? new GameCommand("dotnet", [path]) : null;
    }

    static string? RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Vantor.sln"))) return folder.FullName;
        return null;
    }
}
