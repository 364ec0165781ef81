using System.Numerics;
using Vantor.Platform;

namespace Vantor;

public sealed partial class ZombieBehaviour
{
    /// <summary>A noise's line may end on whatever made it (the wall a bullet struck) this close to it.</summary>
    const float NoiseSourceReach = 0.3f;

    readonly List<Hit> attackHits = new();
    Vector3 noisePosition;
    float noiseRadius;
    long noiseFrame = -1;

    public bool SearchForPlayer()
    {
        if (playerDead || !InLineOfSight()) return false;
        return isInSeeDistance() && isDetected();
    }

    /// <summary>Whether nothing on <see cref="searchMask"/> but the player lies between the zombie's eyes and the player's.</summary>
    bool InLineOfSight() =>
        !Physics.Linecast(npcHeadPos, playerHeadPos, out var hit, searchMask) || hit.Collider.Object.CompareTag(PlayerTag);

    public bool isInSeeDistance() => PlayerDistance() <= seeDistance;

    public bool isDetected() => isInNpcFOV() || (playerChased && PlayerDistance() <= chaseDistance);

    /// <summary>Whether the player stands within half the field of view of where the zombie faces.</summary>
    public bool isInNpcFOV()
    {
        if (playerObject == null) return false;
        var d = playerObject.Transform.Position - Transform.Position;
        var f = Transform.Forward;
        d.Y = 0f;
        f.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return true;
        if (f.LengthSquared() < 1e-8f) return false;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(f), Vector3.Normalize(d)), -1f, 1f);
        // The true angle, so a field of view of 110° is a cone of 55° each side.
        return MathF.Min(FOVAngle, 359.9999f) * 0.5f >= MathF.Acos(cos) * Rotations.Rad2Deg;
    }

    /// <summary>
    /// Told of every noise in the level (see <see cref="Noise.Make"/>); the loudest-near one of a frame waits here
    /// until the brain listens.
    /// </summary>
    public void HearNoise(Vector3 position, float radius)
    {
        if (noiseFrame == Time.FrameCount && DistanceTo(position) >= DistanceTo(noisePosition)) return;
        noisePosition = position;
        noiseRadius = radius;
        noiseFrame = Time.FrameCount;
    }

    /// <summary>
    /// Where a noise just came from, or zero: a noise made for zombies (<see cref="Noise.Make(Vector3, float)"/>) that
    /// reaches this one, or a body on <see cref="attractionMask"/> knocking hard enough. Either must lie in the space
    /// the zombie listens to (a sphere of <see cref="attractionDistance"/> swept that far ahead of it) with nothing on
    /// <see cref="searchMask"/> between the zombie's head and it but whatever made it.
    /// </summary>
    public Vector3 SoundDetection()
    {
        // A noise lasts the frame it is made and the next, so the zombie hears it whichever of them updates first.
        if (noiseFrame >= Time.FrameCount - 1)
        {
            noiseFrame = -1;
            if (DistanceTo(noisePosition) <= noiseRadius && Audible(noisePosition, null)) return noisePosition;
        }
        // Each zombie listens for itself: a knock heard by one is not taken from the others; it fades by itself.
        foreach (var impact in impacts)
        {
            if (impact == null || !impact.Impact || !attractionMask.Contains(impact.Object.Layer)) continue;
            var at = impact.Transform.Position;
            if (Audible(at, impact.Object)) return at;
        }
        return Vector3.Zero;
    }

    bool Audible(Vector3 at, SceneObject? source)
    {
        var position = Transform.Position;
        var ahead = Transform.Forward * attractionDistance;
        var along = Math.Clamp(Vector3.Dot(at - position, ahead) / MathF.Max(ahead.LengthSquared(), 1e-6f), 0f, 1f);
        if (Vector3.Distance(at, position + ahead * along) > attractionDistance) return false;
        if (!Physics.Linecast(npcHeadPos, at, out var hit, searchMask)) return true;
        var struck = hit.Collider.Object;
        return struck.CompareTag(PlayerTag) || struck == source || Vector3.Distance(hit.Point, at) <= NoiseSourceReach;
    }

    /// <summary>
    /// Whether the player is in the blow's reach: a sphere of <see cref="attackColliderHeight"/> swept from just behind
    /// the zombie's middle along its facing, as far as it attacks from, with a clear line between them (the sweep
    /// alone reaches through a thin wall).
    /// </summary>
    public bool inAttackCollider()
    {
        if (playerDead || playerObject == null) return false;
        var forward = Transform.Forward;
        var height = capsule != null ? capsule.Height : 1.8f;
        var origin = Transform.Position + new Vector3(0f, height * 0.5f, 0f) - forward * 0.35f;
        Physics.SphereCastAll(origin, attackColliderHeight, forward, attackHits, attackDistance + 0.35f, LayerMask.Everything);
        foreach (var hit in attackHits)
            if (hit.Collider.Object == playerObject) return InLineOfSight();
        return false;
    }
}
