namespace Vantor.Platform;

public enum AnisotropicFiltering { Disable, Enable, ForceEnable }

public enum ShadowQuality { Disable, HardOnly, All }

public enum ShadowResolution { Low, Medium, High, VeryHigh }

/// <summary>
/// The graphics quality the player chose. Values are stored as given (clamped to what makes sense); the renderer
/// applies what it can: vsync and anisotropic filtering at once, anti-aliasing when the window next opens, the
/// texture limit when textures are next sent to the GPU, the shadow settings and film grain on the next frame.
/// </summary>
public static class Quality
{
    static int level = 2, antiAliasing, textureLimit, vSyncCount = 1;
    static bool filmGrain = true;
    static float brightness = 1f;
    static float shadowDistance = 40f;
    static AnisotropicFiltering anisotropic = AnisotropicFiltering.Enable;
    static ShadowQuality shadows = ShadowQuality.All;
    static ShadowResolution shadowResolution = ShadowResolution.Medium;

    static IReadOnlyList<string> names = ["Low", "Medium", "High", "Ultra"];

    /// <summary>The preset names, lowest first; the game sets its own. An empty list is refused with a log line.</summary>
    public static IReadOnlyList<string> Names
    {
        get => names;
        set
        {
            if (value is not { Count: > 0 })
            {
                Debug.LogError("Quality presets need at least one name; the old ones stay.");
                return;
            }
            names = [.. value];
            Level = level;
        }
    }

    /// <summary>Bumped by every change, so the renderer knows to apply them.</summary>
    public static int Version { get; private set; }

    /// <summary>Index into <see cref="Names"/>. Default 2.</summary>
    public static int Level { get => level; set => Store(ref level, Math.Clamp(value, 0, Names.Count - 1)); }

    /// <summary>Multisampling: 0, 2, 4 or 8 samples (others round down). Default 0.</summary>
    public static int AntiAliasing { get => antiAliasing; set => Store(ref antiAliasing, value >= 8 ? 8 : value >= 4 ? 4 : value >= 2 ? 2 : 0); }

    public static AnisotropicFiltering AnisotropicFiltering { get => anisotropic; set => Store(ref anisotropic, value); }

    /// <summary>0 full-size textures, 1 half, 2 quarter, 3 eighth. Default 0.</summary>
    public static int TextureLimit { get => textureLimit; set => Store(ref textureLimit, Math.Clamp(value, 0, 3)); }

    /// <summary>0 no vsync, 1 every refresh, 2 every second one. Default 1.</summary>
    public static int VSyncCount { get => vSyncCount; set => Store(ref vSyncCount, Math.Clamp(value, 0, 2)); }

    public static ShadowQuality Shadows { get => shadows; set => Store(ref shadows, value); }

    public static ShadowResolution ShadowResolution { get => shadowResolution; set => Store(ref shadowResolution, value); }

    /// <summary>
    /// Metres from the camera within which a spot light's reach must come for it to cast shadows; negative values
    /// count as 0. Default 40.
    /// </summary>
    public static float ShadowDistance
    {
        get => shadowDistance;
        set => Store(ref shadowDistance, float.IsFinite(value) ? MathF.Max(0f, value) : shadowDistance);
    }

    /// <summary>Whether the old-film filters draw their grain. Default true.</summary>
    public static bool FilmGrain { get => filmGrain; set => Store(ref filmGrain, value); }

    public const float MinBrightness = 0.5f, MaxBrightness = 2f;

    /// <summary>
    /// Gamma of the 3D picture in the window, <see cref="MinBrightness"/> to <see cref="MaxBrightness"/>: each
    /// channel becomes <see cref="Brightened"/> of itself, so 1 leaves it as lit and 2 lifts a 5 % grey to 22 %.
    /// Default 1.
    /// </summary>
    public static float Brightness
    {
        get => brightness;
        set => Store(ref brightness, float.IsFinite(value) ? Math.Clamp(value, MinBrightness, MaxBrightness) : brightness);
    }

    /// <summary>What the brightness makes of a channel value in 0..1; the lit and unlit shaders do the same.</summary>
    public static float Brightened(float channel) => MathF.Pow(Math.Clamp(channel, 0f, 1f), 1f / brightness);

    static void Store<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
