namespace Vantor.Platform.Raylib;

/// <summary>Where a pass plugs into the frame, in drawing order. The debug overlay always comes last.</summary>
public enum RenderStage
{
    /// <summary>Inside the main camera's 3D view.</summary>
    World,

    /// <summary>After the depth buffer is cleared, so what it draws (the player's arms) is never inside a wall. Passes set their own camera.</summary>
    Arms,

    /// <summary>Full-screen passes over the 3D image (fades, vignettes, grain).</summary>
    ImageEffects,

    /// <summary>The 2D interface over everything else.</summary>
    Ui,
}
