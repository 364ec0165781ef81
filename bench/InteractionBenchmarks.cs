using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of the Sandbox house with the player standing before the study door: looking at the wall beside it
/// (the ray finds nothing) or at the door (the ray finds it every frame and keeps its prompt and crosshair up).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class InteractionBenchmarks
{
    BenchGame game = null!;

    [Params(false, true)]
    public bool AtDoor;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        ContentCatalog.RegisterScenes(game.Engine.Scenes);
        game.Engine.Start("Sandbox");
        Frame();
        var player = Singleton<Vantor_GameManager>.Instance!.Player;
        player.Transform.Position = new Vector3(3f, 1.03f, 1.5f);
        var look = player.FindInChildren<MouseLook>()!;
        look.rotationX = AtDoor ? 90f : 180f;
        look.rotationY = -10f;
        game.Frames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        game.Frame();
    }
}
