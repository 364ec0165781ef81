namespace Vantor.Platform;

public enum CursorLockMode
{
    /// <summary>The pointer moves freely.</summary>
    None,

    /// <summary>The pointer is held by the window and hidden; its movement still arrives as a delta.</summary>
    Locked,

    /// <summary>The pointer stays inside the window.</summary>
    Confined,
}
