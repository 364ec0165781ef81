using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

// Drawing and holstering, reloading, the empty click, the fire-mode toggle and the saved state.
public sealed partial class WeaponController
{
    static readonly Wait ModeSwitchWait = Wait.Seconds(0.6f);

    public void Select()
    {
        StartRoutine(SelectRoutine());
        if (gameManager != null)
        {
            ShowAmmo(true);
            uiShown = true;
        }
    }

    /// <summary>
    /// `selected` turns true after the draw clip ends, so until then OnFrame reads no trigger and
    /// AimUpdate keeps the model at the hip.
    /// </summary>
    IEnumerator SelectRoutine()
    {
        Model.Object.SetActive(true);
        SetPlayerZoom(false);
        canSwicthMode = false;
        draw = true;
        aSource.PlayOneShot(soundDraw);
        var drawState = weaponAnim[drawAnim];
        // Undoes the zero speed that Disable leaves on this clip.
        if (drawState != null) drawState.Speed = 1f;
        PlayAnimationName(drawAnim, drawAnimSpeed);
        yield return Wait.Until(() => !weaponAnim.IsPlaying);
        reloading = false;
        draw = false;
        selected = true;
        canSwicthMode = true;
    }

    /// <summary>Holsters the weapon; nothing while it is still being drawn.</summary>
    public void Deselect()
    {
        if (!selected) return;
        StartRoutine(DeselectRoutine());
    }

    public bool CanPutAway => selected;

    IEnumerator DeselectRoutine()
    {
        ShowAmmo(false);
        uiShown = false;
        // Dropped before the clip plays: the trigger goes dead and AimUpdate leaves the aim,
        // turning a sniper weapon's renderers back on.
        selected = false;
        SetPlayerZoom(true);
        Model.LocalPosition = hipPosition;
        if (ModelShown) PlayAnimationName(hideAnim, hideAnimSpeed);
        yield return Wait.Until(() => !weaponAnim.IsPlaying);
        Model.Object.SetActive(false);
    }

    public void Disable()
    {
        var drawState = weaponAnim[drawAnim];
        if (drawState != null)
        {
            weaponAnim.Play(drawAnim);
            drawState.Speed = 0f;
        }
        SetPlayerZoom(true);
        selected = false;
        // Gone from the hands at once (dropped, or a panel over the game): its counter goes with it.
        ShowAmmo(false);
        uiShown = false;
        Model.LocalPosition = hipPosition;
        StartRoutine(HideNextFrame());
    }

    IEnumerator HideNextFrame()
    {
        yield return null;
        Model.Object.SetActive(false);
    }

    /// <summary>
    /// Ends in the same ready flags as SelectRoutine, but at once, with no draw clip to wait for.
    /// </summary>
    public void EnableItem()
    {
        Model.Object.SetActive(true);
        SetPlayerZoom(false);
        if (!string.IsNullOrEmpty(idleAnim)) PlayAnimationName(idleAnim, 1f);
        reloading = false;
        draw = false;
        selected = true;
        canSwicthMode = true;
    }

    /// <summary>
    /// While blocked, OnFrame still refreshes keys and counts but returns before trigger, aim and
    /// zoom.
    /// </summary>
    public void OnItemBlock(bool blocked) => isBlocked = blocked;

    public void OnWallHit(bool Hit)
    {
        wallHit = Hit;
        // OnFrame skips ZoomUpdate while `wallHit` is set, so the view is eased back here, one
        // step per call: at 0.02 s a frame, 6% of the remaining gap.
        if (Hit) MoveFov(camFOV, 3f * Time.FrameTime);
    }

    /// <summary>Fills the magazine from the spare bullets carried, after the reload clip.</summary>
    public IEnumerator Reload()
    {
        if (reloading) yield break;
        reloading = true;
        canSwicthMode = false;
        if (bullets > 0 && bulletsRemaining < bulletsPerMag)
        {
            PlayAnimationName(reloadAnim, reloadAnimSpeed);
            var speed = reloadAnimSpeed > 0f ? reloadAnimSpeed : 1f;
            yield return Wait.Seconds(GetAnimationLenght(reloadAnim) / speed);
            // Counted after the clip: ammunition dropped meanwhile must not come back in the magazine.
            // The magazine gets exactly what the inventory gave up, however the rounds are split over stacks.
            if (inventory != null && bulletsID != -1)
                bulletsRemaining += inventory.RemoveItemAmount(bulletsID, bulletsPerMag - bulletsRemaining);
            bullets = SpareBullets();
        }
        reloading = false;
        canSwicthMode = true;
    }

    int SpareBullets() => inventory != null && bulletsID != -1 ? inventory.GetItemTotal(bulletsID) : 0;

    /// <summary>The empty click, unless a reload is under way.</summary>
    public IEnumerator OutOfAmmo()
    {
        if (reloading || soundEmpty == null) yield break;
        var at = mainCamera != null ? mainCamera.Transform.Position : Transform.Position;
        Audio.PlayAtPoint(soundEmpty, at, 0.3f);
    }

    public IEnumerator FirstFireMode()
    {
        canSwicthMode = false;
        // Blocks firing, aiming and Deselect until the wait ends; mode and rate then change
        // together.
        selected = false;
        aSource.PlayOneShot(switchModeSound);
        PlayAnimationName(switchAnim, 1f);
        yield return ModeSwitchWait;
        currentMode = firstMode;
        fireRate = fireRateFirstMode;
        selected = true;
        canSwicthMode = true;
    }

    public IEnumerator SecondFireMode()
    {
        canSwicthMode = false;
        selected = false;
        aSource.PlayOneShot(switchModeSound);
        yield return ModeSwitchWait;
        currentMode = secondMode;
        fireRate = fireRateSecondMode;
        selected = true;
        canSwicthMode = true;
    }

    void SetPlayerZoom(bool on)
    {
        if (playerFunctions != null) playerFunctions.zoomEnabled = on;
    }

    void ShowAmmo(bool on)
    {
        // Another weapon may have written the shared texts meanwhile.
        shownMagazine = shownSpare = -1;
        shownMode = null;
        if (gameManager != null && gameManager.AmmoUI != null) gameManager.AmmoUI.SetActive(on);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?>
    {
        ["bulletsInMag"] = bulletsRemaining,
        ["allBullets"] = bullets,
        ["uiShown"] = uiShown,
    };

    /// <summary>
    /// A missing count keeps its present value, and a saved `uiShown` of false leaves the counter
    /// as it is.
    /// </summary>
    public void OnLoad(JsonObject token)
    {
        if (token is not JsonObject data) return;
        bulletsRemaining = ReadInt(data, "bulletsInMag", bulletsRemaining);
        bullets = ReadInt(data, "allBullets", bullets);
        if (ReadBool(data, "uiShown") && gameManager != null)
        {
            SetCrosshair(true);
            ShowAmmo(true);
            uiShown = true;
        }
    }

    // A hand-edited save with a wrong kind of value keeps the weapon's own count rather than failing the load.
    static int ReadInt(JsonObject data, string key, int fallback) =>
        data[key] is JsonValue v && v.TryGetValue(out int n) ? n
        : data[key] is JsonValue s && s.TryGetValue(out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed
        : fallback;

    /// <summary>
    /// Text such as "true" reads as false here, whereas ReadInt does accept a number written as
    /// text.
    /// </summary>
    static bool ReadBool(JsonObject data, string key) => data[key] is JsonValue v && v.TryGetValue(out bool b) && b;
}
