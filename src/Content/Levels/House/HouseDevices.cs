/*
 * Builds the hall chest, the study lever and the pantry valve, and ties the last two to lamps.
 * Build is the entry point: its helpers create each prop, find the child that moves, make it
 * interactable and put a DynamicObject on that child, not on the whole prop. Build and Drawers
 * then mark these components with save keys and keep them in static properties, which stay null
 * until Build has run and are replaced if it runs again.
 */
using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// What the player works in the house: a chest of drawers in the hall with the old key in its top drawer and a note in the next, a
/// lever in the study that switches on its lamp, and a valve in the pantry that brings its lamp up.
/// </summary>
internal static class HouseDevices
{
    /// <summary>
    /// Each clip name is used twice, to register the clip and to set useAnim or backUseAnim, so
    /// both sides have to share the constant.
    /// </summary>
    public const string DrawerOpenClip = "DrawerOpen";
    public const string DrawerCloseClip = "DrawerClose";
    public const string LeverUpClip = "LeverUp";
    public const string LeverDownClip = "LeverDown";

    static readonly string[] ValveSounds = ["sfx/valve_1", "sfx/valve_2", "sfx/valve_3"];

    /// <summary>How far a drawer slides out, in metres.</summary>
    const float DrawerTravel = 0.32f;

    public static DynamicObject TopDrawer { get; private set; } = null!;
    public static DynamicObject HandDrawer { get; private set; } = null!;
    public static SceneObject StudyKey { get; private set; } = null!;
    public static DynamicObject StudyLever { get; private set; } = null!;
    public static Light StudyLamp { get; private set; } = null!;
    public static DynamicObject PantryValve { get; private set; } = null!;
    public static Light PantryLamp { get; private set; } = null!;

    public static void Build(HouseKit k)
    {
        Drawers(k, new Vector3(3.62f, 0f, -1.2f), 90f);
        // Each lamp is made before its control, because the event handlers below are bound to the
        // Light that Lamp returns.
        StudyLamp = Lamp(k, "Study Lamp", new Vector3(7.4f, 0.78f, 3.4f));
        StudyLever = LevelSaveables.Mark(Lever(k, "Study Lever", new Vector3(4.12f, 1.3f, 3.2f), -90f), "lever-study");
        StudyLever.InteractEvent.Add(StudyLamp, l => l.Enabled = true);
        StudyLever.DisabledEvent.Add(StudyLamp, l => l.Enabled = false);
        PantryLamp = Lamp(k, "Pantry Lamp", new Vector3(3.4f, 0.9f, 6.5f));
        PantryValve = LevelSaveables.Mark(Valve(k, new Vector3(0.52f, 1.2f, 5.6f), -90f), "valve-pantry");
        // Unlike the lever, the valve gets no DisabledEvent handler, so nothing wired here darkens
        // the pantry lamp again.
        PantryValve.InteractEvent.Add(PantryLamp, l => l.Enabled = true);
    }

    static void Drawers(HouseKit k, Vector3 at, float yaw)
    {
        var chest = PropLibrary.Build("props/drawers", k.Root.Transform);
        chest.Name = "Hall Drawers";
        chest.Transform.Position = at;
        chest.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        TopDrawer = LevelSaveables.Mark(AnimatedDrawer(chest.Transform.Find("Drawer1")!.Object), "drawer-hall-top");
        HandDrawer = LevelSaveables.Mark(Drawer(chest.Transform.Find("Drawer2")!.Object), "drawer-hall-middle");
        HandDrawer.interactType = DynamicObject.Type_Interact.Mouse;
        // The limits are local Z values taken from where the prop places the shut drawer. Open
        // lies towards negative Z, so shut is the maximum: a shut Z of 0 would give a range of
        // -0.32 to 0.
        var closed = HandDrawer.Transform.LocalPosition.Z;
        HandDrawer.minMaxMove = new Vector2(closed - DrawerTravel, closed);

        // The key is a child of the drawer, as the note below is of the other one, so each slides
        // out with its drawer.
        StudyKey = HousePickups.Item("props/key", TopDrawer.Transform, new Vector3(0f, 0.03f, 0.2f), HousePickups.OldKey, "Old Key").Object;
        StudyKey.Transform.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        // A key is a sliver at the bottom of a drawer; the hand finds it anywhere in the space above it.
        var reach = StudyKey.Get<BoxCollider>()!;
        reach.Size = new Vector3(0.24f, 0.2f, 0.24f);
        // With a height of 0.2 centred on 0.09, the box runs from 0.01 below the key's origin to
        // 0.19 above it; X and Z keep the fitted centre.
        reach.Center = new Vector3(reach.Center.X, 0.09f, reach.Center.Z);
        HousePickups.Note(HandDrawer.Transform, new Vector3(-0.1f, 0.02f, 0.2f));
        HousePickups.Torch(chest.Transform, HandDrawer.Transform);
    }

