using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// One HUD icon over a world object: it follows the object's screen point, fades in when the object is near,
/// visible and on screen, and fades out (then waits to fade in again) when it is not.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "OutOfDIstance (the request) and outOfDistance (its flag) are the icon's own names.")]
public sealed class FloatingIcon : Behaviour
{
    public FloatingIcon() => fader = new UIFader(this);

    [NotAuthored] public readonly UIFader fader;

    /// <summary>The object the icon marks; set by the manager.</summary>
    [NotAuthored] public SceneObject? FollowObject;

    /// <summary>Follow speed. Default 8, or the manager's.</summary>
    [NotAuthored] public float smooth = 8f;

    /// <summary>Set while the object is too far or hidden.</summary>
    [NotAuthored] public bool outOfDistance;

    /// <summary>Cleared to hide the icon at once, whatever its fade.</summary>
    [NotAuthored] public bool isVisible = true;

    /// <summary>True while the icon waits to fade in again.</summary>
    [NotAuthored] public bool fadeOut = true;

    [NotAuthored] public Image? icon;

    /// <summary>The screen area in which the icon may show, in window pixels from the bottom-left corner.</summary>
    [NotAuthored] public Rect rect;

    bool fadeOutPending;

    protected override void OnEnabled()
    {
        icon = Get<Image>();
        rect = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var manager = FindFirst<FloatingIconManager>();
        if (manager != null) smooth = manager.followSmooth;
    }

    public void SetIconVisible(bool state) => isVisible = state;

    /// <summary>Too far or hidden: fades the icon out until the object is near and visible again.</summary>
    public void OutOfDIstance(bool isOut)
    {
        outOfDistance = isOut;
        if (isOut) RequestFadeOut();
    }

    protected override void OnFrame()
    {
        if (icon == null) return;
        var position = Transform.Position;
        if (isVisible)
        {
            if (!outOfDistance)
            {
                if (!rect.Contains(new Vector2(position.X, position.Y))) RequestFadeOut();
                else if (fadeOut) StartFadeIn();
                else icon.Enabled = true;
            }
            if (!fader.fadeCompleted) icon.Alpha = fader.GetFadeAlpha();
        }
        else
        {
            icon.Enabled = false;
        }
        Follow(position);
    }

    void StartFadeIn()
    {
        fader.StartFadeIO(icon == null ? 0f : icon.Alpha, 2.5f, 1f, 4f, 3f, FadeOutAfter.Bool);
        fadeOut = false;
    }

    void Follow(Vector3 position)
    {
        var camera = Tools.MainCamera();
        if (camera == null || FollowObject == null) return;
        var screen = camera.WorldToScreen(FollowObject.Transform.Position);
        var target = new Vector3(screen.X, camera.PixelHeight - screen.Y, 0f);
        Transform.Position = Vector3.Lerp(position, target, GameMath.Clamp01(Time.FrameTime * smooth * 10f));
    }

    // Asked again every frame while its reason holds; one wait serves them all, as they end together.
    void RequestFadeOut()
    {
        fader.fadeOut = true;
        if (fadeOutPending) return;
        fadeOutPending = true;
        StartRoutine(DisableWhenFaded());
    }

    IEnumerator DisableWhenFaded()
    {
        yield return Wait.Until(() => fader.fadeCompleted);
        if (icon != null) icon.Enabled = false;
        fadeOut = true;
        fadeOutPending = false;
    }

    protected override void OnDisabled() => fadeOutPending = false;
}
