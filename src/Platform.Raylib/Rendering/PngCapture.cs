using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>Saves what is on the window's draw buffer as a PNG, written atomically like every other file.</summary>
public static class PngCapture
{
    /// <summary>Saves the picture; the folder is created. Failures are logged and give false.</summary>
    public static unsafe bool SavePng(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        // Anything raylib has batched but not yet drawn belongs in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        byte* png = null;
        try
        {
            var size = 0;
            fixed (byte* fileType = ".png\0"u8) png = RL.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png is null || size <= 0)
            {
                Debug.LogError($"Could not encode the screenshot for {path}.");
                return false;
            }
            AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            Debug.Log($"Screenshot saved to {Path.GetFullPath(path)} ({image.Width}x{image.Height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Could not save the screenshot to {path}: {e.Message}");
            return false;
        }
        finally
        {
            if (png is not null) RL.MemFree(png);
            RL.UnloadImage(image);
        }
    }
}
