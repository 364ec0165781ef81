using System.Numerics;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The way out of the house: a door in the basement's far wall under a red exit sign. Walking up to it ends the
/// level it belongs to.
/// </summary>
internal static class HouseExit
{
    /// <summary>Where the exit stands: against the basement's north wall, east of the coal chute.</summary>
    public static readonly Vector3 Door = new(-4f, HouseLevel.BasementHeight, 27.85f);

    public static void Build(SceneObject level)
    {
        var exit = new SceneObject("Exit", level.Transform);
        var door = PropLibrary.Build("props/door", exit.Transform);
        door.Transform.Position = Door;

        PropKit.Text(exit, "Exit Sign", Door + new Vector3(0f, 2.45f, -0.08f), "EXIT", 0.4f, new Color(1f, 0.2f, 0.12f));
        // A lit box behind the letters and a wide red wash on the wall and ceiling: seen from anywhere on the grating.
        var plate = new SceneObject("Exit Plate", exit.Transform).Add<MeshRenderer>();
        plate.Transform.Position = Door + new Vector3(0f, 2.45f, -0.05f);
        plate.Mesh = Primitives.Box(new Vector3(0.8f, 0.3f, 0.04f));
        plate.SharedMaterial = new Material(Shader.Lit, "Exit Plate") { Color = new Color(0.12f, 0.01f, 0.01f) };
        plate.SharedMaterial.EnableKeyword(ShaderProperties.EmissionKeyword);
        plate.SharedMaterial.SetColor(ShaderProperties.EmissionColor, new Color(0.35f, 0.02f, 0.01f));
        plate.CastShadows = false;
        PropKit.PointLight(exit, "Exit Glow", Door + new Vector3(0f, 2.3f, -0.6f), "#FF2A1AFF", 1.4f, 8f);

        var volume = new SceneObject("Exit Volume", exit.Transform) { Layer = Layers.IgnoreRaycast };
        volume.Transform.Position = Door + new Vector3(0f, 1f, -1.1f);
        var box = volume.Add<BoxCollider>();
        box.Size = new Vector3(2.4f, 2f, 1.4f);
        box.IsTrigger = true;
        volume.Add<LevelExit>();
    }
}

/// <summary>Ends its level, once, when the player walks in.</summary>
internal sealed class LevelExit : Behaviour
{
    /// <summary>Seconds between walking in and the level counting as won. Default 1.</summary>
    public int Delay = 1;

    bool reached;

    protected override void OnTriggerEntered(Collider other)
    {
        if (reached || !other.CompareTag(WaterTrigger.PlayerTag)) return;
        var model = Object.FindInParents<LevelModel_Handler>();
        if (model == null) return;
        reached = true;
        model.LevelComplete(Delay);
    }
}
