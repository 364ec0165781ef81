using Vantor.Platform;

namespace Vantor;

/// <summary>The first time the player walks in: the scare's animation, a sting heard the same in both ears, and the player's scare.</summary>
public sealed class Jumpscare : Behaviour
{
    /// <summary>The player's scare; found beside the player's registry at start.</summary>
    [NotAuthored] public JumpscareEffects? effects;

    /// <summary>What jumps, falls or appears; its default clip plays. Optional.</summary>
    public ClipAnimation? AnimationObject;

    /// <summary>The sting, when set.</summary>
    public AudioClip? AnimationSound;

    /// <summary>Default 0.5.</summary>
    public float SoundVolume = 0.5f;

    /// <summary>Seconds until the player calms down. Default 33.</summary>
    public float ScareLevelSec = 33f;

    [SaveableField] public bool isPlayed;

    protected override void OnStart()
    {
        var registry = FindFirst<ScriptManager>();
        if (registry != null) effects = registry.Get<JumpscareEffects>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerVolume.IsPlayer(other) || isPlayed) return;
        isPlayed = true;
        if (AnimationObject != null) AnimationObject.Play();
        if (AnimationSound is not null) Audio.PlayOneShot2D(Transform.Position, AnimationSound, SoundVolume);
        if (effects != null) effects.Scare(ScareLevelSec);
    }
}
