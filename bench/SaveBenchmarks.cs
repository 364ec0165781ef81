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
    BenchGame game = null!;
    SaveGameHandler handler = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(input);
        ContentCatalog.RegisterScenes(game.Engine.Scenes);
        game.Engine.Start(ContentCatalog.SandboxIndex);
        game.Frames(10);
        handler = Singleton<SaveGameHandler>.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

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
        game.Frame();
    }
}
