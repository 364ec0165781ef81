namespace Vantor.Platform;

/// <summary>Where a frame's raw input comes from: the window, a test script, or a replayed input script.</summary>
public interface IInputSource
{
    /// <summary>
    /// Adds this frame's input to <paramref name="into"/>, which arrives cleared. Sources add rather than
    /// overwrite (keys are or-ed, deltas summed) so one source can wrap another.
    /// </summary>
    void Sample(InputSample into);

    /// <summary>The cursor the game wants this frame.</summary>
    void ApplyCursor(bool visible, CursorLockMode mode);
}
