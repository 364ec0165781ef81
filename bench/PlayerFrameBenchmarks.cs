using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of the player walking in a wide circle on a floor: controller, footsteps, health, look, lean,
/// camera shaker and bob, body animator and the physics step, with the level's bindings beside it; with empty
/// hands or the pistol drawn (its wall check, aim and ammo counts every frame).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayerFrameBenchmarks
{
    readonly ScriptedInputSource input = new();
    BenchGame game = null!;

    [Params(false, true)]
    public bool PistolDrawn;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(input);
        game.Engine.Scenes.Register(0, "PlayerBench", _ => Build());
        game.Engine.Start(0);
        Cursor.LockState = CursorLockMode.Locked;
        input.Hold(KeyCode.W);
        if (PistolDrawn) EngineObject.FindFirst<ItemSwitcher>(true)!.SelectItem(PlayerArms.PistolID);
        game.Frames(120);
    }

    static void Build()
    {
        var manager = new SceneObject("GameManager");
        manager.Add<ConfigHandler>();
        var bindings = manager.Add<InputController>();
        bindings.inputMapper = InputDefinitionFile.LoadShipped();
        var floor = new SceneObject("Floor") { Tag = SurfaceTags.Concrete };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        PlayerTemplate.Create(new Vector3(0f, 1.03f, 0f), 0f, bindings, null);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        // A steady turn keeps the walk on the floor: a circle of about 15 m.
        input.MoveMouse(2f, 0f);
        game.Frame();
    }
}
