using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Picks the lights a draw takes when more reach it than the shader has room for: sunlight and important lights
/// first, then the ones that shine brightest on it (intensity over the square of the distance to its box).
/// </summary>
public static class LightSelection
{
    /// <summary>Most lights one draw takes.</summary>
    public const int MaxLightsPerDraw = 8;

    const float ImportantBonus = 1e6f;
    const float NotImportantShare = 0.1f;

    /// <summary>
    /// Writes the chosen indices into <paramref name="lights"/> to <paramref name="chosen"/>, best first, and
    /// returns how many. Lights that cannot reach the box or the layer are left out.
    /// </summary>
    public static int Select(ReadOnlySpan<VisibleLight> lights, Bounds bounds, int layer, Span<int> chosen)
    {
        Span<float> scores = stackalloc float[MaxLightsPerDraw];
        var room = Math.Min(chosen.Length, MaxLightsPerDraw);
        var count = 0;
        for (var i = 0; i < lights.Length; i++)
        {
            ref readonly var light = ref lights[i];
            if (!light.Light.CullingMask.Contains(layer)) continue;
            var score = Score(light, bounds);
            if (!(score > 0f)) continue;
            // Insertion into a short list kept best first.
            var at = count;
            while (at > 0 && scores[at - 1] < score) at--;
            if (at >= room) continue;
            var last = Math.Min(count, room - 1);
            for (var j = last; j > at; j--)
            {
                scores[j] = scores[j - 1];
                chosen[j] = chosen[j - 1];
            }
            scores[at] = score;
            chosen[at] = i;
            if (count < room) count++;
        }
        return count;
    }

    /// <summary>0 when the light cannot reach the box.</summary>
    static float Score(in VisibleLight light, Bounds bounds)
    {
        var brightness = light.Color.R * 0.3f + light.Color.G * 0.59f + light.Color.B * 0.11f;
        if (!(brightness > 0f)) return 0f;
        float score;
        if (light.Type == LightType.Directional)
        {
            score = ImportantBonus + brightness;
        }
        else
        {
            var distanceSquared = bounds.SqrDistance(light.Position);
            if (distanceSquared > light.Range * light.Range) return 0f;
            if (light.Type == LightType.Spot && !ConeReaches(light, bounds)) return 0f;
            score = brightness / (1f + distanceSquared);
        }
        if (light.Important) score += ImportantBonus;
        else if (light.Light.Importance == LightImportance.NotImportant) score *= NotImportantShare;
        return score;
    }

    /// <summary>Whether the sphere round the box reaches into the spot's cone.</summary>
    static bool ConeReaches(in VisibleLight light, Bounds bounds)
    {
        var toCenter = bounds.Center - light.Position;
        var radius = bounds.Extents.Length();
        var distance = toCenter.Length();
        if (distance <= radius) return true;
        var cosToCenter = Vector3.Dot(toCenter, light.Direction) / distance;
        var angleToCenter = MathF.Acos(Math.Clamp(cosToCenter, -1f, 1f));
        var coneHalf = MathF.Acos(Math.Clamp(light.CosOuter, -1f, 1f));
        var sphereHalf = MathF.Asin(Math.Clamp(radius / distance, 0f, 1f));
        return angleToCenter <= coneHalf + sphereHalf;
    }
}
