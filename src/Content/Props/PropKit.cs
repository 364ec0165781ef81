using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Props;

/// <summary>The steps every prop is built from: a part with its model and materials, a collider, a light.</summary>
internal static class PropKit
{
    /// <summary>Draws the named model on <paramref name="target"/> with the named materials, one per part of the model.</summary>
    public static MeshRenderer Model(SceneObject target, string mesh, params string[] materials)
    {
        var renderer = target.Add<MeshRenderer>();
        renderer.Mesh = Resources.Load<Mesh>("meshes/" + mesh);
        renderer.SharedMaterials = materials.Select(PropMaterials.Get).ToArray();
        return renderer;
    }

    /// <summary>A child part at <paramref name="position"/> in its parent, drawn with the named model.</summary>
    public static SceneObject Part(SceneObject parent, string name, Vector3 position, string mesh, params string[] materials)
    {
        var part = Child(parent, name, position);
        Model(part, mesh, materials);
        return part;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>A box collider round the object's model, so the interaction ray and bodies meet what is drawn.</summary>
    public static BoxCollider FitCollider(SceneObject target)
    {
        var collider = target.Add<BoxCollider>();
        var renderer = target.Get<MeshRenderer>();
        if (renderer != null && renderer.Mesh is { } mesh)
        {
            collider.Center = mesh.Bounds.Center;
            collider.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.005f));
        }
        return collider;
    }

    public static BoxCollider Collider(SceneObject target, Vector3 centre, Vector3 size)
    {
        var collider = target.Add<BoxCollider>();
        collider.Center = centre;
        collider.Size = size;
        return collider;
    }

    /// <summary>Colliders for the boards of an open-fronted box, leaving the front free for its doors and drawers.</summary>
    public static void CarcassColliders(SceneObject target, Vector3 size, float board)
    {
        Collider(target, new Vector3(-(size.X - board) * 0.5f, size.Y * 0.5f, 0f), new Vector3(board, size.Y, size.Z));
        Collider(target, new Vector3((size.X - board) * 0.5f, size.Y * 0.5f, 0f), new Vector3(board, size.Y, size.Z));
        Collider(target, new Vector3(0f, size.Y - board * 0.5f, 0f), new Vector3(size.X, board, size.Z));
        Collider(target, new Vector3(0f, board * 0.5f, 0f), new Vector3(size.X, board, size.Z));
        Collider(target, new Vector3(0f, size.Y * 0.5f, (size.Z - board) * 0.5f), new Vector3(size.X, size.Y, board));
    }

    public static Light PointLight(SceneObject parent, string name, Vector3 position, string color, float intensity, float range)
    {
        var light = Child(parent, name, position).Add<Light>();
        light.Type = LightType.Point;
        light.Color = Textures.Shade.Hex(color);
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>Letters standing on the object's front, unlit so they read in the dark.</summary>
    public static TextMesh Text(SceneObject parent, string name, Vector3 position, string text, float size, Color color)
    {
        var label = Child(parent, name, position).Add<TextMesh>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
        return label;
    }
}
