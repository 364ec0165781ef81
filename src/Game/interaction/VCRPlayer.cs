using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A video recorder wired to a <see cref="VCRTV"/>: a tape chosen from the inventory goes in, plays, stops, rewinds
/// and comes out again, while a small display shows the state and a minutes:seconds counter. Its buttons are
/// separate objects whose use reaches <see cref="PowerOnOff"/>, <see cref="InsertTape"/>,
/// <see cref="PlayStopRewind"/>, <see cref="EjectTape"/> and, for the ejected tape, <see cref="OnTapeTake"/>.
/// </summary>
public sealed partial class VCRPlayer : Behaviour, IItemSelect, IPauseEvent, ISaveable
{
    /// <summary>What the display's state line says.</summary>
    public enum TextOnDisplay { StandBy, Play, Wait, Stop, Eject, Rewind }

    [NotAuthored] public ClipAnimation? Anim;

    /// <summary>The tapes this recorder knows. Empty by default.</summary>
    public List<VideoTape> VideoTapes = new();

    /// <summary>Item-database ID of the video-tape item.</summary>
    public int InvVideoTapeID;

    public VCRTV TV = null!;

    /// <summary>The tape slot's trigger; off while a tape is inside.</summary>
    public Collider InsertTrigger = null!;

    /// <summary>The play button's object information; its closed-state title becomes "Rewind" at the tape's end.</summary>
    public UIObjectInfo? PlayStopRewindTrigger;

    /// <summary>Plays the mechanical sounds.</summary>
    public AudioSource VCRAudio = null!;

    /// <summary>The tape model inside, picked up from the tray after ejecting.</summary>
    public InteractiveItem VideoTapeObj = null!;

    /// <summary>The label of a tape that has none.</summary>
    public Texture? DefaultTapeTex;

    public TextMesh StateText = null!, TimeText = null!;

    public Light? PowerDiodeLight, DisplayLight;

    public MeshRenderer PowerDiode = null!;

    public Color PowerOffColor = new(1f, 0f, 0f, 1f);

    public Color PowerOnColor = new(0f, 1f, 0f, 1f);

    /// <summary>Seconds per counted-down second while rewinding. Default 0.06.</summary>
    public float RewindTimeWait = 0.06f;

    /// <summary>Seconds of rewind sound before the counter runs back. Default 1.</summary>
    public float RewindAfterTime = 1f;

    public string InsertAnim = "", EjectAnim = "", TakeAnim = "";

    public AudioClip? LoadTapeSound, StartPlaySound, RewindTapeSound, StopSound, EjectSound;

    /// <summary>Switch the recorder on when the level starts. Default off.</summary>
    public bool TurnOn;

    [NotAuthored] public bool isOn, isPlaying;
    [NotAuthored] public VideoTape? tape;
    [NotAuthored] public int? tapeID;
    [NotAuthored] public string tapeCID = "", tapeDescription = "", tapeTexPath = "";
    [NotAuthored] public double clipDuration;
    [NotAuthored] public int secondsDiff, duration, seconds, minutes;
    [NotAuthored] public string min = "00", sec = "00";
    [NotAuthored] public string txt_state = "", txt_time = "00:00";
    [NotAuthored] public bool isEjecting, isRewinding, isStopped, isTapeEnded, isStarted, canInsert, canEject;

    // Not prepared when the TV or the animation is missing: every button then does nothing.
    bool prepared;

    // Power stays on while a tape is going in, so it is never left neither playable nor ejectable.
    bool isInserting;

    // Play was pressed while the tape was still going in: it plays as soon as it is in.
    bool playWhenIn;

    /// <summary>The state line of <paramref name="text"/>.</summary>
    public static string StateLine(TextOnDisplay text) => text switch
    {
        TextOnDisplay.StandBy => "STAND BY",
        TextOnDisplay.Play => "> PLAY",
        TextOnDisplay.Wait => "Waiting",
        TextOnDisplay.Stop => "Stop",
        TextOnDisplay.Eject => "Eject",
        _ => "Rewind",
    };

    protected override void OnStart()
    {
        if (TV == null)
        {
            Debug.LogError("[VHS Player] Please assing VHS TV.");
            return;
        }
        TV.VCR = this;
        Anim = Get<ClipAnimation>();
        if (Anim == null)
        {
            Debug.LogError("[VHS Player] Could not find Animation component!");
            return;
        }
        prepared = true;
        if (TurnOn) PowerOnOff();
        canInsert = true;
        canEject = false;
    }

    /// <summary>The power button, a toggle; refused while a tape goes in, rewinds or comes out.</summary>
    public void PowerOnOff()
    {
        if (!prepared || isEjecting || isRewinding || isInserting) return;
        if (isOn)
        {
            ShowDisplay(false);
            SetDiodeColor(false);
            StopAllRoutines();
            if (isPlaying)
            {
                isStopped = true;
                isPlaying = false;
            }
            TV.SetInput(false);
            isOn = false;
            return;
        }
        SetDiodeColor(true);
        if (canEject && isStarted)
        {
            DisplayText(TextOnDisplay.Stop, false, true);
            ShowTime(min + ":" + sec);
        }
        else DisplayText(TextOnDisplay.StandBy, true, true);
        TV.SetInput(true);
        isOn = true;
    }

    /// <summary>What the inventory says while it waits for a tape: a click picks one out, a second click on it puts it in.</summary>
    public const string ChooseTapeText = "Click a tape, then click it again to put it in";

