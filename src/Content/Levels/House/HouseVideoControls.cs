using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// What the player works in the video corner with the use key: the recorder's power, play and eject buttons, its
/// tape slot and the ejected tape in the tray, the television's power button; and the house's two tapes to find.
/// </summary>
internal static class HouseVideoControls
{
    const string TapeName = "Video Tape";
    static readonly Vector3 ButtonSize = new(0.022f, 0.016f, 0.02f);

    public static void Build(HouseKit k, VCRPlayer vcr, VCRTV tv)
    {
        var body = vcr.Object;
        Title(Use(Button(body, "Recorder Power", 0.1f), vcr, v => v.PowerOnOff()), vcr, nameof(VCRPlayer.isOn), "Power Off", "Power On");
        var play = Use(Button(body, "Recorder Play", 0.125f), vcr, v => v.PlayStopRewind());
        vcr.PlayStopRewindTrigger = Title(play, vcr, nameof(VCRPlayer.isPlaying), "Stop", "Play");
        Fixed(Use(Button(body, "Recorder Eject", 0.15f), vcr, v => v.EjectTape()), "Eject");
        Fixed(Use(vcr.InsertTrigger.Object, vcr, v => v.InsertTape()), "Insert Tape");
        Title(Use(tv.PowerButton.Object, tv, t => t.PowerOnOff(true)), tv, nameof(VCRTV.isOn), "Turn Off", "Turn On");

        // One on the cabinet between the set and the recorder, one on the study table beside the medkit.
        Tape(k, "Basement Tape", HouseVideo.FirstTapeTag, 1, new Vector3(-0.83f, 0.5f, 3.45f), 95f);
        Tape(k, "Security Tape", HouseVideo.SecondTapeTag, 2, new Vector3(6.7f, Meshes.FurnitureMeshes.TableHeight, -2.35f), 8f);
    }

    /// <summary>
    /// The tape model inside the recorder: a pickup that, once ejected, gives back the very copy that went in, and
    /// whose taking empties the recorder. It answers only while it lies in the tray.
    /// </summary>
    public static InteractiveItem TrayTape(SceneObject tape, VCRPlayer vcr)
    {
        PlayerInteraction.MarkInteractable(tape);
        var item = tape.Add<InteractiveItem>();
        item.ItemType = InteractiveItem.Type.InventoryItem;
        item.InventoryID = -1;
        item.ItemName = TapeName;
        item.showItemName = true;
        item.disableType = InteractiveItem.DisableType.None;
        item.PickupSound = HouseDoors.Sound("sfx/pickup");
        item.Enabled = false;
        LevelSaveables.Mark(item, "vcr-tray-tape");
        LevelSaveables.Mark(tape.Add<ItemEvent>(), "vcr-tray-tape-take").InteractEvent.Add(vcr, v => v.OnTapeTake());
        return item;
    }

    /// <summary>A tape lying loose, taken into the inventory with its tag and label.</summary>
    static void Tape(HouseKit k, string name, string tag, int label, Vector3 at, float yaw)
    {
        var item = HousePickups.Item("props/tape", k.Root.Transform, at, HouseVideo.TapeItemID, TapeName);
        item.Object.Name = name;
        item.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var path = $"textures/tape_label_{label}";
        item.Get<MeshRenderer>()!.Material.MainTexture = Resources.Load<Texture>(path);
        item.CustomTag = tag;
        item.CustomValue = "A video tape";
        item.CustomPath = path;
    }

    /// <summary>One of the small buttons along the recorder's front, at <paramref name="x"/> across it.</summary>
    static SceneObject Button(SceneObject body, string name, float x)
    {
        var button = PropKit.Child(body, name, new Vector3(x, 0.025f, -0.152f));
        PropKit.Collider(button, Vector3.Zero, ButtonSize);
        return button;
    }

    static SceneObject Use<T>(SceneObject obj, T target, Action<T> press) where T : EngineObject
    {
        PlayerInteraction.MarkInteractable(obj);
        var events = obj.Add<InteractEvents>();
        events.InteractType = InteractEvents.Type.Event;
        events.RepeatMode = InteractEvents.Repeat.MoreTimes;
        events.InteractEvent.Add(target, press);
        return obj;
    }

    /// <summary>The prompt's title follows a flag of <paramref name="script"/>.</summary>
    static UIObjectInfo Title(SceneObject obj, Component script, string field, string whenTrue, string whenFalse)
    {
        var info = obj.Add<UIObjectInfo>();
        info.Script = script;
        info.FieldName = field;
        info.trueTitle = whenTrue;
        info.falseTitle = whenFalse;
        return info;
    }

    static void Fixed(SceneObject obj, string title) => obj.Add<UIObjectInfo>().objectTitle = title;
}
