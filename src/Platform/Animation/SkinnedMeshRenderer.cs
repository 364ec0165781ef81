namespace Vantor.Platform;

/// <summary>
/// The visible body of a skeleton: rigid parts that follow their bones (no vertex skinning). Switching it off hides
/// the body; whether it casts shadows and the object's layer are read by the renderer. Until meshes are drawn, the
/// parts show as debug boxes.
/// </summary>
public sealed class SkinnedMeshRenderer : Behaviour
{
    /// <summary>The skeleton's top bone. Default none.</summary>
    public Transform? RootBone;

    /// <summary>Whether the body casts shadows. Default true.</summary>
    public bool CastShadows = true;

    public List<RigidPart> Parts = new();

    protected override void OnLateFrame()
    {
        foreach (var part in Parts)
        {
            var bone = part.Bone;
            if (bone == null || !bone.Object.ActiveInHierarchy) continue;
            DebugDraw.Box(bone.LocalToWorldPoint(part.Offset), part.Size * bone.LossyScale, bone.Rotation, part.Color);
        }
    }
}