    /// <summary>The tape slot: asks the player to choose a tape from the inventory.</summary>
    public void InsertTape()
    {
        if (!prepared) return;
        if (!isOn)
        {
            var gm = Singleton<Vantor_GameManager>.Instance;
            if (gm != null) gm.AddMessage("Power ON VHS Player first!");
            return;
        }
        if (!canInsert) return;
        var inventory = Singleton<Inventory>.Instance;
        if (inventory == null) return;
        inventory.OnInventorySelect([InvVideoTapeID], [.. VideoTapes.Select(t => t.ItemTag)], this,
            ChooseTapeText, "You don't have any video tapes!");
    }

    /// <summary>The inventory took the chosen tape out for this recorder: it goes in.</summary>
    public void OnItemSelect(int ID, CustomItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        InsertChosenTape(ID, data.itemTag, data.storedValue, data.storedTexPath);
    }

    /// <summary>The play button: play, stop, or rewind a tape that reached its end.</summary>
    public void PlayStopRewind()
    {
        if (isInserting && isOn)
        {
            playWhenIn = true;
            return;
        }
        if (!prepared || !isOn || !canEject || isEjecting || isRewinding) return;
        if (isTapeEnded)
        {
            StopAllRoutines();
            TV.SetOsdScreen(VCRTV.OSD.Rewind);
            StartRoutine(RewindRoutine());
        }
        else if (isPlaying)
        {
            TV.PauseVideo();
            StopAllRoutines();
            DisplayText(TextOnDisplay.Stop, false, false);
            PlaySound(StopSound);
            isStopped = true;
            isPlaying = false;
        }
        else
        {
            DisplayText(TextOnDisplay.Play, false, false);
            TV.PlayVideo(tape!.Clip);
            PlaySound(StartPlaySound);
            isStopped = false;
            isStarted = true;
            isPlaying = true;
        }
    }

    /// <summary>The eject button: the tape rewinds, then comes out into the tray.</summary>
    public void EjectTape()
    {
        if (!prepared || !isOn || !canEject || isEjecting || isRewinding) return;
        DisplayText(TextOnDisplay.Stop, false, false);
        TV.PauseVideo();
        TV.SetOsdScreen(VCRTV.OSD.Rewind);
        isStopped = isEjecting = isRewinding = true;
        StopAllRoutines();
        StartRoutine(RewindRoutine());
        StartRoutine(EjectRoutine());
    }

    /// <summary>The ejected tape was picked up from the tray: the recorder is empty again.</summary>
    public void OnTapeTake()
    {
        if (!prepared || canInsert || canEject || isEjecting || isInserting) return;
        clipDuration = 0;
        tapeID = null;
        tapeCID = tapeDescription = tapeTexPath = "";
        canInsert = true;
        InsertTrigger.Enabled = true;
        VideoTapeObj.InventoryID = -1;
        EnableTapePickup(false);
        VideoTapeObj.Object.SetActive(false);
        if (TakeAnim.Length > 0) Anim!.Play(TakeAnim);
    }

    /// <summary>Clears the transport flags; for author-bound events.</summary>
    public void ResetPlayer() => isPlaying = isEjecting = isRewinding = isStarted = isTapeEnded = false;

    /// <summary>The TV's video reached the end of the tape.</summary>
    public void OnTapeEnd()
    {
        isPlaying = false;
        isTapeEnded = true;
        if (PlayStopRewindTrigger != null) PlayStopRewindTrigger.falseTitle = "Rewind";
        DisplayText(TextOnDisplay.Stop, false, false);
        PlaySound(StopSound);
    }

    public void OnPauseEvent(bool isPaused)
    {
        if (isPaused && VCRAudio.IsPlaying) VCRAudio.Pause();
        else if (!isPaused) VCRAudio.Resume();
        if (!prepared || !isStarted || !isPlaying || isStopped || !canEject || isEjecting || isRewinding) return;
        if (isPaused) TV.PauseVideo();
        else TV.PlayVideo(tape!.Clip);
    }

    /// <summary>Writes the state line, and the counter reset to 00:00 when asked; shown while on or when forced.</summary>
    public void DisplayText(TextOnDisplay text, bool resetTimer, bool forceOn)
    {
        txt_state = StateLine(text);
        if (resetTimer) txt_time = "00:00";
        if (!isOn && !forceOn) return;
        StateText.Text = txt_state;
        TimeText.Text = txt_time;
        ShowDisplay(true);
    }

    public void SetDiodeColor(bool powerOn)
    {
        var color = powerOn ? PowerOnColor : PowerOffColor;
        var diode = PowerDiode.Material;
        diode.EnableKeyword(ShaderProperties.EmissionKeyword);
        diode.SetColor(ShaderProperties.EmissionColor, color);
        if (PowerDiodeLight != null) PowerDiodeLight.Color = color;
        if (DisplayLight != null) DisplayLight.Enabled = powerOn;
    }

    void ShowDisplay(bool show)
    {
        StateText.Enabled = show;
        TimeText.Enabled = show;
    }

    void ShowTime(string text)
    {
        txt_time = text;
        TimeText.Text = text;
    }

    void PlaySound(AudioClip? clip)
    {
        if (clip == null) return;
        VCRAudio.Clip = clip;
        VCRAudio.Play();
    }
}
