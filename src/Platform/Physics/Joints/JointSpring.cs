namespace Vantor.Platform;

/// <summary>Pulls a hinge towards an angle.</summary>
/// <param name="Spring">Newton metres per radian away from the target.</param>
/// <param name="Damper">Newton metres per radian per second of turning speed.</param>
/// <param name="TargetPosition">Degrees from the pose the hinge was made in.</param>
public readonly record struct JointSpring(float Spring, float Damper, float TargetPosition);
