using BenchmarkDotNet.Attributes;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of the Sandbox level, headless: the game manager, the bindings, the floating icons and the HUD.
/// "Busy" has a hint with key tips, the examine text, the light bar and the valve bar up while it runs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HudBenchmarks
{
    BenchGame game = null!;

    [Params(false, true)]
    public bool Busy;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        ContentCatalog.RegisterScenes(game.Engine.Scenes);
        game.Engine.Start("Sandbox");
        game.Frames(30);
        if (!Busy) return;
        var gm = Singleton<Vantor_GameManager>.Instance!;
        gm.ShowHint("Doors open with the use key.", 1e6f, [new MessageTip("Use", "Open"), new MessageTip("Fire", "Rotate")]);
        gm.ShowExamineText("A torn page");
        gm.ShowLightPercentagle(60f, true);
        gm.NewValveSlider(0f, 1e6f);
        game.Frames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        game.Frame();
    }
}
