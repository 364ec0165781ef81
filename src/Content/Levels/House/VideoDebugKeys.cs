using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Keypad keys for the hall's video corner until its buttons answer the use key: 0 the television's power,
/// 1 the recorder's power, 2 the tape slot (the inventory opens to choose a tape), 3 play, stop or rewind,
/// 4 eject, 5 takes the ejected tape back into the inventory, 6 gives the player the house's two tapes.
/// </summary>
public sealed class VideoDebugKeys : Behaviour
{
    [NotAuthored] public VCRPlayer? Recorder;
    [NotAuthored] public VCRTV? Television;

    protected override void OnStart()
    {
        Recorder = FindFirst<VCRPlayer>();
        if (Recorder != null) Television = Recorder.TV;
    }

    protected override void OnFrame()
    {
        if (Recorder == null || Television == null) return;
        if (Input.GetKeyDown(KeyCode.Keypad0)) Television.PowerOnOff(true);
        if (Input.GetKeyDown(KeyCode.Keypad1)) Recorder.PowerOnOff();
        if (Input.GetKeyDown(KeyCode.Keypad2)) Recorder.InsertTape();
        if (Input.GetKeyDown(KeyCode.Keypad3)) Recorder.PlayStopRewind();
        if (Input.GetKeyDown(KeyCode.Keypad4)) Recorder.EjectTape();
        if (Input.GetKeyDown(KeyCode.Keypad5)) TakeTape(Recorder);
        if (Input.GetKeyDown(KeyCode.Keypad6)) GiveTapes(Recorder);
    }

    static void TakeTape(VCRPlayer recorder)
    {
        var inventory = Singleton<Inventory>.Instance;
        if (inventory == null || recorder.canInsert || recorder.canEject || recorder.isEjecting || recorder.tapeID is not { } id) return;
        inventory.AddItem(id, 1, new CustomItemData { itemTag = recorder.tapeCID, storedValue = recorder.tapeDescription, storedTexPath = recorder.tapeTexPath });
        recorder.OnTapeTake();
    }

    static void GiveTapes(VCRPlayer recorder)
    {
        var inventory = Singleton<Inventory>.Instance;
        if (inventory == null) return;
        foreach (var tape in recorder.VideoTapes)
            inventory.AddItem(recorder.InvVideoTapeID, 1, new CustomItemData { itemTag = tape.ItemTag, storedValue = "A video tape" });
    }
}
