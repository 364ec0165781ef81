using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Simple buoyancy for a rigid body in water: below <see cref="WaterLevel"/> it is pushed up in proportion to how
/// deep it sits, and its motion is damped, so it bobs and settles at the surface. Off while the behaviour is disabled.
/// </summary>
public sealed class FloatingObject : Behaviour
{
    /// <summary>World height of the water surface, in metres. Default 0.</summary>
    [Authored] public float WaterLevel;

    /// <summary>Half the body's height: it is fully under water this far below its centre of mass. Default 0.5 m.</summary>
    [Authored] public float HalfHeight = 0.5f;

    /// <summary>Lift when fully under water, as a multiple of the body's weight (above 1 floats). Default 2.</summary>
    [Authored] public float Buoyancy = 2f;

    /// <summary>Velocity lost per second while in water, in proportion to depth. Default 2.</summary>
    [Authored] public float Damping = 2f;

    /// <summary>Read by the water effects: whether this object makes foam.</summary>
    [Authored] public bool EnableFoam = true;

    RigidBody? body;

    /// <summary>How much of the body is under water, 0 to 1, as of the last step.</summary>
    public float Submerged { get; private set; }

    protected override void OnStart() => body = Get<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (body is null || body.IsKinematic) return;
        var half = MathF.Max(HalfHeight, 1e-3f);
        var bottom = body.WorldCenterOfMass.Y - half;
        Submerged = Math.Clamp((WaterLevel - bottom) / (2f * half), 0f, 1f);
        if (Submerged <= 0f || !float.IsFinite(Buoyancy) || !float.IsFinite(Damping)) return;
        var lift = -Physics.Gravity * (Buoyancy * Submerged);
        var drag = -body.Velocity * (MathF.Max(Damping, 0f) * Submerged);
        body.AddForce(lift + drag, ForceMode.Acceleration);
        body.AngularVelocity *= MathF.Max(0f, 1f - MathF.Max(Damping, 0f) * Submerged * Time.FrameTime);
    }
}
