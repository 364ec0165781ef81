namespace Vantor.Platform;

/// <summary>
/// Something the cameras draw with materials: meshes, 3D text, particles. Switching it off hides it. The shared
/// materials belong to whoever made them; <see cref="Material"/> and <see cref="Materials"/> give this renderer
/// its own copies first, so changing them changes only this renderer.
/// </summary>
public abstract class Renderer : Behaviour
{
    [Authored] Material[] sharedMaterials = [];
    Material[]? ownMaterials;

    /// <summary>Whether the renderer darkens what lies behind it from a light that casts shadows. Default true.</summary>
    public bool CastShadows = true;

    /// <summary>The last frame some camera drew it.</summary>
    internal long drawnFrame = -1;

    /// <summary>Drawn by some camera in the last frame: on a layer the camera draws and inside its view.</summary>
    public bool IsVisible => drawnFrame >= 0 && drawnFrame == RenderRegistry.LastPlannedFrame;

    /// <summary>The first shared material, or none.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>A copy of the list of shared materials; setting it drops this renderer's own copies.</summary>
    public Material[] SharedMaterials
    {
        get => [.. sharedMaterials];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterials = [.. value.Where(m => m is not null)];
            ownMaterials = null;
            RenderRegistry.MaterialsChanged(this);
        }
    }

    /// <summary>Uses <paramref name="asset"/> as the only material, shared with whoever else uses it.</summary>
    public void SetMaterial(Material asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        SharedMaterial = asset;
    }

    /// <summary>This renderer's own copy of its first material (copied from the default when it has none).</summary>
    public Material Material
    {
        get => OwnMaterials()[0];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            SharedMaterial = value;
        }
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials
    {
        get => [.. OwnMaterials()];
        set => SharedMaterials = value;
    }

    /// <summary>The materials it draws with now: its own copies once made, the shared ones before.</summary>
    internal Material[] ActiveMaterials => ownMaterials ?? sharedMaterials;

    /// <summary>The shared material it draws with while it has none of its own.</summary>
    internal abstract Material FallbackMaterial { get; }

    /// <summary>The world box around what it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Adds what it draws to a camera's list; the planner has already checked its layer and bounds.</summary>
    internal abstract void Collect(ViewPlan view);

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);

    Material[] OwnMaterials()
    {
        if (ownMaterials is not null) return ownMaterials;
        if (sharedMaterials.Length == 0) sharedMaterials = [FallbackMaterial];
        ownMaterials = sharedMaterials.Select(m => new Material(m) { Name = m.Name + " (own)" }).ToArray();
        RenderRegistry.MaterialsChanged(this);
        return ownMaterials;
    }
}
