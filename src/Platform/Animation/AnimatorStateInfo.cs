namespace Vantor.Platform;

/// <summary>
/// What an animator layer is playing: the state's name, its length in seconds at its current speed (how long one
/// play takes), its normalised time (plays so far) and whether it loops.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, float Speed, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
