using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// The animation phase of a busy level: ten zombies on the humanoid rig (19 bones each) walking, running or
/// attacking, one of them always blending between two states, plus the player's body with its arms layer, and
/// thirty door-like clip animations.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnimBenchmarks
{
    const float Frame = 1f / 60f;

    Engine engine = null!;
    IAnimationSystem animation = null!;
    readonly List<Animator> zombies = new();
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        engine = new Engine(new EngineOptions { RealClock = () => 0 });
        engine.Scenes.Register(0, "Bench", Build);
        engine.Start(0);
        for (var i = 0; i < 10; i++) engine.Frame(Frame);
        animation = engine.Animation!;
    }

    void Build(Scene scene)
    {
        zombies.Clear();
        var controller = ZombieAnimatorController.Build();
        string[] flags = ["isWalking", "isRunning", "isAttacking"];
        for (var i = 0; i < 10; i++)
        {
            var body = HumanoidRig.Build("Zombie " + i, HumanoidLook.Zombie);
            body.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            var animator = body.Object.Add<Animator>();
            animator.Controller = controller;
            animator.ApplyRootMotion = true;
            animator.SetBool(flags[i % flags.Length], true);
            zombies.Add(animator);
        }
        var player = HumanoidRig.Build("Player Body", HumanoidLook.Player).Object.Add<Animator>();
        player.Controller = BodyAnimatorController.Build();
        player.SetBool("Idle", false);
        player.SetBool("MoveForward", true);
        player.SetLayerWeight(1, 0.5f);

        var swing = new AnimationClip("Open") { WrapMode = WrapMode.PingPong }
            .RotationTrack("Hinge", Key.Smooth(0f, Vector3.Zero), Key.Smooth(1f, new Vector3(0f, 100f, 0f)));
        for (var i = 0; i < 30; i++)
        {
            var door = new SceneObject("Door " + i);
            _ = new SceneObject("Hinge", door.Transform);
            door.Add<ClipAnimation>().Clip = swing;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>One frame's animation phase; every half second one zombie switches between walking and running, so a blend is always under way.</summary>
    [Benchmark]
    public void AnimateOneFrame()
    {
        if (++frame % 30 == 0)
        {
            var z = zombies[frame / 30 % zombies.Count];
            var running = z.GetBool("isRunning");
            z.SetBool("isRunning", !running);
            z.SetBool("isWalking", running);
        }
        animation.Animate(Frame);
    }
}
