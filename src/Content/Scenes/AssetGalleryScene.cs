/*
 * Lays out a walk-through display from world coordinates in metres: Build makes the lighting and
 * the room shell, then each helper places its own group of props, and the camera, sound panel and
 * help line come last. Put builds a prop by its library name, places its origin at a given point
 * and hangs a caption near it. RestOn instead measures the built meshes, for props whose origin or
 * rotation would leave them sunk or floating. The viewer mostly looks along +Z, so captions sit at
 * a slightly smaller Z than their prop. The helpers keep no state between them, but several
 * positions are repeated by hand in more than one method.
 */
using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Every built-in prop, surface, icon and sound in one lit room: furniture and wall fittings along the back wall,
/// devices and hand-held things on tables, the dressed zombie, texture swatches high on the back wall, the icons
/// on a board on the left wall and the sound list on the right of the screen. Keys 1 to 7 jump between views.
/// </summary>
internal static class AssetGalleryScene
{
    /// <summary>
    /// Z of the back wall's inner face: its block is centred at 5.1 and 0.2 deep, so it spans 5.0
    /// to 5.2. Fittings subtract their own distance from this to stand in the room and not inside
    /// the wall.
    /// </summary>
    const float BackWall = 5f;
    const float Label = 0.07f;
    const float SmallLabel = 0.03f;

    public static void Build(Scene scene)
    {
        var lighting = new SceneObject("Lighting").Add<SceneLighting>();
        lighting.Ambient = new Color(0.16f, 0.155f, 0.15f);
        Room();
        BackRow();
        DeviceTable(new Vector3(-1.5f, 0f, 2.4f));
        ItemTables(new Vector3(0.9f, 0f, 1.2f));
        Corner();
        AssetGalleryBoards.Swatches(new Vector3(-3.6f, 2.55f, BackWall - 0.03f));
        AssetGalleryBoards.Icons(new Vector3(-4.88f, 1.6f, 1.6f));

        var camera = PlaceholderScenes.AddCamera(Vector3.Zero, Vector3.UnitZ);
        camera.Background = new Color(0.05f, 0.05f, 0.06f);
        var look = camera.Object.Add<AssetGalleryCamera>();
        // Pairs of a standing point and a point to look at, in the order of the number keys. The
        // sixth, for example, stands at x -3.2 and faces x -4.9, where the icon board hangs at x
        // -4.88. These repeat the layout's coordinates, so moving a group of props means moving
        // its view too.
        look.Stations =
        [
            new(new Vector3(0.4f, 1.9f, -1.6f), new Vector3(-0.2f, 1.05f, 3.5f)),
            new(new Vector3(0.9f, 1.35f, 0.05f), new Vector3(0.9f, 0.72f, 1.25f)),
            new(new Vector3(-1.5f, 1.45f, 1.1f), new Vector3(-1.5f, 0.95f, 2.5f)),
            new(new Vector3(1.2f, 1.5f, 2.4f), new Vector3(1.8f, 1.1f, 5f)),
            new(new Vector3(-2.0f, 1.55f, 0.3f), new Vector3(-3.1f, 1.05f, 2.1f)),
            new(new Vector3(-3.2f, 1.6f, 1.6f), new Vector3(-4.9f, 1.6f, 1.6f)),
            new(new Vector3(-0.8f, 1.35f, 3.9f), new Vector3(-0.8f, 1.2f, 5f)),
        ];
        var canvas = UiWidgets.Canvas("Gallery Canvas");
        AssetGallerySounds.Build(canvas.Transform);
        var help = UiWidgets.Label(canvas.Transform, "Help", "ASSET GALLERY   1-7 views   right mouse: look   WASD: walk", 15);
        help.RectTransform.Place(new Vector2(0f, 1f), new Vector2(14f, -12f), new Vector2(640f, 22f));
    }

