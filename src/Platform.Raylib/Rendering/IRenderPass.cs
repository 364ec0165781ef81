namespace Vantor.Platform.Raylib;

/// <summary>A piece of the frame that later systems (meshes, arms, effects, interface) plug into the renderer.</summary>
public interface IRenderPass
{
    void Draw(in RenderFrame frame);
}
