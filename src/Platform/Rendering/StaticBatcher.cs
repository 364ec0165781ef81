using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Merges static mesh renderers into one world-space mesh per material, layer and cell of the level, so a level
/// draws in a few hundred calls and off-screen cells are still culled. Merging waits until the next frame is
/// planned, so a level that adds a thousand walls merges once.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Metres along each side of a cell: small enough to cull, large enough to keep draws few.</summary>
    public const float CellSize = 12f;

    readonly List<MeshRenderer> members = new();
    readonly HashSet<MeshRenderer> memberSet = new();
    readonly List<StaticBatch> batches = new();
    bool dirty;

    /// <summary>The merged meshes, merged again first when a member came, went or changed material.</summary>
    public IReadOnlyList<StaticBatch> Batches
    {
        get
        {
            if (dirty) Rebuild();
            return batches;
        }
    }

    public void Add(MeshRenderer renderer)
    {
        if (!memberSet.Add(renderer)) return;
        members.Add(renderer);
        dirty = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        if (!memberSet.Remove(renderer)) return;
        members.Remove(renderer);
        dirty = true;
    }

    public void Refresh(MeshRenderer renderer)
    {
        if (memberSet.Contains(renderer)) dirty = true;
    }

    void Rebuild()
    {
        dirty = false;
        batches.Clear();
        var groups = new Dictionary<(int Material, int Layer, bool Shadows, (int, int, int) Cell), Group>();
        foreach (var renderer in members)
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh) continue;
            var materials = renderer.ActiveMaterials;
            if (materials.Length == 0) materials = [renderer.FallbackMaterial];
            var world = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            var cell = CellOf(bounds.Center);
            var layer = renderer.Object.Layer;
            for (var part = 0; part < mesh.SubMeshes.Count; part++)
            {
                var material = materials[Math.Min(part, materials.Length - 1)];
                var key = (material.Id, layer, renderer.CastShadows, cell);
                if (!groups.TryGetValue(key, out var group)) groups[key] = group = new Group(material, layer, renderer.CastShadows);
                group.Parts.Add(new MeshPart(mesh, part, world));
                if (group.Members.Count == 0 || group.Members[^1].Renderer != renderer) group.Members.Add((renderer, bounds));
            }
        }
        foreach (var group in groups.Values)
        {
            var members = group.Members.ToArray();
            foreach (var merged in MeshCombiner.Combine(group.Parts, $"Static {group.Material.Name}"))
                batches.Add(new StaticBatch(merged, group.Material, group.Layer, group.CastShadows, merged.Bounds, members));
        }
    }

    static (int, int, int) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize), (int)MathF.Floor(point.Z / CellSize));

    sealed class Group(Material material, int layer, bool castShadows)
    {
        public Material Material { get; } = material;
        public int Layer { get; } = layer;
        public bool CastShadows { get; } = castShadows;
        public List<MeshPart> Parts { get; } = new();
        public List<(MeshRenderer Renderer, Bounds Bounds)> Members { get; } = new();
    }
}
