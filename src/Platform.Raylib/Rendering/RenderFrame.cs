using Raylib_cs;

namespace Vantor.Platform.Raylib;

/// <summary>What every pass of one frame shares: the main camera's view and the window's size.</summary>
public readonly record struct RenderFrame(Camera3D View, int Width, int Height)
{
    public ReferenceCanvas Canvas => new(Width, Height);
}
