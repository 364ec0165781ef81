using Vantor.Platform;

namespace Vantor;

/// <summary>Draws an outline on its mesh through the materials' "_Outline" width and "_OutlineColor".</summary>
public sealed class Outline_Controller : Behaviour
{
    /// <summary>Outline width while shown. Default 0.02.</summary>
    public float maxOutlineWidth = 0.02f;

    public Color OutlineColor = Color.White;

    Renderer? meshRenderer;

    protected override void OnStart() => meshRenderer = Get<Renderer>();

    public void ShowOutline()
    {
        if (meshRenderer == null) return;
        foreach (var material in meshRenderer.Materials)
        {
            material.SetFloat("_Outline", maxOutlineWidth);
            material.SetColor("_OutlineColor", OutlineColor);
        }
    }

    public void HideOutline()
    {
        if (meshRenderer == null) return;
        foreach (var material in meshRenderer.Materials) material.SetFloat("_Outline", 0f);
    }
}
