using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>
/// The two ways the player handles a loose object: the examine view, which lifts a pickup to the eye on its
/// own layer for the arms camera to draw over the world, and the drag hold that carries a body tagged "Grab".
/// </summary>
public static class PlayerHandling
{
    public const int ExamineLayer = 13;
    public const string ExamineLayerName = "Examine";

    /// <summary>Adds both to the player root, after its interaction ray, with the arms camera already made.</summary>
    public static void AddTo(SceneObject root, ScriptManager registry, LayerMask solid)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(registry);
        Layers.Define(ExamineLayer, ExamineLayerName);
        var view = registry.MainCamera;
        // Nothing lies on the examine layer but a lifted object, and only the arms camera draws it.
        view.CullingMask = view.CullingMask.Without(ExamineLayer);

        // Before the drag hold, so a pickup press that puts a crate down is not also read as a new examine.
        var examine = root.Add<ExamineManager>();
        examine.CullLayers = solid.With(ExamineLayer);
        examine.InteractLayer = PlayerInteraction.InteractLayerName;
        examine.ExamineLayer = ExamineLayerName;
        examine.ExamineMainCamMask = view.CullingMask;
        if (registry.ArmsCamera is { } arms)
        {
            examine.ExamineArmsCamMask = arms.CullingMask.With(ExamineLayer);
            examine.examineLight = ExamineLight(arms);
        }

        var drag = root.Add<DragRigidbody>();
        drag.CullLayers = solid;
        drag.GrabLayerName = PlayerInteraction.InteractLayerName;
        drag.GrabTag = InteractManager.GrabTag;
        drag.ThrowStrength = 6f;
    }

    // The house is dark and the torch points past a lifted object; a soft light of its own keeps it readable.
    static Light ExamineLight(Camera arms)
    {
        var light = new SceneObject("ExamineLight", arms.Transform).Add<Light>();
        light.Transform.LocalPosition = new Vector3(0.15f, 0.25f, 0.1f);
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.95f, 0.88f);
        light.Intensity = 1.4f;
        light.Range = 2f;
        light.CullingMask = LayerMask.Nothing.With(ExamineLayer);
        light.Enabled = false;
        return light;
    }
}
