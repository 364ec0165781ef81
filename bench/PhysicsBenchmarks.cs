using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// Physics against a 40×40 m level of 2,000 static boxes (floor tiles, walls, crates in one box set): 1,000 rays
/// per call (so µs per ray is the mean / 1,000), one character controller move among 20 nearby colliders, and one
/// physics step with 100 dynamic boxes resting on the floor and 20 ragdoll-sized joint chains swinging.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    const int Rays = 1000;

    readonly Ray[] rays = new Ray[Rays];
    Engine engine = null!;
    CharacterController controller = null!;
    Vector3 stride = new(0.05f, -0.01f, 0.03f);

    /// <summary>Whether the resting boxes are kept awake each step (worst case) or left to sleep.</summary>
    [Params(false, true)]
    public bool KeepAwake { get; set; }

    readonly List<RigidBody> crates = new();

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        engine = new Engine();
        engine.Scenes.Register(0, "Bench", Build);
        engine.Start(0);
        var random = new GameRandom(7);
        for (var i = 0; i < Rays; i++)
        {
            var origin = new Vector3(random.Range(-19f, 19f), random.Range(0.2f, 2.8f), random.Range(-19f, 19f));
            var direction = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.3f, 0.3f), random.Range(-1f, 1f)));
            rays[i] = new Ray(origin, direction);
        }
        // Let the crates settle and the chains start swinging.
        for (var i = 0; i < 150; i++) engine.Frame(0.02f);
    }

    void Build(Scene scene)
    {
        var level = new SceneObject("Level").Add<BoxSetCollider>();
        for (var x = 0; x < 20; x++)
            for (var z = 0; z < 20; z++)
                level.Add(new Vector3(-19f + 2f * x, -0.5f, -19f + 2f * z), new Vector3(2f, 1f, 2f));
        var random = new GameRandom(3);
        while (level.Boxes.Count < 2000)
        {
            var centre = new Vector3(random.Range(-19f, 19f), 0f, random.Range(-19f, 19f));
            if (random.Range(0, 2) == 0) level.Add(centre + new Vector3(0f, 1.5f, 0f), new Vector3(random.Range(0.2f, 4f), 3f, 0.2f));
            else level.Add(centre + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Rotations.AngleAxis(random.Range(0f, 90f), Vector3.UnitY));
        }
        // A clear patch for the controller, ringed by 20 colliders within 3 m.
        for (var i = 0; i < 20; i++)
        {
            var angle = i * MathF.Tau / 20f;
            var post = new SceneObject("Post" + i).Add<BoxCollider>();
            post.Transform.Position = new Vector3(100f + MathF.Cos(angle) * 1.5f, 0.5f, MathF.Sin(angle) * 1.5f);
            post.Size = new Vector3(0.3f, 1f, 0.3f);
        }
        var pad = new SceneObject("Pad").Add<BoxCollider>();
        pad.Transform.Position = new Vector3(100f, -0.5f, 0f);
        pad.Size = new Vector3(6f, 1f, 6f);
        controller = new SceneObject("Player").Add<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        controller.Transform.Position = new Vector3(100f, 0.02f, 0f);
        // 100 crates resting on a floor of their own, away from the level.
        var yard = new SceneObject("Yard").Add<BoxCollider>();
        yard.Transform.Position = new Vector3(0f, -0.5f, 100f);
        yard.Size = new Vector3(30f, 1f, 30f);
        for (var i = 0; i < 100; i++)
        {
            var crate = new SceneObject("Crate" + i).Add<BoxCollider>();
            crate.Transform.Position = new Vector3(-13.5f + 3f * (i % 10), 0.5f, 86.5f + 3f * (i / 10));
            crates.Add(crate.Object.Add<RigidBody>());
        }
        // 20 chains of 11 capsule bones, each hanging from a world anchor.
        for (var c = 0; c < 20; c++)
        {
            RigidBody? parent = null;
            for (var b = 0; b < 11; b++)
            {
                var bone = new SceneObject($"Bone{c}_{b}").Add<CapsuleCollider>();
                bone.Direction = CapsuleAxis.X;
                bone.Radius = 0.08f;
                bone.Height = 0.4f;
                bone.Transform.Position = new Vector3(-40f + 0.35f * b, 10f, 100f + 2f * c);
                var body = bone.Object.Add<RigidBody>();
                var joint = bone.Object.Add<RagdollJoint>();
                joint.ConnectedBody = parent;
                joint.Anchor = new Vector3(-0.175f, 0f, 0f);
                parent = body;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(OperationsPerInvoke = Rays)]
    public int Raycast()
    {
        var hits = 0;
        foreach (var ray in rays)
            if (Physics.Raycast(ray, out _, 20f, LayerMask.Everything)) hits++;
        return hits;
    }

    [Benchmark]
    public ContactSides ControllerMove()
    {
        // Back and forth across the pad, so the steady state stays among the posts.
        if (controller.Transform.Position.X > 100.6f || controller.Transform.Position.X < 99.4f) stride.X = -stride.X;
        return controller.Move(stride);
    }

    [Benchmark]
    public void Step()
    {
        if (KeepAwake)
            foreach (var crate in crates) crate.WakeUp();
        engine.Physics!.Simulate(0.02f);
    }
}
