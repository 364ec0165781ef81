using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>The camera's bob: a slow breath at rest, a figure of eight while walking, a heavier one while running.</summary>
internal static class CameraBobClips
{
    public static void AddTo(ClipAnimation animation)
    {
        animation.AddClip(Loop("CameraIdle", 3.2f, 0f, 0.012f));
        animation.AddClip(Loop("CameraWalk", 1.0f, 0.025f, 0.04f));
        animation.AddClip(Loop("CameraRun", 0.6f, 0.045f, 0.07f));
        animation.Clip = animation.Clips[0];
    }

    /// <summary>One cycle of <paramref name="period"/> seconds: two dips of <paramref name="dip"/> and one sway.</summary>
    static AnimationClip Loop(string name, float period, float sway, float dip)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        var q = period / 4f;
        clip.PositionTrack("",
            Key.Smooth(0f, Vector3.Zero),
            Key.Smooth(q, new Vector3(sway, -dip, 0f)),
            Key.Smooth(2f * q, Vector3.Zero),
            Key.Smooth(3f * q, new Vector3(-sway, -dip, 0f)),
            Key.Smooth(period, Vector3.Zero));
        clip.RotationTrack("",
            Key.Smooth(0f, Vector3.Zero),
            Key.Smooth(q, new Vector3(dip * 10f, 0f, -sway * 20f)),
            Key.Smooth(2f * q, Vector3.Zero),
            Key.Smooth(3f * q, new Vector3(dip * 10f, 0f, sway * 20f)),
            Key.Smooth(period, Vector3.Zero));
        return clip;
    }
}
