using System.Text;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// Gives the stored graphics and brightness to the renderer when the game starts, before the window opens: multisampling can
/// only be chosen then, and the menu's first frame already looks as the player set it. It only reads; a file
/// that cannot be read is left for the configuration to set aside when the menu opens it.
/// </summary>
public static class StartupGraphics
{
    static readonly StoredWindow NoWindow = new(null, null, null);

    /// <summary>
    /// Applies the "Graphic" section of the menu's configuration file in the data folder (nothing when there is
    /// none) and gives the stored window size and mode, which the launch opens the window with.
    /// </summary>
    public static StoredWindow Apply() => Apply(ConfigManager.GetFileAndPath(FilePath.GameDataPath, ConfigHandler.DefaultConfigName));

    public static StoredWindow Apply(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > ConfigManager.MaxFileBytes) return NoWindow;
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Debug.LogWarning($"[Options] the stored graphics in {path} cannot be read ({e.Message}); starting with the defaults.");
            return NoWindow;
        }
        var graphic = Section(text, UICustomOptions.GraphicSection);
        foreach (var choice in GraphicChoices.All)
            if (graphic.TryGetValue(choice.Key, out var stored) && choice.TryRead(stored, out var entry)) choice.ToRenderer(entry);
        if (graphic.TryGetValue(UICustomOptions.GrainKey, out var grain) && bool.TryParse(grain, out var grainOn)) Quality.FilmGrain = grainOn;
        if (graphic.TryGetValue(UICustomOptions.ShadowDistanceKey, out var distance) && Helpers.Parser.TryConvert<float>(distance, out var metres))
            Quality.ShadowDistance = metres;
        if (Section(text, UICustomOptions.GameSection).TryGetValue(UICustomOptions.BrightnessKey, out var gamma)
            && Helpers.Parser.TryConvert<float>(gamma, out var brightness))
            Quality.Brightness = brightness;
        return ReadWindow(graphic);
    }

    static StoredWindow ReadWindow(Dictionary<string, string> graphic)
    {
        var size = Read<Resolution>(graphic, WindowPreferences.ResolutionKey, WindowPreferences.TryReadSize, "the launch size");
        var mode = Read<WindowMode>(graphic, WindowPreferences.WindowModeKey, WindowPreferences.TryReadMode, "a framed window");
        var cap = Read<int>(graphic, WindowPreferences.FrameCapKey, WindowPreferences.TryReadFrameCap, "the settings file's frame cap");
        if (cap is { } chosen) WindowPreferences.FrameCap = chosen;
        return new StoredWindow(size, mode, cap);
    }

    delegate bool Reader<T>(string? text, out T value);

    static T? Read<T>(Dictionary<string, string> graphic, string key, Reader<T> read, string fallback) where T : struct
    {
        if (!graphic.TryGetValue(key, out var text)) return null;
        if (read(text, out var value)) return value;
        Debug.LogWarning($"[Options] [{UICustomOptions.GraphicSection}] {key} = {text} is not a value it takes; using {fallback}.");
        return null;
    }

    // The last of a key wins, as when the configuration reads the file.
    static Dictionary<string, string> Section(string text, string section) =>
        ConfigFormat.Read(text).Where(e => e.Section == section)
            .GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.Last().Value, StringComparer.Ordinal);
}
