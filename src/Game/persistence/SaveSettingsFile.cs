using System.Text.Json;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Reads the save-settings asset (<c>data/savesettings.json</c>): <c>{ "enableEncryption": true, "filePath":
/// "GameSavesPath" }</c>. The key is not in the asset: it is the "saveCipherKey" setting, so it can be changed
/// per install without touching level data, and it is never logged.
/// </summary>
public static class SaveSettingsFile
{
    public const string FileName = "savesettings.json";
    public const string CipherKeySetting = "saveCipherKey";

    public static string ShippedPath => Path.Combine(Application.ContentPath, "data", FileName);

    /// <summary>The shipped settings; a missing or faulty asset is logged and saves go plain into the saves folder.</summary>
    public static SaveLoadScriptable LoadShipped() => Load(ShippedPath);

    public static SaveLoadScriptable Load(string path)
    {
        var settings = new SaveLoadScriptable { filePath = FilePath.GameSavesPath, cipherKey = Settings.GetString(CipherKeySetting) };
        try
        {
            using var document = StrictJson.Parse(AtomicFile.ReadAllText(path), StrictJson.DataFileOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            if (root.TryGetProperty("enableEncryption", out var encrypt)) settings.enableEncryption = encrypt.GetBoolean();
            if (root.TryGetProperty("filePath", out var folder))
                settings.filePath = Enum.TryParse<FilePath>(folder.GetString(), false, out var parsed) && Enum.IsDefined(parsed)
                    ? parsed
                    : throw new JsonException($"\"filePath\" is \"{folder.GetString()}\", not GameDataPath, GameSavesPath or DocumentsPath");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or System.Text.DecoderFallbackException)
        {
            Debug.LogError($"Save settings {path}: cannot be read ({e.Message}); saving without encryption into the saves folder.");
            return new SaveLoadScriptable { filePath = FilePath.GameSavesPath, cipherKey = settings.cipherKey };
        }
        return settings;
    }
}
