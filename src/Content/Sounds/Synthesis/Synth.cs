namespace Vantor.Content.Sounds;

/// <summary>The library's sample rate and the small arithmetic every recipe needs.</summary>
internal static class Synth
{
    public const int Rate = 44_100;
    public const float TwoPi = 2f * MathF.PI;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary>Equal temperament, A4 (note 69) at 440 Hz.</summary>
    public static float NoteHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Decibels to a gain factor.</summary>
    public static float Db(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>A cheap tanh for saturation: exact enough below 3, and bounded by ±1 beyond.</summary>
    public static float SoftLimit(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}
