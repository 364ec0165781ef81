namespace Vantor.Platform;

/// <summary>
/// The old-movie filter on a camera: the picture wobbles and flickers with <see cref="Distortion"/>, film grain
/// crawls over it and the corners darken. All three at 0 pass the picture unchanged.
/// </summary>
public sealed class OldFilmEffect : ImageEffect
{
    Material? material;

    /// <summary>Wobble, flicker and scratches, 0 to 1. Default 1.</summary>
    public float Distortion = 1f;

    /// <summary>Grain, 0 to 1. Default 0.3.</summary>
    public float Grain = 0.3f;

    /// <summary>Darkened corners, 0 to 1. Default 0.5.</summary>
    public float Vignette = 0.5f;

    /// <summary>The grain drawn: none when the player has switched film grain off.</summary>
    public float ShownGrain => Quality.FilmGrain ? Math.Clamp(Grain, 0f, 1f) : 0f;

    public override void Process(RenderTexture source, RenderTexture destination)
    {
        var grain = ShownGrain;
        if (Distortion <= 0f && grain <= 0f && Vignette <= 0f)
        {
            Graphics.Copy(source, destination);
            return;
        }
        material ??= new Material(Shader.OldFilm, "Old Film");
        material.SetFloat(ShaderProperties.Distortion, Math.Clamp(Distortion, 0f, 1f));
        material.SetFloat(ShaderProperties.Grain, grain);
        material.SetFloat(ShaderProperties.Vignette, Math.Clamp(Vignette, 0f, 1f));
        // Real time, so the grain keeps crawling on the pause menu.
        material.SetFloat(ShaderProperties.TimeId, (float)(Time.RealTime % 1000.0));
        Graphics.Copy(source, destination, material);
    }
}
