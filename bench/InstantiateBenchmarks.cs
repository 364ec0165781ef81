/*
 * Measures a whole copy-and-destroy cycle on a template tree that Setup builds once, with an
 * engine frame inside each call because destroyed copies would otherwise pile up.
 */
using BenchmarkDotNet.Attributes;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>Instantiating a 50-object template with two behaviours each, then destroying it at the frame end.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class InstantiateBenchmarks
{
    Engine engine = null!;
    SceneObject template = null!;
    double clock;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        engine = new Engine(new EngineOptions { RealClock = () => clock });
        engine.Scenes.Register(0, "Bench", _ => { });
        engine.Start(0);
        template = SceneObject.CreateTemplate("Template");
        var parent = template;
        for (var i = 0; i < 49; i++)
        {
            // Parts 0, 7, 14 and so on hang from the root and the six after each nest one below
            // another, giving seven chains of seven. Link takes the part made just before, so
            // Part7 sits under the template yet refers to Part6 in another chain.
            var child = new SceneObject("Part" + i, (i % 7 == 0 ? template : parent).Transform);
            child.Add<Part>().Link = parent;
            child.Add<DebugShape>();
            parent = child;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void InstantiateAndDestroy()
    {
        var copy = EngineObject.Instantiate(template);
        EngineObject.Destroy(copy);
        clock += 1.0 / 60.0;
        engine.Frame(1f / 60f);
    }

    sealed class Part : Behaviour
    {
        public SceneObject? Link;
        public float Speed = 2f;
        public string Label = "part";
    }
}
