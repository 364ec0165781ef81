namespace Vantor.Platform;

/// <summary>How loud a voice is in each ear.</summary>
public readonly record struct StereoGain(float Left, float Right)
{
    public static readonly StereoGain Unity = new(1f, 1f);

    public static StereoGain operator *(StereoGain g, float scale) => new(g.Left * scale, g.Right * scale);
}
