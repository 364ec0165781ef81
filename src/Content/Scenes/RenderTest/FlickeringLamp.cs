using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// A failing lamp: mostly steady with a slight hum, now and then a burst of stutters, once in a while dark for
/// a moment. The bulb's glow follows the light.
/// </summary>
public sealed class FlickeringLamp : Behaviour
{
    GameRandom random = new(7);
    float burstLeft, nextBurst = 1.5f, darkLeft;

    public Light Light = null!;

    /// <summary>The bulb whose emission follows the light, when there is one.</summary>
    public MeshRenderer? Bulb;

    /// <summary>Intensity when steady. Default 1.6.</summary>
    public float Intensity = 1.6f;

    public Color Glow = new(1f, 0.75f, 0.45f);

    public int Seed = 7;

    protected override void OnStart() => random = new GameRandom(Seed);

    protected override void OnFrame()
    {
        // A lamp whose power is cut stays dark, bulb and all.
        if (!Light.Enabled)
        {
            if (Bulb != null) Bulb.Material.SetColor(ShaderProperties.EmissionColor, Color.Black);
            return;
        }
        var dt = Time.FrameTime;
        nextBurst -= dt;
        if (nextBurst <= 0f)
        {
            burstLeft = random.Range(0.2f, 0.7f);
            nextBurst = random.Range(1.5f, 4f);
            if (random.Value < 0.3f) darkLeft = random.Range(0.1f, 0.35f);
        }
        var level = 0.93f + 0.07f * random.Value;
        if (burstLeft > 0f)
        {
            burstLeft -= dt;
            level = random.Value < 0.5f ? random.Range(0.05f, 0.4f) : random.Range(0.8f, 1f);
        }
        if (darkLeft > 0f)
        {
            darkLeft -= dt;
            level = 0.02f;
        }
        Light.Intensity = Intensity * level;
        if (Bulb != null) Bulb.Material.SetColor(ShaderProperties.EmissionColor, Glow * (0.15f + 1.1f * level));
    }
}
