using Vantor.Platform;

namespace Vantor.Prefs;

/// <summary>The preferences that steer level loading, and typed access to any other preference.</summary>
public static class Prefs
{
    public const string LOAD_STATE = "LoadState";
    public const string LOAD_LEVEL_NAME = "LevelToLoad";
    public const string LOAD_SAVE_NAME = "LoadSaveName";

    const string UnsupportedType = "Supported types are (string, int, float)!";

    /// <summary>How the next level starts (0 when absent).</summary>
    public static int Game_LoadState() => Preferences.GetInt(LOAD_STATE);

    public static void Game_LoadState(int value) => Preferences.SetInt(LOAD_STATE, value);

    /// <summary>The level the loading scene opens (empty when absent).</summary>
    public static string Game_LevelName() => Preferences.GetString(LOAD_LEVEL_NAME);

    public static void Game_LevelName(string value) => Preferences.SetString(LOAD_LEVEL_NAME, value);

    /// <summary>The save the next level restores (empty when absent).</summary>
    public static string Game_SaveName() => Preferences.GetString(LOAD_SAVE_NAME);

    public static void Game_SaveName(string value) => Preferences.SetString(LOAD_SAVE_NAME, value);

    public static bool Exist(string key) => Preferences.HasKey(key);

    /// <summary>Stores a string, int or float; any other type is logged and not stored.</summary>
    public static void Save<T>(string key, T value)
    {
        switch (value)
        {
            case string text:
                Preferences.SetString(key, text);
                break;
            case int number:
                Preferences.SetInt(key, number);
                break;
            case float number:
                Preferences.SetFloat(key, number);
                break;
            default:
                Debug.LogError(UnsupportedType);
                break;
        }
    }

    /// <summary>Reads a string, int or float back (empty or 0 when absent); any other type is logged and gives its default.</summary>
    public static T Load<T>(string key)
    {
        if (typeof(T) == typeof(string)) return (T)(object)Preferences.GetString(key);
        if (typeof(T) == typeof(int)) return (T)(object)Preferences.GetInt(key);
        if (typeof(T) == typeof(float)) return (T)(object)Preferences.GetFloat(key);
        Debug.LogError(UnsupportedType);
        return default!;
    }
}
