using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A candle in the item switcher's list: lit in the hands from the inventory, it burns down (its height shrinks)
/// and goes out when its wax is gone; the light key blows it out, and what is left goes back to the inventory
/// with its height as the copy's value, so a relit stub is as short as it was.
/// </summary>
public sealed class CandleItem : Behaviour, ISwitcher, ISaveableArmsItem, IItemValueProvider
{
    [NotAuthored] public ScriptManager? scriptManager;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public ItemSwitcher? switcher;
    [NotAuthored] public Vantor_GameManager? gameManager;

    public ClipAnimation anim = null!;
    public AudioClip? BlowOut;

    /// <summary>The wax, whose height scale shrinks as it burns.</summary>
    public Transform Candle = null!;
    public SceneObject CandleFlame = null!;
    public Light CandleLight = null!;

    /// <summary>The top of the wax, which the flame follows down.</summary>
    public Transform FlamePosition = null!;

    /// <summary>The model in the hands.</summary>
    public SceneObject CandleGO = null!;

    /// <summary>The candle's item, taken out of the inventory when lit and given back when blown out.</summary>
    public int InventoryID = -1;

    /// <summary>Give what is left back to the inventory when blown out. Default on.</summary>
    public bool blowOutKeepCandle = true;

    /// <summary>A stub shorter than this height scale is not worth keeping. Default 0.15.</summary>
    public float scaleKeepCandle = 0.15f;

    /// <summary>The candle burns down while lit. Default on.</summary>
    public bool candleReduction = true;

    /// <summary>Fraction of the height lost per second. Default 0.005.</summary>
    public float reductionRate = 0.005f;

    /// <summary>Height scale of a whole and of a burnt-out candle. Defaults 1 and 0.1.</summary>
    public float maxScale = 1f, minScale = 0.1f;

    public string DrawAnimation = "Draw", HideAnimation = "Hide", BlowOutAnimation = "BlowOut", IdleAnimation = "";
    public float DrawSpeed = 1f, HideSpeed = 1f;

    [NotAuthored] public KeyCode BlowOutKey;
    [NotAuthored] public bool isSelected, IsPressed, IsBlocked;

    Routine? burning;

    float Height
    {
        get => Candle.LocalScale.Y;
        set => Candle.LocalScale = Candle.LocalScale with { Y = value };
    }

    protected override void OnCreate()
    {
        scriptManager = Transform.Root.Get<ScriptManager>();
        switcher = Transform.Parent is { Parent: { } grand } ? grand.Object.FindInChildren<ItemSwitcher>(true) : null;
    }

    protected override void OnStart()
    {
        if (scriptManager != null)
        {
            gameManager = scriptManager.GetScript<Vantor_GameManager>();
            inputManager = scriptManager.GetScript<InputController>();
            inventory = scriptManager.GetScript<Inventory>();
        }
        if (switcher == null) switcher = Transform.Root.FindInChildren<ItemSwitcher>(true);
        foreach (var (clip, speed) in new[] { (DrawAnimation, DrawSpeed), (HideAnimation, HideSpeed) })
            if (!string.IsNullOrEmpty(clip) && anim[clip] is { } state) state.Speed = speed;
        if (isSelected) Select();
    }

    protected override void OnFrame()
    {
        if (inputManager != null && inputManager.HasInputs()) BlowOutKey = inputManager.GetInput("Flashlight");
        CandleFlame.Transform.Position = FlamePosition.Position;
        if (IsPressed)
        {
            if (anim.IsPlaying) return;
            CandleGO.SetActive(false);
            isSelected = false;
            IsPressed = false;
            return;
        }
        if (Input.GetKeyDown(BlowOutKey) && isSelected && !anim.IsPlaying && !IsBlocked) PutOut(BlowOutAnimation);
    }

