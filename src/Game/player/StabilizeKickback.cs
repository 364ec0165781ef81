using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>Returns a holder's rotation to rest after recoil or a landing tilt.</summary>
public sealed class StabilizeKickback : Behaviour
{
    public float returnSpeed = 2f;
    /// <summary>The holder; this object when not set.</summary>
    public Transform? myTransform;

    protected override void OnLateFrame()
    {
        var target = myTransform != null ? myTransform : Transform;
        target.LocalRotation = Rotations.Slerp(target.LocalRotation, Quaternion.Identity, Time.FrameTime * returnSpeed);
    }
}
