using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>Plays a sound when a clip's event says so, keeping the sound in time with the animation.</summary>
public sealed class ClipSound : Behaviour
{
    public AudioSource Source = null!;
    public AudioClip? Clip;
    /// <summary>Default 1.</summary>
    public float Volume = 1f;

    public void PlayClipSound() => Source.PlayOneShot(Clip, Volume);
}
