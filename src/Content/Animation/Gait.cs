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
        foreach (var (side, sign) in new[] { ("Left", 1f), ("Right", -1f) })
        {
            // Each knee bends while its foot swings forwards, the half of the cycle in which its leg's wave falls.
            clip.Turning(Path(side, "UpperLeg"), Length, p => new Vector3(ThighRest - sign * LegSwing * ClipCurves.Wave(p), 0f, 0f));
            clip.Turning(Path(side, "LowerLeg"), Length, p => new Vector3(KneeRest + KneeBend * MathF.Max(0f, sign * -MathF.Sin(p * MathF.Tau)), 0f, 0f));
            clip.Turning(Path(side, "UpperArm"), Length, p => new Vector3(ArmRest + sign * ArmSwing * ClipCurves.Wave(p), 0f, sign * 4f));
            clip.Turning(Path(side, "LowerArm"), Length, p => new Vector3(-ElbowBend * (0.6f + 0.4f * sign * ClipCurves.Wave(p)), 0f, 0f));
        }
        return clip;
    }

    public static string Path(string side, string bone) => bone switch
    {
        "UpperLeg" => side == "Left" ? HumanoidBones.LeftUpperLeg : HumanoidBones.RightUpperLeg,
        "LowerLeg" => side == "Left" ? HumanoidBones.LeftLowerLeg : HumanoidBones.RightLowerLeg,
        "UpperArm" => side == "Left" ? HumanoidBones.LeftUpperArm : HumanoidBones.RightUpperArm,
        _ => side == "Left" ? HumanoidBones.LeftLowerArm : HumanoidBones.RightLowerArm,
    };
}
