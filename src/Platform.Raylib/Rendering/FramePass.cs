namespace Vantor.Platform.Raylib;

/// <summary>The parts of a rendered frame that the frame profile times, in drawing order.</summary>
public enum FramePass
{
    /// <summary>Cameras' draw lists and the texts they show, made ready before anything is drawn.</summary>
    DrawLists,
    ShadowMap,
    TextureCameras,
    VideoPictures,
    MainView,
    ArmsView,
    ImageEffects,
    Interface,
    Present,
}
