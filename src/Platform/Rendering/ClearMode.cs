namespace Vantor.Platform;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Colour (to the camera's background) and depth.</summary>
    SolidColor,

    /// <summary>Depth only: what earlier cameras drew stays, and this one draws over it (the arms camera).</summary>
    DepthOnly,

    /// <summary>Nothing.</summary>
    Nothing,
}
