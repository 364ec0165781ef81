using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of the Sandbox house with the player in the study: standing idle before the study table, holding
/// the photograph from it at the eye (turning it every frame), or carrying the study crate. The difference from
/// idle is what the examine view and the drag hold cost a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HandlingBenchmarks
{
    public enum Handling { Idle, Examining, Carrying }

    readonly ScriptedInputSource input = new();
    BenchGame game = null!;

    [Params(Handling.Idle, Handling.Examining, Handling.Carrying)]
    public Handling Mode;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(input);
        ContentCatalog.RegisterScenes(game.Engine.Scenes);
        game.Engine.Start("Sandbox");
        game.Frames(2);
        var player = Singleton<Vantor_GameManager>.Instance!.Player;
        var look = player.FindInChildren<MouseLook>()!;
        // Before the study table (the photograph lies on it), or before the crate on the study floor.
        (player.Transform.Position, look.rotationX, look.rotationY) = Mode == Handling.Carrying
            ? (new Vector3(5.2f, 1.03f, 0.7f), 180f, -55f)
            : (new Vector3(7.05f, 1.03f, -1.5f), 180f, -53.6f);
        game.Frames(30);
        if (Mode != Handling.Idle) input.Tap(KeyCode.G);
        game.Frames(60);
        if (Mode == Handling.Examining) input.Hold(KeyCode.Mouse0);
        var held = Mode switch
        {
            Handling.Examining => player.Get<ExamineManager>()!.isObjectHeld,
            Handling.Carrying => player.Get<DragRigidbody>()!.isObjectHeld,
            _ => true,
        };
        if (!held) throw new InvalidOperationException($"The benchmark's {Mode} set-up holds nothing.");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        // A small steady pull: the photograph turns, the crate sways with the view.
        input.MoveMouse(Mode == Handling.Examining ? 40f : 1f, 0f);
        game.Frame();
    }
}
