using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Things the player takes into the inventory: the old key, a note, a torch and a battery at the hall drawers, a
/// medkit and a backpack on the study table, a lantern and lamp oil on the pantry shelf. IDs are those of the
/// shipped item database.
/// </summary>
internal static class HousePickups
{
    public const int OldKey = 0;
    public const int Medkit = 7;
    public const int PaperNote = 8;
    public const int Battery = 3;

    public const string StudyTableName = "Study Table";

    /// <summary>Slots the study's backpack adds.</summary>
    public const int BackpackSlots = 4;

    public static InteractiveItem StudyBackpack { get; private set; } = null!;

    /// <summary>Every pickup of the house built last, for their floating icons.</summary>
    public static List<SceneObject> All { get; } = new();

    /// <summary>The study's pickups; the drawers' own come with them (<see cref="HouseDevices"/>), after these.</summary>
    public static void Build(HouseKit k)
    {
        All.Clear();
        var table = PropLibrary.Build("props/table", k.Root.Transform);
        table.Name = StudyTableName;
        table.Transform.Position = new Vector3(6.6f, 0f, -2.6f);
        var top = new Vector3(0f, Meshes.FurnitureMeshes.TableHeight, 0f);
        Item("props/medkit", table.Transform, top + new Vector3(-0.3f, 0f, 0f), Medkit, "Medkit");
        StudyBackpack = Make("props/backpack", table.Transform, top + new Vector3(0.3f, 0f, 0f), "Backpack");
        StudyBackpack.ItemType = InteractiveItem.Type.BackpackExpand;
        StudyBackpack.BackpackExpand = BackpackSlots;
        StudyBackpack.messageType = InteractiveItem.MessageType.Hint;
        StudyBackpack.Message = "More room to carry things: open the inventory with {Inventory}.";
        PantryShelf(k);
    }

    /// <summary>The torch on top of the hall drawers, where the player goes first for the study key, and its spare battery in the drawer below the key.</summary>
    public static void Torch(Transform drawers, Transform handDrawer)
    {
        var torch = Item("props/flashlight", drawers, new Vector3(0.12f, 0.93f, 0.02f), PlayerArms.FlashlightItem, "Flashlight");
        torch.Transform.LocalRotation = Rotations.Euler(0f, 70f, 90f);
        torch.markLightObject = true;
        torch.messageType = InteractiveItem.MessageType.Hint;
        torch.Message = "A torch: {Flashlight} switches it on and off.";
        Packet(handDrawer, "Battery", new Vector3(0.15f, 0.03f, 0.18f), new Vector3(0.04f, 0.04f, 0.09f), "black_plastic", Battery, 1);
    }

    // Behind the boarded door: the lantern and its oil reward knocking the boards off.
    static void PantryShelf(HouseKit k)
    {
        var shelf = PropLibrary.Build("props/shelf", k.Root.Transform);
        shelf.Name = "Pantry Shelf";
        shelf.Transform.Position = new Vector3(2.1f, 0f, 6.7f);
        shelf.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        var board = new Vector3(0f, Meshes.FurnitureMeshes.ShelfBoards[2] + 0.0125f, 0f);
        var lantern = Item("props/lantern", shelf.Transform, board + new Vector3(-0.2f, 0f, 0f), PlayerArms.LanternItem, "Lantern");
        lantern.markLightObject = true;
        lantern.messageType = InteractiveItem.MessageType.Hint;
        lantern.Message = "A lantern: {Flashlight} lights it; lamp oil refills it.";
        Packet(shelf.Transform, "Lamp Oil", board + new Vector3(0.25f, 0.08f, 0f), new Vector3(0.07f, 0.16f, 0.07f), "blue_plastic", PlayerArms.OilItem, 1);
    }

    /// <summary>A pickup with no model of its own: a small box of <paramref name="material"/>, taken as <paramref name="amount"/> of <paramref name="id"/>.</summary>
    public static InteractiveItem Packet(Transform parent, string name, Vector3 localPosition, Vector3 size, string material, int id, int amount)
    {
        var box = new SceneObject(name, parent);
        box.Transform.LocalPosition = localPosition;
        var r = box.Add<MeshRenderer>();
        r.Mesh = Primitives.Box(size);
        r.SharedMaterial = PropMaterials.Get(material);
        box.Add<BoxCollider>().Size = size;
        PlayerInteraction.MarkInteractable(box);
        All.Add(box);
        var item = box.Add<InteractiveItem>();
        item.ItemType = InteractiveItem.Type.InventoryItem;
        item.InventoryID = id;
        item.Amount = amount;
        item.ItemName = item.Message = name;
        item.messageType = InteractiveItem.MessageType.ItemName;
        item.showItemName = true;
        item.PickupSound = HouseDoors.Sound("sfx/pickup");
        return item;
    }

    /// <summary>The note in the hall drawers: whoever lived here kept the study locked.</summary>
    public static InteractiveItem Note(Transform drawer, Vector3 localPosition)
    {
        var note = Item("props/paper_note", drawer, localPosition, PaperNote, "Paper Note");
        note.messageType = InteractiveItem.MessageType.PickupHint;
        note.Message = "note: \"I lock the study every night. The key stays in the hall chest.\"";
        note.MessageTime = 5f;
        return note;
    }

    /// <summary>Gives every pickup of the house its save key, from its name ("Old Key" is "pickup-old-key").</summary>
    public static void MarkSaves()
    {
        foreach (var obj in All)
        {
            var item = obj.Get<InteractiveItem>();
            if (item != null) LevelSaveables.Mark(item, "pickup-" + obj.Name.ToLowerInvariant().Replace(' ', '-'));
        }
    }

    /// <summary>An inventory pickup: the prop under <paramref name="parent"/>, taken as <paramref name="id"/>.</summary>
    public static InteractiveItem Item(string prop, Transform parent, Vector3 localPosition, int id, string name, int amount = 1)
    {
        var item = Make(prop, parent, localPosition, name);
        item.ItemType = InteractiveItem.Type.InventoryItem;
        item.InventoryID = id;
        item.Amount = amount;
        item.messageType = InteractiveItem.MessageType.ItemName;
        item.Message = name;
        return item;
    }

    static InteractiveItem Make(string prop, Transform parent, Vector3 localPosition, string name)
    {
        var obj = PropLibrary.Build(prop, parent);
        obj.Name = name;
        obj.Transform.LocalPosition = localPosition;
        PlayerInteraction.MarkInteractable(obj);
        All.Add(obj);
        var item = obj.Add<InteractiveItem>();
        item.ItemName = name;
        item.showItemName = true;
        item.PickupSound = HouseDoors.Sound("sfx/pickup");
        return item;
    }
}
