using Vantor.Platform;

namespace Vantor;

/// <summary>What the loading scene shows for one level: its name, a description and a background picture.</summary>
public sealed class SceneInfo
{
    public SceneInfo(string sceneName, string sceneDescription, Sprite? background)
    {
        SceneName = sceneName;
        SceneDescription = sceneDescription;
        Background = background;
    }

    public string SceneName;
    public string SceneDescription;
    public Sprite? Background;
}
