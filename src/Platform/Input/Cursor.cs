namespace Vantor.Platform;

/// <summary>Game code's view of the cursor the current <see cref="InputState"/> asks the window for.</summary>
public static class Cursor
{
    public static bool Visible
    {
        get => Input.Current.Cursor.Visible;
        set => Input.Current.Cursor.Visible = value;
    }

    public static CursorLockMode LockState
    {
        get => Input.Current.Cursor.LockState;
        set => Input.Current.Cursor.LockState = value;
    }
}
