using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// A slow, uneasy drift of the menu camera around its post while it keeps looking at the same spot, like a
/// handheld shot; it runs on real time, so a menu opened from a pause still moves.
/// </summary>
internal sealed class MenuCameraDrift : Behaviour
{
    public Vector3 Post;
    public Vector3 LookAt;

    /// <summary>How far the camera wanders from its post, metres. Default 0.35.</summary>
    public float Reach = 0.35f;

    /// <summary>Seconds of one slow sway. Default 26.</summary>
    public float Period = 26f;

    protected override void OnLateFrame()
    {
        var t = (float)Time.RealTime * MathF.Tau / Period;
        var offset = new Vector3(MathF.Sin(t) * Reach, MathF.Sin(t * 0.7f + 1.3f) * Reach * 0.25f, MathF.Sin(t * 0.45f) * Reach * 0.5f);
        Transform.Position = Post + offset;
        Transform.LookAt(LookAt + new Vector3(MathF.Sin(t * 1.3f) * 0.06f, MathF.Sin(t * 0.9f) * 0.04f, 0f));
    }
}
