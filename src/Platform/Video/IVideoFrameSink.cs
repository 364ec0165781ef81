namespace Vantor.Platform;

/// <summary>
/// Where a video player's frames go: a render texture on a screen in the level, or the whole window. It is given a
/// frame only when the shown frame changes, and keeps showing it until the next.
/// </summary>
public interface IVideoFrameSink
{
    /// <summary>Shows <paramref name="picture"/>; it is reused for the next frame, so draw or copy it now.</summary>
    void Present(VideoPicture picture);
}
