/*
 * Each path extends its parent's constant, so a renamed or moved bone carries through to its
 * descendants here, but HumanoidRig.Build spells the same names and parents itself and must be
 * changed to match.
 */
namespace Vantor.Content;

/// <summary>The humanoid skeleton's bones as paths from the animated object, the way clips address them.</summary>
public static class HumanoidBones
{
    /// <summary>
    /// Top of the chain, directly under the animated object, which clips address as "" for root
    /// motion.
    /// </summary>
    public const string Hips = "Hips";
    public const string Spine = Hips + "/Spine";
    public const string Chest = Spine + "/Chest";
    public const string Neck = Chest + "/Neck";
    public const string Head = Neck + "/Head";
    public const string LeftEye = Head + "/LeftEye";
    public const string RightEye = Head + "/RightEye";
    /// <summary>
    /// Expands to "Hips/Spine/Chest/LeftUpperArm", so the arms inherit the chest's lean.
    /// </summary>
    public const string LeftUpperArm = Chest + "/LeftUpperArm";
    public const string LeftLowerArm = LeftUpperArm + "/LeftLowerArm";
    public const string LeftHand = LeftLowerArm + "/LeftHand";
    public const string RightUpperArm = Chest + "/RightUpperArm";
    public const string RightLowerArm = RightUpperArm + "/RightLowerArm";
    public const string RightHand = RightLowerArm + "/RightHand";
    /// <summary>
    /// Branches from the hips, so chest rotation leaves the legs alone.
    /// </summary>
    public const string LeftUpperLeg = Hips + "/LeftUpperLeg";
    public const string LeftLowerLeg = LeftUpperLeg + "/LeftLowerLeg";
    public const string LeftFoot = LeftLowerLeg + "/LeftFoot";
    public const string RightUpperLeg = Hips + "/RightUpperLeg";
    public const string RightLowerLeg = RightUpperLeg + "/RightLowerLeg";
    public const string RightFoot = RightLowerLeg + "/RightFoot";
}
