using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// One animated value on one object, blended from every clip that drives it this frame. A layer's samples are
/// averaged by weight; where the weights add up to less than one, the rest of the value stays as it was, so a
/// clip fading in from nothing eases out of the current pose instead of jumping.
/// </summary>
internal sealed class PoseChannel
{
    readonly SceneObject target;
    readonly TrackChannel kind;
    readonly AnimatedProperty<float>? floatProperty;
    readonly AnimatedProperty<Color>? colorProperty;

    Vector4 sum;
    Quaternion rotationSum;
    float weight;
    Vector4 result;
    Quaternion rotationResult;
    bool hasResult;

    public PoseChannel(SceneObject target, TrackChannel kind, object? property)
    {
        this.target = target;
        this.kind = kind;
        floatProperty = property as AnimatedProperty<float>;
        colorProperty = property as AnimatedProperty<Color>;
    }

    public void Add(ClipTrack track, float time, float w)
    {
        if (kind == TrackChannel.Rotation)
        {
            var q = track.SampleRotation(time);
            // q and -q are the same turn; summing them on one side keeps the average from cancelling out.
            if (weight > 0f && Quaternion.Dot(rotationSum, q) < 0f) q = -q;
            rotationSum += q * w;
        }
        else sum += track.Sample(time) * w;
        weight += w;
    }

    /// <summary>Mixes this layer's samples over what the layers below produced, by <paramref name="layerWeight"/>.</summary>
    public void EndLayer(float layerWeight)
    {
        if (weight <= 0f) return;
        if (target.isDestroyed)
        {
            weight = 0f;
            return;
        }
        var share = MathF.Min(weight, 1f) * layerWeight;
        if (kind == TrackChannel.Rotation)
        {
            var below = hasResult ? rotationResult : Current().Rotation;
            rotationResult = Rotations.SlerpUnclamped(below, Quaternion.Normalize(rotationSum), share);
        }
        else
        {
            var below = hasResult ? result : Current().Value;
            result = Vector4.Lerp(below, sum / weight, share);
        }
        hasResult = true;
        sum = Vector4.Zero;
        rotationSum = default;
        weight = 0f;
    }

    public void Write()
    {
        if (!hasResult) return;
        hasResult = false;
        if (target.isDestroyed) return;
        var t = target.Transform;
        switch (kind)
        {
            case TrackChannel.Position: t.LocalPosition = new Vector3(result.X, result.Y, result.Z); break;
            case TrackChannel.Scale: t.LocalScale = new Vector3(result.X, result.Y, result.Z); break;
            case TrackChannel.Rotation: t.LocalRotation = rotationResult; break;
            case TrackChannel.Float: floatProperty!.Write(target, result.X); break;
            case TrackChannel.Color: colorProperty!.Write(target, new Color(result.X, result.Y, result.Z, result.W)); break;
        }
    }

    (Vector4 Value, Quaternion Rotation) Current()
    {
        var t = target.Transform;
        return kind switch
        {
            TrackChannel.Position => (new Vector4(t.LocalPosition, 0f), default),
            TrackChannel.Scale => (new Vector4(t.LocalScale, 0f), default),
            TrackChannel.Rotation => (default, t.LocalRotation),
            TrackChannel.Float => (new Vector4(floatProperty!.Read(target) ?? 0f, 0f, 0f, 0f), default),
            _ => (ToVector(colorProperty!.Read(target) ?? Color.White), default),
        };
    }

    static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
