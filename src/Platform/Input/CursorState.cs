namespace Vantor.Platform;

/// <summary>The cursor the game wants; the input source is told it every frame and makes the window follow.</summary>
public sealed class CursorState
{
    public bool Visible { get; set; } = true;

    public CursorLockMode LockState { get; set; } = CursorLockMode.None;
}
