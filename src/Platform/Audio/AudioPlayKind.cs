namespace Vantor.Platform;

/// <summary>How a sound was started.</summary>
public enum AudioPlayKind
{
    /// <summary>The source's own clip, with <see cref="AudioSource.Play"/>.</summary>
    Play,

    /// <summary>An extra clip over whatever the source plays, with <see cref="AudioSource.PlayOneShot"/>.</summary>
    OneShot,

    /// <summary>A temporary fully 3-D source at a world point (<see cref="Audio.PlayAtPoint"/>).</summary>
    AtPoint,

    /// <summary>A temporary non-spatial object "OneShotAudio" (<see cref="Audio.PlayOneShot2D"/>).</summary>
    OneShot2D,
}
