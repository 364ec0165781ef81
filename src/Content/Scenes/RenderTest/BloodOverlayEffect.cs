using Vantor.Platform;

namespace Vantor.Content;

/// <summary>The render test's blood over the screen: the picture through the blood overlay shader at <see cref="Amount"/>.</summary>
public sealed class BloodOverlayEffect : ImageEffect
{
    Material? material;

    public Texture2D? Blood;

    public Texture2D? Bump;

    /// <summary>0 no blood, 1 all of it. Default 0.5.</summary>
    public float Amount = 0.5f;

    public float Distortion = 1f;

    public bool Shown = true;

    public override void Process(RenderTexture source, RenderTexture destination)
    {
        if (!Shown || Blood is null || !(Amount > 0f))
        {
            Graphics.Copy(source, destination);
            return;
        }
        material ??= new Material(Shader.BloodOverlay, "Blood Overlay");
        material.SetTexture(ShaderProperties.BloodTex, Blood);
        material.SetTexture(ShaderProperties.BloodBump, Bump);
        material.SetFloat(ShaderProperties.BloodAmount, Amount);
        material.SetFloat(ShaderProperties.Distortion, Distortion);
        Graphics.Copy(source, destination, material);
    }
}
