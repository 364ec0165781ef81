using Vantor.Platform;

namespace Vantor;

/// <summary>The blood over the player's view: the more blood, the more of the texture, its normal map bending the picture.</summary>
public sealed class CameraBloodEffect : ImageEffect
{
    [NotAuthored] public Material? material;
    public Texture? bloodTexture;
    public Texture? bloodNormalMap;
    /// <summary>0 shows no blood. Set by the health.</summary>
    [NotAuthored] public float bloodAmount;
    public float distortion = 1f;
    /// <summary>The overlay shader; without it the picture passes unchanged.</summary>
    public Shader? bloodShader;

    public override void Process(RenderTexture source, RenderTexture destination)
    {
        if (bloodShader == null)
        {
            Graphics.Copy(source, destination);
            return;
        }
        material ??= new Material(bloodShader, "Blood");
        if (bloodTexture != null) material.SetTexture(ShaderProperties.BloodTex, bloodTexture);
        if (bloodNormalMap != null) material.SetTexture(ShaderProperties.BloodBump, bloodNormalMap);
        material.SetFloat(ShaderProperties.Distortion, distortion);
        material.SetFloat(ShaderProperties.BloodAmount, bloodAmount);
        Graphics.Copy(source, destination, material);
    }
}