    // A drawer's fitted box would swallow the ray before it reached what lies inside: only the front and
    // the bottom are solid.
    static DynamicObject Drawer(SceneObject drawer)
    {
        PlayerInteraction.MarkInteractable(drawer);
        var front = drawer.Get<BoxCollider>()!;
        const float w = 0.76f, h = FurnitureMeshes.DrawerPitch - 0.02f, d = 0.4f;
        // The fitted box is shrunk to the front panel: it rises from the drawer's origin to h and
        // fills Z from -0.02 to 0.
        front.Center = new Vector3(0f, h * 0.5f, -0.01f);
        front.Size = new Vector3(w, h, 0.02f);
        // The floor slab spans Y 0.005 to 0.015, just under the note at 0.02 and the key at 0.03,
        // and reaches back from the front over the depth d. It is 0.04 narrower than the front,
        // 0.02 on each side.
        PropKit.Collider(drawer, new Vector3(0f, 0.01f, d * 0.5f), new Vector3(w - 0.04f, 0.01f, d));
        var dynamic = drawer.Add<DynamicObject>();
        dynamic.dynamicType = DynamicObject.Type_Dynamic.Drawer;
        dynamic.Open = HouseDoors.Sound("sfx/drawer_open");
        dynamic.Close = HouseDoors.Sound("sfx/drawer_close");
        return dynamic;
    }

    static DynamicObject AnimatedDrawer(SceneObject drawer)
    {
        var dynamic = Drawer(drawer);
        // Position keys are absolute local positions, so the shut pose must be read before
        // anything moves the drawer; keys starting from zero would make it jump out of its slot.
        var closed = drawer.Transform.LocalPosition;
        var open = closed - new Vector3(0f, 0f, DrawerTravel);
        var clips = drawer.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip(DrawerOpenClip).PositionTrack("", Key.Smooth(0f, closed), Key.Smooth(0.5f, open)));
        clips.AddClip(new AnimationClip(DrawerCloseClip).PositionTrack("", Key.Smooth(0f, open), Key.Smooth(0.4f, closed)));
        dynamic.m_Animation = clips;
        dynamic.useAnim = DrawerOpenClip;
        dynamic.backUseAnim = DrawerCloseClip;
        return dynamic;
    }

    /// <summary>A wall lever thrown up and down by the use key; its handle carries the dynamic object.</summary>
    public static DynamicObject Lever(HouseKit k, string name, Vector3 at, float yaw)
    {
        var plate = PropLibrary.Build("props/lever", k.Root.Transform);
        plate.Name = name;
        plate.Transform.Position = at;
        plate.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var handle = plate.Transform.Find("Handle")!.Object;
        PlayerInteraction.MarkInteractable(handle);
        var clips = handle.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        // The two clips mirror each other between 0 and -70 degrees about X, each starting in the
        // pose where the other ends, so the handle doesn't snap when thrown back.
        clips.AddClip(new AnimationClip(LeverUpClip).RotationTrack("", Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.35f, new Vector3(-70f, 0f, 0f))));
        clips.AddClip(new AnimationClip(LeverDownClip).RotationTrack("", Key.Smooth(0f, new Vector3(-70f, 0f, 0f)), Key.Smooth(0.35f, Vector3.Zero)));
        var lever = handle.Add<DynamicObject>();
        lever.dynamicType = DynamicObject.Type_Dynamic.Lever;
        lever.m_Animation = clips;
        lever.useAnim = LeverUpClip;
        lever.backUseAnim = LeverDownClip;
        lever.LeverUpSound = HouseDoors.Sound("sfx/lever");
        return lever;
    }

    static DynamicObject Valve(HouseKit k, Vector3 at, float yaw)
    {
        var pipe = PropLibrary.Build("props/valve", k.Root.Transform);
        pipe.Name = "Pantry Valve";
        pipe.Transform.Position = at;
        pipe.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var wheel = pipe.Transform.Find("Wheel")!.Object;
        PlayerInteraction.MarkInteractable(wheel);
        var valve = wheel.Add<DynamicObject>();
        valve.dynamicType = DynamicObject.Type_Dynamic.Valve;
        valve.interactType = DynamicObject.Type_Interact.Mouse;
        // Sound may return null for a clip; OfType drops those, so the list can be shorter than
        // ValveSounds.
        valve.valveTurnSounds = [.. ValveSounds.Select(HouseDoors.Sound).OfType<AudioClip>()];
        valve.valveSoundAfter = 0.8f;
        valve.valveTurnSpeed = 4f;
        valve.valveTurnTime = 3f;
        return valve;
    }

    /// <summary>A table lamp, dark until something switches it on.</summary>
    static Light Lamp(HouseKit k, string name, Vector3 at)
    {
        var lamp = PropLibrary.Build("props/lamp", k.Root.Transform);
        lamp.Name = name;
        lamp.Transform.Position = at;
        var light = lamp.FindInChildren<Light>()!;
        light.Intensity = 1.6f;
        light.Range = 6f;
        // Starts off so that the handlers added in Build decide when it lights; the prop must
        // contain a Light, or the lines above fail on null.
        light.Enabled = false;
        return light;
    }
}
