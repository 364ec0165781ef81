namespace Vantor.Platform;

/// <summary>Shows what is under this object only inside its rectangle (a scroll list's viewport); the pointer too.</summary>
public sealed class RectMask : Behaviour;
