using BenchmarkDotNet.Attributes;
using Quellmark.JsonManager;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// What a save costs the frame in the house level: asking every participant for its state, copying the document
/// for the worker and starting the write (rendering, encryption and the file run on the worker, not measured here).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(200)]
public class SaveBenchmarks
{
    readonly ScriptedInputSource input = new();
    Engine engine = null!;
    SaveGameHandler handler = null!;
    double clock;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        Application.Configure(Path.Combine(Path.GetTempPath(), "vantor-bench", Guid.NewGuid().ToString("N")));
        Preferences.Store = PreferenceStore.InMemory();
        ContentCatalog.RegisterAssets();
        engine = new Engine(new EngineOptions { RealClock = () => clock, Input = input });
        ContentCatalog.RegisterScenes(engine.Scenes);
        engine.Start(ContentCatalog.SandboxIndex);
        for (var i = 0; i < 10; i++) Frame();
        handler = Singleton<SaveGameHandler>.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    // Keeps the save folder small, so every iteration numbers its saves from the same start.
    [IterationCleanup]
    public void RemoveSaves()
    {
        JsonManager.WaitForWrites(TimeSpan.FromSeconds(30));
        Frame();
        if (Directory.Exists(JsonManager.folderPath)) Directory.Delete(JsonManager.folderPath, recursive: true);
    }

    [Benchmark]
    public void FullSave() => handler.SaveGame(true);

    [Benchmark]
    public void NextSceneData() => handler.SaveNextSceneData("Sandbox");

    void Frame()
    {
        clock += 1.0 / 60.0;
        engine.Frame(1f / 60f);
    }
}
