using Vantor.Platform;

namespace Vantor;

/// <summary>Raises its event when the player walks into the volume: once per level, or once per entry.</summary>
public sealed class TriggerEvent : Behaviour
{
#pragma warning disable CS8981 // The level data names the mode type so.
    public enum modes { Once = 0, MoreTimes = 1 }
#pragma warning restore CS8981

    /// <summary>Default <see cref="modes.Once"/>.</summary>
    public modes Mode = modes.Once;

    /// <summary>What the volume does; bound by the level author.</summary>
    public EventList triggerEvent = new();

    /// <summary>Fired and not yet re-armed (a <see cref="modes.MoreTimes"/> volume re-arms when the player leaves). Saved, so a spent volume stays spent after loading.</summary>
    [SaveableField] public bool isPlayed;

    protected override void OnTriggerEntered(Collider other)
    {
        // A MoreTimes volume fires on every entry: one loaded as fired, with the player elsewhere, gets no exit to re-arm it.
        if (!PlayerVolume.IsPlayer(other) || (isPlayed && Mode == modes.Once)) return;
        // Spent first, so an event that moves the player out and back in cannot fire it twice.
        isPlayed = true;
        triggerEvent.Invoke();
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (PlayerVolume.IsPlayer(other) && Mode == modes.MoreTimes) isPlayed = false;
    }
}