    /// <summary>A 10 × 7 m room, 3.2 m high: wallpaper at the back, plaster at the sides, planks underfoot, lit from the ceiling.</summary>
    static void Room()
    {
        var room = new SceneObject("Room");
        // Blocks are placed by their centres. The floor is 0.2 thick at y -0.1, so its top is
        // exactly y 0, the height on which furniture stands; the ceiling's underside comes out at
        // 3.2 in the same way. Both are 7.4 deep, to reach under and over the front and back
        // walls.
        LevelBlocks.Block(room.Transform, "Floor", new Vector3(0f, -0.1f, 1.5f), new Vector3(10f, 0.2f, 7.4f), "wood");
        LevelBlocks.Block(room.Transform, "Ceiling", new Vector3(0f, 3.3f, 1.5f), new Vector3(10f, 0.2f, 7.4f), "concrete");
        LevelBlocks.Block(room.Transform, "Back Wall", new Vector3(0f, 1.6f, BackWall + 0.1f), new Vector3(10f, 3.2f, 0.2f), "wallpaper");
        LevelBlocks.Block(room.Transform, "Front Wall", new Vector3(0f, 1.6f, -2.1f), new Vector3(10f, 3.2f, 0.2f), "plaster");
        LevelBlocks.Block(room.Transform, "Left Wall", new Vector3(-5.1f, 1.6f, 1.5f), new Vector3(0.2f, 3.2f, 7.4f), "plaster");
        LevelBlocks.Block(room.Transform, "Right Wall", new Vector3(5.1f, 1.6f, 1.5f), new Vector3(0.2f, 3.2f, 7.4f), "plaster");
        // The three floor patches are 1 cm thick with their undersides on y 0, so their tops lie
        // just above the planks and the two surfaces do not coincide. The first two share X and Z
        // with the tables placed in Build and must move with them.
        LevelBlocks.Block(room.Transform, "Tiled Patch", new Vector3(-1.5f, 0.005f, 2.4f), new Vector3(2f, 0.01f, 1.6f), "tiles");
        LevelBlocks.Block(room.Transform, "Rug", new Vector3(0.9f, 0.005f, 1.2f), new Vector3(3f, 0.01f, 1.6f), "carpet");
        LevelBlocks.Block(room.Transform, "Dirt Patch", new Vector3(-3.6f, 0.005f, 2.7f), new Vector3(1.6f, 0.01f, 1.6f), "dirt");
        foreach (var (x, z) in new[] { (-2.8f, 2.4f), (0.6f, 2.6f), (3.4f, 2.8f) })
            PropKit.PointLight(room, "Ceiling Light", new Vector3(x, 3.05f, z), "#FFF1DC", 1.3f, 8f);
    }

    /// <summary>Against the back wall: a door, keypad, shelves, fuse box, lever, valve, drawers, cupboard and ladder.</summary>
    static void BackRow()
    {
        // Moving parts are posed by finding a named child of the built prop. A child renamed in
        // the prop's builder makes Find return nothing, and the scene then fails to build here.
        Put("props/door", new Vector3(-4.2f, 0f, BackWall - 0.1f), 2.3f, "door").Get<Transform>()!.Find("Leaf")!.LocalRotation = Turn.Y(35f);
        Put("props/keypad", new Vector3(-3.4f, 1.35f, BackWall - 0.031f), 0.14f, "keypad", SmallLabel);
        var shelf = Put("props/shelf", new Vector3(-2.3f, 0f, BackWall - 0.2f), 1.86f, "shelf");
        // The shelf must already stand in its final place, because OnShelf reads its position to
        // work out each spot.
        OnShelf(shelf, "props/radio", -0.25f, 3, "radio");
        OnShelf(shelf, "props/lamp", 0.25f, 4, "lamp");
        OnShelf(shelf, "props/lantern", -0.3f, 1, "lantern");
        OnShelf(shelf, "props/candle", 0.05f, 1, "candle");
        OnShelf(shelf, "props/tape", -0.25f, 2, "tape");
        OnShelf(shelf, "props/medkit", 0.2f, 2, "medkit");
        OnShelf(shelf, "props/flashlight", 0f, 0, "flashlight");
        Put("props/fusebox", new Vector3(-1.1f, 1.15f, BackWall - 0.061f), 0.5f, "fuse box", SmallLabel)
            .Transform.Find("Door")!.LocalRotation = Turn.Y(110f);
        Put("props/lever", new Vector3(-0.45f, 1.25f, BackWall - 0.021f), 0.4f, "lever", SmallLabel);
        Put("props/valve", new Vector3(0.6f, 0.9f, BackWall - 0.17f), 0.2f, "valve", SmallLabel);
        var drawers = Put("props/drawers", new Vector3(2f, 0f, BackWall - 0.23f), 1.0f, "drawers");
        // Added to the drawer's closed position, so it slides 22 cm out towards the room whatever
        // its place in the chest.
        drawers.Transform.Find("Drawer2")!.LocalPosition += new Vector3(0f, 0f, -0.22f);
        var cabinet = Put("props/cabinet", new Vector3(3f, 0f, BackWall - 0.21f), 0.88f, "cabinet");
        cabinet.Transform.Find("Door")!.LocalRotation = Turn.Y(70f);
        Put("props/crate", new Vector3(4f, 0f, BackWall - 0.5f), 0.68f, "crate").Transform.LocalRotation = Turn.Y(15f);
        // Put gets an empty label because its captions are never turned. The ladder stands by the
        // right wall, so its caption is made separately with the same quarter turn.
        var ladder = Put("props/ladder", new Vector3(4.96f, 0f, 2.6f), 0f, "");
        ladder.Transform.LocalRotation = Turn.Y(90f);
        Text(new Vector3(4.7f, 2.2f, 2.6f), "ladder", Label, Turn.Y(90f));
    }