    public void Select()
    {
        isSelected = true;
        IsPressed = false;
        CandleGO.SetActive(true);
        anim.Play(DrawAnimation);
        SetFlame(true);
        if (switcher != null) switcher.currentLightObject = switcher.GetIDByObject(Object);
        // The lit candle is in the hands now; blowing it out gives the stub back.
        if (inventory != null && InventoryID >= 0) inventory.RemoveItem(InventoryID);
        if (candleReduction) burning = StartRoutine(Burn());
    }

    IEnumerator Burn()
    {
        while (Height >= minScale)
        {
            Height *= 1f - Time.FrameTime * reductionRate;
            yield return null;
        }
        SetFlame(false);
        yield return Wait.Seconds(1f);
        anim.Play(HideAnimation);
        IsPressed = true;
    }

    /// <summary>Called by the blow-out clip as the breath reaches the flame.</summary>
    public void BlowOut_Event()
    {
        if (Camera.Main is { } camera) Audio.PlayAtPoint(BlowOut, camera.Transform.Position, 0.35f);
        SetFlame(false);
        if (!blowOutKeepCandle || Height <= scaleKeepCandle || inventory == null) return;
        if (!inventory.CheckInventorySpace())
        {
            // Each stub keeps its own height, so it cannot join a stack: say why it is gone.
            if (gameManager != null) gameManager.WarningMessage(Inventory.NoSpaceMessage);
            return;
        }
        inventory.AddItem(InventoryID, 1, new CustomItemData { storedValue = OnGetValue() });
    }

    /// <summary>The burnt-out clip's end: the flame is gone.</summary>
    public void FlameBurnOut() => SetFlame(false);

    public void Deselect() => PutAway(BlowOutAnimation);

    // Putting the candle away blows it out, whatever it is doing, so it can always go.
    public bool CanPutAway => true;

    /// <summary>Puts the candle away with the hide clip instead of blowing it out.</summary>
    public void DeselectHide() => PutAway(HideAnimation);

    void PutAway(string clip)
    {
        if (!CandleGO.ActiveSelf) return;
        if (switcher != null) switcher.currentLightObject = -1;
        StopAllRoutines();
        PutOut(clip);
    }

    void PutOut(string clip)
    {
        StopRoutine(burning);
        anim.Play(clip);
        IsPressed = true;
    }

    public void Disable()
    {
        StopAllRoutines();
        isSelected = false;
        SetFlame(false);
        CandleGO.SetActive(false);
    }

    public void EnableItem()
    {
        isSelected = true;
        CandleGO.SetActive(true);
        if (!string.IsNullOrEmpty(IdleAnimation)) anim.Play(IdleAnimation);
        SetFlame(true);
        if (candleReduction) burning = StartRoutine(Burn());
    }

    public void OnItemBlock(bool blocked) => IsBlocked = blocked;

    /// <summary>Percent of the wax left, as invariant text ("40", never "40,0").</summary>
    public string OnGetValue()
    {
        var percent = (Height - minScale) * 100f / (maxScale - minScale);
        return MathF.Round(Math.Clamp(percent, 0f, 100f), 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the height from a percent; empty (a candle placed without a value) means whole.</summary>
    public void OnSetValue(string value)
    {
        var percent = 100f;
        if (!string.IsNullOrWhiteSpace(value) && !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out percent))
        {
            Debug.LogWarning($"[Candle] \"{value}\" is not a percent of wax; the candle is whole.");
            percent = 100f;
        }
        if (!float.IsFinite(percent)) percent = 100f;
        Height = minScale + Math.Clamp(percent, 0f, 100f) * (maxScale - minScale) / 100f;
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["candleScale"] = Height };

    public void OnLoad(JsonObject token)
    {
        if (token?["candleScale"] is JsonValue v && v.TryGetValue(out float scale) && float.IsFinite(scale))
            Height = Math.Clamp(scale, 0f, maxScale);
    }

    void SetFlame(bool on)
    {
        CandleFlame.SetActive(on);
        CandleLight.Enabled = on;
    }
}
