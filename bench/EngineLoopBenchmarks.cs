/*
 * Measures what the engine itself spends on a frame, since the behaviours' own callbacks do
 * nothing. Setup registers Build as scene 0, starts it and runs ten frames before anything is
 * timed. The benchmark then steps that same live scene repeatedly, so routines carry on from one
 * call to the next.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// One frame of a scene with 2,000 objects, 6,000 behaviours with empty per-frame calls and 500 running routines
/// (half wait a frame with null, half a cached scaled-time wait that they re-yield).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EngineLoopBenchmarks
{
    Engine engine = null!;
    double clock;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        engine = new Engine(new EngineOptions { RealClock = () => clock });
        engine.Scenes.Register(0, "Bench", Build);
        engine.Start(0);
        for (var i = 0; i < 10; i++) Frame();
    }

    static void Build(Scene scene)
    {
        var routinesLeft = 500;
        for (var r = 0; r < 200; r++)
        {
            var root = new SceneObject("Root" + r);
            for (var c = 0; c < 10; c++)
            {
                var obj = c == 0 ? root : new SceneObject("Child" + c, root.Transform);
                obj.Add<EmptyFrame>();
                obj.Add<EmptyFrame>();
                var third = obj.Add<RoutineHost>();
                // The count drops before it picks the mode, so the first object gets 499 % 2 = 1
                // and the 500th gets 0, 250 of each; later objects keep -1. Mode is set after Add,
                // so OnStart must not run before this line.
                if (routinesLeft-- > 0) third.Mode = routinesLeft % 2;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Frame()
    {
        // RealClock reads this field, so it has to move on before the engine runs the frame.
        clock += 1.0 / 60.0;
        engine.Frame(1f / 60f);
    }

    sealed class EmptyFrame : Behaviour
    {
        protected override void OnFrame() { }
    }

    sealed class RoutineHost : Behaviour
    {
        static readonly Wait HalfSecond = Wait.Seconds(0.5f);

        /// <summary>-1 runs no routine, 0 waits frames, 1 waits half-seconds.</summary>
        public int Mode = -1;

        protected override void OnStart()
        {
            if (Mode >= 0) StartRoutine(Mode == 0 ? EveryFrame() : EveryHalfSecond());
        }

        protected override void OnFrame() { }

        static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        static IEnumerator EveryHalfSecond()
        {
            while (true) yield return HalfSecond;
        }
    }
}
