using Quellmark.Configuration;
using Quellmark.JsonManager;
using Vantor.Platform;

namespace Vantor.Fuzz;

/// <summary>One file format and the game's own call that loads it.</summary>
/// <param name="Name">Also the seed folder under the corpus.</param>
/// <param name="FileName">Where in the run's data folder the input is written.</param>
/// <param name="Load">Loads the file at the path the way the game does and reads what the game reads.</param>
/// <param name="Refusal">The exception type the load API documents for a faulty file, if it throws one.</param>
/// <param name="Inner">For a wrapped format: the seed folder of its content and how content is wrapped, so half
/// the inputs are damaged content in a sound wrapping and reach the reader behind it.</param>
sealed record Loader(string Name, string FileName, Action<string> Load, Type? Refusal = null, (string Seeds, Func<byte[], byte[]> Wrap)? Inner = null);

static class Loaders
{
    static readonly ItemAssets NoAssets = new(_ => null, _ => null, _ => null);

    public static IReadOnlyList<Loader> All(string shippedCipherKey) =>
    [
        new("config", "Data/GameConfig.cfg", path =>
        {
            ConfigManager.ReadFromConfig();
            _ = ConfigManager.DeserializeSection("Input");
            _ = ConfigManager.Deserialize<float>("Game", "Volume", 1f);
        }),
        new("save-plain", "Data/SavedGame/Save0.sav", _ => ReadSave(encrypt: false, shippedCipherKey)),
        new("save-encrypted", "Data/SavedGame/Save0.sav", _ => ReadSave(encrypt: true, shippedCipherKey),
            Inner: ("save-plain", content => Encrypt(content, shippedCipherKey))),
        new("prefs", Preferences.FileName, path =>
        {
            var store = PreferenceStore.Open(path);
            _ = store.GetString("LoadSaveName") + store.GetInt("LoadState") + store.GetFloat("Volume");
        }),
        new("settings", Settings.FileName, path =>
        {
            Settings.Load(Path.Combine(Application.ContentPath, "data"), Path.GetDirectoryName(path));
            _ = Settings.GetFloat("physicsStep") + Settings.GetInt("frameCap") + Settings.GetString("saveCipherKey") + Settings.GetBool("adsEnabled");
        }),
        new("items", "items.json", path => ItemDatabaseFile.Load(path, NoAssets), typeof(InvalidDataException)),
        new("objectives", "house.json", path => ObjectivesFile.Load(path)),
        new("graphics", "graphics.json", path => GraphicPresetFile.Load(path), typeof(InvalidDataException)),
        new("inputs", "inputs.json", path => InputDefinitionFile.Load(path), typeof(InvalidDataException)),
        new("tips", "tips.json", path => LoadingTipsFile.Load(path)),
        new("save-settings", SaveSettingsFile.FileName, path => SaveSettingsFile.Load(path)),
    ];

    static byte[] Encrypt(byte[] content, string key)
    {
        JsonManager.Settings(new SaveLoadScriptable { enableEncryption = true, filePath = Quellmark.JsonManager.FilePath.GameSavesPath, cipherKey = key }, false);
        // Content that is not UTF-8 cannot be a string the game encrypts; it goes in as replacement characters.
        return System.Text.Encoding.UTF8.GetBytes(JsonManager.EncryptData(System.Text.Encoding.UTF8.GetString(content)));
    }

    // As the saves list does: read the file, then walk the whole document it gave.
    static void ReadSave(bool encrypt, string key)
    {
        JsonManager.Settings(new SaveLoadScriptable { enableEncryption = encrypt, filePath = Quellmark.JsonManager.FilePath.GameSavesPath, cipherKey = key }, false);
        if (!JsonManager.DeserializeData("Save0")) return;
        _ = JsonManager.Json().ToJsonString();
        _ = JsonManager.HasKey("playerData");
    }
}
