using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The full-screen fade image around level changes: it covers the screen at creation, can fade away at level
/// start, darken and hold (<see cref="FadeIn"/>), fade away (<see cref="FadeOut"/>) or blink.
/// </summary>
public sealed class UIFadePanel : Behaviour
{
    public UIFadePanel() => fader = new UIFader(this);

    public readonly UIFader fader;

    /// <summary>The full-screen image. Required.</summary>
    public Image FadeImage = null!;

    /// <summary>Alpha per physics-step length of the fades. Default 1.</summary>
    public float FadeSpeed = 1f;

    /// <summary>Fade the image away when the level starts. Default false.</summary>
    public bool startFadeOut;

    /// <summary>
    /// The fader's completed flag, refreshed every physics step: true once a fade has ended, false at the first
    /// physics step of a running one. Use <see cref="IsDark"/> to wait for the screen to be covered.
    /// </summary>
    [NotAuthored] public bool isFading;

    /// <summary>The screen is fully covered: a fade-in reached its hold, or there is nothing running.</summary>
    public bool IsDark => fader.fadedIn && !fader.fadeCompleted;

    protected override void OnCreate()
    {
        if (FadeImage != null) FadeImage.Object.SetActive(true);
    }

    protected override void OnStart()
    {
        if (startFadeOut) FadeOut();
    }

    public void FadeOut()
    {
        if (FadeImage == null) return;
        isFading = true;
        FadeImage.Object.SetActive(true);
        fader.StartFadeOut(FadeImage.Color, FadeSpeed);
    }

    /// <summary>Darkens the screen to the image's colour and keeps it dark until the fader's fadeOut is set.</summary>
    public void FadeIn()
    {
        if (FadeImage == null) return;
        isFading = true;
        FadeImage.Object.SetActive(true);
        fader.StartFadeIO(FadeImage.Color, FadeSpeed, 1f, 2.5f, 3f, FadeOutAfter.Bool);
    }

    /// <summary>Darkens, holds <paramref name="time"/> seconds of real time, and clears again.</summary>
    public void FadeBlink(float time)
    {
        if (FadeImage == null) return;
        FadeImage.Object.SetActive(true);
        fader.StartFadeIO(FadeImage.Color, FadeSpeed, 1f, 2.5f, time, FadeOutAfter.Time);
    }

    /// <summary>Fades away, then destroys <paramref name="DestroyOBJ"/>.</summary>
    public void FadeOutAndDestroy(SceneObject DestroyOBJ)
    {
        FadeOut();
        StartRoutine(DestroyWhenFaded(DestroyOBJ));
    }

    IEnumerator DestroyWhenFaded(SceneObject target)
    {
        yield return Wait.Until(() => fader.fadeCompleted);
        Destroy(target);
    }

    protected override void OnFrame()
    {
        if (FadeImage == null) return;
        if (fader.fadeCompleted)
        {
            FadeImage.RaycastTarget = false;
            FadeImage.Object.SetActive(false);
        }
        FadeImage.Color = fader.GetFadeColor();
    }

    protected override void OnPhysicsStep() => isFading = fader.fadeCompleted;
}
