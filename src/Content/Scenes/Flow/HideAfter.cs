using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>Switches its object off a few real seconds after it was switched on: notices that need no click.</summary>
internal sealed class HideAfter : Behaviour
{
    /// <summary>Real seconds the object stays on. Default 3.</summary>
    public float Seconds = 3f;

    double shownAt;

    protected override void OnEnabled() => shownAt = Time.RealTime;

    protected override void OnFrame()
    {
        if (Time.RealTime - shownAt >= Seconds) Object.SetActive(false);
    }
}
