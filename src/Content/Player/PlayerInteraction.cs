using Vantor.Content.Hud;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>The player's interaction ray and the hands that work doors, drawers, levers and valves.</summary>
public static class PlayerInteraction
{
    /// <summary>The layer that marks what the player can use, take or work.</summary>
    public const int InteractLayer = 11;
    public const string InteractLayerName = "Interact";

    /// <summary>Puts <paramref name="obj"/> on the interact layer.</summary>
    public static void MarkInteractable(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Layers.Define(InteractLayer, InteractLayerName);
        obj.Layer = InteractLayer;
    }

    public static void AddTo(SceneObject root, LayerMask solid)
    {
        ArgumentNullException.ThrowIfNull(root);
        Layers.Define(InteractLayer, InteractLayerName);
        var ray = root.Add<InteractManager>();
        ray.InteractLayer = InteractLayerName;
        ray.cullLayers = solid;
        ray.RaycastRange = 2.5f;
        ray.defaultCrosshair = HudPictures.Get(HudPictures.Crosshair);
        ray.interactCrosshair = HudPictures.Get(HudPictures.HandCrosshair);
        ray.crosshairSize = 8;
        ray.interactSize = 28;

        var hands = root.Add<DynamicObjectController>();
        hands.CullLayers = solid;
        hands.MaxHoldDistance = 2.6f;
        hands.doorMoveSpeed = 300f;
        hands.drawerMoveSpeed = 4f;
        hands.leverMoveSpeed = 300f;
    }
}