    /// <summary>The television, recorder and tapes on one table.</summary>
    static void DeviceTable(Vector3 at)
    {
        Put("props/table", at, 0f, "");
        // Put does not measure meshes, so the devices on this table count on having their origin
        // at their base.
        var top = at + new Vector3(0f, FurnitureMeshes.TableHeight, 0f);
        Put("props/television", top + new Vector3(-0.28f, 0f, 0.05f), 0.96f, "television").Transform.LocalRotation = Turn.Y(-10f);
        Put("props/vcr", top + new Vector3(0.3f, 0f, 0.05f), 0.14f, "video recorder", SmallLabel);
        // For i = 0, 1, 2 the tapes lie at x offsets 0.1, 0.3 and 0.5 with yaws of -8, 1 and 10
        // degrees, and take label textures 1 to 3. Only the first carries a caption, which names
        // all three.
        for (var i = 0; i < 3; i++)
        {
            var tape = Put("props/tape", top + new Vector3(0.1f + i * 0.2f, 0f, -0.24f), 0.06f, i == 0 ? "tapes" : "", SmallLabel);
            tape.Transform.LocalRotation = Turn.Y(-8f + i * 9f);
            var label = Resources.Load<Texture2D>($"textures/tape_label_{i + 1}");
            tape.Get<MeshRenderer>()!.Material.MainTexture = label;
        }
    }

    /// <summary>Hand-held things laid out on two tables side by side, each with its name in front.</summary>
    static void ItemTables(Vector3 at)
    {
        Put("props/table", at + new Vector3(-0.6f, 0f, 0f), 0f, "");
        Put("props/table", at + new Vector3(0.6f, 0f, 0f), 0f, "");
        var y = FurnitureMeshes.TableHeight;
        // X and Z are offsets from the midpoint between the tables, Yaw is in degrees and
        // LabelHeight counts from the table top, not from the item. The lantern, for example,
        // stands at world x 0.2, z 1.35, with its caption 0.36 above the table at z 1.23.
        var items = new (string Prop, float X, float Z, float Yaw, string Name, float LabelHeight)[]
        {
            ("props/flashlight", -1.0f, 0.05f, -75f, "flashlight", 0.08f),
            ("props/lantern", -0.7f, 0.15f, 0f, "lantern", 0.36f),
            ("props/candle", -0.45f, 0.1f, 0f, "candle", 0.18f),
            ("props/pistol", -0.2f, 0.05f, -70f, "pistol", 0.08f),
            ("props/key", 0.05f, -0.1f, 20f, "key", 0.04f),
            ("props/keycard", 0.2f, -0.1f, -10f, "keycard", 0.04f),
            ("props/padlock", 0.4f, -0.1f, 0f, "padlock", 0.1f),
            ("props/paper_note", 0.6f, 0.05f, 8f, "note", 0.04f),
            ("props/medkit", 0.92f, 0.1f, -10f, "medkit", 0.13f),
            ("props/tape", 0.25f, 0.17f, 30f, "tape", 0.05f),
        };
        foreach (var item in items)
        {
            var prop = PropLibrary.Build(item.Prop);
            // The right-hand turn applies first: the pistol is rolled onto its side and only then
            // yawed on the table. The rotation has to be set before RestOn, which measures the
            // prop as it is turned at that moment.
            prop.Transform.Rotation = Turn.Y(item.Yaw) * (item.Prop == "props/pistol" ? Turn.Z(90f) : Quaternion.Identity);
            RestOn(prop, at + new Vector3(item.X, y, item.Z));
            Text(at + new Vector3(item.X, y + item.LabelHeight, item.Z - 0.12f), item.Name, SmallLabel);
        }
        // Kept out of the list because it needs its own roll and a caption shifted along its
        // length as well as forward.
        var axe = PropLibrary.Build("props/axe");
        axe.Transform.Rotation = Turn.Y(8f) * Turn.Z(-90f);
        RestOn(axe, at + new Vector3(-0.55f, y, -0.2f));
        Text(at + new Vector3(-0.4f, y + 0.07f, -0.3f), "axe", SmallLabel);
        var backpack = PropLibrary.Build("props/backpack");
        // Stands on the floor beside the tables, so its height is that of the tables' base, not of
        // their top.
        backpack.Transform.Position = at + new Vector3(1.45f, 0f, -0.2f);
        backpack.Transform.Rotation = Turn.Y(200f);
        Text(at + new Vector3(1.45f, 0.5f, -0.3f), "backpack", SmallLabel);
    }

