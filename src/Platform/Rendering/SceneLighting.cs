namespace Vantor.Platform;

/// <summary>
/// A scene's light that comes from nowhere (ambient) and its fog. The last one to go live wins; without one the
/// world is nearly black where no light reaches and has no fog.
/// </summary>
public sealed class SceneLighting : Behaviour
{
    public static readonly Color DefaultAmbient = new(0.02f, 0.02f, 0.025f);

    public Color Ambient = DefaultAmbient;

    public bool Fog;

    public Color FogColor = new(0.01f, 0.01f, 0.012f);

    /// <summary>How fast the fog thickens with distance (exponential squared, per metre). Default 0.06.</summary>
    public float FogDensity = 0.06f;

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);
}
