using Vantor.Content.Sounds;
using Vantor.Platform;

namespace Vantor.Content.Videos;

/// <summary>
/// What old tapes are made of: test bars, snow, tracking trouble, captions and a camcorder's date stamp. Each draws
/// over what is already in the picture.
/// </summary>
internal static class Footage
{
    const int SnowColumns = 96;
    const int SnowRows = 72;

    // Seven bars, bright to dark, as a line-up tape starts.
    static readonly Color[] Bars =
    [
        new(0.75f, 0.75f, 0.75f), new(0.75f, 0.75f, 0f), new(0f, 0.75f, 0.75f), new(0f, 0.75f, 0f),
        new(0.75f, 0f, 0.75f), new(0.75f, 0f, 0f), new(0f, 0f, 0.75f),
    ];

    public static readonly Color Phosphor = new(0.85f, 0.9f, 0.85f);

    /// <summary>Colour bars rolling slowly upwards, as when the set has lost vertical hold.</summary>
    public static void RollingBars(VideoPicture picture, double seconds, float rollsPerSecond)
    {
        var offset = (float)(seconds * rollsPerSecond % 1.0);
        picture.Clear(Color.Black);
        for (var i = 0; i < Bars.Length; i++)
        {
            var x = i / (float)Bars.Length;
            var width = 1f / Bars.Length;
            // The picture wraps: the part pushed off the top comes back in at the bottom.
            picture.Fill(new VideoRect(x, 0f, width, 1f - offset), Bars[i]);
            picture.Fill(new VideoRect(x, 1f - offset, width, offset), Bars[i]);
        }
        // The blanking band between two pictures rolls with them.
        var band = (1.92f - offset) % 1f;
        picture.Fill(new VideoRect(0f, band, 1f, MathF.Min(0.08f, 1f - band)), Color.Black);
    }

    /// <summary>Snow: every cell a random grey, new every frame; <paramref name="level"/> is how bright it runs (0..1).</summary>
    public static void Snow(VideoPicture picture, long frame, float level, VideoRect area)
    {
        var rng = new FastNoise(FrameSeed(frame, 7919u));
        var cells = picture.Block(area, SnowColumns, SnowRows);
        for (var i = 0; i < cells.Length; i++)
        {
            var v = rng.Unit();
            v *= v * level;
            cells[i] = new Color(v, v, v * 1.05f);
        }
    }

    /// <summary>Bad tracking: a few bright streaks torn across the picture, different every frame.</summary>
    public static void Tracking(VideoPicture picture, long frame, float amount)
    {
        var rng = new FastNoise(FrameSeed(frame, 104729u));
        var streaks = (int)(amount * 6f);
        for (var i = 0; i < streaks; i++)
        {
            var x = rng.Unit() * 0.6f;
            var width = MathF.Min(0.2f + 0.4f * rng.Unit(), 1f - x);
            var height = 0.004f + 0.008f * rng.Unit();
            var area = new VideoRect(x, rng.Unit() * (1f - height), width, height);
            picture.Fill(area, new Color(1f, 1f, 1f, 0.3f + 0.5f * rng.Unit()));
        }
        // A band of noise crawls down the picture at the head switching point.
        var bandHeight = 0.03f * amount;
        var band = (float)(frame % 90) / 90f * (1f - bandHeight);
        picture.Fill(new VideoRect(0f, band, 1f, bandHeight), new Color(0.6f, 0.6f, 0.6f, 0.35f * amount));
    }

    static uint FrameSeed(long frame, uint salt) => unchecked((uint)frame * 2654435761u + salt);

    /// <summary>A line of text centred at <paramref name="y"/>, <paramref name="height"/> of the picture tall.</summary>
    public static void Caption(VideoPicture picture, string text, float y, float height, Color color) =>
        picture.Text(text, new VideoRect(0.05f, y - height / 2f, 0.9f, height), color);

    /// <summary>The date and time a camcorder burns into the corner, the clock running from <paramref name="startSeconds"/>.</summary>
    public static void DateStamp(VideoPicture picture, string date, int startSeconds, double seconds)
    {
        var total = startSeconds + (int)seconds;
        var text = $"{date}  {total / 3600 % 24:00}:{total / 60 % 60:00}:{total % 60:00}";
        picture.Text(text, new VideoRect(0.55f, 0.88f, 0.4f, 0.05f), new Color(1f, 0.85f, 0.3f));
    }

    /// <summary>How far into a fade: 0 before <paramref name="start"/>, 1 after <paramref name="start"/> + <paramref name="length"/>.</summary>
    public static float Ramp(double seconds, double start, double length) =>
        (float)Math.Clamp((seconds - start) / length, 0, 1);

    public static Color WithAlpha(Color color, float alpha) => color with { A = color.A * alpha };
}
