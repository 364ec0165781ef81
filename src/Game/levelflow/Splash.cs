using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The publisher's logo for three seconds, then the main menu. The first run shows it whole; after that any key
/// or mouse button goes to the menu at once.
/// </summary>
public sealed class Splash : Behaviour
{
    public Image SplashImage = null!;

    /// <summary>Up to five publisher logos, each shown when the application identifier contains its word.</summary>
    public List<Sprite> publisherLogos = new();
    public List<string> publisherWords = new();

    public const float ShowSeconds = 3f;
    public const int MainMenuIndex = 1;

    bool skippable;
    bool leaving;

    protected override void OnStart()
    {
        var identifier = Application.Identifier;
        for (var i = 0; i < Math.Min(publisherLogos.Count, publisherWords.Count); i++)
        {
            // A later match replaces an earlier one; with none the picture placed in the scene stays.
            if (publisherWords[i].Length > 0 && identifier.Contains(publisherWords[i], StringComparison.Ordinal))
                SplashImage.Sprite = publisherLogos[i];
        }
        skippable = LevelPrefs.Get(LevelPrefs.SplashSeen) != 0;
        StartRoutine(LoadMenu());
    }

    protected override void OnFrame()
    {
        if (skippable && Input.AnyKeyDown) LeaveForMenu();
    }

    IEnumerator LoadMenu()
    {
        yield return Wait.Seconds(ShowSeconds);
        LeaveForMenu();
    }

    void LeaveForMenu()
    {
        if (leaving) return;
        leaving = true;
        LevelPrefs.Set(LevelPrefs.SplashSeen, 1);
        Engine.Current?.Scenes.Load(MainMenuIndex);
    }
}
