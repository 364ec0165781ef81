using System.Numerics;
using Vantor.Content.Player;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

/// <summary>
/// The real player with its arms (torch, pistol and axe) on a floor, facing +z, with whatever
/// <c>build</c> puts in front of it.
/// </summary>
sealed class ArmsWorld : IDisposable
{
    public ArmsWorld(Action? build = null, Action<ItemSwitcher>? setUp = null)
    {
        World = new PlayerWorld(build, setUp: setUp is null ? null : p => setUp(p.FindInChildren<ItemSwitcher>(true)!));
        Switcher = World.Player.FindInChildren<ItemSwitcher>(true)!;
        Pistol = Switcher.ItemList[PlayerArms.PistolID].Get<WeaponController>()!;
        Axe = Switcher.ItemList[PlayerArms.AxeID].Get<MeleeController>()!;
        // This world has no inventory: the axe strikes without being carried.
        Axe.ItemInventoryID = -1;
    }

    public PlayerWorld World { get; }

    public Host Host => World.Host;

    public ItemSwitcher Switcher { get; }

    public WeaponController Pistol { get; }

    public MeleeController Axe { get; }

    /// <summary>Height of the view above the floor the player stands on.</summary>
    public float EyeHeight => Switcher.mainCamera!.Transform.Position.Y;

    public static bool Shown(SceneObject item) => item.Transform.GetChild(0).Object.ActiveSelf;

    public void DrawPistol()
    {
        Switcher.SelectItem(PlayerArms.PistolID);
        Host.StepUntil(() => Pistol.selected);
    }

    public void DrawAxe()
    {
        Switcher.SelectItem(PlayerArms.AxeID);
        Host.StepUntil(() => Axe.isSelected);
    }

    public void Tap(KeyCode key) => World.Tap(key);

    /// <summary>A wall across the view <paramref name="distance"/> metres ahead, tagged as given.</summary>
    public static BoxCollider Wall(float distance, string tag = "Untagged") =>
        PlayerWorld.Solid("Wall " + tag, new Vector3(0f, 2f, distance + 0.1f), new Vector3(10f, 4f, 0.2f), tag);

    public void Dispose() => World.Dispose();
}

/// <summary>Records the damage the weapons send by name.</summary>
sealed class DamageTaker : Behaviour
{
    public List<int> Hits { get; } = new();

    public void ApplyDamage(int damage) => Hits.Add(damage);
}

/// <summary>The Sandbox house with its real inventory, the player's arms and the cursor held as in play.</summary>
sealed class HouseArms : IDisposable
{
    public HouseArms()
    {
        Level = new Core.HudLevel();
        Cursor.LockState = CursorLockMode.Locked;
        Switcher = Core.HudLevel.Manager.Player.FindInChildren<ItemSwitcher>(true)!;
        Pistol = Switcher.ItemList[PlayerArms.PistolID].Get<WeaponController>()!;
        Axe = Switcher.ItemList[PlayerArms.AxeID].Get<MeleeController>()!;
        Torch = Switcher.ItemList[PlayerArms.FlashlightID].Get<FlashlightScript>()!;
        Lantern = Switcher.ItemList[PlayerArms.LanternID].Get<LanternItem>()!;
    }

    public Core.HudLevel Level { get; }

    public Host Host => Level.Host;

    public static Vantor.Inventory Inventory => Singleton<Vantor.Inventory>.Instance!;

    public ItemSwitcher Switcher { get; }

    public WeaponController Pistol { get; }

    public MeleeController Axe { get; }

    public FlashlightScript Torch { get; }

    public LanternItem Lantern { get; }

    public void Dispose()
    {
        Cursor.LockState = CursorLockMode.None;
        Level.Dispose();
    }
}
