using System.Numerics;

namespace Vantor.Platform;

/// <summary>Sound without a source of one's own: master volume and temporary one-shot objects.</summary>
public static class Audio
{
    public const string PointObjectName = "One shot audio";
    public const string OneShot2DObjectName = "OneShotAudio";

    /// <summary>The running audio system's master volume (0..1); 1 and ignored when there is none.</summary>
    public static float MasterVolume
    {
        get => AudioSystem.Current?.MasterVolume ?? 1f;
        set
        {
            if (AudioSystem.Current is { } system) system.MasterVolume = value;
        }
    }

    /// <summary>The running audio system's volume of one channel (0..1); 1 and ignored when there is none.</summary>
    public static float GetChannelVolume(AudioChannel channel) => AudioSystem.Current?.GetChannelVolume(channel) ?? 1f;

    public static void SetChannelVolume(AudioChannel channel, float volume) => AudioSystem.Current?.SetChannelVolume(channel, volume);

    /// <summary>Plays <paramref name="clip"/> once, fully 3-D, from a temporary object at <paramref name="position"/>.</summary>
    public static void PlayAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        var source = TemporarySource(PointObjectName, clip, position);
        if (source is null) return;
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.Start(AudioPlayKind.AtPoint);
        DropIfSilent(source);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> with no distance attenuation, from a
    /// temporary object "OneShotAudio" at <paramref name="position"/> that is removed when the clip ends.
    /// </summary>
    public static void PlayOneShot2D(Vector3 position, AudioClip? clip, float volume)
    {
        var source = TemporarySource(OneShot2DObjectName, clip, position);
        if (source is null) return;
        source.SpatialBlend = 0f;
        source.StartOneShot(clip, volume, AudioPlayKind.OneShot2D);
        DropIfSilent(source);
    }

    static AudioSource? TemporarySource(string objectName, AudioClip? clip, Vector3 position)
    {
        if (clip is null)
        {
            Debug.LogWarning($"A one-shot sound was asked for without a clip ({objectName} at {position}).");
            return null;
        }
        if (Engine.CreationTarget() is null)
        {
            Debug.LogWarning($"'{clip.Name}' not played: no scene is running.");
            return null;
        }
        var obj = new SceneObject(objectName);
        obj.Transform.Position = position;
        var source = obj.Add<AudioSource>();
        source.RemoveObjectWhenDone = true;
        return source;
    }

    // A scene still being built is not live yet: nothing plays, and the object must not linger.
    static void DropIfSilent(AudioSource source)
    {
        if (!source.IsPlaying) EngineObject.Destroy(source.Object);
    }
}
