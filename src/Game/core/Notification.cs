using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// One HUD notification: a line of text with an icon that glides into place, fades in, stays, fades out and
/// removes itself with its fader. The glide and the fade run on scaled time, so both wait while paused.
/// </summary>
public sealed class Notification : Behaviour
{
    /// <summary>Tag that single messages search for; empty for untagged items.</summary>
    public string id = "";

    /// <summary>The panel that moves; its first text shows the message. Required.</summary>
    public SceneObject Graphic = null!;

    /// <summary>The icon image. Required.</summary>
    public Image IconSprite = null!;

    /// <summary>Local position the panel glides to.</summary>
    public Vector3 FadeTo;

    /// <summary>Multiplier of the frame time that gives the glide's smoothing time. Default 10.</summary>
    public float FadeSmooth = 10f;

    /// <summary>Alpha per second. Default 2.</summary>
    public float FadeInSpeed = 2f;

    /// <summary>Alpha per second. Default 5.</summary>
    public float FadeOutSpeed = 5f;

    Vector3 currPos;
    bool start;
    Vector3 velocity;

    /// <summary>The text now shown (upper-cased when asked).</summary>
    public string Message { get; private set; } = "";

    /// <summary>Shows <paramref name="message"/> with <paramref name="icon"/> (or the template's) for <paramref name="time"/> seconds, then removes the item.</summary>
    public void SetMessage(string message, float time, Sprite? icon, bool upper)
    {
        ArgumentNullException.ThrowIfNull(message);
        ResetGraphicColor();
        Message = upper ? message.ToUpperInvariant() : message;
        var text = Graphic == null ? null : Graphic.FindInChildren<Text>(true);
        if (text != null) text.Value = Message;
        if (IconSprite != null && icon is not null) IconSprite.Sprite = icon;

        var fader = UIFade.CreateInstance(Object, "[UIFader]" + Object.Name);
        fader.ImageTextAlpha(0.75f, 1f);
        fader.fadeValues = IconSprite == null ? [] : [new FadeValue(IconSprite.Object, 1f)];
        fader.FadeInOut(1f, FadeInSpeed, FadeOutSpeed, time, false, DisableTypeAfter.BothDestroy, FadeOutAfter.Time);

        if (Graphic != null) currPos = Graphic.Transform.LocalPosition;
        start = true;
    }

    /// <summary>Every active graphic under the item goes to alpha 0, colours kept, so nothing flashes before the fade.</summary>
    public void ResetGraphicColor()
    {
        foreach (var g in Object.FindAllInChildren<Vantor.Platform.Graphic>()) g.Alpha = 0f;
    }

    protected override void OnFrame()
    {
        if (!start || Transform.Parent == null || Graphic == null) return;
        // At time scale 0 the frame time is 0; the spring then holds still rather than dividing by it.
        currPos = Vectors.SmoothDamp(currPos, FadeTo, ref velocity, Time.FrameTime * FadeSmooth, Time.FrameTime);
        Graphic.Transform.LocalPosition = currPos;
    }
}
