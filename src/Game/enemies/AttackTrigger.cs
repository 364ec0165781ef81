using Vantor.Platform;

namespace Vantor;

/// <summary>Tells whether the player stands inside this object's trigger volume.</summary>
public sealed class AttackTrigger : Behaviour
{
    public const string PlayerTag = "Player";

    [NotAuthored] public bool PlayerInTrigger;
    /// <summary>While off, the player is never reported inside. Default on. (The behaviour's own flag is <c>Enabled</c>.)</summary>
    public bool TriggerEnabled = true;

    protected override void OnFrame()
    {
        if (!TriggerEnabled) PlayerInTrigger = false;
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (TriggerEnabled && other.CompareTag(PlayerTag)) PlayerInTrigger = true;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (TriggerEnabled && other.CompareTag(PlayerTag)) PlayerInTrigger = false;
    }
}
