using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;
using static Vantor.Content.Props.PropKit;

namespace Vantor.Content.Props;

/// <summary>Doors and furniture with their moving parts as children: leaf and knob, drawers, a cupboard door.</summary>
internal static class FurnitureProps
{
    public static void AddTo(Dictionary<string, Action<SceneObject>> book)
    {
        book["props/door"] = Door;
        book["props/drawers"] = Drawers;
        book["props/cabinet"] = Cabinet;
        // Model has to run before FitCollider, which takes the box's centre and size from the mesh
        // on the object's renderer.
        book["props/crate"] = root => FitCollider(Model(root, "crate", "wood").Object);
        book["props/shelf"] = Shelf;
        book["props/table"] = Table;
        book["props/bed"] = root => Collider(Model(root, "bed", "dark_metal", "mattress", "blanket").Object, new Vector3(0, 0.45f, 0), new Vector3(0.95f, 0.9f, 2f));
    }

    /// <summary>
    /// Frame on the root; "Leaf" hinged at the frame's left jamb, turning about Y (a positive turn swings it open
    /// towards the front, −Z); "Knob" on the leaf, turning about Z.
    /// </summary>
    static void Door(SceneObject root)
    {
        Model(root, "door_frame", "painted_wood");
        const float w = FurnitureMeshes.DoorWidth, h = FurnitureMeshes.DoorHeight;
        Collider(root, new Vector3(-w * 0.5f - 0.04f, h * 0.5f, 0), new Vector3(0.08f, h, 0.18f));
        Collider(root, new Vector3(w * 0.5f + 0.04f, h * 0.5f, 0), new Vector3(0.08f, h, 0.18f));
        Collider(root, new Vector3(0, h + 0.04f, 0), new Vector3(w + 0.16f, 0.08f, 0.18f));
        var leaf = Part(root, "Leaf", new Vector3(-w * 0.5f + 0.01f, 0, 0), "door_leaf", "painted_wood", "brass", "painted_wood_panel");
        FitCollider(leaf);
        Part(leaf, "Knob", new Vector3(w - 0.1f, 0.98f, 0), "door_knob", "brass");
    }

    /// <summary>A chest of drawers; "Drawer1" (top) to "Drawer3", each sliding out along −Z.</summary>
    static void Drawers(SceneObject root)
    {
        Model(root, "drawers_body", "dark_wood");
        CarcassColliders(root, new Vector3(0.8f, 0.92f, 0.45f), 0.02f);
        for (var i = 0; i < FurnitureMeshes.DrawerCount; i++)
        {
            // Counts from the bottom up, so the first drawer gets the highest place and the last
            // one sits at 0.06. With three drawers the heights are 0.06 plus 2, 1 and 0 pitches.
            var y = 0.06f + (FurnitureMeshes.DrawerCount - 1 - i) * FurnitureMeshes.DrawerPitch;
            FitCollider(Part(root, $"Drawer{i + 1}", new Vector3(0, y, -0.2f), "drawer", "dark_wood", "brass"));
        }
    }

    /// <summary>A cupboard whose "Door" is hinged at its left edge; a positive turn about Y opens it.</summary>
    static void Cabinet(SceneObject root)
    {
        Model(root, "cabinet_body", "wood");
        CarcassColliders(root, new Vector3(0.6f, 0.8f, 0.4f), 0.02f);
        FitCollider(Part(root, "Door", new Vector3(-0.29f, 0.01f, -0.2f), "cabinet_door", "wood", "brass"));
    }

    static void Shelf(SceneObject root)
    {
        Model(root, "shelf", "wood", "dark_metal");
        foreach (var y in FurnitureMeshes.ShelfBoards) Collider(root, new Vector3(0, y, 0), new Vector3(1f, 0.025f, 0.35f));
        // Each upright is 0.04 wide and centred at 0.48, so its outer face is at 0.5, flush with
        // the ends of the 1 m boards.
        Collider(root, new Vector3(-0.48f, 0.9f, 0), new Vector3(0.04f, 1.8f, 0.35f));
        Collider(root, new Vector3(0.48f, 0.9f, 0), new Vector3(0.04f, 1.8f, 0.35f));
    }

    static void Table(SceneObject root)
    {
        Model(root, "table", "wood");
        Collider(root, new Vector3(0, FurnitureMeshes.TableHeight - 0.02f, 0), new Vector3(1.2f, 0.04f, 0.7f));
        // A leg's box runs from the floor to TableHeight - 0.04, which is the underside of the
        // 0.04 thick top.
        foreach (var (x, z) in new[] { (-0.54f, -0.29f), (0.54f, -0.29f), (-0.54f, 0.29f), (0.54f, 0.29f) })
            Collider(root, new Vector3(x, (FurnitureMeshes.TableHeight - 0.04f) * 0.5f, z), new Vector3(0.05f, FurnitureMeshes.TableHeight - 0.04f, 0.05f));
    }
}
