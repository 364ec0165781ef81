using System.Collections;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A hand-held oil lantern in the item switcher's list, toggled with the flashlight key while it is the
/// switcher's light: fades up when drawn and down when put away, burns oil while held, dims a step for every
/// <see cref="lightReductionRate"/> points of oil burnt, and is refilled by combining oil with it.
/// </summary>
public sealed class LanternItem : Behaviour, ISwitcher, ISaveableArmsItem
{
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public ScriptManager? scriptManager;
    [NotAuthored] public ItemSwitcher? switcher;
    [NotAuthored] public InputController? inputControl;
    [NotAuthored] public Inventory? Inventory;
    public ClipAnimation anim = null!;
    public AudioSource? audioS;
    /// <summary>The light; its first child is the flame mesh.</summary>
    public Light LanternLight = null!;
    public SceneObject LanternGO = null!;
    /// <summary>Seconds from full to empty while held. Default 300.</summary>
    public float oilLifeInSec = 300f;
    /// <summary>Oil, 0–100. Default 100.</summary>
    public float oilPercentage = 100f;
    /// <summary>Points of oil per dimming step. Default 5.</summary>
    public float lightReductionRate = 5f;
    /// <summary>Oil may be added below this level.</summary>
    public float canReloadPercent = 70f;
    /// <summary>Intensity change per second while drawing and putting away.</summary>
    public float hideIntensitySpeed = 2f;
    /// <summary>Intensity increase per second after a refill.</summary>
    public float oilReloadSpeed = 1f;
    /// <summary>Seconds from the start of the refill clip to the refill.</summary>
    public float timeWaitToReload = 1f;
    public int lanternInventoryID = -1;
    public int switcherID;
    public string DrawAnim = "Draw", HideAnim = "Hide", ReloadAnim = "Reload", IdleAnim = "";
    public float DrawSpeed = 1f, HideSpeed = 1f, ReloadSpeed = 1f;
    public AudioClip? ShowSound, HideSound, ReloadOilSound;
    public float ShowVolume = 1f, HideVolume = 1f, ReloadVolume = 1f;
    [NotAuthored] public KeyCode UseItemKey;
    [NotAuthored] public bool isSelected, isSelecting, isReloading, isPressed, isBlocked;
    [NotAuthored] public float reductionFactor, reduceIntensity, oldIntensity, fullIntnesity, defaultOilPercentagle;
    [NotAuthored] public Color FlameTint;

    const string TintColor = "_TintColor";
    Renderer? flame;
    Routine? fading;

    protected override void OnCreate()
    {
        scriptManager = Transform.Root.Get<ScriptManager>();
        switcher = Transform.Root.FindInChildren<ItemSwitcher>(true);
        fullIntnesity = oldIntensity = reduceIntensity = LanternLight.Intensity;
        flame = LanternLight.Transform.ChildCount > 0 ? LanternLight.Transform.GetChild(0).Object.Get<Renderer>() : null;
        FlameTint = (flame != null ? flame.Material.GetColor(TintColor) : Color.White) with { A = 0f };
        LanternLight.Intensity = 0f;
        reductionFactor = oilPercentage - lightReductionRate;
        defaultOilPercentagle = oilPercentage;
    }

    protected override void OnStart()
    {
        if (scriptManager != null)
        {
            gameManager = scriptManager.GetScript<Vantor_GameManager>();
            inputControl = scriptManager.GetScript<InputController>();
            Inventory = scriptManager.GetScript<Inventory>();
        }
        foreach (var (clip, speed) in new[] { (DrawAnim, DrawSpeed), (HideAnim, HideSpeed), (ReloadAnim, ReloadSpeed) })
            if (!string.IsNullOrEmpty(clip) && anim[clip] is { } state) state.Speed = speed;
    }

    bool Carried => lanternInventoryID < 0 || (Inventory != null && Inventory.CheckItemInventory(lanternInventoryID));

    protected override void OnFrame()
    {
        ReadKey();
        if (isSelected)
        {
            if (oilPercentage > 0f) oilPercentage -= Time.FrameTime * 100f / oilLifeInSec;
            // Dry, the light has nowhere lower to go: without the floor a new dimming step would start every frame.
            if (oilPercentage <= reductionFactor && reduceIntensity > 0f)
            {
                reduceIntensity = MathF.Max(0f, reduceIntensity - lightReductionRate / 100f);
                reductionFactor -= lightReductionRate;
                Fade(Dim());
            }
            if (gameManager != null) gameManager.UpdateLightPercent(oilPercentage);
        }
        else if (!isSelecting)
        {
            LanternLight.Object.SetActive(false);
            LanternGO.SetActive(false);
        }
        oilPercentage = Math.Clamp(oilPercentage, 0f, 100f);
        reductionFactor = Math.Clamp(reductionFactor, 0f, 100f);
        if (flame != null) flame.Material.SetColor(TintColor, FlameTint);
    }

    void ReadKey()
    {
        if (inputControl != null && inputControl.HasInputs()) UseItemKey = inputControl.GetInput("Flashlight");
        if (!Input.GetKeyDown(UseItemKey))
        {
            isPressed = false;
            return;
        }
        if (!Carried || switcher == null || switcher.currentLightObject != switcherID || isBlocked) return;
        if (anim.IsPlaying || isPressed) return;
        if (isSelected || switcher.currentItem == switcherID) Deselect();
        else switcher.SelectItem(switcherID);
        isPressed = true;
    }

