using System.Numerics;

namespace Vantor.Platform;

/// <summary>The look-at weights an animator was given this frame; see <see cref="Animator.SetLookAt"/>.</summary>
internal readonly record struct LookAtWeights(float Weight, float Body, float Head, float Eyes, float Clamp);

/// <summary>
/// Turns a chain of bones (body, then head, then eyes) towards a point after the pose is written. Each bone turns
/// its forward axis towards the point by its share of the weight; clamp limits the turn (0: free, 0.5: a quarter
/// circle, 1: none). Later bones turn what the earlier ones left.
/// </summary>
internal static class LookAtSolver
{
    public static void Apply(LookAtWeights w, Vector3 target, Transform? body, Transform? head, Transform? leftEye, Transform? rightEye)
    {
        var overall = GameMath.Clamp01(w.Weight);
        if (overall <= 0f) return;
        var maxDegrees = 180f * (1f - GameMath.Clamp01(w.Clamp));
        Turn(body, target, overall * GameMath.Clamp01(w.Body), maxDegrees);
        Turn(head, target, overall * GameMath.Clamp01(w.Head), maxDegrees);
        var eyes = overall * GameMath.Clamp01(w.Eyes);
        Turn(leftEye, target, eyes, maxDegrees);
        Turn(rightEye, target, eyes, maxDegrees);
    }

    static void Turn(Transform? bone, Vector3 target, float weight, float maxDegrees)
    {
        if (bone == null || weight <= 0f) return;
        var toTarget = target - bone.Position;
        if (toTarget.LengthSquared() < 1e-10f) return;
        Rotations.ToAngleAxis(Rotations.FromToRotation(bone.Forward, toTarget), out var degrees, out var axis);
        var turn = Rotations.AngleAxis(MathF.Min(degrees, maxDegrees) * weight, axis);
        bone.Rotation = turn * bone.Rotation;
    }
}
