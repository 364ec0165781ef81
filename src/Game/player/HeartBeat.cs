using System.Globalization;
using Vantor.Platform;

namespace Vantor;

/// <summary>One threshold of the heart icon: at or below <see cref="health"/> it beats at <see cref="speed"/>.</summary>
public sealed class HeartBeatSpeed
{
    public int health;
    public float speed = 1f;
}

/// <summary>The HUD heart: beats faster as the shown health falls.</summary>
public sealed class HeartBeat : Behaviour
{
    /// <summary>The heart's clip animation. Required.</summary>
    public ClipAnimation m_animation = null!;
    /// <summary>The HUD health number, when the level has one.</summary>
    public Text? healthText;
    public string heartAnimation = "HeartBeat";
    /// <summary>Speed above every threshold. Default 1.</summary>
    public float beatSpeed = 1f;
    /// <summary>Thresholds in descending order of health.</summary>
    public HeartBeatSpeed[] heartBeatSpeeds = [];

    protected override void OnEnabled()
    {
        if (m_animation != null) m_animation.Play(heartAnimation);
    }

    protected override void OnFrame()
    {
        if (m_animation == null || m_animation[heartAnimation] is not { } clip || healthText == null) return;
        if (!int.TryParse(healthText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)) return;
        clip.Speed = SpeedFor(h);
    }

    /// <summary>The last threshold at or above <paramref name="h"/> wins; above the first one the resting speed.</summary>
    public float SpeedFor(int h)
    {
        var speed = beatSpeed;
        foreach (var entry in heartBeatSpeeds)
            if (entry.health >= h) speed = entry.speed;
        return heartBeatSpeeds.Length > 0 && h < heartBeatSpeeds[0].health ? speed : beatSpeed;
    }
}
