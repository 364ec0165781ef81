using System.Numerics;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>How hard a dropped item is thrown. Default 10.</summary>
    public int itemDropStrenght = 10;

    /// <summary>The world object of one <paramref name="item"/>, or null when it has none.</summary>
    public SceneObject? GetDropObject(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var record = AllItems.Find(i => i.ID == item.ID);
        return record == null ? null : record.dropObject;
    }

    /// <summary>The Drop button: throws the selected item, or a sack holding the whole stack, in front of the player.</summary>
    public void DropItemGround()
    {
        var view = GetSlotItemData(selectedSlotID);
        var dropPoint = DropPoint();
        if (view == null || dropPoint == null) return;
        var item = view.item;
        var single = GetDropObject(item);
        var amount = view.m_amount;
        var asSack = amount >= 2 && item.itemType != ItemType.Weapon && item.packDropObject != null;
        var template = asSack ? item.packDropObject : single;
        if (template == null || single == null)
        {
            // Nothing to throw: keep the item rather than lose it.
            Debug.LogWarning($"[Inventory Drop] {item.Title} has no world object to drop.");
            return;
        }

        EmptyHandsOf(item);
        var dropped = Instantiate(template, FreeDropPosition(template, dropPoint.Position), dropPoint.Rotation);
        dropped.Name = (asSack ? "PackDrop_" : "Drop_") + single.Name;
        ApplyStoredTexture(dropped, view.customData);
        var pickup = dropped.FindInChildren<IInventoryDrop>(true);
        if (pickup != null) pickup.OnInventoryDrop(item, amount, view.customData, asSack);
        else if (asSack) Debug.LogError("[Inventory Drop] " + dropped.Name + " does not have InteractiveItem script");
        Throw(dropped);

        if (amount < 2 || item.useItemSwitcher || item.itemType == ItemType.Bullets) HideContexMenu();
        RemoveSelectedItem(true);
    }

    Transform? DropPoint()
    {
        var registry = gameManager != null ? gameManager.scriptManager : null;
        var functions = registry != null ? registry.bl_PlayerFunctions : null;
        return functions != null ? functions.inventoryDropPos : null;
    }

    // The drop point is fixed in front of the player, so against a cupboard or a wall it lies inside it: the item
    // goes only as far towards it as a ball of its size can travel from the eyes.
    static Vector3 FreeDropPosition(SceneObject template, Vector3 wanted)
    {
        var camera = Tools.MainCamera();
        if (camera == null) return wanted;
        var eye = camera.Transform.Position;
        var offset = wanted - eye;
        var distance = offset.Length();
        if (distance < 1e-4f) return wanted;
        var direction = offset / distance;
        if (!Physics.SphereCast(eye, DropRadius(template), direction, out var hit, distance, LayerMask.DefaultRaycast, hitTriggers: false)) return wanted;
        return eye + direction * MathF.Max(0f, hit.Distance - 0.01f);
    }

    static float DropRadius(SceneObject template)
    {
        var box = template.FindInChildren<BoxCollider>(true);
        if (box == null) return 0.1f;
        var size = box.Size * Vector3.Abs(box.Transform.LossyScale);
        return Math.Clamp(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 0.5f, 0.03f, 0.4f);
    }

    // A weapon or light that leaves the inventory leaves the hands at once.
    void EmptyHandsOf(Item item)
    {
        if (!EngineObject.Exists(switcher)) return;
        var hands = switcher!;
        if ((item.itemType == ItemType.Weapon || item.useItemSwitcher) && hands.currentItem == item.useSwitcherID) hands.DisableItems();
        if (item.itemType == ItemType.Light && hands.currentLightObject == item.useSwitcherID) hands.currentLightObject = -1;
    }

    /// <summary>Puts the copy's stored texture, when it has one, on the object's first mesh.</summary>
    public static void ApplyStoredTexture(SceneObject target, CustomItemData data)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(data);
        if (data.storedTexPath.Length == 0) return;
        var texture = Resources.Load<Texture>(data.storedTexPath);
        var renderer = target.FindInChildren<MeshRenderer>(true);
        if (texture != null && renderer != null) renderer.Material.SetTexture("_MainTex", texture);
    }

    void Throw(SceneObject dropped)
    {
        var body = dropped.Get<RigidBody>();
        if (body == null) return;
        body.CollisionMode = CollisionMode.Continuous;
        var player = gameManager != null && gameManager.Player != null ? gameManager.Player.FindInChildren<Collider>() : null;
        var collider = dropped.FindInChildren<Collider>();
        if (player != null && collider != null) Physics.IgnoreCollision(collider, player);
        var camera = Tools.MainCamera();
        var forward = camera != null ? camera.Transform.Forward : dropped.Transform.Forward;
        body.AddForce(forward * (itemDropStrenght * 10f));
    }

    /// <summary>The Examine button: closes the screen and shows the selected item's world object in the examine view.</summary>
    public void ExamineItem()
    {
        var view = GetSlotItemData(selectedSlotID);
        if (gameManager != null)
        {
            gameManager.ShowInventory(false);
            gameManager.ShowCursor(false);
        }
        if (view == null) return;
        var template = GetDropObject(view.item);
        var examiner = FindFirst<IItemExaminer>();
        if (template == null || template.FindInChildren<IInventoryDrop>(true) == null || !EngineObject.Exists(examiner)) return;
        var copy = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        ApplyStoredTexture(copy, view.customData);
        examiner!.ExamineObject(copy);
    }
}
