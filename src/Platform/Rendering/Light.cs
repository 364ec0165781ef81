namespace Vantor.Platform;

public enum LightType { Point, Spot, Directional }

/// <summary>How hard the renderer tries to give a light to each draw when more lights reach it than it can take.</summary>
public enum LightImportance { Auto, Important, NotImportant }

public enum LightShadows { None, Hard, Soft }

/// <summary>
/// A light: a point that shines all round, a spot cone along the object's forward (the flashlight), or sunlight
/// along it. Each draw takes the lights that matter most to it, up to the renderer's limit.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Point;

    public Color Color = Color.White;

    /// <summary>Brightness multiplier. Default 1.</summary>
    public float Intensity = 1f;

    /// <summary>Metres to where a point or spot light has faded to nothing. Default 10.</summary>
    public float Range = 10f;

    /// <summary>Full angle of a spot's cone in degrees. Default 30.</summary>
    public float SpotAngle = 30f;

    /// <summary>Full angle of the spot's fully lit core in degrees; the light fades from it to <see cref="SpotAngle"/>. Default 20.</summary>
    public float InnerSpotAngle = 20f;

    public LightImportance Importance = LightImportance.Auto;

    /// <summary>Shadows: the renderer gives them to one spot light at most (the flashlight). Default none.</summary>
    public LightShadows Shadows = LightShadows.None;

    /// <summary>Layers this light reaches. Default: all.</summary>
    public LayerMask CullingMask = LayerMask.Everything;

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);
}
