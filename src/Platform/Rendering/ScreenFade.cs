namespace Vantor.Platform;

/// <summary>Mixes the picture towards a colour: 0 shows it, 1 shows only the colour (a fade to black).</summary>
public sealed class ScreenFade : ImageEffect
{
    Material? material;

    /// <summary>0 to 1. Default 0.</summary>
    public float Amount;

    public Color Color = Color.Black;

    public override void Process(RenderTexture source, RenderTexture destination)
    {
        if (!(Amount > 0f))
        {
            Graphics.Copy(source, destination);
            return;
        }
        material ??= new Material(Shader.Fade, "Fade");
        material.SetFloat(ShaderProperties.FadeAmount, Math.Min(Amount, 1f));
        material.SetColor(ShaderProperties.FadeColor, Color);
        Graphics.Copy(source, destination, material);
    }
}
