using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Quellmark.Scene;

/// <summary>
/// Background scene loads, one at a time: either switching as soon as the load is ready, or holding at 0.9
/// (<see cref="LoadingDone"/>) until <see cref="AllowSceneActivation"/>.
/// </summary>
[SuppressMessage("Naming", "CA1724", Justification = "The kit's scene helper keeps its namespace's name.")]
public static class SceneTool
{
    /// <summary>A held load has reached the point where it waits for activation.</summary>
    public static bool LoadingDone { get; private set; }

    /// <summary>The running background load, if any.</summary>
    public static SceneLoad? async { get; private set; }

    /// <summary>Loads the scene in the background and switches to it as soon as it is ready.</summary>
    public static IEnumerator LoadSceneAsyncSwitch(string scene) => Load(scene, switchWhenReady: true);

    public static IEnumerator LoadSceneAsyncSwitch(int scene) => Load(scene, switchWhenReady: true);

    /// <summary>Loads the scene in the background and holds it at 0.9 until <see cref="AllowSceneActivation"/>.</summary>
    public static IEnumerator LoadSceneAsync(string scene) => Load(scene, switchWhenReady: false);

    public static IEnumerator LoadSceneAsync(int scene) => Load(scene, switchWhenReady: false);

    /// <summary>Lets a held load switch; does nothing until it is ready.</summary>
    public static void AllowSceneActivation()
    {
        if (LoadingDone && async is not null) async.AllowActivation = true;
    }

    public static string GetCurrentScene() => Engine.Current?.Scenes.Active.Name ?? "";

    static IEnumerator Load(object scene, bool switchWhenReady)
    {
        Time.Scale = 1f;
        LoadingDone = false;
        var scenes = Engine.Current?.Scenes;
        async = scenes is null ? null : scene is int index ? scenes.LoadAsync(index, false) : scenes.LoadAsync((string)scene, false);
        while (async is { IsDone: false, Failed: false } load)
        {
            if (load.Progress >= 0.9f)
            {
                if (switchWhenReady) load.AllowActivation = true;
                else LoadingDone = true;
                yield break;
            }
            yield return null;
        }
    }
}
