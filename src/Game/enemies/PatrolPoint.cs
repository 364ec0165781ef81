using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A spot whose neighbourhood a zombie investigates when it loses the player near it: flags whether the player
/// (this frame only) or a zombie has come within <see cref="radius"/>.
/// </summary>
public sealed class PatrolPoint : Behaviour
{
    /// <summary>Metres around the point that count as near.</summary>
    public float radius = 2f;
    public string PlayerTag = "Player";
    public string ZombieTag = "Zombie";

    [NotAuthored] public bool InTrigger;
    [NotAuthored] public bool zombieInTrigger;

    readonly List<Hit> hits = new();

    protected override void OnFrame()
    {
        Physics.SphereCastAll(Transform.Position, radius, Transform.Forward, hits, radius, LayerMask.Everything);
        foreach (var hit in hits)
        {
            var obj = hit.Collider.Object;
            if (obj.CompareTag(PlayerTag)) InTrigger = true;
            else if (obj.CompareTag(ZombieTag)) zombieInTrigger = true;
        }
    }

    // Cleared after every component has had its frame, so a zombie reads it true only in the frame the player was near.
    protected override void OnLateFrame() => InTrigger = false;

    /// <summary>The point's position, the spot a zombie walks to.</summary>
    public Vector3 Position => Transform.Position;
}
