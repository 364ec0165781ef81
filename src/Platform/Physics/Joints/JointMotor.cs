namespace Vantor.Platform;

/// <summary>Drives a hinge towards a turning speed with at most a given torque.</summary>
/// <param name="TargetVelocity">Degrees per second about the hinge axis.</param>
/// <param name="Force">The most torque the motor applies, in newton metres.</param>
public readonly record struct JointMotor(float TargetVelocity, float Force);