    /// <summary>The bed and the zombie in the left corner, the zombie standing in its idle pose.</summary>
    static void Corner()
    {
        Put("props/bed", new Vector3(-4f, 0f, 0.9f), 1.05f, "bed").Transform.LocalRotation = Turn.Y(90f);
        var zombie = ZombieBody.Build();
        zombie.Transform.Position = new Vector3(-3.1f, 0f, 2.1f);
        zombie.Transform.Rotation = Turn.Y(210f);
        zombie.Object.Add<Animator>().Controller = ZombieAnimatorController.Build();
        Text(new Vector3(-3.1f, 1.95f, 2.0f), "zombie", Label);
    }

    /// <summary>Puts <paramref name="thing"/> at <paramref name="spot"/> with the lowest point of its models on that height.</summary>
    static void RestOn(SceneObject thing, Vector3 spot)
    {
        thing.Transform.Position = spot;
        // Bounds are in world space, so the prop is first moved to the spot and then shifted by
        // what its lowest point misses: with the spot at 0.75 and the lowest point at 0.70 it
        // rises by 0.05. A prop without mesh renderers falls back to the spot's own height and is
        // not shifted, where Min alone would throw on an empty sequence.
        var lowest = thing.FindAllInChildren<MeshRenderer>().Select(r => r.Bounds.Min.Y).DefaultIfEmpty(spot.Y).Min();
        thing.Transform.Position = spot + new Vector3(0f, spot.Y - lowest, 0f);
    }

    /// <summary>
    /// The caption is placed from the position, labelHeight above it and 12 cm nearer the viewer,
    /// and is not attached to the prop. Callers can therefore turn the returned object without
    /// turning its caption. An empty label makes no caption, and labelHeight is then ignored.
    /// </summary>
    static SceneObject Put(string prop, Vector3 position, float labelHeight, string label, float labelSize = Label)
    {
        var root = PropLibrary.Build(prop);
        root.Transform.Position = position;
        if (label.Length > 0) Text(position + new Vector3(0f, labelHeight, -0.12f), label, labelSize);
        return root;
    }

    /// <summary>A prop on board <paramref name="board"/> (0 lowest) of a shelf, <paramref name="x"/> along it.</summary>
    static void OnShelf(SceneObject shelf, string prop, float x, int board, string label)
    {
        // A board number outside ShelfBoards throws. The offset is added without the shelf's
        // rotation, so it fits only a shelf that is not turned: the radio at x -0.25 on the shelf
        // at x -2.3 lands at x -2.55.
        var top = FurnitureMeshes.ShelfBoards[board] + 0.0125f;
        var position = shelf.Transform.Position + new Vector3(x, top, -0.02f);
        var thing = PropLibrary.Build(prop);
        RestOn(thing, position);
        if (label.Length > 0) Text(position + new Vector3(0f, 0.03f, -0.2f), label, SmallLabel);
    }

    /// <summary>
    /// The rotation is nullable because a quaternion cannot be a constant default; null leaves the
    /// caption unturned.
    /// </summary>
    static void Text(Vector3 position, string text, float size, Quaternion? rotation = null) =>
        AssetGalleryBoards.Label(position, text, size, rotation ?? Quaternion.Identity);
}
