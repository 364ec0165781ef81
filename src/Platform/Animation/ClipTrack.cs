using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// One animated value of a clip: a target addressed by a path of child names from the animated object ("" is the
/// object itself), a channel, and one curve per component of the value.
/// </summary>
public sealed class ClipTrack
{
    readonly Curve[] curves;

    internal ClipTrack(string path, TrackChannel channel, object? property, Curve[] curves)
    {
        Path = path;
        Channel = channel;
        Property = property;
        this.curves = curves;
    }

    public string Path { get; }

    public TrackChannel Channel { get; }

    /// <summary>The <see cref="AnimatedProperty{T}"/> of a float or colour track; null for transform tracks.</summary>
    public object? Property { get; }

    /// <summary>Time of the last key in seconds.</summary>
    public float EndTime => curves.Max(c => c.EndTime);

    /// <summary>The value's components at <paramref name="time"/> (x, y, z, w; unused ones 0).</summary>
    internal Vector4 Sample(float time)
    {
        var v = Vector4.Zero;
        v.X = curves[0].Evaluate(time);
        if (curves.Length > 1) v.Y = curves[1].Evaluate(time);
        if (curves.Length > 2) v.Z = curves[2].Evaluate(time);
        if (curves.Length > 3) v.W = curves[3].Evaluate(time);
        return v;
    }

    internal Quaternion SampleRotation(float time)
    {
        var euler = Sample(time);
        return Rotations.Euler(euler.X, euler.Y, euler.Z);
    }

    internal static ClipTrack FromVectors(string path, TrackChannel channel, Key<Vector3>[] keys) =>
        new(path, channel, null,
        [
            Component(keys, k => k.X), Component(keys, k => k.Y), Component(keys, k => k.Z),
        ]);

    internal static ClipTrack FromFloats(string path, AnimatedProperty<float> property, Key<float>[] keys) =>
        new(path, TrackChannel.Float, property, [new Curve(keys)]);

    internal static ClipTrack FromColors(string path, AnimatedProperty<Color> property, Key<Color>[] keys) =>
        new(path, TrackChannel.Color, property,
        [
            Component(keys, c => c.R), Component(keys, c => c.G), Component(keys, c => c.B), Component(keys, c => c.A),
        ]);

    static Curve Component<T>(Key<T>[] keys, Func<T, float> pick) where T : struct =>
        new(keys.Select(k => new Key<float>(k.Time, pick(k.Value), k.Interpolation)));
}
