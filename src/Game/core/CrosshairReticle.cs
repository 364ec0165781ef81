using Vantor.Platform;

namespace Vantor;

/// <summary>The crosshair shown while this object is aimed at (read by the interaction ray).</summary>
public sealed class CrosshairReticle : Behaviour
{
    public Sprite? interactSprite;

    /// <summary>Width and height in pixels. Default 32.</summary>
    public int size = 32;
}
