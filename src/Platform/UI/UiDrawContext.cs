namespace Vantor.Platform;

/// <summary>What the drawing walk carries down the hierarchy: the canvas groups' alpha and the mask's clip.</summary>
internal readonly record struct UiDrawContext(float Alpha, Rect? Clip);
