using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>The colours a humanoid body is made in.</summary>
public sealed record HumanoidLook(Color Skin, Color Shirt, Color Trousers, Color Shoes)
{
    /// <summary>The player's own body: dark jacket and jeans.</summary>
    public static HumanoidLook Player { get; } = new(new Color(0.78f, 0.62f, 0.5f), new Color(0.18f, 0.2f, 0.22f), new Color(0.16f, 0.2f, 0.3f), new Color(0.1f, 0.08f, 0.07f));

    /// <summary>Grey-green skin and filthy rags.</summary>
    public static HumanoidLook Zombie { get; } = new(new Color(0.5f, 0.56f, 0.44f), new Color(0.32f, 0.27f, 0.2f), new Color(0.24f, 0.22f, 0.2f), new Color(0.12f, 0.1f, 0.08f));
}

/// <summary>
/// A humanoid skeleton of about 1.8 m made in code: a bone hierarchy under the animated object (the bones named in
/// <see cref="HumanoidBones"/>) and a skinned renderer whose rigid parts ride on the bones. The object stands on its
/// origin facing +Z.
/// </summary>
public static class HumanoidRig
{
    /// <summary>Builds the skeleton under a new object <paramref name="name"/>; the animator goes on that object.</summary>
    public static SkinnedMeshRenderer Build(string name, HumanoidLook look, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var body = root.Add<SkinnedMeshRenderer>();
        var hips = Bone(body, root.Transform, "Hips", new Vector3(0f, 0.95f, 0f), new Vector3(0.32f, 0.16f, 0.18f), Vector3.Zero, look.Trousers);
        body.RootBone = hips;
        var spine = Bone(body, hips, "Spine", new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.2f, 0.17f), new Vector3(0f, 0.1f, 0f), look.Shirt);
        var chest = Bone(body, spine, "Chest", new Vector3(0f, 0.2f, 0f), new Vector3(0.38f, 0.26f, 0.2f), new Vector3(0f, 0.12f, 0f), look.Shirt);
        var neck = Bone(body, chest, "Neck", new Vector3(0f, 0.26f, 0f), new Vector3(0.08f, 0.1f, 0.08f), new Vector3(0f, 0.04f, 0f), look.Skin);
        var head = Bone(body, neck, "Head", new Vector3(0f, 0.09f, 0f), new Vector3(0.2f, 0.24f, 0.22f), new Vector3(0f, 0.11f, 0.01f), look.Skin);
        foreach (var (side, x) in Sides)
        {
            Bone(body, head, side + "Eye", new Vector3(x * 0.045f, 0.13f, 0.11f), new Vector3(0.035f, 0.025f, 0.02f), Vector3.Zero, Color.Black);
            var upperArm = Bone(body, chest, side + "UpperArm", new Vector3(x * 0.24f, 0.22f, 0f), new Vector3(0.09f, 0.28f, 0.09f), new Vector3(0f, -0.14f, 0f), look.Shirt);
            var lowerArm = Bone(body, upperArm, side + "LowerArm", new Vector3(0f, -0.28f, 0f), new Vector3(0.08f, 0.25f, 0.08f), new Vector3(0f, -0.125f, 0f), look.Skin);
            Bone(body, lowerArm, side + "Hand", new Vector3(0f, -0.25f, 0f), new Vector3(0.07f, 0.1f, 0.04f), new Vector3(0f, -0.05f, 0f), look.Skin);
            var upperLeg = Bone(body, hips, side + "UpperLeg", new Vector3(x * 0.1f, -0.05f, 0f), new Vector3(0.13f, 0.42f, 0.13f), new Vector3(0f, -0.21f, 0f), look.Trousers);
            var lowerLeg = Bone(body, upperLeg, side + "LowerLeg", new Vector3(0f, -0.42f, 0f), new Vector3(0.11f, 0.42f, 0.11f), new Vector3(0f, -0.21f, 0f), look.Trousers);
            Bone(body, lowerLeg, side + "Foot", new Vector3(0f, -0.43f, 0f), new Vector3(0.1f, 0.06f, 0.24f), new Vector3(0f, -0.02f, 0.06f), look.Shoes);
        }
        return body;
    }

    /// <summary>Gives <paramref name="animator"/>, on a rig's object, the chest, head and eyes as its look-at bones.</summary>
    public static void BindLookAt(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var root = animator.Transform;
        animator.LookAtBody = root.Find(HumanoidBones.Chest);
        animator.LookAtHead = root.Find(HumanoidBones.Head);
        animator.LeftEye = root.Find(HumanoidBones.LeftEye);
        animator.RightEye = root.Find(HumanoidBones.RightEye);
    }

    static readonly (string Side, float X)[] Sides = [("Left", -1f), ("Right", 1f)];

    static Transform Bone(SkinnedMeshRenderer body, Transform parent, string name, Vector3 position, Vector3 size, Vector3 offset, Color color)
    {
        var bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = position;
        body.Parts.Add(new RigidPart { Bone = bone, Offset = offset, Size = size, Color = color });
        return bone;
    }
}
