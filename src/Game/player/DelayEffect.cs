/*
 * Shifts the object each frame against the mouse movement, around the local position stored at
 * start, only while the cursor is locked.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>Lets the held item lag behind fast look movements.</summary>
public sealed class DelayEffect : Behaviour
{
    public float amount = 0.02f;
    public float maxAmount = 0.03f;
    public float smooth = 3f;
    [NotAuthored] public Vector3 def;
    [NotAuthored] public bool isEnabled;

    protected override void OnStart()
    {
        def = Transform.LocalPosition;
        isEnabled = true;
    }

    protected override void OnFrame()
    {
        if (Cursor.LockState != CursorLockMode.Locked || !isEnabled) return;
        // With the defaults, a movement of 1 gives -0.02 and 2 gives -0.04, held to -0.03; with a
        // still mouse the target is def again.
        var x = Math.Clamp(-Input.GetAxis("Mouse X") * amount, -maxAmount, maxAmount);
        var y = Math.Clamp(-Input.GetAxis("Mouse Y") * amount, -maxAmount, maxAmount);
        Transform.LocalPosition = Vectors.Lerp(Transform.LocalPosition, def + new Vector3(x, y, 0f), Time.FrameTime * smooth);
    }
}
