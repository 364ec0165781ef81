using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A hand-held striking weapon in the item switcher's list: on the attack input it swings with a sound and a
/// short view kick and, after a delay, damages what lies in front of the view, pushes bodies and leaves a mark
/// that faces the player.
/// </summary>
public sealed class MeleeController : Behaviour, ISwitcher, ISwitcherWallHit
{
    /// <summary>One surface kind: its tag, the mark a strike leaves and the sound it makes.</summary>
    public sealed class Hitmark
    {
        public string Tag = "";
        public SceneObject HitMark = null!;
        public AudioClip? HitSound;
        public float HitVolume = 1f;
    }

    [NotAuthored] public ScriptManager? scriptManager;
    [NotAuthored] public InputController? inputControl;
    [NotAuthored] public PlayerController? playerControl;
    [NotAuthored] public Inventory? Inventory;
    [NotAuthored] public ClipAnimation anim = null!;
    [NotAuthored] public Camera? cam;
    public List<Hitmark> hitmarks = new();
    public LayerMask HitLayer = LayerMask.DefaultRaycast;
    /// <summary>Reach of the strike, in metres.</summary>
    public float HitDistance = 1.5f;
    /// <summary>Push strength (× 10 when applied).</summary>
    public float HitForce = 1f;
    /// <summary>Seconds between the swing and the hit.</summary>
    public float HitWaitDelay = 0.2f;
    /// <summary>Damage range: from x up to, not including, y.</summary>
    public Vector2Int AttackDamage = new(20, 30);
    /// <summary>Item ID that must be carried to strike; −1 for none.</summary>
    public int ItemInventoryID = -1;
    /// <summary>View kick in degrees.</summary>
    public Vector3 SwayKickback;
    /// <summary>Seconds the kick takes. Default 0.1.</summary>
    public float SwaySpeed = 0.1f;
    public SceneObject MeleeGO = null!;
    public string DrawAnim = "Draw", HideAnim = "Hide", AttackAnim = "Attack";
    public float DrawSpeed = 1f, HideSpeed = 1f, AttackSpeed = 1f;
    public AudioSource audioSource = null!;
    public AudioClip? DrawSound, HideSound, SwaySound;
    public float DrawVolume = 1f, HideVolume = 1f, SwayVolume = 1f;
    [NotAuthored] public KeyCode AttackKey;
    [NotAuthored] public bool isSelected, isBlocked, wallHit;

    static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    List<string> hitTags = new();

    protected override void OnCreate()
    {
        anim = MeleeGO.Get<ClipAnimation>()!;
        scriptManager = Transform.Root.Get<ScriptManager>();
        playerControl = Transform.Root.Get<PlayerController>();
    }

    protected override void OnStart()
    {
        if (scriptManager != null)
        {
            inputControl = scriptManager.GetScript<InputController>();
            Inventory = scriptManager.GetScript<Inventory>();
            cam = scriptManager.MainCamera;
        }
        hitTags = hitmarks.Select(m => m.Tag).ToList();
        SetSpeed(DrawAnim, DrawSpeed);
        SetSpeed(HideAnim, HideSpeed);
        SetSpeed(AttackAnim, AttackSpeed);
    }

    void SetSpeed(string clip, float speed)
    {
        var state = string.IsNullOrEmpty(clip) ? null : anim[clip];
        if (state != null) state.Speed = speed;
    }

    // Examinable pick-ups only sound when struck; a mark would stay on them through the examine view.
    static bool IsExaminablePickup(SceneObject target) =>
        target.Get<InteractiveItem>() is { } item && item.examineType != InteractiveItem.ExamineType.None;

    bool Carried => ItemInventoryID < 0 || (Inventory != null && Inventory.CheckItemInventory(ItemInventoryID));

    protected override void OnFrame()
    {
        if (inputControl != null && inputControl.HasInputs()) AttackKey = inputControl.GetInput("Fire");
        if (!Carried || (scriptManager != null && !scriptManager.ScriptGlobalState)) return;
        if (!isSelected || wallHit || isBlocked || !Input.GetKeyDown(AttackKey) || anim.IsPlaying) return;
        PlaySound(SwaySound, SwayVolume);
        anim.Play(AttackAnim);
        StartRoutine(SwayMelee(SwayKickback, SwaySpeed));
        if (cam == null) return;
        var ray = cam.ViewportRay(ViewCentre);
        if (WeaponRay.Cast(ray, HitDistance, HitLayer, hitTags, out var hit)) StartRoutine(Hit(hit, ray.Direction));
    }

