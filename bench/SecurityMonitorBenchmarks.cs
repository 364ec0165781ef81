using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of the Sandbox house with the basement's security monitor switched on, the player at its desk looking
/// at the screen or turned away from it: the frame's simulation and its draw lists. The monitor's camera adds a view
/// of its own only while the screen is in sight; <see cref="Views"/> says how many views the frame planned.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SecurityMonitorBenchmarks
{
    BenchGame game = null!;
    long frame;

    [Params(false, true)]
    public bool MonitorInView;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        ContentCatalog.RegisterScenes(game.Engine.Scenes);
        game.Engine.Start("Sandbox");
        game.Frame();
        EngineObject.FindAll<CCTV>().Single().TurnOnOff();
        var player = Singleton<Vantor_GameManager>.Instance!.Player;
        player.Transform.Position = new Vector3(-1.6f, -2.97f, 25.45f);
        var look = player.FindInChildren<MouseLook>()!;
        look.rotationX = MonitorInView ? 90f : 270f;
        look.rotationY = -20f;
        for (var i = 0; i < 60; i++) Frame();
        var views = Views();
        if (views != (MonitorInView ? 3 : 2)) throw new InvalidOperationException($"The frame planned {views} views; the monitor in view: {MonitorInView}.");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public int Frame()
    {
        game.Frame();
        FramePlanner.Current.Plan(++frame, 1280, 720);
        return FramePlanner.Current.Plans.Count;
    }

    int Views() => FramePlanner.Current.Plans.Count;
}
