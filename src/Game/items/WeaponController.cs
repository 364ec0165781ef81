using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// One hand-held firearm in the item switcher's list: draws and holsters with animations, fires in one of four
/// modes, aims down the sights, reloads its magazine from ammunition carried in the inventory, marks or bloodies
/// what it hits, pushes bodies and sends damage. Its first child is the arms-and-weapon model with the clips.
/// </summary>
public sealed partial class WeaponController : Behaviour, ISwitcher, ISwitcherWallHit, ISaveableArmsItem
{
    public enum fireMode { None = 0, Semi = 1, Auto = 2, Burst = 3, Shotgun = 4 }

    public enum Aim { Simple = 0, Sniper = 1 }

    public enum Axis { X = 0, Y = 1, Z = 2 }

    /// <summary>One surface kind: its tag, the decal (or, for flesh, the effect) a shot leaves on it.</summary>
    public sealed class m_bulletmarks
    {
        public string Tag = "";
        public SceneObject BulletHole = null!;
        /// <summary>The surface takes damage; the template is an effect, not a decal.</summary>
        public bool isFlesh;
    }

    public fireMode currentMode = fireMode.Semi, firstMode = fireMode.Semi, secondMode = fireMode.Burst;
    public Aim aimMode = Aim.Simple;
    public ScriptManager scriptManager = null!;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public PlayerFunctions? playerFunctions;
    [NotAuthored] public Inventory? inventory;

    /// <summary>Inventory item ID of this weapon; −1 for no inventory link.</summary>
    public int weaponID = -1;
    /// <summary>Inventory item ID of its ammunition; −1 for no inventory link.</summary>
    public int bulletsID = -1;
    /// <summary>Bullets in the magazine.</summary>
    public int bulletsRemaining;
    public int bulletsPerMag = 20;
    /// <summary>Spare bullets carried, read from the inventory every frame.</summary>
    [NotAuthored] public int bullets;
    public LayerMask layerMask = LayerMask.DefaultRaycast;
    /// <summary>Damage per bullet or pellet. Default 20.</summary>
    public int damage = 20;
    /// <summary>Seconds between shots in each mode. Default 0.1.</summary>
    public float fireRateFirstMode = 0.1f, fireRateSecondMode = 0.1f;
    /// <summary>Length of the shot ray, in metres. Default 250.</summary>
    public float range = 250f;
    /// <summary>Force given to a hit body. Default 20.</summary>
    public float hitforce = 20f;
    [NotAuthored] public float fireRate = 0.1f;
    /// <summary>The full-screen scope picture of a <see cref="Aim.Sniper"/> weapon.</summary>
    public Texture? scopeTexture;
    /// <summary>The model's local position when aimed.</summary>
    public Vector3 aimPosition;
    /// <summary>Seconds the model takes between hip and aim; also the scope's delay. Default 0.25.</summary>
    public float aimSpeed = 0.25f;
    /// <summary>Rate of the field-of-view change when aiming. Default 0.5.</summary>
    public float zoomSpeed = 0.5f;
    /// <summary>Field of view while aiming. Default 40.</summary>
    public int FOV = 40;
    [NotAuthored] public bool aiming, inScope;
    [NotAuthored] public Vector3 curVect;
    [NotAuthored] public Vector3 hipPosition;
    [NotAuthored] public float scopeTime;
    public int shotsPerBurst = 3;
    /// <summary>Seconds between burst shots. Default 0.07.</summary>
    public float burstTime = 0.07f;
    public int pelletsPerShot = 10;
    /// <summary>The holder the recoil turns.</summary>
    public Transform kickGO = null!;
    /// <summary>Recoil in degrees: upward, and the range of the random sideways kick. Default 0.5 each.</summary>
    public float kickUp = 0.5f, kickSideways = 0.5f;
    public m_bulletmarks[] Bulletmarks = [];
    [NotAuthored] public List<string> tags = new();
    public AudioSource aSource = null!;
    public AudioClip? soundDraw, soundFire, soundEmpty, switchModeSound;
    [NotAuthored] public ClipAnimation weaponAnim = null!;
    public string fireAnim = "Fire", drawAnim = "Draw", hideAnim = "Hide", reloadAnim = "Reload", switchAnim = "SwitchAnim", idleAnim = "";
    public float fireAnimSpeed = 1f, drawAnimSpeed = 1f, hideAnimSpeed = 1f, reloadAnimSpeed = 1f;
    public Axis muzzleRot = Axis.Z;
    public Renderer? muzzleFlash;
    public Light? muzzleLight;
    [NotAuthored] public float muzzleTime;
    [NotAuthored] public Camera? mainCamera, wepCamera;
    [NotAuthored] public bool reloading, selected, isBlocked, uiShown, canSwicthMode = true, draw, bursting, muzzleShow, wallHit;
    [NotAuthored] public float nextFireTime;
    [NotAuthored] public float camFOV = 65f;
    [NotAuthored] public Hit hit;
    public KeyCode SwitchFireModeKey = KeyCode.M;
    [NotAuthored] public KeyCode ZoomKey, FireKey, ReloadKey;

