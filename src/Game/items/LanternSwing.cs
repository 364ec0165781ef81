using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Swings a hanging part about its hinge like a damped pendulum, driven by how its parent (the hand) accelerates
/// and turns. Sits on the hinge object, whose local rotation it drives; the hanging part is its child. A physics
/// joint cannot do this here: a body under the moving hand is re-placed with it every physics step.
/// </summary>
public sealed class LanternSwing : Behaviour
{
    /// <summary>Metres from the hinge to the hanging part's centre of mass.</summary>
    public float length = 0.33f;
    /// <summary>Fraction of the swing speed lost per second; high enough to settle within about two seconds.</summary>
    public float damping = 4.5f;
    /// <summary>Largest swing either way, degrees, where the handle stops it.</summary>
    public float limitDegrees = 35f;
    /// <summary>Metres from the turning axis to the hand: how hard turning on the spot throws the part.</summary>
    public float turnLever = 0.6f;
    /// <summary>Above this speed (metres a second) the hand was moved, not carried: a teleport or a load gives no kick.</summary>
    public float maxHandSpeed = 20f;

    const float Gravity = 9.81f;
    const float SubStep = 1f / 240f;

    /// <summary>Forward-back swing about the hinge's x axis, radians.</summary>
    [NotAuthored] public float pitch;
    /// <summary>Side swing about the hinge's z axis, radians.</summary>
    [NotAuthored] public float roll;
    // Swing speed with the hand's own motion taken out: the hand drives the swing through its velocity, the
    // frame's average, so no frame of lag from differencing it again and the same swing at any frame rate.
    float pitchFree, rollFree, leftover;
    Vector3 lastPosition, handVelocity;
    float lastYaw;
    bool tracking;

    /// <summary>The larger of the two swing angles, degrees.</summary>
    public float SwingDegrees => MathF.Max(MathF.Abs(pitch), MathF.Abs(roll)) * 180f / MathF.PI;

    protected override void OnEnabled()
    {
        // Drawn again, the lantern hangs straight and takes no kick from where the hand was when it was put away.
        pitch = roll = pitchFree = rollFree = leftover = 0f;
        tracking = false;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnLateFrame()
    {
        var dt = Time.FrameTime;
        var parent = Transform.Parent;
        if (dt <= 0f || parent == null) return;

        var position = parent.Position;
        var rotation = parent.Rotation;
        var toLocal = Quaternion.Conjugate(rotation);
        var forward = parent.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var velocity = (position - lastPosition) / dt;
        var yawRate = WrapAngle(yaw - lastYaw) / dt;
        lastPosition = position;
        lastYaw = yaw;
        if (!tracking || velocity.Length() > maxHandSpeed || !float.IsFinite(velocity.X + velocity.Y + velocity.Z))
        {
            // No history yet, or a jump: carry on as though the hand kept its last speed.
            velocity = tracking ? handVelocity : Vector3.Zero;
            yawRate = 0f;
        }
        // A hand held out from the turning axis moves sideways as the body turns.
        var local = Vector3.Transform(velocity, toLocal) + new Vector3(yawRate * turnLever, 0f, 0f);
        var pitchDrive = local.Z / length;
        var rollDrive = -local.X / length;
        if (!tracking)
        {
            // Already moving when drawn: it starts hanging still relative to the hand.
            pitchFree = -pitchDrive;
            rollFree = -rollDrive;
            tracking = true;
        }
        handVelocity = velocity;

        // Gravity as the hand feels it, and the outward pull of a turn that lasts.
        var felt = Vector3.Transform(new Vector3(0f, -Gravity, 0f), toLocal) + new Vector3(0f, 0f, yawRate * yawRate * turnLever);

        // Fixed substeps keep the swing the same at any frame rate; the remainder carries to the next frame.
        leftover += dt;
        while (leftover >= SubStep)
        {
            leftover -= SubStep;
            Integrate(felt, pitchDrive, rollDrive);
        }
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    void Integrate(Vector3 felt, float pitchDrive, float rollDrive)
    {
        var limit = limitDegrees * MathF.PI / 180f;
        // Each axis is a pendulum hanging along -y: the felt pull along its swing direction turns it; the hinge's
        // damping works on the speed relative to the hand.
        var pitchPull = (felt.Y * MathF.Sin(pitch) - felt.Z * MathF.Cos(pitch)) / length;
        var rollPull = (felt.X * MathF.Cos(roll) + felt.Y * MathF.Sin(roll)) / length;
        pitchFree += (pitchPull - damping * (pitchFree + pitchDrive)) * SubStep;
        rollFree += (rollPull - damping * (rollFree + rollDrive)) * SubStep;
        pitch = Stop(pitch + (pitchFree + pitchDrive) * SubStep, limit, ref pitchFree, pitchDrive);
        roll = Stop(roll + (rollFree + rollDrive) * SubStep, limit, ref rollFree, rollDrive);
    }

    /// <summary>Holds the angle inside the stops; hitting one kills the speed into it.</summary>
    static float Stop(float angle, float limit, ref float free, float drive)
    {
        if (MathF.Abs(angle) <= limit) return angle;
        if (MathF.Sign(free + drive) == MathF.Sign(angle)) free = -drive;
        return Math.Clamp(angle, -limit, limit);
    }

    static float WrapAngle(float radians)
    {
        while (radians > MathF.PI) radians -= 2f * MathF.PI;
        while (radians < -MathF.PI) radians += 2f * MathF.PI;
        return radians;
    }
}
