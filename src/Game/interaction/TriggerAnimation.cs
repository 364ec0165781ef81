using Vantor.Platform;

namespace Vantor;

/// <summary>Plays an object's default clip, with a sound at the object, the first time the player walks in.</summary>
public sealed class TriggerAnimation : Behaviour
{
    /// <summary>The animated object. Required.</summary>
    public ClipAnimation AnimationObject = null!;

    /// <summary>Played at the animated object, when set.</summary>
    public AudioClip? AnimationSound;

    /// <summary>Default 0.5.</summary>
    public float Volume = 0.5f;

    [SaveableField] public bool isPlayed;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerVolume.IsPlayer(other) || isPlayed) return;
        isPlayed = true;
        if (AnimationObject == null) return;
        AnimationObject.Play();
        if (AnimationSound is not null) Audio.PlayAtPoint(AnimationSound, AnimationObject.Transform.Position, Volume);
    }
}
