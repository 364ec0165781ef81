using Vantor.Platform;

namespace Vantor.Content;

/// <summary>The render test's keys: B blood on and off, F fade to black and back, S the scope over the view.</summary>
public sealed class RenderTestKeys : Behaviour
{
    float fadeTarget, shownBlood;

    public CameraBloodEffect Blood = null!;

    public ScreenFade Fade = null!;

    public FullScreenTexture Scope = null!;

    /// <summary>Share of the fade a second. Default 1.5.</summary>
    public float FadeSpeed = 1.5f;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.B)) (Blood.bloodAmount, shownBlood) = (shownBlood, Blood.bloodAmount);
        if (Input.GetKeyDown(KeyCode.F)) fadeTarget = fadeTarget > 0.5f ? 0f : 1f;
        if (Input.GetKeyDown(KeyCode.S)) Scope.Enabled = !Scope.Enabled;
        Fade.Amount = GameMath.MoveTowards(Fade.Amount, fadeTarget, FadeSpeed * Time.UnscaledFrameTime);
    }
}
