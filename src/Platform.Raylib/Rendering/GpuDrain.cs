using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Waits until the GPU has finished every command sent so far, so the frame profile charges each pass with its own
/// GPU work rather than with whatever the driver had queued before it. raylib has no call for it; the system's GL
/// library gives it.
/// </summary>
internal static unsafe class GpuDrain
{
    static readonly string[] GlLibraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    static readonly delegate* unmanaged<void> finish = Find();

    /// <summary>False when no GL library gave the call; the profile then times what the CPU sent.</summary>
    public static bool Available => finish != null;

    public static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
    }

    static delegate* unmanaged<void> Find()
    {
        foreach (var name in GlLibraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var call))
                return (delegate* unmanaged<void>)call;
        }
        return null;
    }
}
