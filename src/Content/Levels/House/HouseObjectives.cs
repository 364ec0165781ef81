using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The house's objectives (<c>data/objectives/house.json</c>) and the volumes that drive them: look around the
/// upper floor (corridor, gallery, loft), then find the way down, then the way out.
/// </summary>
internal static class HouseObjectives
{
    public const string Asset = "house";

    public static ObjectiveManager AddManager(SceneObject holder)
    {
        var manager = holder.Add<ObjectiveManager>();
        manager.SceneObjectives = ObjectivesFile.LoadShipped(Asset);
        manager.newObjective = Resources.Load<AudioClip>("ui/objective");
        manager.completeObjective = Resources.Load<AudioClip>("ui/combine");
        manager.volume = 0.8f;
        return manager;
    }

    public static void BuildTriggers()
    {
        var root = new SceneObject("Objective Triggers");
        // Spans z -4 to -2 around the spawn point at z -3, so the player begins inside it.
        Volume(root, "Start", new Vector3(0f, 1f, -3f), new Vector3(3f, 2f, 2f), TriggerType.NewObjective, 0, [0]);
        Volume(root, "Corridor", new Vector3(-3.3f, 4f, 5f), new Vector3(1.2f, 2f, 1.5f), TriggerType.Complete, 0, []);
        Volume(root, "Gallery", new Vector3(-2.5f, 4f, 13.5f), new Vector3(4f, 2f, 2.8f), TriggerType.Complete, 0, []);
        Volume(root, "Loft", new Vector3(-6.4f, 7f, 17.5f), new Vector3(2.9f, 2f, 4.8f), TriggerType.CompleteAndNew, 0, [1]);
        // Begins at z 20, just past the pool's edge at 19.9, so landing in the water is not
        // enough; the player has to climb out onto the grating.
        var basement = Volume(root, "Basement", new Vector3(-4f, -3f, 22f), new Vector3(7.8f, 2.4f, 4f), TriggerType.CompleteAndNew, 1, [2]);
        basement.preComplete = true;
        // Placed relative to the exit door, so it follows if the door moves.
        Volume(root, "Exit", HouseExit.Door + new Vector3(0f, 1f, -1.1f), new Vector3(2.4f, 2f, 1.4f), TriggerType.Complete, 2, []);
    }

    static TriggerObjective Volume(SceneObject root, string name, Vector3 centre, Vector3 size, TriggerType type, int objective, int[] add)
    {
        var volume = new SceneObject("Objective " + name, root.Transform) { Layer = Layers.IgnoreRaycast };
        volume.Transform.Position = centre;
        var box = volume.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var trigger = volume.Add<TriggerObjective>();
        // Saved, so a loaded house does not count a step the player already made or hand out an objective again.
        LevelSaveables.Mark(trigger, "objective-" + name.ToLowerInvariant());
        trigger.triggerType = type;
        trigger.objective = objective;
        trigger.objectivesID = add;
        return trigger;
    }
}
