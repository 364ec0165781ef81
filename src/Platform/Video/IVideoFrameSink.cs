namespace Vantor.Platform;

/// <summary>
/// Where a video player's frames go: a render texture on a screen in the level, or the whole window. It is given a
/// frame only when the shown frame changes, and keeps showing it until the next.
/// </summary>
public interface IVideoFrameSink
{
    /// <summary>
    /// Shows <paramref name="picture"/>. It is called in the frame phase and the picture stays unchanged until the
    /// next call from the same player, so a renderer can keep it and draw it in its own phase.
    /// </summary>
    void Present(VideoPicture picture);
}
