using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// On the study table, beside the medkit and the backpack (the study is locked; its key is in the hall): a pistol that goes straight into the
/// hands, a box of rounds for it and an axe.
/// </summary>
internal static class HouseWeapons
{
    const int AmmoInBox = 24;

    public static void Build(HouseKit k)
    {
        var table = k.Root.Transform.Find(HousePickups.StudyTableName)!;
        var top = new Vector3(0f, FurnitureMeshes.TableHeight, 0f);

        var pistol = HousePickups.Item("props/pistol", table, top + new Vector3(-0.15f, 0.02f, -0.22f), PlayerArms.PistolItem, "Pistol");
        pistol.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        Arms(pistol, PlayerArms.PistolID);
        var axe = HousePickups.Item("props/axe", table, top + new Vector3(-0.3f, 0.02f, 0.24f), PlayerArms.AxeItem, "Axe");
        axe.Transform.LocalRotation = Rotations.Euler(0f, 0f, -90f);
        Arms(axe, PlayerArms.AxeID);
        Ammo(table, top + new Vector3(0.1f, 0.03f, -0.22f));
    }

    static void Arms(InteractiveItem item, int switcherID)
    {
        item.ItemType = InteractiveItem.Type.ArmsItem;
        item.WeaponID = switcherID;
        item.pickupSwitch = true;
    }

    /// <summary>The rounds in a small card box; there is no model of their own.</summary>
    static void Ammo(Transform table, Vector3 at) =>
        HousePickups.Packet(table, "Pistol Ammo", at, new Vector3(0.1f, 0.05f, 0.07f), "red_plastic", PlayerArms.AmmoItem, AmmoInBox);
}
