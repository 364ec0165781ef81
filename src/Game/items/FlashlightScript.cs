using System.Collections;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A hand-held battery torch in the item switcher's list, toggled with the flashlight key while it is the
/// switcher's light: drains while lit, dims in steps of 5 % as it runs down, shows its charge on the light bar and
/// is recharged by combining a battery with it. Its first child is the model; the clips play on this object.
/// </summary>
public sealed class FlashlightScript : Behaviour, ISwitcher, ISaveableArmsItem
{
    [NotAuthored] public ScriptManager? scriptManager;
    [NotAuthored] public ItemSwitcher? switcher;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public Inventory? inventory;
    public ClipAnimation AnimationComp = null!;
    public SceneObject FlashlightGO = null!;
    public Light LightObject = null!;
    public AudioSource audioSource = null!;
    public AudioClip? ClickSound;
    /// <summary>Item ID that must be carried for the key to work.</summary>
    public int FlashlightInventoryID = -1;
    /// <summary>Own index in the switcher's list.</summary>
    public int switcherID;
    /// <summary>Seconds from full to empty while lit. Default 300.</summary>
    public float batteryLifeInSec = 300f;
    /// <summary>Charge, 0–100. Default 100.</summary>
    public float batteryPercentage = 100f;
    /// <summary>A battery may be put in below this charge.</summary>
    public float canReloadPercent = 70f;
    /// <summary>The charge a new battery gives.</summary>
    public float defaultLightPercentagle = 100f;
    public string DrawAnim = "Draw", HideAnim = "Hide", ReloadAnim = "Reload", IdleAnim = "", ScareAnim = "", NoPowerAnim = "";
    public float DrawSpeed = 1f, HideSpeed = 1f, ReloadSpeed = 1f, ScareAnimSpeed = 1f, NoPowerAnimSpeed = 1f;
    [NotAuthored] public KeyCode UseItemKey;
    [NotAuthored] public bool isOn, isSelected, isReloading, isPressed, isBlocked, noPower, scare;

    protected override void OnCreate()
    {
        scriptManager = Transform.Root.Get<ScriptManager>();
        switcher = Transform.Root.FindInChildren<ItemSwitcher>(true);
    }

    protected override void OnStart()
    {
        if (scriptManager != null)
        {
            inputManager = scriptManager.GetScript<InputController>();
            gameManager = scriptManager.GetScript<Vantor_GameManager>();
            inventory = scriptManager.GetScript<Inventory>();
        }
        SetSpeed(DrawAnim, DrawSpeed);
        SetSpeed(HideAnim, HideSpeed);
        SetSpeed(ReloadAnim, ReloadSpeed);
        SetSpeed(ScareAnim, ScareAnimSpeed);
        SetSpeed(NoPowerAnim, NoPowerAnimSpeed);
    }

    void SetSpeed(string clip, float speed)
    {
        var state = string.IsNullOrEmpty(clip) ? null : AnimationComp[clip];
        if (state != null) state.Speed = speed;
    }

    bool Playing => AnimationComp.IsPlaying;

    bool Carried => FlashlightInventoryID < 0 || (inventory != null && inventory.CheckItemInventory(FlashlightInventoryID));

    protected override void OnFrame()
    {
        ReadKey();
        if (scare && !Playing) scare = false;
        if (isSelected && !noPower && !scare && gameManager != null) gameManager.UpdateLightPercent(batteryPercentage);
        LightObject.Enabled = isOn;
        if (isOn) batteryPercentage -= Time.FrameTime * 100f / batteryLifeInSec;
        batteryPercentage = Math.Clamp(batteryPercentage, 0f, 100f);
        if (batteryPercentage > 1f)
        {
            LightObject.Intensity = GameMath.Lerp(LightObject.Intensity, TargetIntensity(batteryPercentage), Time.FrameTime);
        }
        else if (!Playing && !noPower)
        {
            LightObject.Intensity = 0f;
            Play(NoPowerAnim);
            noPower = true;
        }
    }

    /// <summary>The light dims a twentieth for every 5 % of charge gone: 1 above 95 %, 0.05 at 5 % or less.</summary>
    public static float TargetIntensity(float charge) => 0.05f * MathF.Ceiling(charge / 5f);

    void ReadKey()
    {
        if (inputManager != null && inputManager.HasInputs()) UseItemKey = inputManager.GetInput("Flashlight");
        var down = Input.GetKeyDown(UseItemKey);
        if (!down)
        {
            isPressed = false;
            return;
        }
        if (!Carried || switcher == null || switcher.currentLightObject != switcherID || isBlocked || isReloading) return;
        if (Playing || isPressed) return;
        if (isSelected) Deselect();
        else if (switcher.currentItem != switcherID) switcher.SelectItem(switcherID);
        else Deselect();
        isPressed = true;
    }

    public void Select()
    {
        ShowBar(true);
        FlashlightGO.SetActive(true);
        Play(DrawAnim);
        isSelected = true;
    }

    /// <summary>Puts the torch away, light off; nothing while it reloads.</summary>
    public void Deselect()
    {
        if (!FlashlightGO.ActiveSelf || isReloading) return;
        ShowBar(false);
        StartRoutine(Holster());
    }

    public bool CanPutAway => !isReloading;

    IEnumerator Holster()
    {
        Play(HideAnim);
        SwitchLight(false);
        yield return Wait.Until(() => !Playing);
        FlashlightGO.SetActive(false);
        isSelected = false;
    }

    public void Disable()
    {
        isOn = false;
        LightObject.Enabled = false;
        isSelected = false;
        ShowBar(false);
        FlashlightGO.SetActive(false);
    }

    public void EnableItem()
    {
        FlashlightGO.SetActive(true);
        Play(IdleAnim);
        isOn = true;
        isSelected = true;
    }

    public void OnItemBlock(bool blocked) => isBlocked = blocked;

    /// <summary>Whether a battery put in now is taken: the torch is out, run below the reload charge and not already reloading.</summary>
    public bool CanReload => FlashlightGO.ActiveSelf && batteryPercentage < canReloadPercent && !isReloading;

    /// <summary>A new battery: sent as the message "Reload" by the inventory's combine.</summary>
    public void Reload()
    {
        if (!CanReload) return;
        StartRoutine(Recharge());
    }

    IEnumerator Recharge()
    {
        isReloading = true;
        Play(ReloadAnim);
        SwitchLight(false);
        yield return Wait.Until(() => !Playing);
        noPower = false;
        isReloading = false;
        batteryPercentage = defaultLightPercentagle;
    }

    /// <summary>From the draw and reload clips: the switch is pressed.</summary>
    public void Event_FlashlightOn() => SwitchLight(!isOn);

    /// <summary>From a clip: the torch flickers in fright.</summary>
    public void Event_Scare()
    {
        scare = true;
        Play(ScareAnim);
    }

    void SwitchLight(bool on)
    {
        isOn = on;
        LightObject.Enabled = on;
        audioSource.PlayOneShot(ClickSound);
    }

    void ShowBar(bool show)
    {
        if (gameManager != null) gameManager.ShowLightPercentagle(batteryPercentage, show);
    }

    void Play(string clip)
    {
        if (!string.IsNullOrEmpty(clip)) AnimationComp.Play(clip);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["batteryPercentage"] = batteryPercentage };

    public void OnLoad(JsonObject token)
    {
        if (token is JsonObject data && data["batteryPercentage"] is JsonValue v && v.TryGetValue(out float charge) && float.IsFinite(charge))
            batteryPercentage = Math.Clamp(charge, 0f, 100f);
    }
}
