namespace Vantor.Platform;

/// <summary>The sides of a character controller that touched something during a move.</summary>
[Flags]
public enum ContactSides
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
