using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>Fades the splash mark in over its first second and out over its last, on the splash's own clock.</summary>
internal sealed class SplashFade : Behaviour
{
    public CanvasGroup Group = null!;

    float shown;

    protected override void OnCreate() => Group.Alpha = 0f;

    protected override void OnFrame()
    {
        shown += Time.FrameTime;
        var fadeIn = Math.Clamp((shown - 0.3f) / 0.9f, 0f, 1f);
        var fadeOut = Math.Clamp((Splash.ShowSeconds - shown) / 0.6f, 0f, 1f);
        Group.Alpha = MathF.Min(fadeIn, fadeOut);
    }
}
