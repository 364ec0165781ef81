/*
 * Drives the engine one frame at a time, with the driver supplying each frame's delta before it
 * and the wait after it.
 */
using System.Diagnostics;
using Vantor.Platform;

namespace Vantor.App;

/// <summary>Runs frames until the frame count is reached, the game quits or the window closes.</summary>
internal static class FrameLoop
{
    /// <summary>Returns how many frames ran.</summary>
    public static int Run(Engine engine, IFrameDriver driver, int? frameLimit, FrameStats? stats)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(driver);
        var frames = 0;
        while (frameLimit is not { } limit || frames < limit)
        {
            // Without a limit the comparison with null is false, so no frame is announced as last;
            // nor is one that ends the run by quitting.
            var delta = driver.BeginFrame(engine, isLast: frames + 1 == frameLimit);
            var started = Stopwatch.GetTimestamp();
            engine.Frame(delta);
            if (stats is not null)
            {
                stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds, driver.LastRenderMilliseconds);
                stats.AddPasses(driver.LastPassMilliseconds);
            }
            frames++;
            // Leaves before the wait, so quitting does not sit out the frame cap.
            if (Application.QuitRequested || driver.CloseRequested) break;
            driver.WaitForNextFrame();
        }
        return frames;
    }
}