    FullScreenTexture? scope;
    int shownMagazine = -1, shownSpare = -1;
    fireMode? shownMode;

    Transform Model => Transform.GetChild(0);

    bool ModelShown => Transform.ChildCount > 0 && Model.Object.ActiveSelf;

    protected override void OnCreate()
    {
        if (scriptManager != null)
        {
            mainCamera = scriptManager.MainCamera;
            wepCamera = scriptManager.ArmsCamera;
            inputManager = scriptManager.GetScript<InputController>();
            gameManager = scriptManager.GetScript<Vantor_GameManager>();
        }
        weaponAnim = Model.Object.Get<ClipAnimation>()!;
    }

    protected override void OnStart()
    {
        if (scriptManager != null)
        {
            inventory = scriptManager.GetScript<Inventory>();
            playerFunctions = scriptManager.GetScript<PlayerFunctions>();
        }
        if (playerFunctions != null) camFOV = playerFunctions.NormalFOV;
        ShowMuzzle(false);
        hipPosition = Model.LocalPosition;
        currentMode = firstMode;
        fireRate = fireRateFirstMode;
        aiming = false;
        tags = Bulletmarks.Select(m => m.Tag).ToList();
        if (aimMode == Aim.Sniper && scopeTexture != null)
        {
            scope = Object.Add<FullScreenTexture>();
            scope.Texture = scopeTexture;
            scope.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        RefreshKeys();
        MirrorInventory();
        if (uiShown) ShowCounts();
        if (scope != null) scope.Enabled = selected && inScope;
        if (!ModelShown || (scriptManager != null && !scriptManager.ScriptEnabledGlobal) || wallHit || isBlocked) return;
        if (selected && Cursor.LockState != CursorLockMode.Locked) return;
        if (selected) ReadTrigger();
        AimUpdate();
        ZoomUpdate();
        if (Input.GetKeyDown(SwitchFireModeKey) && secondMode != fireMode.None && canSwicthMode)
            StartRoutine(currentMode == firstMode ? SecondFireMode() : FirstFireMode());
        MuzzleUpdate();
    }

    // The texts change only when a count does, so a held weapon makes no new strings frame after frame.
    void ShowCounts()
    {
        if (gameManager == null) return;
        if (gameManager.BulletsText != null && shownMagazine != bulletsRemaining)
        {
            gameManager.BulletsText.Value = bulletsRemaining.ToString(CultureInfo.InvariantCulture);
            shownMagazine = bulletsRemaining;
        }
        if (gameManager.MagazinesText != null && shownSpare != bullets)
        {
            gameManager.MagazinesText.Value = bullets.ToString(CultureInfo.InvariantCulture);
            shownSpare = bullets;
        }
        if (gameManager.FireModeText != null && shownMode != currentMode)
        {
            gameManager.FireModeText.Value = FireModeLabel();
            shownMode = currentMode;
        }
    }

    // A weapon with one mode has nothing to switch: its label stays empty rather than promise a key that does nothing.
    string FireModeLabel() => secondMode == fireMode.None ? "" : currentMode.ToString().ToUpperInvariant() + " (" + KeyCodes.DisplayName(SwitchFireModeKey) + ")";

    void RefreshKeys()
    {
        if (inputManager == null || !inputManager.HasInputs()) return;
        FireKey = inputManager.GetInput("Fire");
        ReloadKey = inputManager.GetInput("Reload");
        ZoomKey = inputManager.GetInput("Zoom");
    }

    /// <summary>The weapon's slot shows its magazine; the spare bullets are what the ammunition slot holds.</summary>
    void MirrorInventory()
    {
        if (weaponID == -1 || bulletsID == -1 || inventory == null) return;
        if (inventory.CheckItemInventory(weaponID)) inventory.SetItemAmount(weaponID, bulletsRemaining);
        bullets = SpareBullets();
    }

    void ReadTrigger()
    {
        if (Input.GetKeyDown(FireKey))
        {
            if (currentMode == fireMode.Shotgun) FireShotgun();
            else if (currentMode == fireMode.Burst) StartRoutine(FireBurst());
            else if (currentMode == fireMode.Semi) FireSemi();
        }
        if (Input.GetKey(FireKey) && currentMode == fireMode.Auto) FireSemi();
        if (Input.GetKeyDown(ReloadKey)) StartRoutine(Reload());
    }

    void AimUpdate()
    {
        var model = Model;
        if (Input.GetKey(ZoomKey) && !reloading && selected)
        {
            if (!aiming)
            {
                aiming = true;
                curVect = aimPosition - model.LocalPosition;
                scopeTime = Time.GameTime + aimSpeed;
            }
            MoveModel(model, aimPosition);
            if (aimMode == Aim.Sniper && Time.GameTime >= scopeTime && !inScope)
            {
                inScope = true;
                SetRenderers(false);
            }
            return;
        }
        if (aiming)
        {
            aiming = false;
            inScope = false;
            curVect = hipPosition - model.LocalPosition;
            if (aimMode == Aim.Sniper) SetRenderers(true);
        }
        MoveModel(model, hipPosition);
    }

    void MoveModel(Transform model, Vector3 target)
    {
        var step = aimSpeed > 0f ? curVect / aimSpeed * Time.FrameTime : curVect;
        var remaining = target - model.LocalPosition;
        model.LocalPosition = remaining.Length() <= step.Length() ? target : model.LocalPosition + step;
    }

    void SetRenderers(bool on)
    {
        foreach (var r in FindAllInChildren<Renderer>(true))
            if (!on || r.Name != "muzzle_flash") r.Enabled = on;
    }

    void ZoomUpdate()
    {
        if (aiming)
        {
            SetCrosshair(false);
            MoveFov(FOV, zoomSpeed * Time.FrameTime);
        }
        else
        {
            SetCrosshair(true);
            MoveFov(camFOV, 3f * Time.FrameTime);
        }
    }

    void MoveFov(float target, float t)
    {
        if (mainCamera != null) mainCamera.FieldOfView = GameMath.Lerp(mainCamera.FieldOfView, target, t);
        if (wepCamera != null) wepCamera.FieldOfView = GameMath.Lerp(wepCamera.FieldOfView, target, t);
    }

    void SetCrosshair(bool on)
    {
        if (gameManager != null && gameManager.Crosshair != null) gameManager.Crosshair.Enabled = on;
    }

    void MuzzleUpdate()
    {
        if (muzzleShow)
        {
            if (muzzleFlash != null)
            {
                var e = muzzleFlash.Transform.LocalEulerAngles;
                var roll = GameRandom.Shared.Range(0f, 360f);
                muzzleFlash.Transform.LocalEulerAngles = muzzleRot switch
                {
                    Axis.X => e with { X = roll },
                    Axis.Y => e with { Y = roll },
                    _ => e with { Z = roll },
                };
            }
            ShowMuzzle(true);
            muzzleTime = 0f;
            muzzleShow = false;
        }
        else if (muzzleTime <= 0.01f)
        {
            muzzleTime += Time.FrameTime;
        }
        else
        {
            ShowMuzzle(false);
        }
    }

    void ShowMuzzle(bool on)
    {
        if (muzzleFlash != null) muzzleFlash.Enabled = on;
        if (muzzleLight != null) muzzleLight.Enabled = on;
    }
}
