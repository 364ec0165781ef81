using Vantor.Platform;

namespace Vantor;

/// <summary>Sounds a clip calls by name (<see cref="EventPlaySound"/>): on the object's own audio source, or at the object.</summary>
public sealed class AnimationSoundEvents : Behaviour
{
    public enum SoundMode { Default = 0, Once = 1 }

#pragma warning disable CS8981 // The level data names the entry type so.
    public sealed class events
    {
        public string eventName = "";
        public AudioClip? eventSound;

        /// <summary><see cref="SoundMode.Default"/> plays on every call, <see cref="SoundMode.Once"/> on the first only.</summary>
        public SoundMode playMode;

        [NotAuthored] public bool isPlayed;
    }
#pragma warning restore CS8981

    /// <summary>Default 0.75.</summary>
    public float soundVolume = 0.75f;

    public List<events> SoundEvents = new();

    [NotAuthored] public AudioSource? Audio;

    protected override void OnCreate() => Audio = Get<AudioSource>();

    /// <summary>Plays every entry named <paramref name="SoundEvent"/> that has a clip.</summary>
    public void EventPlaySound(string SoundEvent)
    {
        foreach (var entry in SoundEvents)
        {
            if (entry.eventName != SoundEvent || entry.eventSound is null) continue;
            if (entry.playMode == SoundMode.Once)
            {
                if (entry.isPlayed) continue;
                entry.isPlayed = true;
            }
            Play(entry.eventSound);
        }
    }

    void Play(AudioClip clip)
    {
        if (Audio == null)
        {
            Vantor.Platform.Audio.PlayAtPoint(clip, Transform.Position, soundVolume);
            return;
        }
        Audio.Clip = clip;
        Audio.Volume = soundVolume;
        Audio.Play();
    }
}
