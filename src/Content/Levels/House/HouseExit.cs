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

        var sign = PropKit.Text(exit, "Exit Sign", Door + new Vector3(0f, 2.45f, -0.08f), "EXIT", 0.28f, new Color(1f, 0.15f, 0.1f));
        PropKit.PointLight(exit, "Exit Glow", Door + new Vector3(0f, 2.3f, -0.4f), "#FF2A1AFF", 0.9f, 4.5f);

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
