using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Queries and settings of the running engine's physics world. Casts hit triggers unless told not to. A ray or line
/// that starts inside a collider does not hit it; a nearest sweep ignores colliders it starts in, while an all-hits
/// sweep reports them at distance 0 with the normal against its direction. Without an engine nothing is hit.
/// </summary>
public static class Physics
{
    static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Metres per second squared. Default (0, −9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Find()?.Gravity ?? DefaultGravity;
        set
        {
            if (!ShapeLimits.IsFinite(value))
            {
                Debug.LogError($"[Physics] Gravity {value} is not valid; ignored.");
                return;
            }
            if (PhysicsWorld.Require() is { } world) world.Gravity = value;
        }
    }

    /// <summary>Off: steps still follow transforms and report triggers, but bodies stay where they are. Default on.</summary>
    public static bool DynamicsEnabled
    {
        get => PhysicsWorld.Find()?.DynamicsEnabled ?? true;
        set
        {
            if (PhysicsWorld.Require() is { } world) world.DynamicsEnabled = value;
        }
    }

    /// <summary>The nearest hit along the ray against the default layers (all but "Ignore Raycast").</summary>
    public static bool Raycast(Ray ray, out Hit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, LayerMask.DefaultRaycast);

    public static bool Raycast(Ray ray, out Hit hit, float maxDistance, LayerMask mask, bool hitTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, mask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out Hit hit, float maxDistance, LayerMask mask, bool hitTriggers = true)
    {
        hit = default;
        return Cast(origin, ref direction, maxDistance) is { } world && world.Queries.Raycast(origin, direction, maxDistance, mask, hitTriggers, out hit);
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Ray ray, List<Hit> results, float maxDistance, LayerMask mask, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var direction = ray.Direction;
        Cast(ray.Origin, ref direction, maxDistance)?.Queries.RaycastAll(ray.Origin, direction, maxDistance, mask, hitTriggers, results);
        return results.Count;
    }

    public static Hit[] RaycastAll(Ray ray, float maxDistance, LayerMask mask, bool hitTriggers = true)
    {
        var results = new List<Hit>();
        RaycastAll(ray, results, maxDistance, mask, hitTriggers);
        return [.. results];
    }

    /// <summary>The nearest hit between two points, against the default layers.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out Hit hit) => Linecast(start, end, out hit, LayerMask.DefaultRaycast);

    public static bool Linecast(Vector3 start, Vector3 end, out Hit hit, LayerMask mask, bool hitTriggers = true) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), mask, hitTriggers);

    /// <summary>The nearest collider a sphere meets moving along the direction; colliders it starts in are ignored.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out Hit hit, float maxDistance, LayerMask mask, bool hitTriggers = true)
    {
        hit = default;
        return Cast(origin, ref direction, maxDistance) is { } world &&
               world.Queries.SphereCast(origin, Radius(radius), direction, maxDistance, mask, hitTriggers, out hit);
    }

    /// <summary>Every collider the moving sphere meets, nearest first; those it starts in come at distance 0.</summary>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<Hit> results, float maxDistance, LayerMask mask, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Cast(origin, ref direction, maxDistance)?.Queries.SphereCastAll(origin, Radius(radius), direction, maxDistance, mask, hitTriggers, results);
        return results.Count;
    }

    public static Hit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, bool hitTriggers = true)
    {
        var results = new List<Hit>();
        SphereCastAll(origin, radius, direction, results, maxDistance, mask, hitTriggers);
        return [.. results];
    }

    public static bool CheckSphere(Vector3 center, float radius, LayerMask mask, bool hitTriggers = true) =>
        Overlap(center, center, radius)?.Queries.OverlapCapsule(center, center, Radius(radius), mask, hitTriggers, null) == true;

    /// <summary>Every collider touching the sphere into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask mask, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Overlap(center, center, radius)?.Queries.OverlapCapsule(center, center, Radius(radius), mask, hitTriggers, results);
        return results.Count;
    }

    public static Collider[] OverlapSphere(Vector3 center, float radius, LayerMask mask, bool hitTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, mask, hitTriggers);
        return [.. results];
    }

    /// <summary>Whether a capsule between the centres of its end spheres touches anything.</summary>
    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, LayerMask mask, bool hitTriggers = true) =>
        Overlap(start, end, radius)?.Queries.OverlapCapsule(start, end, Radius(radius), mask, hitTriggers, null) == true;

    /// <summary>
    /// Stops (or restores) collisions and trigger events between two colliders, the character controller included.
    /// Pairs already touching part at once without an end callback. The setting lasts until either is destroyed.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        PhysicsWorld.Require()?.SetIgnored(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return PhysicsWorld.Find()?.Filter.IsIgnored(a, b) == true;
    }

    /// <summary>The world for a cast with a usable origin, direction (made unit) and distance; else null (with a log line).</summary>
    static PhysicsWorld? Cast(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!ShapeLimits.IsFinite(origin) || !ShapeLimits.IsFinite(direction) || float.IsNaN(maxDistance))
        {
            Debug.LogError($"[Physics] Cast from {origin} along {direction} for {maxDistance} is not valid.");
            return null;
        }
        var length = direction.Length();
        if (length < 1e-12f || maxDistance < 0f) return null;
        direction /= length;
        return PhysicsWorld.Find();
    }

    static PhysicsWorld? Overlap(Vector3 a, Vector3 b, float radius)
    {
        if (ShapeLimits.IsFinite(a) && ShapeLimits.IsFinite(b) && float.IsFinite(radius)) return PhysicsWorld.Find();
        Debug.LogError($"[Physics] Overlap test at {a}–{b} with radius {radius} is not valid.");
        return null;
    }

    static float Radius(float radius) => MathF.Max(radius, 0f);
}
