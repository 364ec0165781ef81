using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A light that follows the power, a wall switch, or its own flicker clip. A flickering one checks the power every
/// frame, so a cut goes dark mid-flicker instead of waiting for the looping clip to end.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "Field and kind names are the level data's own.")]
public sealed class SimpleLight : Behaviour
{
    public enum LightType { Static, SwitchControlled, Flickering }

    /// <summary>The flicker clip's player. Default: the object's own.</summary>
    public ClipAnimation? anim;

    /// <summary>Its materials glow while the light burns. Default: the object's own.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>The glow while lit. Default white.</summary>
    public Color litEmission = Color.White;

    public LightType lightType;
    public Light lightObj = null!;
    public Electricity? electricity;

    /// <summary>The switch a switch-controlled light follows.</summary>
    public InteractiveLight? interactiveLight;

    // The renderer's own copies, taken once: reading the list every frame would allocate.
    Material[] glowing = [];

    bool Powered => electricity == null || electricity.isPoweredOn;

    protected override void OnCreate()
    {
        if (lightType == LightType.Flickering && anim == null) anim = Get<ClipAnimation>();
        if (meshRenderer == null) meshRenderer = Get<MeshRenderer>();
    }

    protected override void OnStart()
    {
        if (meshRenderer != null) glowing = meshRenderer.Materials;
    }

    protected override void OnFrame()
    {
        switch (lightType)
        {
            case LightType.Static:
                if (electricity != null) lightObj.Enabled = electricity.isPoweredOn;
                break;
            case LightType.SwitchControlled:
                lightObj.Enabled = interactiveLight != null && interactiveLight.isPoweredOn;
                break;
            case LightType.Flickering:
                Flicker();
                break;
        }
        var glow = lightObj.Enabled ? litEmission : Color.Black;
        foreach (var material in glowing) material.SetColor(ShaderProperties.EmissionColor, glow);
    }

    void Flicker()
    {
        if (!Powered)
        {
            if (anim != null) anim.Stop();
            lightObj.Enabled = false;
            return;
        }
        if (anim != null && anim.IsPlaying) return;
        if (anim != null) anim.Play();
        lightObj.Enabled = true;
    }
}