    /// <summary>One dimming step: the light and the flame sink to the new level.</summary>
    IEnumerator Dim()
    {
        while (LanternLight.Intensity > reduceIntensity)
        {
            LanternLight.Intensity = MathF.Max(reduceIntensity, LanternLight.Intensity - 0.15f * Time.FrameTime);
            SetFlameAlpha(MathF.Max(0f, FlameTint.A - 0.15f * Time.FrameTime));
            yield return null;
        }
        LanternLight.Intensity = MathF.Round(reduceIntensity, 2, MidpointRounding.ToEven);
    }

    public void Select()
    {
        isSelecting = true;
        LanternGO.SetActive(true);
        LanternLight.Object.SetActive(true);
        anim.Play(DrawAnim);
        Play(ShowSound, ShowVolume);
        ShowBar(true);
        Fade(FadeUp());
    }

    IEnumerator FadeUp()
    {
        while (LanternLight.Intensity <= oldIntensity)
        {
            LanternLight.Intensity += hideIntensitySpeed * Time.FrameTime;
            SetFlameAlpha(FlameTint.A + hideIntensitySpeed * Time.FrameTime);
            yield return null;
        }
        LanternLight.Intensity = oldIntensity;
        SetFlameAlpha(oldIntensity);
        isSelected = true;
    }

    public void Deselect()
    {
        // Put away before the fade up has finished, the light has not reached the level it should come back to.
        if (isSelected) oldIntensity = LanternLight.Intensity;
        isSelecting = false;
        Play(HideSound, HideVolume);
        if (!LanternGO.ActiveSelf) return;
        ShowBar(false);
        Fade(FadeDown());
    }

    // A refill finishing on a hidden lantern would light it again.
    public bool CanPutAway => !isReloading;

    IEnumerator FadeDown()
    {
        anim.Play(HideAnim);
        while (LanternLight.Intensity >= 0.01f)
        {
            LanternLight.Intensity -= hideIntensitySpeed * Time.FrameTime;
            SetFlameAlpha(FlameTint.A - hideIntensitySpeed * Time.FrameTime);
            yield return null;
        }
        LanternLight.Intensity = 0f;
        yield return Wait.Until(() => !anim.IsPlaying);
        isSelected = false;
    }

    public void Disable()
    {
        LanternLight.Intensity = 0f;
        ShowBar(false);
        isSelected = false;
        isSelecting = false;
    }

    public void EnableItem()
    {
        isSelected = true;
        LanternGO.SetActive(true);
        LanternLight.Object.SetActive(true);
        ShowBar(true);
        if (!string.IsNullOrEmpty(IdleAnim)) anim.Play(IdleAnim);
    }

    public void OnItemBlock(bool blocked) => isBlocked = blocked;

    /// <summary>Whether oil poured in now is taken: the lantern is out, below the reload level and not already refilling.</summary>
    public bool CanReload => LanternGO.ActiveSelf && oilPercentage < canReloadPercent && !isReloading;

    /// <summary>Oil poured in: sent as the message "Reload" by the inventory's combine.</summary>
    public void Reload()
    {
        if (!CanReload) return;
        StartRoutine(Refill());
    }

    IEnumerator Refill()
    {
        isReloading = true;
        anim.Play(ReloadAnim);
        yield return Wait.Seconds(timeWaitToReload);
        Play(ReloadOilSound, ReloadVolume);
        while (LanternLight.Intensity <= fullIntnesity)
        {
            LanternLight.Intensity += oilReloadSpeed * Time.FrameTime;
            yield return null;
        }
        // A dimming step still under way would pull the refilled light back down.
        StopRoutine(fading);
        oilPercentage = defaultOilPercentagle;
        reductionFactor = oilPercentage - lightReductionRate;
        LanternLight.Intensity = reduceIntensity = fullIntnesity;
        SetFlameAlpha(fullIntnesity);
        isReloading = false;
    }

    // One fade at a time: a dimming step that ended after the put-away fade would light the hidden lantern again.
    void Fade(IEnumerator fade)
    {
        StopRoutine(fading);
        fading = StartRoutine(fade);
    }

    void SetFlameAlpha(float alpha) => FlameTint = FlameTint with { A = alpha };

    void Play(AudioClip? clip, float volume)
    {
        if (clip != null && audioS != null) audioS.PlayOneShot(clip, volume);
    }

    void ShowBar(bool show)
    {
        if (gameManager != null) gameManager.ShowLightPercentagle(oilPercentage, show);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?>
    {
        ["lightPercentage"] = oilPercentage,
        ["lightIntensity"] = oldIntensity,
        ["flameAlpha"] = FlameTint.A,
    };

    public void OnLoad(JsonObject token)
    {
        if (token is not JsonObject data) return;
        if (Number(data, "lightPercentage") is { } oil) oilPercentage = Math.Clamp(oil, 0f, 100f);
        if (Number(data, "lightIntensity") is { } intensity) oldIntensity = reduceIntensity = intensity;
        if (Number(data, "flameAlpha") is { } alpha) SetFlameAlpha(alpha);
        reductionFactor = oilPercentage - lightReductionRate;
    }

    static float? Number(JsonObject data, string key) =>
        data[key] is JsonValue v && v.TryGetValue(out float n) && float.IsFinite(n) ? n : null;
}
