using P = Vantor.Prefs.Prefs;

namespace Vantor;

/// <summary>The names of the progress preferences the menus and the level flow keep, read and written through <see cref="P"/>.</summary>
public static class LevelPrefs
{
    public const string SelectedLevel = "SelectedLevel";
    public const string TotalLevelsUnlocked = "TotalLevelsUnlocked";
    public const string ComingFromGP = "ComingFromGP";
    public const string TotalCoinsEarned = "TotalCoinsEarned";
    public const string FirstTimeComing = "FirstTimeComing_1";
    public const string SFXVol = "SFXVol";
    public const string Vol = "Vol";
    public const string SelectedMode = "SelectedMode";
    public const string Consent = "Consent";
    public const string UnlockedPlayer = "UnlockedPlayer";
    public const string CurrentSelectedPlayer = "currentSelectedPlayer";
    public const string Video = "video";
    public const string Cut = "Cut";
    public const string SplashSeen = "SplashSeen";

    /// <summary>An integer preference, 0 when absent.</summary>
    public static int Get(string key) => P.Load<int>(key);

    public static void Set(string key, int value) => P.Save(key, value);

    /// <summary>A volume preference, 1 when absent.</summary>
    public static float Volume(string key) => P.Exist(key) ? P.Load<float>(key) : 1f;
}
