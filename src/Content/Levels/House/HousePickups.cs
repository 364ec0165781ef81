using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Things the player takes into the inventory: the old key and a note in the hall drawers, a medkit and a
/// backpack on the study table. IDs are those of the shipped item database.
/// </summary>
internal static class HousePickups
{
    public const int OldKey = 0;
    public const int Medkit = 7;
    public const int PaperNote = 8;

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
