using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Config;

/// <summary>A fresh data folder and an empty configuration store; <see cref="Open"/> reads the file as a scene start would.</summary>
sealed class ConfigFixture : IDisposable
{
    public ConfigFixture()
    {
        ConfigManager.Reset();
        ConfigManager.SetFilePath(Quellmark.Configuration.FilePath.GameDataPath);
    }

    public Host Host { get; } = new();

    public static string FilePath => ConfigManager.GetFolderPath(Quellmark.Configuration.FilePath.GameDataPath) + "GameConfig.cfg";

    /// <summary>
    /// Waits for a write. Writes run on the thread pool, so blocking cannot deadlock; an await would resume on
    /// the engine's frame queue, which only a frame drains.
    /// </summary>
    public static void Land(params Task[] writes) => Task.WaitAll(writes);

    public static void WriteFile(string text) => WriteFile(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Puts the file in place by hand, after any queued rewrite of it has landed (one landing later would replace it).</summary>
    public static void WriteFile(byte[] bytes)
    {
        ConfigManager.WaitForWrites();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllBytes(FilePath, bytes);
    }

    public static void Open() => ConfigManager.SetFilename("GameConfig");

    /// <summary>The file once every rewrite so far has landed.</summary>
    public static string ReadFile()
    {
        ConfigManager.WaitForWrites();
        return File.ReadAllText(FilePath);
    }

    /// <summary>The map as "Section: key=value, ...; Section: ...".</summary>
    public static string Dump() => string.Join("; ", ConfigManager.ConfigDictionary.Select(section =>
        section.Key + ": " + string.Join(", ", section.Value.Select(entry => entry.Key + "=" + entry.Value))));

    public IEnumerable<string> Lines(LogLevel level) => Host.LogTexts(level);

    public void Dispose()
    {
        ConfigManager.Reset();
        Host.Dispose();
    }
}
