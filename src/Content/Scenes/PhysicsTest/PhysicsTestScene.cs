using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// The physics playground: stairs up to a loft, a ramp too steep to walk, a door swung by its hinge motor, a stack
/// of crates that topples, a ball rolling into a trigger that lights a lamp, and a capsule walked round by a script.
/// </summary>
internal static class PhysicsTestScene
{
    static readonly Color Stone = new(0.3f, 0.29f, 0.27f, 1f);
    static readonly Color Wood = new(0.5f, 0.33f, 0.16f, 1f);

    public static void Build(Scene scene)
    {
        var cam = PlaceholderScenes.AddCamera(new Vector3(0f, 9f, -15f), new Vector3(0f, 0.5f, 3f));
        cam.Object.Add<FlyCamera>();
        var caption = new SceneObject("Caption").Add<ScreenCaption>();
        caption.Lines = ["PHYSICS TEST", "stairs, steep ramp, motor door, crate stack, ball and trigger lamp, scripted walker"];
        Solid("Floor", new Vector3(0f, -0.5f, 3f), new Vector3(24f, 1f, 18f), new Color(0.18f, 0.17f, 0.16f, 1f));
        Stairs();
        Solid("SteepRamp", new Vector3(-2.5f, 1f, 6f), new Vector3(2f, 0.3f, 4f), new Color(0.5f, 0.45f, 0.4f, 1f), Rotations.AngleAxis(-60f, Vector3.UnitX));
        // The slab stands nearly upright to the camera: its sign floats above it rather than inside it.
        var sign = new SceneObject("RampSign").Add<DebugShape>();
        sign.Kind = DebugShapeKind.Text3D;
        sign.Size = Vector3.Zero;
        sign.Transform.Position = new Vector3(-2.5f, 3.2f, 6f);
        sign.Color = new Color(0.8f, 0.75f, 0.7f, 1f);
        sign.Label = "60° ramp";
        Door();
        CrateStack();
        BallAndLamp();
        Walker();
    }

    /// <summary>Six 0.2 m steps up to a 1.2 m loft.</summary>
    static void Stairs()
    {
        for (var i = 0; i < 6; i++)
        {
            var height = 0.2f * (i + 1);
            Solid("Step" + i, new Vector3(-8f, height * 0.5f, -1f + 0.4f * i), new Vector3(2f, height, 0.4f), Stone);
        }
        Solid("Loft", new Vector3(-8f, 0.6f, 3.4f), new Vector3(3f, 1.2f, 4f), Stone).Label = "stairs and loft";
    }

    static void Door()
    {
        // The posts stand clear of the door's edges, so its hinge edge turns without rubbing on them.
        Solid("DoorPostLeft", new Vector3(1.85f, 1.1f, 2f), new Vector3(0.2f, 2.2f, 0.2f), Stone);
        Solid("DoorPostRight", new Vector3(3.15f, 1.1f, 2f), new Vector3(0.2f, 2.2f, 0.2f), Stone);
        var door = Solid("Door", new Vector3(2.48f, 1.05f, 2f), new Vector3(0.96f, 2f, 0.08f), Wood);
        door.Label = "motor door";
        var body = door.Object.Add<RigidBody>();
        body.Mass = 10f;
        body.UseGravity = false;
        var hinge = door.Object.Add<HingeJoint>();
        hinge.Anchor = new Vector3(-0.48f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-80f, 80f);
        door.Object.Add<SwingingDoor>();
    }

    /// <summary>A leaning tower of crates: each sits a little further out than the one below, so the stack topples.</summary>
    static void CrateStack()
    {
        for (var i = 0; i < 6; i++)
        {
            var crate = Solid("Crate" + i, new Vector3(7f + 0.18f * i, 0.4f + 0.8f * i, 4f), new Vector3(0.8f), Wood,
                Rotations.AngleAxis(7f * i, Vector3.UnitY));
            crate.Object.Add<RigidBody>().Mass = 5f;
        }
    }

    static void BallAndLamp()
    {
        var ball = new SceneObject("Ball").Add<SphereCollider>();
        ball.Radius = 0.35f;
        ball.Transform.Position = new Vector3(-3f, 0.35f, -2f);
        var body = ball.Object.Add<RigidBody>();
        body.Mass = 2f;
        body.Velocity = new Vector3(3.5f, 0f, 0f);
        var look = ball.Object.Add<DebugShape>();
        look.Kind = DebugShapeKind.Sphere;
        look.Radius = ball.Radius;
        look.Color = new Color(0.75f, 0.72f, 0.65f, 1f);

        var zone = new SceneObject("LampTrigger").Add<BoxCollider>();
        zone.Transform.Position = new Vector3(4.5f, 0.75f, -2f);
        zone.Size = new Vector3(2f, 1.5f, 2f);
        zone.IsTrigger = true;
        var outline = zone.Object.Add<DebugShape>();
        outline.Kind = DebugShapeKind.WireBox;
        outline.Size = zone.Size;
        outline.Color = new Color(0.3f, 0.8f, 0.4f, 1f);
        outline.Label = "trigger";

        Solid("LampPost", new Vector3(6f, 1f, -0.5f), new Vector3(0.12f, 2f, 0.12f), Stone);
        var bulb = new SceneObject("Lamp").Add<DebugShape>();
        bulb.Kind = DebugShapeKind.Sphere;
        bulb.Radius = 0.3f;
        bulb.Transform.Position = new Vector3(6f, 2.2f, -0.5f);
        bulb.Color = TriggerLamp.Idle;
        var light = bulb.Object.Add<Light>();
        light.Color = TriggerLamp.Idle;
        light.Range = 6f;
        light.Intensity = 2f;
        var lamp = zone.Object.Add<TriggerLamp>();
        lamp.Lamp = bulb;
        lamp.Light = light;
        // A low wall behind the trigger stops the ball inside it.
        Solid("Stop", new Vector3(5.8f, 0.3f, -2f), new Vector3(0.3f, 0.6f, 2.5f), Stone);
    }

    static void Walker()
    {
        var walker = new SceneObject("Walker") { Tag = "Player" }.Add<CharacterController>();
        walker.Height = 1.8f;
        walker.Radius = 0.35f;
        walker.Center = new Vector3(0f, 0.9f, 0f);
        walker.StepOffset = 0.3f;
        walker.Transform.Position = new Vector3(-5f, 0.05f, -2f);
        var script = walker.Object.Add<ScriptedWalker>();
        // Up the stairs onto the loft, down again, then into the steep ramp, which stops it.
        script.Waypoints = [new(-8f, 0f, -2f), new(-8f, 0f, 4f), new(-8f, 0f, -2f), new(-2.5f, 0f, 3f), new(-2.5f, 0f, 8f), new(-5f, 0f, -2f)];
        var look = new SceneObject("WalkerShape", walker.Transform).Add<DebugShape>();
        look.Kind = DebugShapeKind.Capsule;
        look.Radius = walker.Radius;
        look.Size = new Vector3(0.7f, walker.Height, 0.7f);
        look.Transform.LocalPosition = walker.Center;
        look.Color = new Color(0.2f, 0.55f, 0.85f, 1f);
        look.Label = "walker";
    }

    /// <summary>A box collider drawn as a debug box of the same size.</summary>
    static DebugShape Solid(string name, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var box = new SceneObject(name).Add<BoxCollider>();
        box.Size = size;
        box.Transform.Position = position;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        var look = box.Object.Add<DebugShape>();
        look.Size = size;
        look.Color = color;
        return look;
    }
}
