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
    Engine engine = null!;
    double clock;

    [Params(false, true)]
    public bool AtDoor;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        Application.Configure(Path.Combine(Path.GetTempPath(), "vantor-bench-" + Guid.NewGuid().ToString("N")));
        Preferences.Store = PreferenceStore.InMemory();
        engine = new Engine(new EngineOptions { RealClock = () => clock });
        ContentCatalog.RegisterScenes(engine.Scenes);
        engine.Start("Sandbox");
        Frame();
        var player = Singleton<Vantor_GameManager>.Instance!.Player;
        player.Transform.Position = new Vector3(3f, 1.03f, 1.5f);
        var look = player.FindInChildren<MouseLook>()!;
        look.rotationX = AtDoor ? 90f : 180f;
        look.rotationY = -10f;
        for (var i = 0; i < 60; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame()
    {
        clock += 1.0 / 60.0;
        engine.Frame(1f / 60f);
    }
}
