using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Keypad keys for the hall's video corner until its buttons answer the use key: 0 the television's power,
/// 1 the recorder's power, 2 the tape slot (a tape comes out of the debug stock, the two films in turn),
/// 3 play, stop or rewind, 4 eject, 5 takes the ejected tape from the tray.
/// </summary>
public sealed class VideoDebugKeys : Behaviour
{
    static readonly string[] Tapes = [HouseVideo.FirstTapeTag, HouseVideo.SecondTapeTag];

    [NotAuthored] public VCRPlayer? Recorder;
    [NotAuthored] public VCRTV? Television;
    int nextTape;

    public void Bind(VCRPlayer recorder, VCRTV television)
    {
        Recorder = recorder;
        Television = television;
        recorder.TapeChooser = vcr => vcr.InsertChosenTape(vcr.InvVideoTapeID, Tapes[nextTape++ % Tapes.Length], "A video tape", "");
    }

    protected override void OnFrame()
    {
        if (Recorder == null || Television == null) return;
        if (Input.GetKeyDown(KeyCode.Keypad0)) Television.PowerOnOff(true);
        if (Input.GetKeyDown(KeyCode.Keypad1)) Recorder.PowerOnOff();
        if (Input.GetKeyDown(KeyCode.Keypad2)) Recorder.InsertTape();
        if (Input.GetKeyDown(KeyCode.Keypad3)) Recorder.PlayStopRewind();
        if (Input.GetKeyDown(KeyCode.Keypad4)) Recorder.EjectTape();
        if (Input.GetKeyDown(KeyCode.Keypad5)) Recorder.OnTapeTake();
    }
}
