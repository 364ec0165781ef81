namespace Vantor.Platform;

/// <summary>
/// A texture stretched over the whole window after the image effects and before the interface, while this is
/// enabled (a scope's view). Its alpha lets the picture through.
/// </summary>
public sealed class FullScreenTexture : Behaviour
{
    public Texture? Texture;

    /// <summary>Multiplies the texture. Default white.</summary>
    public Color Color = Color.White;

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);
}
