namespace Vantor.Platform;

public enum RenderMode
{
    /// <summary>Drawn over everything, after the image effects.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn as part of a camera's picture, under the image effects; without a camera, as an overlay.</summary>
    ScreenSpaceCamera,
}
