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
    /// <summary>Applies the "Graphic" section of the menu's configuration file in the data folder; nothing when there is none.</summary>
    public static void Apply() => Apply(ConfigManager.GetFileAndPath(FilePath.GameDataPath, ConfigHandler.DefaultConfigName));

    public static void Apply(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > ConfigManager.MaxFileBytes) return;
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Debug.LogWarning($"[Options] the stored graphics in {path} cannot be read ({e.Message}); starting with the defaults.");
            return;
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
    }

    // The last of a key wins, as when the configuration reads the file.
    static Dictionary<string, string> Section(string text, string section) =>
        ConfigFormat.Read(text).Where(e => e.Section == section)
            .GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.Last().Value, StringComparer.Ordinal);
}
