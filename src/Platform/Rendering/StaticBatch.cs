namespace Vantor.Platform;

/// <summary>Level geometry of one material in one cell of the level, merged into one mesh in world space.</summary>
internal sealed class StaticBatch(Mesh mesh, Material material, int layer, bool castShadows, Bounds bounds, (MeshRenderer Renderer, Bounds Bounds)[] members)
{
    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    public int Layer { get; } = layer;

    public bool CastShadows { get; } = castShadows;

    public Bounds Bounds { get; } = bounds;

    /// <summary>The renderers merged into it, each with its world box, for their visibility flags.</summary>
    public (MeshRenderer Renderer, Bounds Bounds)[] Members { get; } = members;
}
