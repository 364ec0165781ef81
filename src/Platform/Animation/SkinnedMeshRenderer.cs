using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The visible body of a skeleton: rigid boxes that follow their bones (no vertex skinning), drawn lit like any
/// mesh. Switching it off hides the body; whether it casts shadows is <see cref="Renderer.CastShadows"/>, and the
/// cameras pick it by its object's layer. A part without a material of its own is drawn in its colour.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    static readonly Mesh UnitBox = Primitives.Box(Vector3.One);
    static readonly Dictionary<Color, Material> ColourMaterials = new();

    /// <summary>The skeleton's top bone. Default none.</summary>
    public Transform? RootBone;

    public List<RigidPart> Parts = new();

    internal override Material FallbackMaterial => MeshRenderer.DefaultMaterial;

    /// <summary>The world box around every part that rides on a live bone.</summary>
    public override Bounds Bounds
    {
        get
        {
            Bounds? all = null;
            for (var i = 0; i < Parts.Count; i++)
            {
                if (!Rides(Parts[i], out var world)) continue;
                var box = UnitBox.Bounds.Transformed(world);
                all = all is { } so ? so.Encapsulate(box) : box;
            }
            return all ?? new Bounds(Transform.Position, default);
        }
    }

    internal override void Collect(ViewPlan view)
    {
        for (var i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            if (!Rides(part, out var world)) continue;
            view.AddMesh(this, UnitBox, 0, MaterialOf(part), world, UnitBox.Bounds.Transformed(world));
        }
    }

    /// <summary>Where the part's box is this frame: its size and offset in the space of its bone.</summary>
    static bool Rides(RigidPart part, out Matrix4x4 world)
    {
        var bone = part is null ? null : part.Bone;
        if (bone == null || !bone.Object.ActiveInHierarchy)
        {
            world = default;
            return false;
        }
        world = Matrix4x4.CreateScale(part!.Size) * Matrix4x4.CreateTranslation(part.Offset) * bone.LocalToWorldMatrix;
        return true;
    }

    // Parts of one colour share a material, so a crowd of bodies draws with few of them.
    static Material MaterialOf(RigidPart part)
    {
        if (part.Material is { } own) return own;
        if (!ColourMaterials.TryGetValue(part.Color, out var material))
        {
            material = new Material(Shader.Lit, "Body part") { Color = part.Color };
            ColourMaterials[part.Color] = material;
        }
        return material;
    }
}
