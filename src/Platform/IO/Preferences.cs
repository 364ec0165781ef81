namespace Vantor.Platform;

/// <summary>
/// The game's preferences, over one <see cref="PreferenceStore"/>. Unless replaced (the app or the test host
/// does it at start-up), the store is <c>&lt;data&gt;/prefs.json</c>, opened on first use.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    static readonly object Gate = new();
    static PreferenceStore? store;

    public static PreferenceStore Store
    {
        get
        {
            lock (Gate) return store ??= PreferenceStore.Open(Path.Combine(Application.DataPath, FileName));
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate) store = value;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>The game's "save now".</summary>
    public static void Save() => Store.Flush();

    /// <summary>The engine calls this every frame with the real time in seconds.</summary>
    public static void Tick(double realTime) => Store.Tick(realTime);

    /// <summary>The engine calls this on scene switch and on quit; the returned task ends when the file is written.</summary>
    public static Task Flush() => Store.Flush();
}
