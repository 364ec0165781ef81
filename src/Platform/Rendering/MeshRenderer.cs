namespace Vantor.Platform;

/// <summary>
/// Draws a mesh at its object: part i of the mesh with material i (the last material for parts beyond the list).
/// A static one is merged with its neighbours of the same material when it goes live, and must not move after.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    static Material[]? defaultMaterials;

    public Mesh? Mesh;

    /// <summary>Level geometry that never moves: merged per material so a level draws in few calls. Set before it goes live.</summary>
    public bool IsStatic;

    /// <summary>Plain white lit surface, for a renderer given no material.</summary>
    public static Material DefaultMaterial => DefaultMaterials[0];

    static Material[] DefaultMaterials => defaultMaterials ??= [new Material(Shader.Lit, "Default")];

    internal override Material FallbackMaterial => DefaultMaterial;

    public override Bounds Bounds => Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);

    internal override void Collect(ViewPlan view)
    {
        var mesh = Mesh;
        var materials = ActiveMaterials;
        if (mesh is null) return;
        if (materials.Length == 0) materials = DefaultMaterials;
        var world = Transform.LocalToWorldMatrix;
        var bounds = mesh.Bounds.Transformed(world);
        for (var part = 0; part < mesh.SubMeshes.Count; part++)
            view.AddMesh(this, mesh, part, materials[Math.Min(part, materials.Length - 1)], world, bounds);
    }
}
