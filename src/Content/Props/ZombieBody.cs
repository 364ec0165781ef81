using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;
using static Vantor.Content.Props.PropKit;

namespace Vantor.Content.Props;

/// <summary>
/// Dresses a humanoid skeleton as a zombie: each bone gets its body part's model (grey-green skin, torn clothes),
/// and the skeleton's stand-in boxes are dropped. The parts ride on the bones, so the animator moves them.
/// </summary>
public static class ZombieBody
{
    static readonly string[] Clothed = ["zombie_skin", "zombie_cloth"];

    static readonly Dictionary<string, string[]> Materials = new(StringComparer.Ordinal)
    {
        ["pelvis"] = ["zombie_cloth"],
        ["head"] = ["zombie_skin", "zombie_dark"],
    };

    static readonly (string Bone, string Mesh, Vector3 Offset)[] Pieces =
    [
        (HumanoidBones.Hips, "pelvis", Vector3.Zero),
        (HumanoidBones.Spine, "torso", Vector3.Zero),
        (HumanoidBones.Head, "head", new Vector3(0f, -ZombieMeshes.NeckLength, 0f)),
        (HumanoidBones.LeftUpperArm, "upper_arm", Vector3.Zero),
        (HumanoidBones.LeftLowerArm, "lower_arm", Vector3.Zero),
        (HumanoidBones.LeftHand, "hand", Vector3.Zero),
        (HumanoidBones.RightUpperArm, "upper_arm", Vector3.Zero),
        (HumanoidBones.RightLowerArm, "lower_arm", Vector3.Zero),
        (HumanoidBones.RightHand, "hand", Vector3.Zero),
        (HumanoidBones.LeftUpperLeg, "upper_leg", Vector3.Zero),
        (HumanoidBones.LeftLowerLeg, "lower_leg", Vector3.Zero),
        (HumanoidBones.LeftFoot, "foot", Vector3.Zero),
        (HumanoidBones.RightUpperLeg, "upper_leg", Vector3.Zero),
        (HumanoidBones.RightLowerLeg, "lower_leg", Vector3.Zero),
        (HumanoidBones.RightFoot, "foot", Vector3.Zero),
    ];

    /// <summary>A zombie skeleton under a new object, dressed; put an animator on the returned renderer's object.</summary>
    public static SkinnedMeshRenderer Build(string name = "Zombie", Transform? parent = null)
    {
        var rig = HumanoidRig.Build(name, HumanoidLook.Zombie, parent);
        Dress(rig);
        return rig;
    }

    /// <summary>Hangs a model on every bone of <paramref name="rig"/>; a bone the skeleton lacks is logged and skipped.</summary>
    public static void Dress(SkinnedMeshRenderer rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var root = rig.Transform;
        foreach (var (path, mesh, offset) in Pieces)
        {
            var bone = root.Find(path);
            if (bone == null)
            {
                Debug.LogWarning($"[ZombieBody] {rig.Object.Name} has no bone {path}; that part is left off.");
                continue;
            }
            Part(bone.Object, "Zombie " + mesh, offset, "zombie/" + mesh, Materials.GetValueOrDefault(mesh, Clothed));
        }
        rig.Parts.Clear();
    }
}
