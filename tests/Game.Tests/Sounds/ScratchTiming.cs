/*
 * Prints how long the sound-making operations take, mostly on 24 seconds of signal, and asserts
 * nothing, so it fails only when a call throws. Time prepares the noise they share, then hands
 * each operation as a delegate to T, which warms it up, times it and writes the mean to the test
 * output.
 */
using System.Diagnostics;
using Vantor.Content.Sounds;
using Vantor.Platform;
using Xunit.Abstractions;

namespace Vantor.Game.Tests.Sounds;

public class ScratchTiming(ITestOutputHelper output)
{
    void T(string label, Action a, int n = 10)
    {
        // Three untimed runs come first, so that JIT compilation and first-use setup stay mostly
        // out of the figure.
        for (var i = 0; i < 3; i++) a();
        var w = Stopwatch.StartNew();
        for (var i = 0; i < n; i++) a();
        // The time is read before the line is written; 10 runs taking 50 ms print 5.000 ms.
        output.WriteLine($"{label}: {w.Elapsed.TotalMilliseconds / n:0.000} ms");
    }

    [Fact]
    public void Time()
    {
        var rng = new GameRandom(1);
        var x24 = Noise.White(rng, 24f);
        T("stereo reverb 24s", () => Reverb.Stereo(x24, x24, Room.Hall, 0f));
        T("mono reverb 24s", () => Reverb.Mono(x24, Room.Hall, 0f));
        T("saw 24s", () => Oscillator.Tone(Wave.Saw, 24f, 100f));
        T("sine tone 24s", () => Oscillator.Tone(Wave.Sine, 24f, 100f));
        T("rot sine 24s", () => Oscillator.Sine(x24.Length, 100f));
        T("lowpass 24s", () => Filter.LowPass(x24, 1000f));
        T("sweep 24s", () => Filter.Sweep(x24, FilterKind.LowPass, Contour.Exponential(0f, 100f, 24f, 1000f), 1f));
        T("pink 24s", () => Noise.Pink(rng, 24f));
        T("white 24s", () => Noise.White(rng, 24f));
        T("add 24s", () => Signal.Add(x24, x24));
        T("shape 24s", () => Envelope.Shape(x24, 0f, 1f, 24f, 1f));
        T("wander 24s", () => Envelope.Wander(x24, rng, 1f, 0.5f));
        // KeepAlive counts as a use of the array, so the allocation is not dropped; it gives the
        // bare cost of one buffer.
        T("alloc 24s", () => GC.KeepAlive(new float[x24.Length]));
        T("pad note 3.7s", () => Instruments.Pad(x24, rng, 0f, 2.5f, 57f, 0.1f));
        T("musicbox", () => Instruments.MusicBox(x24, 0f, 81f, 0.5f));
    }
}
