using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// An area with its own ambience: walking in fades the player's ambience channel to silence, switches it to
/// this zone's clip and fades that up to the zone's volume. The zone walked into last takes over; one whose
/// clip is already on the channel changes nothing.
/// </summary>
public sealed class AmbienceZone : Behaviour, ISaveable
{
    /// <summary>The player's ambience channel; taken from the player's registry when the zone is created.</summary>
    [NotAuthored] public AudioSource? AmbienceSource;

    /// <summary>This zone's loop. Required.</summary>
    public AudioClip? Ambience;

    /// <summary>Default 1.</summary>
    public float TargetVolume = 1f;

    /// <summary>Volume units per second, both ways. Default 0.5.</summary>
    public float FadeSpeed = 0.5f;

    [NotAuthored] public bool triggerEnter, fadedOut, fadedIn;

    protected override void OnCreate() => FindSource();

    void FindSource()
    {
        var registry = FindFirst<ScriptManager>();
        if (registry != null) AmbienceSource = registry.AmbienceSource;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerVolume.IsPlayer(other)) return;
        if (AmbienceSource == null) FindSource();
        if (triggerEnter || AmbienceSource == null || AmbienceSource.Clip == Ambience) return;
        fadedIn = false;
        fadedOut = false;
        triggerEnter = true;
        foreach (var zone in FindAll<AmbienceZone>())
            if (zone != this) zone.triggerEnter = false;
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["ZoneTriggered"] = triggerEnter };

    /// <summary>The zone that had taken over when the game was saved sounds at once, at its volume.</summary>
    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (!SavedFlag.Read(token, "ZoneTriggered", false)) return;
        fadedIn = fadedOut = triggerEnter = true;
        // A zone the player stood in before the load put them back must not go on fading against this one.
        foreach (var zone in FindAll<AmbienceZone>())
            if (zone != this) zone.triggerEnter = false;
        if (AmbienceSource == null) FindSource();
        if (AmbienceSource == null) return;
        if (AmbienceSource.Clip != Ambience) AmbienceSource.Stop();
        AmbienceSource.Clip = Ambience;
        AmbienceSource.Volume = TargetVolume;
        if (!AmbienceSource.IsPlaying) AmbienceSource.Play();
    }

    protected override void OnFrame()
    {
        if (!triggerEnter || AmbienceSource == null) return;
        var source = AmbienceSource;
        var step = Time.FrameTime * FadeSpeed;
        if (!fadedOut)
        {
            if (source.Volume > 0.01f)
            {
                source.Volume -= step;
            }
            else
            {
                source.Volume = 0f;
                // A source keeps sounding its old clip until it is played again, so the old one is stopped here.
                if (source.Clip != Ambience) source.Stop();
                source.Clip = Ambience;
                fadedOut = true;
            }
        }
        if (!fadedOut || fadedIn) return;
        if (source.Volume <= TargetVolume)
        {
            if (!source.IsPlaying) source.Play();
            source.Volume += step;
        }
        else
        {
            source.Volume = TargetVolume;
            fadedIn = true;
        }
    }
}
