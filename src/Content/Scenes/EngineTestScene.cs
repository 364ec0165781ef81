/*
 * Puts up a room of untextured debug shapes in which drawing, rotation and axis directions can be
 * checked by eye. Build calls Room first, then adds a flying camera, a caption and an axis marker.
 * Room depends on nothing from Build, and its shapes hang under one parent object.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>A small visible scene for the engine: a room of primitives, a turning crate and labels.</summary>
internal static class EngineTestScene
{
    public static void Build(Scene scene)
    {
        Room();
        // The camera starts 1.5 m outside the floor's edge at z -4. That side has no wall, so it
        // looks straight into the room.
        var cam = PlaceholderScenes.AddCamera(new Vector3(0, 2.2f, -5.5f), new Vector3(0, 1, 1));
        cam.Object.Add<FlyCamera>();
        var caption = new SceneObject("Caption").Add<ScreenCaption>();
        caption.Lines = ["ENGINE TEST", "+X red, +Y green, +Z blue"];
        var axes = new SceneObject("Axes").Add<AxisGizmo>();
        axes.Transform.Position = new Vector3(-2.5f, 0.05f, -1.5f);
    }

    /// <summary>A 8×8 m room with a crate, a lamp post and a pillar, drawn with debug shapes.</summary>
    public static void Room()
    {
        var room = new SceneObject("Room");
        // The floor's top is at y 0, so a shape stands on it when its centre is at half its
        // height, as with the crate at 0.5 and the ball at its radius of 0.4.
        Box(room, "Floor", new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), new Color(0.22f, 0.2f, 0.18f, 1));
        Box(room, "WallNorth", new Vector3(0, 1.5f, 4), new Vector3(8, 3, 0.2f), new Color(0.32f, 0.3f, 0.27f, 1));
        Box(room, "WallWest", new Vector3(-4, 1.5f, 0), new Vector3(0.2f, 3, 8), new Color(0.28f, 0.27f, 0.25f, 1));
        Box(room, "WallEast", new Vector3(4, 1.5f, 0), new Vector3(0.2f, 3, 8), new Color(0.28f, 0.27f, 0.25f, 1));
        var crate = Box(room, "Crate", new Vector3(1.2f, 0.5f, 1), new Vector3(1, 1, 1), new Color(0.45f, 0.3f, 0.15f, 1));
        // One full turn takes 18 seconds.
        crate.Object.Add<Spinner>().DegreesPerSecond = 20f;
        crate.Label = "crate";
        var ball = new SceneObject("Ball", room.Transform).Add<DebugShape>();
        ball.Kind = DebugShapeKind.Sphere;
        ball.Radius = 0.4f;
        ball.Transform.Position = new Vector3(-1.2f, 0.4f, 1.5f);
        ball.Color = new Color(0.6f, 0.55f, 0.5f, 1);
        var pillar = new SceneObject("Pillar", room.Transform).Add<DebugShape>();
        pillar.Kind = DebugShapeKind.Capsule;
        pillar.Radius = 0.3f;
        // The width is twice the radius, so change the two together; the height of 2.4 puts the
        // centre at 1.2.
        pillar.Size = new Vector3(0.6f, 2.4f, 0.6f);
        pillar.Transform.Position = new Vector3(-2.5f, 1.2f, 2.5f);
        pillar.Color = new Color(0.5f, 0.1f, 0.08f, 1);
    }

    /// <summary>
    /// Kind is not set here, so the callers rely on a new DebugShape being a box.
    /// </summary>
    static DebugShape Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var shape = new SceneObject(name, parent.Transform).Add<DebugShape>();
        shape.Transform.Position = position;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }
}
