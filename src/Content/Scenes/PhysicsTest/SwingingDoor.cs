using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Drives a hinge's motor one way, then the other, every few seconds, so the door swings to and fro.</summary>
public sealed class SwingingDoor : Behaviour
{
    /// <summary>Degrees per second. Default 60.</summary>
    public float Speed = 60f;

    /// <summary>Seconds per swing. Default 3.</summary>
    public float SwingSeconds = 3f;

    HingeJoint hinge = null!;
    float clock;

    protected override void OnStart()
    {
        hinge = Get<HingeJoint>()!;
        hinge.UseMotor = true;
    }

    protected override void OnPhysicsStep()
    {
        if (hinge == null) return;
        clock += Time.FrameTime;
        var direction = (int)(clock / SwingSeconds) % 2 == 0 ? 1f : -1f;
        hinge.Motor = new JointMotor(Speed * direction, 40f);
    }
}
