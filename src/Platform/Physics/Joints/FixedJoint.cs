using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>Holds this body in its pose relative to the connected body (or the world).</summary>
public sealed class FixedJoint : Joint
{
    private protected override void Build(PhysicsWorld w, JBody connected, JBody own, Vector3 worldAnchor, Vector3 worldAxis)
    {
        AddSocket(w, connected, own, worldAnchor);
        Add(w.Jitter.CreateConstraint<FixedAngle>(connected, own)).Initialize();
    }
}
