using System.Numerics;

namespace Vantor.Platform;

/// <summary>Bounds that keep authored sizes usable by the physics world.</summary>
internal static class ShapeLimits
{
    /// <summary>The smallest half-size or radius a shape gets; zero-sized shapes break the solver.</summary>
    public const float MinSize = 1e-3f;

    /// <summary>A size from authored data: finite and not negative, else the fallback with a log line.</summary>
    public static float Checked(float value, float fallback, string what, Component owner)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Debug.LogError($"[Physics] {what} {value} on '{owner.DisplayPath}' is not valid; keeping {fallback}.");
        return fallback;
    }

    public static Vector3 Checked(Vector3 value, Vector3 fallback, string what, Component owner)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && value.X >= 0f && value.Y >= 0f && value.Z >= 0f)
            return value;
        Debug.LogError($"[Physics] {what} {value} on '{owner.DisplayPath}' is not valid; keeping {fallback}.");
        return fallback;
    }

    /// <summary>A position from authored data: finite, else the fallback with a log line.</summary>
    public static Vector3 Finite(Vector3 value, Vector3 fallback, string what, Component owner)
    {
        if (IsFinite(value)) return value;
        Debug.LogError($"[Physics] {what} {value} on '{owner.DisplayPath}' is not valid; keeping {fallback}.");
        return fallback;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
