/*
 * Turns plan coordinates into scene objects that hang under one root. Creating a kit first builds
 * its palette through Make, pairing a lit material with a tag for each surface, and then creates
 * the root. The corner form of Box works out a centre and size and hands them to the rotated form,
 * which adds mesh, material and collider; Visual stops at mesh and material. HouseLevel passes a
 * single kit to its builders, so they share these materials and this parent.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The house's building blocks: surfaces with their pictures and footstep tags, and solid blocks that are at
/// once drawn, collided with and tagged, given by their two corners so the plan reads in metres.
/// </summary>
internal sealed class HouseKit
{
    public readonly record struct Surface(Material Material, string Tag);

    /// <summary>
    /// Boxes made from one surface share its material, so changing that material at run time
    /// changes them together.
    /// </summary>
    public readonly Surface Planks = Make("Planks", "textures/wood_planks", 0.6f, new Color(0.75f, 0.62f, 0.5f), 0.3f, SurfaceTags.Wood);
    public readonly Surface Carpet = Make("Carpet", "textures/carpet", 0.8f, new Color(0.55f, 0.2f, 0.18f), 0.05f, SurfaceTags.Carpet);
    public readonly Surface Concrete = Make("Concrete", "textures/concrete", 0.4f, new Color(0.6f, 0.6f, 0.58f), 0.05f, SurfaceTags.Concrete);
    public readonly Surface Tiles = Make("Tiles", "textures/tiles", 0.8f, new Color(0.55f, 0.6f, 0.58f), 0.45f, SurfaceTags.Concrete);
    public readonly Surface Grating = Make("Grating", "textures/rusty_metal", 0.7f, new Color(0.6f, 0.5f, 0.45f), 0.5f, SurfaceTags.Metal);
    public readonly Surface Wallpaper = Make("Wallpaper", "textures/wallpaper", 0.45f, new Color(0.7f, 0.66f, 0.58f), 0.1f, "Untagged");
    public readonly Surface Plaster = Make("Plaster", "textures/plaster", 0.4f, new Color(0.62f, 0.6f, 0.56f), 0.08f, "Untagged");
    public readonly Surface Rust = Make("Rust", "textures/rusty_metal", 0.8f, new Color(0.5f, 0.42f, 0.38f), 0.4f, SurfaceTags.Metal);
    public readonly Surface CrateWood = Make("Crate", "textures/wood_planks", 1.4f, new Color(0.7f, 0.55f, 0.38f), 0.2f, SurfaceTags.Wood);
    public readonly Surface DarkMetal = Make("Dark Metal", null, 1f, new Color(0.07f, 0.07f, 0.08f), 0.7f, SurfaceTags.Metal);

    public readonly SceneObject Root;

    public HouseKit(string name) => Root = new SceneObject(name);

    /// <summary>A static box between two corners, drawn, solid and tagged for footsteps.</summary>
    public MeshRenderer Box(string name, Vector3 min, Vector3 max, Surface surface) =>
        Box(name, (min + max) / 2f, Vector3.Abs(max - min), Quaternion.Identity, surface);

    /// <summary>
    /// The corner form ends here: corners (-4.1, -0.2, -4.1) and (4.1, 0, 4.1) arrive as centre (0,
    /// -0.1, 0) and size (8.2, 0.2, 8.2). Call it directly for a tilted block, which two corners
    /// cannot describe.
    /// </summary>
    public MeshRenderer Box(string name, Vector3 center, Vector3 size, Quaternion rotation, Surface surface, bool isStatic = true)
    {
        var obj = new SceneObject(name, Root.Transform) { Tag = surface.Tag };
        obj.Transform.Position = center;
        obj.Transform.Rotation = rotation;
        var r = obj.Add<MeshRenderer>();
        r.Mesh = Primitives.Box(size);
        r.IsStatic = isStatic;
        r.SharedMaterial = surface.Material;
        // Takes the same size as the mesh, so what is seen and what is solid stay matched.
        obj.Add<BoxCollider>().Size = size;
        return r;
    }

    /// <summary>Something seen but not walked into (rails, rungs, shades), drawn only.</summary>
    public MeshRenderer Visual(string name, Vector3 center, Mesh mesh, Material material, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, (parent != null ? parent : Root).Transform);
        // Set as a world position even under a parent, so callers pass house coordinates and place
        // the parent first.
        obj.Transform.Position = center;
        var r = obj.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }

    static Surface Make(string name, string? texture, float tilesPerMetre, Color tint, float gloss, string tag)
    {
        var m = new Material(Shader.Lit, name) { Color = tint };
        // A texture that fails to load falls back to white, leaving the plain tint; a null name
        // leaves the texture unset.
        if (texture is not null) m.MainTexture = Resources.Load<Texture>(texture) ?? Texture2D.White;
        m.SetVector(ShaderProperties.MainTexST, new Vector4(tilesPerMetre, tilesPerMetre, 0f, 0f));
        m.SetFloat(ShaderProperties.Glossiness, gloss);
        return new Surface(m, tag);
    }
}
