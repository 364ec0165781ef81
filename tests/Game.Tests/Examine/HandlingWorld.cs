using System.Numerics;
using Vantor.Content.Player;
using Vantor.Game.Tests.Core;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;

namespace Vantor.Game.Tests.Handling;

/// <summary>
/// The Sandbox with the real player standing before an empty spot where a test lays the object it is about;
/// keys are the shipped bindings (G pickup, F use, T throw, left mouse rotate, right mouse cursor).
/// </summary>
sealed class HandlingWorld : IDisposable
{
    public const KeyCode Pickup = KeyCode.G;
    public const KeyCode Use = KeyCode.F;
    public const KeyCode Throw = KeyCode.T;
    public const KeyCode Rotate = KeyCode.Mouse0;
    public const KeyCode CursorKey = KeyCode.Mouse1;

    public static readonly Vector3 Spot = new(0f, 1.6f, -1.8f);
    public static readonly Vector3 Feet = new(0f, 0f, -3f);

    public HouseInteraction House { get; } = new();

    public Host Host => House.Host;

    public static Vantor_GameManager Gm => HouseInteraction.Gm;

    public static ExamineManager Examine => HouseInteraction.Player.Get<ExamineManager>()!;

    public static DragRigidbody Drag => HouseInteraction.Player.Get<DragRigidbody>()!;

    public static Vantor.Inventory Inv => Gm.inventoryScript!;

    public static Camera Eye => HouseInteraction.Player.Get<ScriptManager>()!.MainCamera;

    /// <summary>A 20 cm examinable box at <see cref="Spot"/> on the interact layer, and the player looking at it.</summary>
    public InteractiveItem Examinable(string name, InteractiveItem.ExamineType kind = InteractiveItem.ExamineType.Object,
        InteractiveItem.Type type = InteractiveItem.Type.InventoryItem, int id = 0)
    {
        var item = Item(name, Spot, kind, type, id);
        Look();
        return item;
    }

    public static InteractiveItem Item(string name, Vector3 at, InteractiveItem.ExamineType kind, InteractiveItem.Type type, int id)
    {
        var box = Box(name, at, 0.2f);
        var item = box.Add<InteractiveItem>();
        item.ItemName = name;
        item.examineType = kind;
        item.ItemType = type;
        item.InventoryID = id;
        item.ExamineDistance = 0.6f;
        item.disableType = InteractiveItem.DisableType.Disable;
        return item;
    }

    /// <summary>A box with a collider and a mesh on the interact layer.</summary>
    public static SceneObject Box(string name, Vector3 at, float size, Transform? parent = null)
    {
        var box = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        box.Transform.Position = at;
        box.Add<BoxCollider>().Size = new Vector3(size);
        box.Add<MeshRenderer>().Mesh = Primitives.Box(new Vector3(size));
        PlayerInteraction.MarkInteractable(box);
        return box;
    }

    public void Look() => House.StandAndLook(Feet, Spot);

    public void Press(KeyCode key)
    {
        Host.Input.Tap(key);
        Host.Step();
    }

    /// <summary>Turns with the rotate key held: <paramref name="dx"/> pixels sideways a frame for <paramref name="frames"/> frames.</summary>
    public void Turn(float dx, int frames)
    {
        Host.Input.Hold(Rotate);
        for (var i = 0; i < frames; i++)
        {
            Host.Input.MoveMouse(dx, 0f);
            Host.Step();
        }
        Host.Input.Release(Rotate);
        Host.Step();
    }

    public static void FillInventory()
    {
        while (Inv.CheckInventorySpace()) Inv.AddItem(0, 1);
    }

    /// <summary>The player can walk and look, the ray works, and the cursor is hidden.</summary>
    public bool PlayerFree =>
        HouseInteraction.Player.Get<IPlayerControllable>()!.controllable && !HouseInteraction.Ray.inUse
        && HouseInteraction.Player.FindInChildren<MouseLook>()!.Enabled && !Host.Input.AppliedCursorVisible;

    public void Dispose() => House.Dispose();
}
