using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Put on every collider of a zombie's skeleton when the level starts: weapons send "ApplyDamage" to the collider
/// they hit, and the part passes it on to the health, scaled for its hit zone.
/// </summary>
public sealed class NPCBodyPart : Component
{
    [NotAuthored] public NPCHealth health = null!;
    /// <summary>Damage taken here is multiplied by this (the head more, the limbs less). Default 1.</summary>
    [NotAuthored] public float DamageMultiplier = 1f;

    /// <summary>The named operation weapons send with their damage.</summary>
    public void ApplyDamage(int damage)
    {
        if (health == null) return;
        health.Damage((int)MathF.Round(damage * DamageMultiplier, MidpointRounding.AwayFromZero));
    }
}
