using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// The scene's way into the configuration file. On creation it chooses the file: in a level (beside an
/// <see cref="ILevelManager"/>) the one the menu stored in the "GameConfig" preference, in the menu its own
/// <see cref="ConfigName"/>, which it stores there.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "Scenes reach the process-wide store through their handler component.")]
public sealed class ConfigHandler : Behaviour
{
    public const string PreferenceKey = "GameConfig";
    public const string DefaultConfigName = "GameConfig";

    /// <summary>File name of the configuration (".cfg" is added to a name without a dot). Default "GameConfig".</summary>
    public string ConfigName = DefaultConfigName;

    /// <summary>Folder of the configuration. Default the data folder.</summary>
    public FilePath savePath = FilePath.GameDataPath;

    /// <summary>Progress messages go to the log. Default false.</summary>
    public bool showDebug;

    /// <summary>The options screen's saving spinner, when it has one.</summary>
    public CanvasGroup? Spinner;

    /// <summary>Set when the configuration file did not exist when the scene started.</summary>
    public bool Error { get; private set; }

    protected override void OnCreate()
    {
        ConfigManager.SetFilePath(savePath);
        ConfigManager.EnableDebugging(showDebug);
        if (EngineObject.Exists(Get<ILevelManager>())) OpenChosenFile();
        else ChooseFile();
    }

    /// <summary>Hands a rewrite still waiting to the write queue, which the engine finishes before closing.</summary>
    protected override void OnApplicationQuit() => ConfigManager.FinishWrites();

    public string? Deserialize(string section, string key) => ConfigManager.Deserialize(section, key);

    public T Deserialize<T>(string section, string key) => ConfigManager.Deserialize<T>(section, key);

    /// <summary>The value, or <paramref name="fallback"/> (the caller's current value) when it is absent or does not convert.</summary>
    public T Deserialize<T>(string section, string key, T fallback) => ConfigManager.Deserialize(section, key, fallback);

    public IReadOnlyDictionary<string, string>? DeserializeSection(string section) => ConfigManager.DeserializeSection(section);

    public Task Serialize(string section, string key, string value) => ConfigManager.Serialize(section, key, value);

    public Task Serialize<T>(string section, string key, T value) => ConfigManager.Serialize(section, key, value);

    public Task Serialize(string section, IEnumerable<KeyValuePair<string, string>> values) => ConfigManager.Serialize(section, values);

    public bool ContainsSection(string section) => ConfigManager.ContainsSection(section);

    public bool ContainsSectionKey(string section, string key) => ConfigManager.ContainsSectionKey(section, key);

    public void RemoveSectionKey(string section, string key) => ConfigManager.RemoveSectionKey(section, key);

    public void RemoveSection(string section) => ConfigManager.RemoveSection(section);

    public bool ExistFile(string file) => ConfigManager.ExistFile(file);

    /// <summary>The key at that position of the key cache; outside it throws.</summary>
    public string GetKey(int index) => ConfigManager.ConfigKeysCache[index];

    public int GetKeysCount() => ConfigManager.ConfigKeysCache.Count;

    public int GetKeysSectionCount(string section) => ConfigManager.GetSectionKeys(section);

    /// <summary>Shows the saving spinner for <paramref name="seconds"/>, fading it in and out; a new call starts it over.</summary>
    public void ShowSpinner(float seconds)
    {
        if (Spinner == null) return;
        StopRoutine(spinnerRun);
        spinnerRun = StartRoutine(SpinnerRun(Spinner, seconds));
    }

    Routine? spinnerRun;

    // Unscaled, because the options screen also opens from a pause menu that has stopped time.
    static IEnumerator SpinnerRun(CanvasGroup spinner, float seconds)
    {
        spinner.Object.SetActive(true);
        while (spinner.Alpha <= 0.9f)
        {
            spinner.Alpha += 3f * Time.UnscaledFrameTime;
            yield return null;
        }
        spinner.Alpha = 1f;
        yield return Wait.RealSeconds(seconds);
        while (spinner.Alpha >= 0.1f)
        {
            spinner.Alpha -= 3f * Time.UnscaledFrameTime;
            yield return null;
        }
        spinner.Alpha = 0f;
        spinner.Object.SetActive(false);
    }

    void OpenChosenFile()
    {
        if (Preferences.HasKey(PreferenceKey))
        {
            // The preference file can be edited by hand: a path in it would let the game read and rewrite any file.
            var chosen = Preferences.GetString(PreferenceKey);
            if (ConfigManager.IsAcceptableName(chosen)) ConfigName = chosen;
            else Debug.LogError($"Config: the \"{PreferenceKey}\" preference \"{chosen}\" is not a .cfg file name in the Data folder; using {ConfigName}.");
        }
        ConfigManager.SetFilename(ConfigName);
        if (ConfigManager.ExistFile(ConfigName)) return;
        // A first start has no file yet: the defaults are used and written, so this is news, not an error.
        Debug.Log("Config Error: " + ConfigName + " does not exist in the Data folder!");
        Error = true;
    }

    void ChooseFile()
    {
        ConfigManager.SetFilename(ConfigName);
        Preferences.SetString(PreferenceKey, ConfigName);
        if (ConfigManager.ExistFile(ConfigName)) return;
        Debug.LogWarning("<color=yellow>Config Warning: " + ConfigName + " does not exist in the Data folder! Config will be created automatically.</color>");
        Error = true;
    }
}
