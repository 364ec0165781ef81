using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Fades every active graphic under one HUD object in to a target alpha, holds, fades out after a time or on
/// request, then deactivates or destroys the object. At most one fader is bound to an object; it removes itself
/// in the frame after its object is gone. Driven by scaled frame time, so a paused game freezes it.
/// </summary>
public sealed class UIFade : Behaviour
{
    /// <summary>In <see cref="FadeOutAfter.Bool"/> mode, starts the fade-out.</summary>
    public bool fadeOut;

    public event ActionDelegate? onFadeInEvent;
    public event ActionDelegate? onFadeOutEvent;

    /// <summary>The HUD object this fader is bound to.</summary>
    public SceneObject? FadeObj;

    /// <summary>Graphics on these objects get the listed alpha for as long as the fade runs.</summary>
    public FadeValue[] fadeValues = [];

    public FadeOutAfter outAfter;
    public DisableTypeAfter disableType;

    /// <summary>Colour mode (<see cref="colorFade"/>): the faded alpha is copied into this colour. Default (1, 1, 1, 0).</summary>
    public Color m_fadeColor = new(1f, 1f, 1f, 0f);

    public float m_Alpha;
    public float m_fadeTo;
    public float m_fadeInSpeed;
    public float m_fadeOutSpeed;
    public float m_fadeOutTime;

    /// <summary>Highest alpha of images while fading. Default 1.</summary>
    public float m_imgAlpha = 1f;

    /// <summary>Highest alpha of texts while fading. Default 1.</summary>
    public float m_txtAlpha = 1f;

    public float time;
    public bool start;
    public bool single;
    public bool fadeCompleted;
    public bool startFadeIn;
    public bool startFadeOut;
    public bool fadedIn;
    public bool fadedOut;
    public bool colorFade;

    readonly List<Graphic> graphics = new();

    /// <summary>The fader already bound to <paramref name="FadeObject"/>, or a new one on a new object called <paramref name="name"/>.</summary>
    public static UIFade CreateInstance(SceneObject FadeObject, string name, bool hide = true)
    {
        ArgumentNullException.ThrowIfNull(FadeObject);
        var existing = FindUIFader(FadeObject);
        if (existing != null) return existing;
        var holder = new SceneObject(name) { HideInHierarchy = hide };
        var fader = holder.Add<UIFade>();
        fader.FadeObj = FadeObject;
        return fader;
    }

    /// <summary>The fader bound to <paramref name="FadeObject"/>, if any.</summary>
    public static UIFade? FindUIFader(SceneObject? FadeObject)
    {
        if (FadeObject == null) return null;
        foreach (var fader in FindAll<UIFade>(true))
            if (fader.FadeObj == FadeObject) return fader;
        return null;
    }

    /// <summary>Alpha limits for images and for the other graphics (texts).</summary>
    public void ImageTextAlpha(float ImageAlpha, float TextAlpha)
    {
        m_imgAlpha = ImageAlpha;
        m_txtAlpha = TextAlpha;
    }

    /// <summary>Shows the object and fades from alpha 0; every flag of an earlier fade starts over.</summary>
    public void FadeInOut(float fadeTo, float fadeInSpeed, float fadeOutSpeed, float fadeOutTime, bool SingleFade,
        DisableTypeAfter disableTypeAfter, FadeOutAfter fadeOutAfter)
    {
        if (FadeObj == null) return;
        FadeObj.SetActive(true);
        m_fadeTo = fadeTo;
        m_fadeInSpeed = fadeInSpeed;
        m_fadeOutSpeed = fadeOutSpeed;
        m_fadeOutTime = fadeOutTime;
        single = SingleFade;
        disableType = disableTypeAfter;
        outAfter = fadeOutAfter;
        // A reused fader (the hint box) would otherwise keep its old hold time and fade out at once.
        m_Alpha = 0f;
        time = 0f;
        fadeOut = false;
        fadedIn = fadedOut = fadeCompleted = false;
        startFadeIn = true;
        startFadeOut = false;
        start = true;
    }

    /// <summary>Sets the alpha of every graphic under the object, colours kept.</summary>
    public void ResetGraphicsColor(float alpha)
    {
        if (FadeObj == null) return;
        foreach (var g in FadeObj.FindAllInChildren<Graphic>(true)) g.Alpha = alpha;
    }

    public float GetAlpha() => m_Alpha;

    public float GetAlpha(float max) => MathF.Min(m_Alpha, max);

    protected override void OnFrame()
    {
        if (colorFade) m_fadeColor = m_fadeColor.WithAlpha(m_Alpha);
        if (startFadeIn) StepFadeIn();
        if (startFadeOut && !fadedOut) StepFadeOut();
        if (FadeObj != null) Apply(FadeObj);
        else Destroy(Object);
    }

    void StepFadeIn()
    {
        if (!fadedIn)
        {
            if (m_Alpha <= m_fadeTo)
            {
                m_Alpha += Time.FrameTime * m_fadeInSpeed;
            }
            else
            {
                fadedIn = true;
                m_Alpha = m_fadeTo;
                onFadeInEvent?.Invoke(this);
            }
            return;
        }
        if (outAfter == FadeOutAfter.Time)
        {
            time += Time.FrameTime;
            if (time > m_fadeOutTime) SwitchToFadeOut();
        }
        else if (fadeOut)
        {
            SwitchToFadeOut();
        }
    }

    void SwitchToFadeOut()
    {
        startFadeIn = false;
        startFadeOut = true;
    }

    void StepFadeOut()
    {
        if (m_Alpha > 0.01f)
        {
            m_Alpha -= Time.FrameTime * m_fadeOutSpeed;
            return;
        }
        fadeCompleted = fadedOut = true;
        fadedIn = false;
        m_Alpha = 0f;
        onFadeOutEvent?.Invoke(this);
    }

    void Apply(SceneObject target)
    {
        if (start && !fadeCompleted)
        {
            if (single) ApplySingle(target);
            else ApplyAll(target);
            return;
        }
        switch (disableType)
        {
            case DisableTypeAfter.Disable:
                target.SetActive(false);
                break;
            case DisableTypeAfter.Destroy:
                Destroy(target);
                break;
            case DisableTypeAfter.BothDestroy:
                Destroy(target);
                Destroy(Object);
                break;
        }
        FadeObj = null;
        start = false;
    }

    void ApplySingle(SceneObject target)
    {
        var g = target.Get<Graphic>();
        if (g != null) g.Alpha = MathF.Min(m_Alpha, LimitOf(g));
    }

    void ApplyAll(SceneObject target)
    {
        graphics.Clear();
        target.FindAllInChildren(graphics);
        foreach (var g in graphics)
            g.Alpha = FixedAlpha(g.Object) is { } fixedAlpha ? fixedAlpha : MathF.Min(m_Alpha, LimitOf(g));
    }

    float LimitOf(Graphic g) => g is Image or RawImage ? m_imgAlpha : m_txtAlpha;

    float? FixedAlpha(SceneObject obj)
    {
        foreach (var entry in fadeValues)
            if (entry.Obj == obj) return entry.Value;
        return null;
    }
}
