using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// The game headless for a benchmark: a throwaway data folder, preferences in memory, the built-in assets, and
/// an engine stepped at 60 frames a second on its own real-time clock.
/// </summary>
sealed class BenchGame : IDisposable
{
    double clock;

    public BenchGame(IInputSource? input = null)
    {
        Debug.WriteToConsole = false;
        Application.Configure(Path.Combine(Path.GetTempPath(), "vantor-bench", Guid.NewGuid().ToString("N")));
        Preferences.Store = PreferenceStore.InMemory();
        ContentCatalog.RegisterAssets();
        Engine = new Engine(new EngineOptions { RealClock = () => clock, Input = input });
    }

    public Engine Engine { get; }

    public void Frame()
    {
        clock += 1.0 / 60.0;
        Engine.Frame(1f / 60f);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Dispose() => Engine.Dispose();
}
