using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// Lets this body turn only about <see cref="Joint.Axis"/> through <see cref="Joint.Anchor"/> (a door on its
/// frame, a lever). Angles are degrees from the pose the joint was made in, positive as the body turns the way a
/// positive rotation about the axis turns it. Limits, motor and spring can change while it runs.
/// </summary>
public sealed class HingeJoint : Joint
{
    [Authored] bool useLimits;
    [Authored] JointLimits limits = new(-90f, 90f);
    [Authored] bool useMotor;
    [Authored] JointMotor motor;
    [Authored] bool useSpring;
    [Authored] JointSpring spring;

    HingeAngle? hinge;
    AngularMotor? drive;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>Default −90 to 90; a lower limit above the upper holds the hinge at their middle.</summary>
    public JointLimits Limits
    {
        get => limits;
        set
        {
            if (!float.IsFinite(value.Min) || !float.IsFinite(value.Max))
            {
                Debug.LogError($"[Physics] Hinge limits {value} on '{DisplayPath}' are not valid; keeping {limits}.");
                return;
            }
            limits = value;
            ApplyLimits();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            ApplyMotor();
        }
    }

    public JointMotor Motor
    {
        get => motor;
        set
        {
            if (!float.IsFinite(value.TargetVelocity) || !float.IsFinite(value.Force))
            {
                Debug.LogError($"[Physics] Hinge motor {value} on '{DisplayPath}' is not valid; keeping {motor}.");
                return;
            }
            motor = value with { Force = MathF.Max(value.Force, 0f) };
            ApplyMotor();
        }
    }

    public bool UseSpring
    {
        get => useSpring;
        set => useSpring = value;
    }

    public JointSpring Spring
    {
        get => spring;
        set
        {
            if (!float.IsFinite(value.Spring) || !float.IsFinite(value.Damper) || !float.IsFinite(value.TargetPosition))
            {
                Debug.LogError($"[Physics] Hinge spring {value} on '{DisplayPath}' is not valid; keeping {spring}.");
                return;
            }
            spring = value;
        }
    }

    /// <summary>Degrees from the rest pose; 0 while the joint is not made.</summary>
    public float Angle => hinge is null ? 0f : (float)hinge.Angle.Degree;

    /// <summary>Degrees per second about the axis, relative to the connected body.</summary>
    public float Velocity => hinge is null ? 0f : RelativeSpin() * Rotations.Rad2Deg;

    private protected override void Build(PhysicsWorld w, JBody connected, JBody own, Vector3 worldAnchor, Vector3 worldAxis)
    {
        AddSocket(w, connected, own, worldAnchor);
        hinge = Add(w.Jitter.CreateConstraint<HingeAngle>(connected, own));
        hinge.Initialize(worldAxis, AngularLimit.Full);
        drive = Add(w.Jitter.CreateConstraint<AngularMotor>(connected, own));
        drive.Initialize(worldAxis);
        ApplyLimits();
        ApplyMotor();
    }

    private protected override void Cleared()
    {
        hinge = null;
        drive = null;
    }

    internal override void BeforeStep(float step)
    {
        if (!useSpring || hinge is null || OwnBody is not { } own) return;
        var error = (spring.TargetPosition - Angle) * Rotations.Deg2Rad;
        var torque = spring.Spring * error - spring.Damper * RelativeSpin();
        var axis = CurrentAxis();
        own.AddTorque(axis * torque);
        ConnectedBody?.AddTorque(-axis * torque);
    }

    void ApplyLimits()
    {
        if (hinge is null) return;
        hinge.Limit = useLimits
            ? new AngularLimit(JAngle.FromDegree(limits.Min), JAngle.FromDegree(limits.Max))
            : AngularLimit.Full;
        hinge.Body2.SetActivationState(true);
    }

    void ApplyMotor()
    {
        if (drive is null) return;
        drive.TargetVelocity = useMotor ? motor.TargetVelocity * Rotations.Deg2Rad : 0f;
        drive.MaximumTorque = useMotor ? motor.Force : 0f;
        drive.Body2.SetActivationState(true);
    }

    /// <summary>The hinge axis as it points now: it turns with this body.</summary>
    Vector3 CurrentAxis() => Vector3.Normalize(Vector3.Transform(drive!.LocalAxis2, (Quaternion)drive.Body2.Orientation));

    float RelativeSpin() => Vector3.Dot((Vector3)hinge!.Body2.AngularVelocity - hinge.Body1.AngularVelocity, CurrentAxis());
}
