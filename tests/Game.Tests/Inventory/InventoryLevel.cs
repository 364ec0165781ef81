/*
 * Builds the level that the inventory tests run in and gives them short ways to reach it. The
 * constructor registers the content, then creates a HudLevel and lets the caller adjust the
 * inventory through a callback. Inv looks up the current singleton at each use, so the static
 * helpers need a living InventoryLevel and follow whichever one was built last.
 */
using Vantor.Content;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Inventory;

/// <summary>The Sandbox with its inventory and the shipped item database; <paramref name="configure"/> sets the inventory as an author would.</summary>
sealed class InventoryLevel : IDisposable
{
    /// <summary>
    /// These IDs belong to the shipped database; tests that supply their own database define their
    /// own constants.
    /// </summary>
    public const int OldKey = 0;
    public const int Flashlight = 2;
    public const int Battery = 3;
    public const int Pistol = 4;
    public const int Ammo = 5;
    public const int Medkit = 7;
    public const int Note = 8;

    readonly HudLevel level;

    public InventoryLevel(Action<Vantor.Inventory>? configure = null)
    {
        // Registration comes before the level is built, which uses the content.
        ContentCatalog.RegisterAssets();
        level = new HudLevel(gm => configure?.Invoke(gm.Object.Get<Vantor.Inventory>()!));
    }

    public Host Host => level.Host;

    public static Vantor.Inventory Inv => Singleton<Vantor.Inventory>.Instance!;

    public static Vantor_GameManager Gm => HudLevel.Manager;

    public void Step(int frames = 1) => level.Host.Step(frames);

    public void Press(KeyCode key) => level.Press(key);

    /// <summary>Fills every free slot with keys (one slot each).</summary>
    public static void FillWithKeys()
    {
        while (Inv.CheckInventorySpace()) Inv.AddItem(OldKey, 1);
    }

    /// <summary>
    /// Needs an occupied slot, because the item data is dereferenced without a null check.
    /// </summary>
    public static int Amount(int slot) => Inv.GetSlotItemData(slot)!.m_amount;

    public static string CountText(int slot) => Inv.Slots[slot].Get<InventorySlot>()!.CountText.Value;

    public static List<string> Notifications() =>
        [.. HudLevel.Shown().Select(n => n.Message)];

    public void Dispose() => level.Dispose();
}
