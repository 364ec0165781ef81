using Vantor.Platform;

namespace Vantor;

/// <summary>A fade panel driven by two clips of a clip animation on its image (the loading screen's).</summary>
public sealed class FadePanelControl : Behaviour
{
    /// <summary>The image that carries the clip animation. Required.</summary>
    public Image fadePanel = null!;

    /// <summary>Name of the clip that darkens the screen.</summary>
    public string FadeIn = "FadeIn";

    /// <summary>Name of the clip that clears it.</summary>
    public string FadeOut = "FadeOut";

    /// <summary>Playback speed of both clips. Default 1.</summary>
    public float speed = 1f;

    ClipAnimation? anim;

    protected override void OnCreate()
    {
        anim = fadePanel == null ? null : fadePanel.Object.Get<ClipAnimation>();
        if (anim == null) Debug.LogError("Animation component does not exist!");
    }

    public void FadeInPanel() => Play(FadeIn);

    public void FadeOutPanel() => Play(FadeOut);

    /// <summary>Whether a clip is playing; false without the animation.</summary>
    public bool isFading() => anim != null && anim.IsPlaying;

    // Without its animation the panel does nothing; the missing component was reported at creation.
    void Play(string clip)
    {
        if (anim == null) return;
        var state = anim[clip];
        if (state is null) return;
        state.Speed = speed;
        anim.Play(clip);
    }
}
