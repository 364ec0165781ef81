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
        if (playerDead) return false;
        if (Physics.Linecast(npcHeadPos, playerHeadPos, out var hit, searchMask) && !hit.Collider.Object.CompareTag(PlayerTag)) return false;
        return isInSeeDistance() && isDetected();
    }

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
    /// Where a noise just came from, or zero: it must reach the zombie (within its own radius), lie in the space the
    /// zombie listens to (a sphere of <see cref="attractionDistance"/> swept that far ahead of it), and have nothing
    /// on <see cref="searchMask"/> between the zombie's head and it.
    /// </summary>
    public Vector3 SoundDetection()
    {
        // A noise lasts the frame it is made and the next, so the zombie hears it whichever of them updates first.
        if (noiseFrame < Time.FrameCount - 1) return Vector3.Zero;
        noiseFrame = -1;
        var position = Transform.Position;
        if (DistanceTo(noisePosition) > noiseRadius) return Vector3.Zero;
        var ahead = Transform.Forward * attractionDistance;
        var along = Math.Clamp(Vector3.Dot(noisePosition - position, ahead) / MathF.Max(ahead.LengthSquared(), 1e-6f), 0f, 1f);
        if (Vector3.Distance(noisePosition, position + ahead * along) > attractionDistance) return Vector3.Zero;
        if (Physics.Linecast(npcHeadPos, noisePosition, out var hit, searchMask)
            && !hit.Collider.Object.CompareTag(PlayerTag)
            && Vector3.Distance(hit.Point, noisePosition) > NoiseSourceReach) return Vector3.Zero;
        return noisePosition;
    }

    /// <summary>
    /// Whether the player is in the blow's reach: a sphere of <see cref="attackColliderHeight"/> swept from just behind
    /// the zombie's middle along its facing, as far as it attacks from.
    /// </summary>
    public bool inAttackCollider()
    {
        if (playerDead || playerObject == null) return false;
        var forward = Transform.Forward;
        var height = capsule != null ? capsule.Height : 1.8f;
        var origin = Transform.Position + new Vector3(0f, height * 0.5f, 0f) - forward * 0.35f;
        Physics.SphereCastAll(origin, attackColliderHeight, forward, attackHits, attackDistance + 0.35f, LayerMask.Everything);
        foreach (var hit in attackHits)
            if (hit.Collider.Object == playerObject) return true;
        return false;
    }
}
