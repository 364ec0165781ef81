using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>The Sandbox's showcase objects: pickups that get floating icons, and a door with a title and an outline.</summary>
internal static class SandboxProps
{
    public static void Build(FloatingIconManager icons, Camera eye)
    {
        icons.FloatingIcons.Add(Prop("Battery", new Vector3(-0.6f, 1.0f, -1.2f), new Vector3(0.15f, 0.25f, 0.15f), new Color(0.75f, 0.65f, 0.2f)));
        icons.FloatingIcons.Add(Prop("Note", new Vector3(0.7f, 0.8f, -1.0f), new Vector3(0.3f, 0.02f, 0.22f), new Color(0.85f, 0.82f, 0.72f)));
        Prop("Pedestal", new Vector3(-0.6f, 0.45f, -1.2f), new Vector3(0.5f, 0.9f, 0.5f), new Color(0.3f, 0.28f, 0.26f));
        Prop("Table", new Vector3(0.7f, 0.38f, -1.0f), new Vector3(0.9f, 0.76f, 0.6f), new Color(0.35f, 0.24f, 0.14f));

        var door = Prop("Door", new Vector3(2.5f, 1.05f, 3.85f), new Vector3(1.0f, 2.1f, 0.08f), new Color(0.4f, 0.26f, 0.15f));
        door.Tag = Outline_Lookat.InteractTag;
        var state = door.Add<SandboxDoor>();
        var title = door.Add<UIObjectInfo>();
        title.Script = state;
        title.FieldName = nameof(SandboxDoor.isOpened);
        var outline = door.Add<Outline_Controller>();
        outline.OutlineColor = new Color(0.9f, 0.8f, 0.5f);
        var look = eye.Object.Add<Outline_Lookat>();
        look.cam = eye;
        look.dist = 6f;
    }

    static SceneObject Prop(string name, Vector3 position, Vector3 size, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.Add<MeshRenderer>();
        renderer.Mesh = Primitives.Box(size);
        renderer.SharedMaterial = new Material(Shader.Lit, name) { Color = color };
        obj.Add<BoxCollider>().Size = size;
        return obj;
    }
}
