using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// A ball and socket for ragdoll bones: the bone swings in a cone of <see cref="SwingLimit"/> degrees about
/// <see cref="Joint.Axis"/> and twists about it between <see cref="TwistMin"/> and <see cref="TwistMax"/>.
/// Limits are read when the joint is made.
/// </summary>
public sealed class RagdollJoint : Joint
{
    [Authored] float swingLimit = 45f;
    [Authored] float twistMin = -30f;
    [Authored] float twistMax = 30f;

    /// <summary>Degrees the bone may lean away from its rest direction, 1 to 179 (the solver has no fixed cone). Default 45.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            Drop();
            swingLimit = Math.Clamp(ShapeLimits.Checked(value, swingLimit, "Swing limit", this), 1f, 179f);
        }
    }

    /// <summary>Default −30.</summary>
    public float TwistMin
    {
        get => twistMin;
        set
        {
            Drop();
            twistMin = Math.Clamp(float.IsFinite(value) ? value : twistMin, -179f, 179f);
        }
    }

    /// <summary>Default 30.</summary>
    public float TwistMax
    {
        get => twistMax;
        set
        {
            Drop();
            twistMax = Math.Clamp(float.IsFinite(value) ? value : twistMax, -179f, 179f);
        }
    }

    private protected override void Build(PhysicsWorld w, JBody connected, JBody own, Vector3 worldAnchor, Vector3 worldAxis)
    {
        AddSocket(w, connected, own, worldAnchor);
        Add(w.Jitter.CreateConstraint<ConeLimit>(connected, own)).Initialize(worldAxis, AngularLimit.FromDegree(0f, swingLimit));
        var twist = new AngularLimit(JAngle.FromDegree(twistMin), JAngle.FromDegree(twistMax));
        Add(w.Jitter.CreateConstraint<TwistAngle>(connected, own)).Initialize(worldAxis, worldAxis, twist);
    }
}
