using System.Numerics;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Puts a HUD icon over each listed object that comes near the player in plain view, keeps it while the object
/// stays near and visible, and removes it when the object goes far away or disappears.
/// </summary>
public sealed class FloatingIconManager : Singleton<FloatingIconManager>
{
    /// <summary>The objects that can get an icon.</summary>
    public List<SceneObject> FloatingIcons = new();

    /// <summary>Layers the line-of-sight test can hit. Default all but "Ignore Raycast".</summary>
    public LayerMask Layer = LayerMask.DefaultRaycast;

    /// <summary>One icon, with an image and a <see cref="FloatingIcon"/>. Required.</summary>
    public SceneObject FloatingIconPrefab = null!;

    /// <summary>HUD parent of the icons. Required.</summary>
    public Transform FloatingIconUI = null!;

    /// <summary>Follow speed handed to every icon. Default 8.</summary>
    public float followSmooth = 8f;

    /// <summary>An icon is created at this distance or nearer, in metres. Default 3.</summary>
    public float distanceShow = 3f;

    /// <summary>An icon stays shown up to this distance. Default 4.5.</summary>
    public float distanceKeep = 4.5f;

    /// <summary>An icon is removed at this distance or farther. Default 6.</summary>
    public float distanceRemove = 6f;

    /// <summary>The icons that exist, in creation order.</summary>
    [NotAuthored] public List<IconObjectPair> FloatingIconCache = new();

    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public SceneObject? Player;
    [NotAuthored] public SceneObject? Cam;

    readonly List<IconObjectPair> pass = new();
    InteractManager? ray;

    protected override void OnStart()
    {
        gameManager = Get<Vantor_GameManager>();
        Player = gameManager == null ? null : gameManager.Player;
        ray = Player == null ? null : Player.Get<InteractManager>();
        var camera = Tools.MainCamera();
        Cam = camera == null ? null : camera.Object;
    }

    protected override void OnFrame()
    {
        if (Player == null) return;
        var from = Player.Transform.Position;
        foreach (var obj in FloatingIcons)
        {
            // The list is authored and never pruned; a pickup that destroyed itself is skipped.
            if (obj == null) continue;
            if (Vector3.Distance(obj.Transform.Position, from) <= distanceShow && !ContainsFloatingIcon(obj) && IsObjectVisibleByCamera(obj))
                AddFloatingIcon(obj);
        }
        UpdateIcons(from);
    }

    // Walks a copy, so removing a pair never skips the next one or touches a destroyed icon.
    void UpdateIcons(Vector3 from)
    {
        pass.Clear();
        pass.AddRange(FloatingIconCache);
        foreach (var pair in pass)
        {
            var obj = pair.FollowObject;
            if (obj == null || obj.Get<Renderer>() is { Enabled: false })
            {
                Remove(pair);
                return;
            }
            var distance = Vector3.Distance(obj.Transform.Position, from);
            if (distance <= distanceKeep && IsObjectVisibleByCamera(obj)) pair.Icon.outOfDistance = false;
            else pair.Icon.OutOfDIstance(true);
            if (distance >= distanceRemove)
            {
                Remove(pair);
                continue;
            }
            var pickup = obj.Get<IFloatingIconItem>();
            if (EngineObject.Exists(pickup)) pair.Icon.isVisible = pickup!.floatingIconEnabled && !(gameManager != null && gameManager.isLocked) && !UnderTheRay(obj);
        }
    }

    // Aimed at, the item has its name and prompt at the crosshair; its icon would sit in the middle of them.
    bool UnderTheRay(SceneObject obj) => ray != null && ray.RaycastObject == obj;

    void Remove(IconObjectPair pair)
    {
        if (pair.Icon != null) Destroy(pair.Icon.Object);
        FloatingIconCache.Remove(pair);
    }

    /// <summary>A line from the camera reaches the object itself first, and some camera drew its renderer this frame.</summary>
    public bool IsObjectVisibleByCamera(SceneObject FollowObject)
    {
        ArgumentNullException.ThrowIfNull(FollowObject);
        if (Cam == null) return false;
        if (!Physics.Linecast(Cam.Transform.Position, FollowObject.Transform.Position, out var hit, Layer)) return false;
        if (hit.Object != FollowObject) return false;
        var renderer = FollowObject.Get<Renderer>();
        return renderer != null && renderer.IsVisible;
    }

    /// <summary>Creates the object's icon just outside the lower-left corner; it glides onto the object from there.</summary>
    public void AddFloatingIcon(SceneObject FollowObject)
    {
        var iconObject = Instantiate(FloatingIconPrefab, FloatingIconUI);
        iconObject.Transform.Rotation = Quaternion.Identity;
        iconObject.Transform.Position = new Vector3(-20f, -20f, 0f);
        var icon = iconObject.Get<FloatingIcon>();
        if (icon == null)
        {
            Debug.LogError($"[FloatingIconManager] The icon template '{FloatingIconPrefab.Name}' has no FloatingIcon.");
            Destroy(iconObject);
            return;
        }
        icon.FollowObject = FollowObject;
        FloatingIconCache.Add(new IconObjectPair(FollowObject, icon));
    }

    /// <summary>Hides (false) or shows every existing icon.</summary>
    public void SetAllIconsVisible(bool state)
    {
        foreach (var pair in FloatingIconCache)
            if (pair.Icon != null) pair.Icon.SetIconVisible(state);
    }

    public bool ContainsFloatingIcon(SceneObject FollowObject) => GetIcon(FollowObject) is not null;

    /// <summary>The icon of that object, or null.</summary>
    public IconObjectPair? GetIcon(SceneObject FollowObject)
    {
        foreach (var pair in FloatingIconCache)
            if (pair.FollowObject == FollowObject && pair.Icon != null) return pair;
        return null;
    }

    public void SetIconVisible(SceneObject FollowObject, bool state)
    {
        var pair = GetIcon(FollowObject);
        if (pair is not null) pair.Icon.SetIconVisible(state);
    }
}
