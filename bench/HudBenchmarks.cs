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
    Engine engine = null!;
    double clock;

    [Params(false, true)]
    public bool Busy;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        Application.Configure(Path.Combine(Path.GetTempPath(), "vantor-bench-" + Guid.NewGuid().ToString("N")));
        Preferences.Store = PreferenceStore.InMemory();
        engine = new Engine(new EngineOptions { RealClock = () => clock });
        ContentCatalog.RegisterScenes(engine.Scenes);
        engine.Start("Sandbox");
        for (var i = 0; i < 30; i++) Frame();
        if (!Busy) return;
        var gm = Singleton<Vantor_GameManager>.Instance!;
        gm.ShowHint("Doors open with the use key.", 1e6f, [new MessageTip("Use", "Open"), new MessageTip("Fire", "Rotate")]);
        gm.ShowExamineText("A torn page");
        gm.ShowLightPercentagle(60f, true);
        gm.NewValveSlider(0f, 1e6f);
        for (var i = 0; i < 120; i++) Frame();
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
