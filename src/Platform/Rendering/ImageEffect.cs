namespace Vantor.Platform;

/// <summary>
/// A full-screen pass on a camera's object, run after every window camera has drawn: it reads the picture so far
/// from its source and must write its destination, normally with <see cref="Graphics.Copy"/>. An effect that
/// writes nothing passes the picture on unchanged.
/// </summary>
public abstract class ImageEffect : Behaviour
{
    public abstract void Process(RenderTexture source, RenderTexture destination);

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);
}
