using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Noises zombies can hear: footsteps, running, gunshots and bullet impacts. Whoever makes one calls
/// <see cref="Make"/>; each zombie that listens decides whether it reaches it.
/// </summary>
public static class Noise
{
    /// <summary>A noise as loud as a bullet striking: heard as far as each zombie listens.</summary>
    public static void Make(Vector3 position) => Make(position, float.PositiveInfinity);

    /// <summary>A noise at <paramref name="position"/>, heard up to <paramref name="radius"/> metres away.</summary>
    public static void Make(Vector3 position, float radius)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z) || !(radius > 0f)) return;
        foreach (var zombie in EngineObject.FindAll<ZombieBehaviour>())
            zombie.HearNoise(position, radius);
    }
}
