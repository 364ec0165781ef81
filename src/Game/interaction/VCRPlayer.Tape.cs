using System.Collections;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

// The tape's way through the recorder: in, the counter while it plays, back to the start, and out into the tray.
public sealed partial class VCRPlayer
{
    // A tape the recorder cannot play has already left the inventory: it lies in the tray to be taken back.
    void InsertChosenTape(int ID, string itemTag, string storedValue, string storedTexPath)
    {
        if (!prepared) return;
        tapeID = ID;
        tapeDescription = storedValue ?? "";
        tapeCID = itemTag ?? "";
        tapeTexPath = storedTexPath ?? "";
        if (VideoTapes.Count == 0)
        {
            Debug.LogError("[VHS Player] Please set Video Tape settings!");
            RefuseTape();
            return;
        }
        var index = FindIndex(tapeCID);
        if (index < 0 || VideoTapes[index].Clip is null)
        {
            Debug.LogError($"[VHS Player] No video tape is set for the tag \"{tapeCID}\"; the tape goes back to the tray.");
            RefuseTape();
            return;
        }
        tape = VideoTapes[index];
        clipDuration = tape.Clip.Length;
        SetTapeModel(tape.VideoTapeTex);
        canInsert = false;
        isTapeEnded = false;
        InsertTrigger.Enabled = false;
        EnableTapePickup(false);
        StartRoutine(InsertRoutine());
    }

    /// <summary>Index of the first tape entry whose tag is <paramref name="CID"/>, or -1.</summary>
    public int FindIndex(string CID) => VideoTapes.FindIndex(t => t.ItemTag == CID);

    /// <summary>The TV's video time while it plays, in seconds: the counter follows it.</summary>
    public void UpdateClipTime(double time)
    {
        if ((isStarted && time < duration) || time > clipDuration || isStopped) return;
        duration = (int)time;
        seconds = duration - secondsDiff;
        // A jump of more than a minute (a resumed tape) still folds into whole minutes.
        while (seconds >= 60)
        {
            minutes++;
            secondsDiff += 60;
            seconds -= 60;
        }
        SetCounterHalves();
        ShowTime(min + ":" + sec);
    }

    // The tape lies in the tray with its own identity, so the player takes back the very tape they chose.
    void RefuseTape()
    {
        SetTapeModel(null);
        canInsert = false;
        canEject = false;
        InsertTrigger.Enabled = false;
        VideoTapeObj.Object.SetActive(true);
        EnableTapePickup(true);
    }

    IEnumerator InsertRoutine()
    {
        isInserting = true;
        playWhenIn = false;
        VideoTapeObj.Object.SetActive(true);
        yield return Wait.Seconds(0.5f);
        if (InsertAnim.Length > 0) Anim!.Play(InsertAnim);
        PlaySound(LoadTapeSound);
        yield return Wait.Until(() => !Anim!.IsPlaying);
        yield return Wait.Seconds(0.35f);
        TV.SetVideoSource(true, true);
        DisplayText(TextOnDisplay.Wait, true, false);
        canEject = true;
        isInserting = false;
        if (!playWhenIn) yield break;
        playWhenIn = false;
        PlayStopRewind();
    }

    IEnumerator RewindRoutine()
    {
        isRewinding = true;
        isStopped = false;
        if (duration > 0)
        {
            PlaySound(RewindTapeSound);
            yield return Wait.Seconds(RewindAfterTime);
            DisplayText(TextOnDisplay.Rewind, false, false);
            while (duration > 0)
            {
                if (minutes > 0 && seconds == 0)
                {
                    seconds = 60;
                    minutes--;
                }
                seconds--;
                SetCounterHalves();
                ShowTime(min + ":" + sec);
                duration--;
                yield return Wait.Seconds(RewindTimeWait);
            }
        }
        if (PlayStopRewindTrigger != null) PlayStopRewindTrigger.falseTitle = "Play";
        if (isStarted || isTapeEnded) PlaySound(StopSound);
        secondsDiff = duration = seconds = minutes = 0;
        min = sec = "00";
        DisplayText(TextOnDisplay.StandBy, true, false);
        TV.SetOsdScreen(VCRTV.OSD.Zero);
        isStarted = isPlaying = isRewinding = isTapeEnded = false;
    }

    IEnumerator EjectRoutine()
    {
        yield return Wait.Until(() => !isRewinding);
        yield return Wait.Seconds(1f);
        if (EjectAnim.Length > 0) Anim!.Play(EjectAnim);
        PlaySound(EjectSound);
        yield return Wait.Until(() => !Anim!.IsPlaying);
        DisplayText(TextOnDisplay.StandBy, true, false);
        TV.SetVideoSource(false, true);
        EnableTapePickup(true);
        canEject = isEjecting = isStarted = false;
    }

    void SetCounterHalves()
    {
        min = minutes.ToString("00", CultureInfo.InvariantCulture);
        sec = seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The tape model takes the inserted tape's item and custom data, so its pickup gives back that very copy.</summary>
    void SetTapeModel(Texture? label)
    {
        VideoTapeObj.InventoryID = tapeID ?? -1;
        VideoTapeObj.CustomValue = tapeDescription;
        VideoTapeObj.CustomTag = tapeCID;
        VideoTapeObj.CustomPath = tapeTexPath;
        VideoTapeObj.CreateCustomData();
        var model = VideoTapeObj.Get<MeshRenderer>();
        if (model != null) model.Material.MainTexture = label ?? DefaultTapeTex;
    }

    /// <summary>The tape model answers the interaction ray only while it lies in the tray.</summary>
    void EnableTapePickup(bool enable)
    {
        var collider = VideoTapeObj.Get<Collider>();
        if (collider != null) collider.Enabled = enable;
        VideoTapeObj.Enabled = enable;
    }
}
