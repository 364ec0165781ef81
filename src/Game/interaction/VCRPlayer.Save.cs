using System.Text.Json;
using Vantor.Platform;

namespace Vantor;

// The recorder's save record and how a loaded one is put back. A tape that was playing comes back stopped; a
// rewind comes back finished and an eject with the tape in the tray.
public sealed partial class VCRPlayer
{
    public Dictionary<string, object?> OnSave() => new()
    {
        ["vhs_tape"] = tapeID ?? -1,
        ["vhs_tape_itag"] = tapeCID,
        ["vhs_tape_desc"] = tapeDescription,
        ["vhs_tape_texpath"] = tapeTexPath,
        ["player_isOn"] = isOn,
        ["player_canEject"] = canEject,
        ["player_canInsert"] = canInsert,
        ["player_isEjecting"] = isEjecting,
        ["player_isRewinding"] = isRewinding,
        ["player_isTapeEnded"] = isTapeEnded,
        ["player_isStarted"] = isStarted,
        ["player_duration"] = duration,
        ["player_secdiff"] = secondsDiff,
        ["player_minutes"] = minutes,
        ["player_seconds"] = seconds,
        ["vcr_tv"] = new Dictionary<string, object?>
        {
            ["tv_isOn"] = TV != null && TV.isOn,
            // A stopped player has gone back to its start; the TV keeps the frame it stood at.
            ["tv_lastframe"] = TV == null ? 0L : TV.videoPlayer.IsPrepared ? TV.videoPlayer.Frame : TV.lastFrame,
        },
    };

    public void OnLoad(JsonElement token)
    {
        if (!prepared) return;
        if (token.ValueKind != JsonValueKind.Object)
        {
            Debug.LogError("[VHS Player] The saved recorder is not a record; it keeps its state.");
            return;
        }
        var saved = new SavedRecorder(token);
        var id = saved.Int("vhs_tape", -1);
        tapeID = id == -1 ? null : id;
        tapeCID = saved.Text("vhs_tape_itag");
        tapeDescription = saved.Text("vhs_tape_desc");
        tapeTexPath = saved.Text("vhs_tape_texpath");
        var index = tapeID is null ? -1 : FindIndex(tapeCID);
        tape = index < 0 ? null : VideoTapes[index];
        clipDuration = tape?.Clip.Length ?? 0;
        if (tape != null) SetTapeLabel(tape.VideoTapeTex);

        // The power is set to what was saved, whether or not the level start switched it on already.
        if (saved.Bool("player_isOn") != isOn) PowerOnOff();
        var tapeInside = !saved.Bool("player_canInsert", true);
        if (tapeInside && tapeID is not null && tape == null)
            Debug.LogError($"[VHS Player] The saved tape's tag \"{tapeCID}\" matches no video tape; it lies in the tray.");
        if (tapeInside && tape != null && saved.Bool("player_canEject") && !saved.Bool("player_isEjecting")) RestoreLoaded(saved);
        else if (tapeInside) RestoreInTray();
        var tvOn = saved.Tv.Bool("tv_isOn");
        if (tvOn != TV.isOn) TV.PowerOnOff(false);
    }

    void RestoreLoaded(SavedRecorder saved)
    {
        InsertTrigger.Enabled = false;
        VideoTapeObj.SetActive(true);
        EnableTapePickup(false);
        isEjecting = isRewinding = isPlaying = false;
        canInsert = false;
        canEject = true;
        if (saved.Bool("player_isStarted") && !saved.Bool("player_isRewinding"))
        {
            duration = saved.Int("player_duration");
            secondsDiff = saved.Int("player_secdiff");
            minutes = saved.Int("player_minutes");
            seconds = saved.Int("player_seconds");
            SetCounterHalves();
            txt_time = min + ":" + sec;
            TV.SetVideoSource(true, false);
            isStarted = true;
            DisplayText(TextOnDisplay.Stop, false, false);
            if (saved.Bool("player_isTapeEnded"))
            {
                if (PlayStopRewindTrigger != null) PlayStopRewindTrigger.falseTitle = "Rewind";
                TV.SetOsdScreen(VCRTV.OSD.Stop);
                isTapeEnded = true;
                return;
            }
            TV.PauseVideoAT(saved.Tv.Long("tv_lastframe"), tape!.Clip, saved.Tv.Bool("tv_isOn"));
            TV.SetOsdScreen(VCRTV.OSD.Pause);
            isStopped = true;
            return;
        }
        // A rewind comes back finished, a tape that never played as it went in.
        secondsDiff = duration = seconds = minutes = 0;
        min = sec = "00";
        isStarted = isTapeEnded = false;
        DisplayText(TextOnDisplay.StandBy, true, false);
        TV.SetVideoSource(true, true);
    }

    // The tray holds the tape, so the recorder takes no other until it is picked up.
    void RestoreInTray()
    {
        InsertTrigger.Enabled = false;
        VideoTapeObj.SetActive(true);
        EnableTapePickup(true);
        DisplayText(TextOnDisplay.StandBy, true, false);
        TV.SetVideoSource(false, true);
        isPlaying = isEjecting = isRewinding = isStarted = isTapeEnded = isStopped = false;
        canInsert = canEject = false;
    }

    /// <summary>A saved record read leniently: a missing or mistyped member gives its default.</summary>
    readonly struct SavedRecorder(JsonElement record)
    {
        public SavedRecorder Tv => new(record.TryGetProperty("vcr_tv", out var tv) && tv.ValueKind == JsonValueKind.Object ? tv : default);

        public bool Bool(string name, bool fallback = false) =>
            Member(name) is { ValueKind: JsonValueKind.True or JsonValueKind.False } value ? value.GetBoolean() : fallback;

        public int Int(string name, int fallback = 0) =>
            Member(name) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var n) ? n : fallback;

        public long Long(string name) =>
            Member(name) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt64(out var n) ? Math.Max(0, n) : 0;

        public string Text(string name) => Member(name) is { ValueKind: JsonValueKind.String } value ? value.GetString() ?? "" : "";

        JsonElement? Member(string name) =>
            record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var value) ? value : null;
    }
}
