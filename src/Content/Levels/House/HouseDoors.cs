using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The house's doors: the study door, locked until the player brings its key, swings open by animation; the
/// pantry door is boarded with two planks that must be knocked off before it can be pushed open by hand.
/// </summary>
internal static class HouseDoors
{
    public const string OpenClip = "DoorOpen";
    public const string CloseClip = "DoorClose";
    public const string KnobClip = "DoorKnob";

    /// <summary>Degrees an open door stands from its frame.</summary>
    const float OpenAngle = 95f;

    public const string PlankHint = "{Use} on a board knocks it off; so does a blow of the axe";

    public static DynamicObject StudyDoor { get; private set; } = null!;
    public static DynamicObject PantryDoor { get; private set; } = null!;

    public static void Build(HouseKit k)
    {
        // The study door opens into the study, away from the hall.
        StudyDoor = LevelSaveables.Mark(AnimatedDoor(k, "Study Door", HouseRooms.StudyDoorway, -90f), "door-study");
        StudyDoor.useType = DynamicObject.Type_Use.Locked;
        StudyDoor.keyType = DynamicObject.Type_Key.Inventory;
        StudyDoor.keyID = HousePickups.OldKey;
        StudyDoor.customText = "The study door is locked.";
        // The pantry door is pushed open into the pantry once its boards are off.
        PantryDoor = LevelSaveables.Mark(HandDoor(k, "Pantry Door", HouseRooms.PantryDoorway, 180f), "door-pantry");
        PantryDoor.useType = DynamicObject.Type_Use.Jammed;
        PantryDoor.useJammedPlanks = true;
        PantryDoor.customText = "Boards are nailed across the door.";
        foreach (var (y, tilt) in new[] { (0.85f, 8f), (1.45f, -6f) })
            PantryDoor.Planks.Add(Plank(k, HouseRooms.PantryDoorway + new Vector3(0f, y, -0.16f), tilt));
        // Said as the player first walks up to the boards: nothing else shows that they come off.
        var hint = LevelSaveables.Mark(HouseScares.Volume(k, "Plank Hint", HouseRooms.PantryDoorway + new Vector3(0f, 1f, -0.9f), new Vector3(1.2f, 2f, 1f)).Add<TriggerHint>(), "hint-planks");
        hint.Hint = PlankHint;
        hint.TimeShow = 4f;
    }

    static (SceneObject Frame, SceneObject Leaf) Frame(HouseKit k, string name, Vector3 at, float yaw)
    {
        var frame = PropLibrary.Build("props/door", k.Root.Transform);
        frame.Name = name;
        frame.Transform.Position = at;
        // The yaw goes on the frame, not the leaf, so the leaf's own angle is 0 when shut
        // whichever way the doorway faces. The swing clips and the hinge limits count from that 0.
        frame.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var leaf = frame.Transform.Find("Leaf")!.Object;
        PlayerInteraction.MarkInteractable(leaf);
        return (frame, leaf);
    }

    static DynamicObject Door(SceneObject frame, SceneObject leaf)
    {
        var door = leaf.Add<DynamicObject>();
        door.dynamicType = DynamicObject.Type_Dynamic.Door;
        door.Open = Sound("sfx/door_creak_open");
        door.Close = Sound("sfx/door_creak_close");
        door.LockedTry = Sound("sfx/door_locked");
        door.UnlockSound = Sound("sfx/door_unlock");
        // Copies the colliders found at this moment; one added to the frame later will not be in
        // the list.
        door.IgnoreColliders.AddRange(frame.GetAll<Collider>());
        return door;
    }

    static DynamicObject AnimatedDoor(HouseKit k, string name, Vector3 at, float yaw)
    {
        var (frame, leaf) = Frame(k, name, at, yaw);
        var door = Door(frame, leaf);
        door.interactType = DynamicObject.Type_Interact.Animation;
        var clips = leaf.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        clips.AddClip(Swing(OpenClip, 0f, OpenAngle, 1.4f));
        // The event sits at 1.1 seconds, the very end of the clip, so it fires when the leaf is
        // shut. Change the clip's length and the event time together.
        clips.AddClip(Swing(CloseClip, OpenAngle, 0f, 1.1f).AddEvent(1.1f, nameof(DynamicObject.DoorCloseEvent)));
        // Turns only the leaf's child named "Knob": 40 degrees by 0.15 seconds and back by 0.45.
        clips.AddClip(new AnimationClip(KnobClip).RotationTrack("Knob",
            Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.15f, new Vector3(0f, 0f, -40f)), Key.Smooth(0.45f, Vector3.Zero)));
        door.m_Animation = clips;
        door.useAnim = OpenClip;
        door.backUseAnim = CloseClip;
        door.knobAnim = KnobClip;
        return door;
    }

    /// <summary>
    /// Turns about the vertical axis only, with absolute angles: the opening clip goes from 0 to 95
    /// and the closing one from 95 to 0, so each begins where the other ends.
    /// </summary>
    static AnimationClip Swing(string name, float from, float to, float seconds) =>
        new AnimationClip(name).RotationTrack("", Key.Smooth(0f, new Vector3(0f, from, 0f)), Key.Smooth(seconds, new Vector3(0f, to, 0f)));

    static DynamicObject HandDoor(HouseKit k, string name, Vector3 at, float yaw)
    {
        var (frame, leaf) = Frame(k, name, at, yaw);
        var body = leaf.Add<RigidBody>();
        body.Mass = 12f;
        body.AngularDrag = 4f;
        var hinge = leaf.Add<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        // The lower limit of 0 keeps the leaf from being pushed back through its frame, and 100
        // stops it a little past the 95 degrees of the animated door. UseLimits must be on for
        // either to count.
        hinge.Limits = new JointLimits(0f, 100f);
        hinge.UseLimits = true;
        var door = Door(frame, leaf);
        door.interactType = DynamicObject.Type_Interact.Mouse;
        return door;
    }

    /// <summary>A board nailed across a doorway on the hall side, tilted <paramref name="tilt"/> degrees.</summary>
    static RigidBody Plank(HouseKit k, Vector3 at, float tilt)
    {
        // Wider than the door by 0.35, so a level board would reach about 0.175 past each side.
        var size = new Vector3(FurnitureMeshes.DoorWidth + 0.35f, 0.14f, 0.04f);
        // Not static, because the rigid body added below has to be able to move it once it is
        // knocked loose.
        var r = k.Box("Plank", at, size, Rotations.Euler(0f, 0f, tilt), k.CrateWood, isStatic: false);
        PlayerInteraction.MarkInteractable(r.Object);
        var body = r.Object.Add<RigidBody>();
        body.Mass = 3f;
        r.Object.Add<AudioSource>().SpatialBlend = 1f;
        var plank = r.Object.Add<DynamicObjectPlank>();
        plank.strenght = 6f;
        // OfType leaves out a sound that did not load, so the array can be shorter than two but
        // holds no null.
        plank.woodCrack = [.. new[] { Sound("sfx/impact_wood"), Sound("sfx/axe_hit_wood") }.OfType<AudioClip>()];
        return body;
    }

    /// <summary>
    /// The result may be null, so callers that build arrays filter it and the others pass it on to
    /// fields as it is.
    /// </summary>
    public static AudioClip? Sound(string name) => Resources.Load<AudioClip>(name);
}
