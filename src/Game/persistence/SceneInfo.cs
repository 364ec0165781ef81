using Vantor.Platform;

namespace Vantor;

/// <summary>
/// What the loading scene shows for one level: its name, a description and a background picture. Levels that
/// share a scene (the gameplay scene holds them all) are told apart by <see cref="Level"/>.
/// </summary>
public sealed class SceneInfo
{
    public SceneInfo(string sceneName, string sceneDescription, Sprite? background, int? level = null, string? title = null)
    {
        SceneName = sceneName;
        SceneDescription = sceneDescription;
        Background = background;
        Level = level;
        Title = title ?? sceneName;
    }

    public string SceneName;
    public string SceneDescription;
    public Sprite? Background;

    /// <summary>The level of the scene this card is for, as the level flow counts them; null for any.</summary>
    public int? Level;

    /// <summary>The name the card shows; the scene's name unless told.</summary>
    public string Title;
}
