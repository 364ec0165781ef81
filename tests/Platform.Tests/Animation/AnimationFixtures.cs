using System.Numerics;

namespace Vantor.Platform.Tests.Animation;

/// <summary>Hears clip events by name and notes them in order.</summary>
public sealed class EventListener : Behaviour
{
    public List<string> Heard = new();

    public void Strike() => Heard.Add("Strike");

    public void Say(string text) => Heard.Add("Say " + text);

    public void Begin() => Heard.Add("Begin");

    public void End() => Heard.Add("End");
}

internal static class AnimationFixtures
{
    /// <summary>Moves the animated object along x from 0 to 1 over one second.</summary>
    public static AnimationClip Slide(string name = "Slide", WrapMode mode = WrapMode.Default) =>
        new AnimationClip(name) { WrapMode = mode }
            .PositionTrack("", Key.Linear(0f, Vector3.Zero), Key.Linear(1f, Vector3.UnitX));

    /// <summary>Holds the object (or the child at <paramref name="path"/>) at x = <paramref name="x"/> for one second.</summary>
    public static AnimationClip HoldAt(string name, float x, WrapMode mode = WrapMode.Loop, string path = "") =>
        new AnimationClip(name) { WrapMode = mode }
            .PositionTrack(path, Key.Linear(0f, new Vector3(x, 0f, 0f)), Key.Linear(1f, new Vector3(x, 0f, 0f)));

    /// <summary>A host with one object carrying a clip animation of <paramref name="clips"/> (the first is the default) and a listener.</summary>
    public static (Host Host, ClipAnimation Animation, EventListener Listener) Animated(float frameDelta, params AnimationClip[] clips)
    {
        ClipAnimation animation = null!;
        EventListener listener = null!;
        var host = Host.WithScene(_ =>
        {
            var obj = new SceneObject("Animated");
            listener = obj.Add<EventListener>();
            animation = obj.Add<ClipAnimation>();
            animation.Clip = clips[0];
            animation.Clips.AddRange(clips);
        }, frameDelta);
        return (host, animation, listener);
    }
}
