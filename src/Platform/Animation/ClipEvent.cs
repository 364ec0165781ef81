namespace Vantor.Platform;

/// <summary>At <paramref name="Time"/> seconds into a clip, the method <paramref name="Function"/> is called by name on
/// the animated object's components, with <paramref name="Argument"/> when it is set.</summary>
public sealed record ClipEvent(float Time, string Function, string? Argument = null);
