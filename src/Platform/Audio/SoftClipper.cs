namespace Vantor.Platform;

/// <summary>
/// Keeps the summed mix inside [-1, 1]: untouched below the knee, then bent smoothly towards full scale, so a
/// gunshot over a scream over music saturates a little instead of cracking.
/// </summary>
internal static class SoftClipper
{
    public const float Knee = 0.8f;
    const float Room = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var magnitude = MathF.Abs(x);
            if (magnitude <= Knee) continue;
            if (!float.IsFinite(x)) { samples[i] = 0f; continue; }
            // Excess e over the knee maps to Room * e / (e + Room): slope 1 at the knee, never reaching 1.
            var excess = magnitude - Knee;
            var bent = Knee + Room * excess / (excess + Room);
            samples[i] = x < 0 ? -bent : bent;
        }
    }
}
