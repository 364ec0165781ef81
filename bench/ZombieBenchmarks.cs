using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Content.Enemies;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of a floor with the player and <see cref="Zombies"/> zombies of the real template, walking their routes
/// or chasing the player: brain, agent, animator, look-at, hit-zone bodies and the physics step. The cost of one
/// zombie is the difference to the frame without zombies, divided by their number. Ten chasers end up in a ring
/// round the player, arm to arm, the worst case for their overlapping hit-zone triggers.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ZombieBenchmarks
{
    [Params(0, 1, 10)]
    public int Zombies { get; set; }

    [Params(false, true)]
    public bool Chasing { get; set; }

    readonly ScriptedInputSource input = new();
    BenchGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(input);
        game.Engine.Scenes.Register(0, "ZombieBench", _ => Build());
        game.Engine.Start(0);
        game.Frames(120);
    }

    void Build()
    {
        var manager = new SceneObject("GameManager");
        manager.Add<ConfigHandler>();
        var bindings = manager.Add<InputController>();
        bindings.inputMapper = InputDefinitionFile.LoadShipped();
        var floor = new SceneObject("Floor") { Tag = SurfaceTags.Concrete };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        new SceneObject("Navigation").Add<NavSurface>().Mesh = new NavMeshBuilder().AddRectangle(Vector3.Zero, 60f, 60f).Build();
        // Chasers stand round the player facing it; walkers keep to routes 20 m away with their backs to it.
        var player = PlayerTemplate.Create(new Vector3(0f, 1.03f, 0f), 0f, bindings, null);
        player.Get<HealthManager>()!.Health = 1e9f;
        for (var i = 0; i < Zombies; i++)
        {
            var angle = i * MathF.Tau / Math.Max(Zombies, 1);
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            if (Chasing)
            {
                ZombieTemplate.Create($"Zombie {i}", direction * 8f, angle * Rotations.Rad2Deg + 180f, null);
                continue;
            }
            var at = direction * 20f;
            var side = new Vector3(direction.Z, 0f, -direction.X) * 4f;
            var route = ZombieTemplate.Route($"Route {i}", at, at + side, at + side + direction * 4f);
            ZombieTemplate.Create($"Zombie {i}", at, angle * Rotations.Rad2Deg, route);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        game.Frame();
    }
}
