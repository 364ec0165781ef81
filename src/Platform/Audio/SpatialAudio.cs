using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The 3-D part of a voice's loudness: inverse-distance rolloff between a minimum and a maximum distance, and a
/// balance pan against the listener's right. Spatial blend cross-fades from the plain 2-D gain to this.
/// </summary>
public static class SpatialAudio
{
    /// <summary>How far a sound straight to one side pans: the far ear keeps a quarter, as a head would let through.</summary>
    public const float PanWidth = 0.75f;

    /// <summary>Full level up to <paramref name="minDistance"/>, then min/d, no quieter than at <paramref name="maxDistance"/>.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        var min = MathF.Max(minDistance, 1e-3f);
        var max = MathF.Max(maxDistance, min);
        var d = Math.Clamp(float.IsFinite(distance) ? distance : max, min, max);
        return min / d;
    }

    /// <summary>-1 (left) to 1 (right): where the source sits across the listener, times <see cref="PanWidth"/>.</summary>
    public static float Pan(in ListenerPose listener, Vector3 sourcePosition)
    {
        var offset = sourcePosition - listener.Position;
        var length = offset.Length();
        // A sound inside the listener's head has no side.
        if (!(length > 1e-4f)) return 0f;
        return Math.Clamp(Vector3.Dot(offset / length, listener.Right), -1f, 1f) * PanWidth;
    }

    /// <summary>Per-ear gain for a voice at <paramref name="volume"/>: 2-D is full in both ears, 3-D attenuated and panned.</summary>
    public static StereoGain Gains(float volume, float spatialBlend, float attenuation, float pan)
    {
        var left3D = attenuation * (1f - MathF.Max(pan, 0f));
        var right3D = attenuation * (1f + MathF.Min(pan, 0f));
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        return new StereoGain(volume * (1f + (left3D - 1f) * blend), volume * (1f + (right3D - 1f) * blend));
    }
}

/// <summary>Where the listener is and which way its right ear points.</summary>
public readonly record struct ListenerPose(Vector3 Position, Vector3 Right)
{
    public static readonly ListenerPose Origin = new(Vector3.Zero, Vector3.UnitX);
}