    public void PlaySound(AudioClip? clip, float volume)
    {
        if (clip != null) audioSource.PlayOneShot(clip, volume);
    }

    /// <summary>Tilts the landing-tilt and arms holders by <paramref name="pos"/> over <paramref name="time"/> seconds; their own motion brings them back.</summary>
    public IEnumerator SwayMelee(Vector3 pos, float time)
    {
        if (playerControl == null || playerControl.fallEffect == null) yield break;
        var view = playerControl.fallEffect;
        var arms = playerControl.fallEffectWeap;
        var viewStart = view.LocalRotation;
        var armsStart = arms != null ? arms.LocalRotation : Quaternion.Identity;
        var end = viewStart * Rotations.Euler(pos);
        var t = 0f;
        while (t < 1f)
        {
            t = time > 0f ? Math.Min(1f, t + Time.FrameTime / time) : 1f;
            if (view != null) view.LocalRotation = Rotations.Slerp(viewStart, end, t);
            if (arms != null) arms.LocalRotation = Rotations.Slerp(armsStart, end, t);
            if (t < 1f) yield return null;
        }
    }

    public IEnumerator Hit(Hit hit, Vector3 dir)
    {
        yield return Wait.Seconds(HitWaitDelay);
        // The target may have been destroyed during the swing.
        if (hit.Collider == null) yield break;
        var amount = AttackDamage.X >= AttackDamage.Y ? AttackDamage.X : GameRandom.Shared.Range(AttackDamage.X, AttackDamage.Y);
        hit.Object.SendToNearest("ApplyDamage", amount);
        if (hit.Body != null) hit.Body.AddForceAt(dir * HitForce * 10f, hit.Point);
        var mark = hitmarks.Find(m => m.Tag == hit.Collider.Tag) ?? (hitmarks.Count > 0 ? hitmarks[0] : null);
        if (mark != null) SpawnHitmark(mark, hit);
    }

    public void SpawnHitmark(Hitmark hitmark, Hit hit)
    {
        if (IsExaminablePickup(hit.Object))
        {
            Audio.PlayAtPoint(hitmark.HitSound, hit.Object.Transform.Position, hitmark.HitVolume);
            return;
        }
        if (hitmark.HitMark == null) return;
        var mark = Instantiate(hitmark.HitMark, hit.Point, Rotations.FromToRotation(Vector3.UnitY, hit.Normal));
        mark.Transform.SetParent(hit.Transform);
        if (cam != null)
        {
            var seen = mark.Transform.WorldToLocalPoint(cam.Transform.Position);
            var angle = MathF.Round(MathF.Atan2(seen.X, seen.Z) * 57.29578f, MidpointRounding.ToEven);
            mark.Transform.RotateAround(hit.Point, hit.Normal, angle);
        }
        var sound = mark.Get<AudioSource>();
        if (sound != null && hitmark.HitSound != null) sound.PlayOneShot(hitmark.HitSound, hitmark.HitVolume);
    }

    public void Select()
    {
        if (anim.IsPlaying) return;
        StartRoutine(SelectRoutine());
    }

    IEnumerator SelectRoutine()
    {
        MeleeGO.SetActive(true);
        anim.Play(DrawAnim);
        PlaySound(DrawSound, DrawVolume);
        yield return Wait.Until(() => !anim.IsPlaying);
        isSelected = true;
    }

    /// <summary>Puts the weapon away; ignored during a swing, so the weapon stays in the hands.</summary>
    public void Deselect()
    {
        if (anim.IsPlaying) return;
        StartRoutine(DeselectRoutine());
    }

    IEnumerator DeselectRoutine()
    {
        anim.Play(HideAnim);
        PlaySound(HideSound, HideVolume);
        yield return Wait.Until(() => !anim.IsPlaying);
        isSelected = false;
        MeleeGO.SetActive(false);
    }

    public bool CanPutAway => !anim.IsPlaying;

    public void Disable()
    {
        isSelected = false;
        MeleeGO.SetActive(false);
    }

    public void EnableItem()
    {
        MeleeGO.SetActive(true);
        isSelected = true;
    }

    public void OnWallHit(bool Hit) => wallHit = Hit;

    public void OnItemBlock(bool blocked) => isBlocked = blocked;
}
