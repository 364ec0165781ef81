using System.Collections;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Loads the next scene in the background after a delay, as a splash does.</summary>
public sealed class TimedSceneLoad : Behaviour
{
    /// <summary>Seconds to wait before loading. Default 2.</summary>
    public float Delay = 2f;

    public int NextScene;

    protected override void OnStart() => StartRoutine(Run());

    IEnumerator Run()
    {
        yield return Wait.Seconds(Delay);
        Engine.Current?.Scenes.LoadAsync(NextScene);
    }
}
