using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;
using static Vantor.Content.Props.PropKit;

namespace Vantor.Content.Props;

/// <summary>
/// The zombie's body parts put together as a hierarchy of joints named like a humanoid skeleton ("Hips",
/// "Spine", "Head", "LeftUpperArm" ...), standing on its origin and facing +Z with its arms reaching forward.
/// Each joint object carries its part's model, so posing a joint moves the part and everything below it.
/// </summary>
internal static class ZombieFigure
{
    const float HipHeight = 0.93f;

    public static void AddTo(Dictionary<string, Action<SceneObject>> book) => book["props/zombie"] = Build;

    static void Build(SceneObject root)
    {
        var hips = Bone(root, "Hips", new Vector3(0, HipHeight, 0), "pelvis");
        var spine = Bone(hips, "Spine", new Vector3(0, 0.07f, 0), "torso");
        spine.Transform.LocalRotation = Meshes.Turn.X(12);
        var head = Bone(spine, "Head", new Vector3(0, ZombieMeshes.TorsoHeight, 0.02f), "head");
        head.Transform.LocalRotation = Meshes.Turn.Z(14) * Meshes.Turn.X(10);
        foreach (var (side, sign) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upperArm = Bone(spine, side + "UpperArm", new Vector3(sign * 0.2f, ZombieMeshes.TorsoHeight - 0.06f, 0), "upper_arm");
            upperArm.Transform.LocalRotation = Meshes.Turn.X(sign < 0 ? -80 : -65) * Meshes.Turn.Z(sign * 6);
            var lowerArm = Bone(upperArm, side + "LowerArm", new Vector3(0, -ZombieMeshes.UpperArm, 0), "lower_arm");
            lowerArm.Transform.LocalRotation = Meshes.Turn.X(-15);
            Bone(lowerArm, side + "Hand", new Vector3(0, -ZombieMeshes.LowerArm, 0), "hand");
            var upperLeg = Bone(hips, side + "UpperLeg", new Vector3(sign * 0.09f, -0.04f, 0), "upper_leg");
            upperLeg.Transform.LocalRotation = Meshes.Turn.X(sign < 0 ? -8 : 6);
            var lowerLeg = Bone(upperLeg, side + "LowerLeg", new Vector3(0, -ZombieMeshes.UpperLeg, 0), "lower_leg");
            lowerLeg.Transform.LocalRotation = Meshes.Turn.X(sign < 0 ? 10 : 4);
            Bone(lowerLeg, side + "Foot", new Vector3(0, -ZombieMeshes.LowerLeg, 0), "foot");
        }
    }

    static SceneObject Bone(SceneObject parent, string name, Vector3 position, string part) =>
        Part(parent, name, position, "zombie/" + part, "zombie_skin", "zombie_cloth", "zombie_dark");
}
