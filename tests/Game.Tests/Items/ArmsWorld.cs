using System.Numerics;
using Vantor.Content.Player;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

/// <summary>
/// The real player with its arms (pistol at switcher ID 0, axe at 1) on a floor, facing +z, with whatever
/// <c>build</c> puts in front of it.
/// </summary>
sealed class ArmsWorld : IDisposable
{
    public ArmsWorld(Action? build = null)
    {
        World = new PlayerWorld(build);
        Switcher = World.Player.FindInChildren<ItemSwitcher>(true)!;
        Pistol = Switcher.ItemList[PlayerArms.PistolID].Get<WeaponController>()!;
        Axe = Switcher.ItemList[PlayerArms.AxeID].Get<MeleeController>()!;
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

/// <summary>Counts kept in memory in the inventory's place.</summary>
sealed class CountedItems : IHeldItemInventory
{
    public Dictionary<int, int> Counts { get; } = new();

    public Dictionary<int, int> Switchers { get; } = new();

    public bool CheckItemInventory(int ID) => Counts.ContainsKey(ID);

    public bool CheckSWIDInventory(int SwitcherID) => Switchers.ContainsValue(SwitcherID) && Switchers.Keys.Any(Counts.ContainsKey);

    public int GetItemAmount(int itemID) => Counts.TryGetValue(itemID, out var n) ? n : -1;

    public void SetItemAmount(int ID, int Amount)
    {
        if (Counts.ContainsKey(ID)) Counts[ID] = Amount;
    }

    public void RemoveItemAmount(int ID, int Amount)
    {
        if (!Counts.TryGetValue(ID, out var n)) return;
        if (Amount >= n) Counts.Remove(ID);
        else Counts[ID] = n - Amount;
    }

    public void AddItem(int ID, int Amount) => Counts[ID] = Counts.GetValueOrDefault(ID) + Amount;
}
