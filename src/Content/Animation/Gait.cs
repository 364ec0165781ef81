using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// A walking or running cycle for the humanoid rig, by its measures: how far the legs and arms swing and bend, how
/// much the hips bob and the chest leans, and where the arms hang at rest (a zombie holds them out in front).
/// Angles in degrees; legs swing about their hip, so a negative angle is forwards.
/// </summary>
internal sealed record Gait(float Length, float LegSwing, float KneeBend, float ArmSwing, float ElbowBend, float Bob, float Lean)
{
    // The left limbs lead (sign 1), the right ones follow half a cycle behind.
    static readonly (string Thigh, string Shin, string Arm, string Forearm, float Sign)[] Limbs =
    [
        (HumanoidBones.LeftUpperLeg, HumanoidBones.LeftLowerLeg, HumanoidBones.LeftUpperArm, HumanoidBones.LeftLowerArm, 1f),
        (HumanoidBones.RightUpperLeg, HumanoidBones.RightLowerLeg, HumanoidBones.RightUpperArm, HumanoidBones.RightLowerArm, -1f),
    ];

    /// <summary>Where the upper arms hang between swings (negative raises them forwards). Default 0.</summary>
    public float ArmRest { get; init; }

    /// <summary>Height of the hips over the ground. Default standing, 0.95 m.</summary>
    public float HipHeight { get; init; } = 0.95f;

    /// <summary>Extra bend of the knees throughout (crouching). Default 0.</summary>
    public float KneeRest { get; init; }

    /// <summary>Forward tilt of the thighs throughout (crouching). Default 0.</summary>
    public float ThighRest { get; init; }

    /// <summary>Adds the cycle's tracks to <paramref name="clip"/>; the left leg leads at phase 0.</summary>
    public AnimationClip AddTo(AnimationClip clip)
    {
        clip.Moving(HumanoidBones.Hips, Length, p => new Vector3(0f, HipHeight + Bob * ClipCurves.Wave(p * 2f, 0.5f), 0f));
        clip.Turning(HumanoidBones.Chest, Length, p => new Vector3(Lean, 4f * LegSwing / 25f * ClipCurves.Wave(p), 0f));
        foreach (var (thigh, shin, arm, forearm, sign) in Limbs)
        {
            // Each knee bends while its foot swings forwards, the half of the cycle in which its leg's wave falls.
            clip.Turning(thigh, Length, p => new Vector3(ThighRest - sign * LegSwing * ClipCurves.Wave(p), 0f, 0f));
            clip.Turning(shin, Length, p => new Vector3(KneeRest + KneeBend * MathF.Max(0f, sign * -MathF.Sin(p * MathF.Tau)), 0f, 0f));
            clip.Turning(arm, Length, p => new Vector3(ArmRest + sign * ArmSwing * ClipCurves.Wave(p), 0f, sign * 4f));
            clip.Turning(forearm, Length, p => new Vector3(-ElbowBend * (0.6f + 0.4f * sign * ClipCurves.Wave(p)), 0f, 0f));
        }
        return clip;
    }
}
