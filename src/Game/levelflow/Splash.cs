using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>The publisher's logo for three seconds, then the main menu.</summary>
public sealed class Splash : Behaviour
{
    public Image SplashImage = null!;

    /// <summary>Up to five publisher logos, each shown when the application identifier contains its word.</summary>
    public List<Sprite> publisherLogos = new();
    public List<string> publisherWords = new();

    public const float ShowSeconds = 3f;
    public const int MainMenuIndex = 1;

    protected override void OnStart()
    {
        var identifier = Application.Identifier;
        for (var i = 0; i < Math.Min(publisherLogos.Count, publisherWords.Count); i++)
        {
            // A later match replaces an earlier one; with none the picture placed in the scene stays.
            if (publisherWords[i].Length > 0 && identifier.Contains(publisherWords[i], StringComparison.Ordinal))
                SplashImage.Sprite = publisherLogos[i];
        }
        StartRoutine(LoadMenu());
    }

    static IEnumerator LoadMenu()
    {
        yield return Wait.Seconds(ShowSeconds);
        Engine.Current?.Scenes.Load(MainMenuIndex);
    }
}
