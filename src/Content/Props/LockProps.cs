using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;
using static Vantor.Content.Props.PropKit;

namespace Vantor.Content.Props;

/// <summary>Locks and chests: a combination padlock, a card reader, a chest that opens its lid and a shared item box.</summary>
internal static class LockProps
{
    public static void AddTo(Dictionary<string, Action<SceneObject>> book)
    {
        book["props/combination_padlock"] = CombinationPadlock;
        book["props/card_reader"] = CardReader;
        book["props/chest"] = root => Chest(root, "wood", "dark_metal", lockable: true);
        book["props/item_box"] = root => Chest(root, "red_paint", "steel", lockable: false);
    }

    /// <summary>The body and shackle, with "Wheel1".."Wheel3" turning about X, each with its own collider.</summary>
    static void CombinationPadlock(SceneObject root)
    {
        Model(root, "combination_padlock", "brass", "steel");
        for (var i = 0; i < 3; i++) FitCollider(Part(root, $"Wheel{i + 1}", LockMeshes.WheelPosition(i), "padlock_wheel", "dark_metal", "white_plastic"));
    }

    /// <summary>The case with a "Display" text and the "LedRed" and "LedGreen" lamps over it.</summary>
    static void CardReader(SceneObject root)
    {
        FitCollider(Model(root, "card_reader", "black_plastic", "dark_metal", "display_green").Object);
        Text(root, "Display", new Vector3(0, 0.035f, -0.004f), "", 0.012f, Color.White);
        Part(root, "LedRed", new Vector3(-0.02f, 0.062f, -0.001f), "led", "led_red");
        Part(root, "LedGreen", new Vector3(0.02f, 0.062f, -0.001f), "led", "led_off");
    }

    /// <summary>
    /// A chest: the box and its "Lid", hinged at the back edge (a positive turn about X lifts it). A lockable chest
    /// keeps its boards' colliders on a "Boards" child and a solid "inside" collider on the root, so the use key
    /// reaches the chest's own object only through the open lid; an item box is one collider on the root.
    /// </summary>
    static void Chest(SceneObject root, string wood, string metal, bool lockable)
    {
        Model(root, "chest_body", wood, metal);
        var size = LockMeshes.ChestSize;
        var lid = Part(root, "Lid", new Vector3(0, size.Y, size.Z / 2), "chest_lid", wood, metal);
        if (!lockable)
        {
            Collider(root, new Vector3(0, (size.Y + 0.06f) / 2, 0), new Vector3(size.X + 0.02f, size.Y + 0.06f, size.Z + 0.02f));
            return;
        }
        Collider(lid, new Vector3(0, 0.03f, -size.Z / 2), new Vector3(size.X + 0.02f, 0.06f, size.Z + 0.02f));
        var boards = Child(root, "Boards", Vector3.Zero);
        const float t = 0.03f;
        Collider(boards, new Vector3(0, t / 2, 0), new Vector3(size.X, t, size.Z));
        Collider(boards, new Vector3(0, size.Y / 2, size.Z / 2 - t / 2), new Vector3(size.X, size.Y, t));
        Collider(boards, new Vector3(0, size.Y / 2, -size.Z / 2 + t / 2), new Vector3(size.X, size.Y, t));
        Collider(boards, new Vector3(-size.X / 2 + t / 2, size.Y / 2, 0), new Vector3(t, size.Y, size.Z));
        Collider(boards, new Vector3(size.X / 2 - t / 2, size.Y / 2, 0), new Vector3(t, size.Y, size.Z));
        Collider(root, new Vector3(0, size.Y * 0.4f, 0), new Vector3(size.X - 2 * t, size.Y * 0.6f, size.Z - 2 * t));
    }
}
