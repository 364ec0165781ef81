/*
 * Builds the small world the player tests share and wraps its host with helpers for solids,
 * trigger volumes and keys. The constructor registers a scene whose callback creates the manager,
 * the floor, the test's own objects and then the player, and starting the engine runs that
 * callback. It then locks the cursor and steps one frame, so a test begins with one frame already
 * played. Configuration and cursor state are global, so both are put back on disposal.
 */
using System.Numerics;
using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Content.Player;
using Vantor.Game.Tests.Bindings;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

/// <summary>
/// A level with the game manager's bindings, a 200 m concrete floor at height 0 and the real player template
/// standing on it (or wherever <c>spawn</c> puts it), with the cursor held as in play.
/// </summary>
sealed class PlayerWorld : IDisposable
{
    /// <summary>
    /// The capsule's bottom is 1 below the object when standing, so this spawn leaves 3 cm of
    /// clearance over the floor.
    /// </summary>
    public static readonly Vector3 OnFloor = new(0f, 1.03f, 0f);

    public PlayerWorld(Action? build = null, Vector3? spawn = null, Action<PlayerController>? setUp = null, float frameDelta = 1f / 60f)
    {
        // Must come before the scene is built, so that settings left by another test do not reach
        // the new components.
        ConfigManager.Reset();
        ContentCatalog.RegisterAssets();
        Host = new Host(frameDelta);
        Host.Engine.Scenes.Register(0, "PlayerWorld", _ =>
        {
            var manager = new SceneObject("GameManager");
            manager.Add<LevelMarker>();
            manager.Add<ConfigHandler>();
            var bindings = manager.Add<InputController>();
            bindings.inputMapper = LevelFixture.Shipped;
            Solid("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), SurfaceTags.Concrete);
            // The test's objects exist before the player does, so build must not touch Player.
            // Anything that changes the player belongs in setUp.
            build?.Invoke();
            Player = PlayerTemplate.Create(spawn ?? OnFloor, 0f, bindings, null);
            setUp?.Invoke(Player);
        });
        Host.Engine.Start(0);
        Cursor.LockState = CursorLockMode.Locked;
        Host.Step();
    }

    public Host Host { get; }

    /// <summary>
    /// Filled by the scene callback during Engine.Start, so it is set once the constructor has
    /// returned.
    /// </summary>
    public PlayerController Player { get; private set; } = null!;

    public HealthManager Health => Player.Get<HealthManager>()!;

    public Footsteps Footsteps => Player.Get<Footsteps>()!;

    public Vector3 Position => Player.Transform.Position;

    /// <summary>The capsule's lowest point.</summary>
    public float FeetHeight => Position.Y + Player.controller.Center.Y - Player.controller.Height / 2f;

    /// <summary>
    /// The size goes on the collider and the transform's scale is left alone. The position is the
    /// box's centre, so a floor 1 m thick with its top at 0 is centred at -0.5.
    /// </summary>
    public static BoxCollider Solid(string name, Vector3 center, Vector3 size, string tag = "Untagged", Quaternion? rotation = null)
    {
        var box = new SceneObject(name) { Tag = tag };
        box.Transform.Position = center;
        if (rotation is { } r) box.Transform.Rotation = r;
        var collider = box.Add<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>
    /// A solid turned into a trigger: it reports overlaps without blocking movement.
    /// </summary>
    public static BoxCollider Volume(string name, Vector3 center, Vector3 size, string tag = "Untagged")
    {
        var volume = Solid(name, center, size, tag);
        volume.IsTrigger = true;
        return volume;
    }

    /// <summary>
    /// Only marks the keys as down. Nothing reacts until the host steps, and they stay down until
    /// Release.
    /// </summary>
    public void Hold(params KeyCode[] keys)
    {
        foreach (var k in keys) Host.Input.Hold(k);
    }

    public void Release(params KeyCode[] keys)
    {
        foreach (var k in keys) Host.Input.Release(k);
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Tap(KeyCode key)
    {
        Host.Input.Tap(key);
        Host.Step();
    }

    public void Dispose()
    {
        Cursor.LockState = CursorLockMode.None;
        ConfigManager.Reset();
        Host.Dispose();
    }
}
