using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;

namespace Vantor.Content.Props;

/// <summary>Pieces of level: a wall, floor or ceiling box drawn with a named material, solid, and merged with its neighbours.</summary>
public static class LevelBlocks
{
    /// <summary>
    /// A static box of <paramref name="size"/> metres centred on <paramref name="centre"/>, textured in world metres
    /// (<see cref="LevelGeometry"/>) with the material "materials/<paramref name="material"/>", and a collider of its size.
    /// </summary>
    public static SceneObject Block(Transform parent, string name, Vector3 centre, Vector3 size, string material)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var block = new SceneObject(name, parent);
        block.Transform.Position = centre;
        var renderer = block.Add<MeshRenderer>();
        renderer.Mesh = LevelGeometry.Box(centre, size, name);
        renderer.SharedMaterial = PropMaterials.Get(material);
        renderer.IsStatic = true;
        block.Add<BoxCollider>().Size = size;
        return block;
    }
}
