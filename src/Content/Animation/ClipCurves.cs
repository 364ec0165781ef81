using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Shorthands for keying humanoid clips: a looping motion sampled from a function of the cycle's phase, and a held pose.</summary>
internal static class ClipCurves
{
    // Keys per cycle: enough that a smooth curve through them follows a sine closely.
    const int KeysPerCycle = 12;

    /// <summary>Euler angles (degrees) over one cycle of <paramref name="length"/> seconds; phase runs 0..1 and wraps.</summary>
    public static AnimationClip Turning(this AnimationClip clip, string path, float length, Func<float, Vector3> euler) =>
        clip.RotationTrack(path, Sampled(length, euler));

    /// <summary>Local position over one cycle, like <see cref="Turning"/>.</summary>
    public static AnimationClip Moving(this AnimationClip clip, string path, float length, Func<float, Vector3> position) =>
        clip.PositionTrack(path, Sampled(length, position));

    /// <summary>Holds the bone at <paramref name="euler"/> for the whole clip.</summary>
    public static AnimationClip Held(this AnimationClip clip, string path, Vector3 euler, float length) =>
        clip.RotationTrack(path, Key.Linear(0f, euler), Key.Linear(length, euler));

    /// <summary>A wave of <paramref name="phase"/> (0..1) between -1 and 1, at its top at 0.</summary>
    public static float Wave(float phase, float offset = 0f) => MathF.Cos((phase + offset) * MathF.Tau);

    static Key<Vector3>[] Sampled(float length, Func<float, Vector3> value)
    {
        var keys = new Key<Vector3>[KeysPerCycle + 1];
        for (var i = 0; i <= KeysPerCycle; i++)
        {
            var phase = (float)i / KeysPerCycle;
            keys[i] = Key.Smooth(phase * length, value(i == KeysPerCycle ? 0f : phase));
        }
        return keys;
    }
}
