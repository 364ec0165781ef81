using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A fader that is not a component: its routines run on the owner and produce an alpha (or a colour) that the
/// owner copies to its graphics. Each frame steps by the physics-step length, not the frame time, so a fade
/// looks the same at any frame rate and goes on while the game is paused. Starting a fade stops the one still
/// running, so two never fight over the alpha.
/// </summary>
public sealed class UIFader
{
    readonly Behaviour owner;
    Routine? running;

    public UIFader(Behaviour owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
    }

    public bool fadeCompleted;
    public bool fadedIn;

    /// <summary>In <see cref="FadeOutAfter.Bool"/> mode, ends the hold.</summary>
    public bool fadeOut;

    /// <summary>Default (1, 1, 1, 0).</summary>
    public Color m_fadeColor = new(1f, 1f, 1f, 0f);

    public float m_Alpha;

    /// <summary>The speed of the phase running now, alpha per physics-step length.</summary>
    public float m_fadeSpeed;

    /// <summary>Fades from 0 up to <paramref name="fadeInMax"/>, holds, then fades out. The start alpha is replaced by 0.</summary>
    public void StartFadeIO(float startAlpha, float fadeInSpeed, float fadeInMax, float fadeOutSpeed, float fadeOutTime, FadeOutAfter fadeOutAfter)
    {
        // Every fade-in starts from nothing, as the icons and the screen fade expect.
        _ = startAlpha;
        Run(FadeInOut(fadeInSpeed, fadeInMax, fadeOutSpeed, fadeOutTime, fadeOutAfter));
    }

    /// <summary>As the alpha form, on the alpha of a colour with <paramref name="startColor"/>'s rgb.</summary>
    public void StartFadeIO(Color startColor, float fadeInSpeed, float fadeInMax, float fadeOutSpeed, float fadeOutTime, FadeOutAfter fadeOutAfter)
    {
        m_fadeColor = startColor;
        Run(FadeInOut(fadeInSpeed, fadeInMax, fadeOutSpeed, fadeOutTime, fadeOutAfter));
    }

    /// <summary>Fades out from <paramref name="startAlpha"/>.</summary>
    public void StartFadeOut(float startAlpha, float fadeOutSpeed)
    {
        m_Alpha = startAlpha;
        Run(FadeOutOnly(fadeOutSpeed));
    }

    /// <summary>Fades out from <paramref name="startColor"/> and its alpha.</summary>
    public void StartFadeOut(Color startColor, float fadeOutSpeed)
    {
        m_fadeColor = startColor;
        m_Alpha = startColor.A;
        Run(FadeOutOnly(fadeOutSpeed));
    }

    /// <summary>Stops the running fade where it is.</summary>
    public void Stop()
    {
        owner.StopRoutine(running);
        running = null;
    }

    public void SetColor(Color color) => m_fadeColor = color;

    public void SetFadeSpeed(float fadeSpeed) => m_fadeSpeed = fadeSpeed;

    /// <summary>The colour with the current alpha.</summary>
    public Color GetFadeColor() => m_fadeColor.WithAlpha(m_Alpha);

    public float GetFadeAlpha() => m_Alpha;

    void Run(IEnumerator fade)
    {
        Stop();
        running = owner.StartRoutine(fade);
    }

    IEnumerator FadeInOut(float fadeInSpeed, float fadeInMax, float fadeOutSpeed, float fadeOutTime, FadeOutAfter after)
    {
        fadeCompleted = fadedIn = fadeOut = false;
        m_fadeSpeed = fadeInSpeed;
        m_Alpha = 0f;
        while (m_Alpha <= fadeInMax)
        {
            m_Alpha += Time.PhysicsStep * m_fadeSpeed;
            yield return null;
        }
        m_Alpha = fadeInMax;
        fadedIn = true;
        m_fadeSpeed = fadeOutSpeed;
        yield return after == FadeOutAfter.Time ? Wait.RealSeconds(fadeOutTime) : Wait.Until(() => fadeOut);
        yield return FadeOutSteps();
    }

    IEnumerator FadeOutOnly(float fadeOutSpeed)
    {
        fadeCompleted = false;
        fadedIn = true;
        m_fadeSpeed = fadeOutSpeed;
        return FadeOutSteps();
    }

    IEnumerator FadeOutSteps()
    {
        while (m_Alpha >= 0.1f)
        {
            m_Alpha -= Time.PhysicsStep * m_fadeSpeed;
            yield return null;
        }
        m_Alpha = 0f;
        yield return null;
        fadeCompleted = true;
        running = null;
    }
}
