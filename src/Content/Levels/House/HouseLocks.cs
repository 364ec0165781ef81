using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The hall's locks and stores. On the south wall a wall cupboard with a keypad beside it (the code is on the
/// paper note) and a fuse box that a card reader opens; in the south-east corner an old chest closed with a
/// combination padlock (its code scrawled on the wall above). An item box in the hall and one in the basement
/// both open the one shared store.
/// </summary>
internal static class HouseLocks
{
    /// <summary>The cupboard's keypad code, written on the paper note.</summary>
    public const int CupboardCode = 1987;

    /// <summary>The chest's padlock code, scrawled above it.</summary>
    public const int ChestCode = 372;

    public const int KeycardID = 1;

    public static Keypad CupboardKeypad { get; private set; } = null!;
    public static InventoryContainer Cupboard { get; private set; } = null!;
    public static NumberPadlock ChestPadlock { get; private set; } = null!;
    public static InventoryContainer Chest { get; private set; } = null!;
    public static KeycardLock FuseReader { get; private set; } = null!;
    public static InventoryContainer FuseBox { get; private set; } = null!;
    public static SwingOpen CupboardDoor { get; private set; } = null!;
    public static SwingOpen ChestLid { get; private set; } = null!;
    public static SwingOpen FuseBoxDoor { get; private set; } = null!;
    public static InventoryFixedContainer HallItemBox { get; private set; } = null!;
    public static InventoryFixedContainer BasementItemBox { get; private set; } = null!;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The wall cupboard, on the south wall beside the fuse box: off the way from the start to the back-room door.</summary>
    public static readonly Vector3 CupboardAt = new(2.2f, 0.9f, -3.68f);

    public static void Build(HouseKit k)
    {
        ArgumentNullException.ThrowIfNull(k);
        KeypadCupboard(k);
        PadlockedChest(k);
        CardFuseBox(k);
        // Save keys are level data: a renamed class or object must not orphan old saves.
        LevelSaveables.Mark(CupboardKeypad, "lock-cupboard-keypad");
        LevelSaveables.Mark(ChestPadlock, "lock-chest-padlock");
        LevelSaveables.Mark(FuseReader, "lock-fuse-reader");
        LevelSaveables.Mark(Cupboard, "container-wall-cupboard");
        LevelSaveables.Mark(Chest, "container-old-chest");
        LevelSaveables.Mark(FuseBox, "container-fuse-box");
        HallItemBox = ItemBox(k, "Hall Item Box", V(0.75f, 0f, 3.63f), 0f);
        BasementItemBox = ItemBox(k, "Basement Item Box", V(-6.2f, HouseLevel.BasementHeight, 27.63f), 0f);
    }

    // A cupboard hung on the south wall, facing +z, with its keypad to the left of it.
    static void KeypadCupboard(HouseKit k)
    {
        var cupboard = Place(k, "props/cabinet", "Wall Cupboard", CupboardAt, 180f);
        Cupboard = Container(Inside(cupboard, V(0f, 0.4f, 0f), V(0.54f, 0.74f, 0.34f)), "Wall Cupboard", 6, (KeycardID, 1), (5, 6));
        var door = CupboardDoor = Swing(cupboard.Transform.Find("Door")!.Object, V(0f, 105f, 0f), "sfx/door_creak_open");

        var keypad = Place(k, "props/keypad", "Cupboard Keypad", CupboardAt + V(0.65f, 0.45f, -0.205f), 180f);
        // A dark window, so the white entry and the green and red results read on it.
        keypad.Get<MeshRenderer>()!.SharedMaterials = [PropMaterials.Get("steel"), PropMaterials.Get("screen")];
        CupboardKeypad = keypad.Add<Keypad>();
        CupboardKeypad.AccessCode = CupboardCode;
        CupboardKeypad.AccessCodeText = keypad.Transform.Find("Display")!.Object.Get<TextMesh>()!;
        // Clear of the window's face, so the depth test never hides the letters.
        CupboardKeypad.AccessCodeText.Transform.LocalPosition += new Vector3(0f, 0f, -0.008f);
        CupboardKeypad.enterCode = Sound("sfx/keypad_beep");
        CupboardKeypad.accessGranted = Sound("sfx/keypad_granted");
        CupboardKeypad.accessDenied = Sound("sfx/keypad_denied");
        CupboardKeypad.LedRed = Led(keypad, "LedRed", V(-0.035f, 0.09f, -0.002f), "led_red");
        CupboardKeypad.LedGreen = Led(keypad, "LedGreen", V(0.035f, 0.09f, -0.002f), "led_off");
        CupboardKeypad.LedRedOn = PropMaterials.Get("led_red");
        CupboardKeypad.LedGreenOn = PropMaterials.Get("led_green");
        CupboardKeypad.LedOff = PropMaterials.Get("led_off");
        CupboardKeypad.OnAccessGranted.Add(door, d => d.Open());
        // Buttons 1-9, then *, 0, #: the star deletes, the hash enters.
        int[] numbers = [1, 2, 3, 4, 5, 6, 7, 8, 9, Keypad.DeleteButton, 0, Keypad.EnterButton];
        for (var i = 0; i < numbers.Length; i++)
        {
            var button = keypad.Transform.Find($"Button{i + 1}")!.Object;
            button.Add<KeypadButton>().number = numbers[i];
            PlayerInteraction.MarkInteractable(button);
        }
    }

    // An old chest against the east wall, facing −x, its lid held by a combination padlock on the hasp.
    static void PadlockedChest(HouseKit k)
    {
        var chest = Place(k, "props/chest", "Old Chest", V(3.6f, 0f, -3.25f), 90f);
        Chest = Container(chest, "Old Chest", 4, (7, 1), (3, 2));
        var lid = ChestLid = Swing(chest.Transform.Find("Lid")!.Object, V(100f, 0f, 0f), "sfx/drawer_open");

        var padlock = PropLibrary.Build("props/combination_padlock", chest.Transform);
        padlock.Name = "Chest Padlock";
        padlock.Transform.LocalPosition = V(0f, 0.42f, -0.27f);
        // Four times life size, so a wheel is something the crosshair can rest on.
        padlock.Transform.LocalScale = new Vector3(4f);
        ChestPadlock = padlock.Add<NumberPadlock>();
        ChestPadlock.UnlockCode = ChestCode;
        ChestPadlock.UnlockEvent.Add(lid, l => l.Open());
        for (var i = 0; i < 3; i++)
        {
            var wheel = padlock.Transform.Find($"Wheel{i + 1}")!.Object;
            var digits = wheel.Add<NumberPadlockDigits>();
            digits.DigitPrefix = (DigitPrefix)i;
            digits.rotateAround = RotateAround.X;
            PlayerInteraction.MarkInteractable(wheel);
        }

        var writing = new SceneObject("Chest Code Writing", k.Root.Transform).Add<TextMesh>();
        writing.Transform.Position = V(3.885f, 1.25f, -3.25f);
        writing.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        writing.Text = "3 - 7 - 2";
        writing.Color = new Color(0.42f, 0.03f, 0.02f);
        writing.CharacterSize = 0.2f;
    }

    // A fuse box on the south wall, facing +z, that opens for the keycard; the reader hangs beside it.
    static void CardFuseBox(HouseKit k)
    {
        var box = Place(k, "props/fusebox", "Fuse Box", V(1.6f, 1.2f, -3.84f), 180f);
        FuseBox = Container(Inside(box, V(0f, 0.225f, 0f), V(0.32f, 0.42f, 0.1f)), "Fuse Box", 3, (3, 2));
        var door = FuseBoxDoor = Swing(box.Transform.Find("Door")!.Object, V(0f, 110f, 0f), "sfx/door_creak_open");

        var reader = Place(k, "props/card_reader", "Card Reader", V(0.95f, 1.35f, -3.876f), 180f);
        FuseReader = reader.Add<KeycardLock>();
        FuseReader.keycardID = KeycardID;
        FuseReader.removeCard = true;
        FuseReader.resultText = reader.Transform.Find("Display")!.Object.Get<TextMesh>()!;
        FuseReader.NormalText = "INSERT CARD";
        FuseReader.GrantedText = "ACCESS";
        FuseReader.DeniedText = "NO CARD";
        FuseReader.accessGranted = Sound("sfx/keypad_granted");
        FuseReader.accessDenied = Sound("sfx/keypad_denied");
        FuseReader.OnAccessGranted.Add(door, d => d.Open());
        var red = reader.Transform.Find("LedRed")!.Object.Get<MeshRenderer>()!;
        var green = reader.Transform.Find("LedGreen")!.Object.Get<MeshRenderer>()!;
        FuseReader.OnAccessGranted.Add(red, r => r.SetMaterial(PropMaterials.Get("led_off")));
        FuseReader.OnAccessGranted.Add(green, r => r.SetMaterial(PropMaterials.Get("led_green")));
        PlayerInteraction.MarkInteractable(reader);
    }

    static InventoryFixedContainer ItemBox(HouseKit k, string name, Vector3 at, float yaw)
    {
        var box = Place(k, "props/item_box", name, at, yaw);
        var store = box.Add<InventoryFixedContainer>();
        store.ContainerName = "Item Box";
        PlayerInteraction.MarkInteractable(box);
        return store;
    }

    static SceneObject Place(HouseKit k, string prop, string name, Vector3 at, float yaw)
    {
        var obj = PropLibrary.Build(prop, k.Root.Transform);
        obj.Name = name;
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        return obj;
    }

    // The space behind a door: the only part of the box the use key reaches, and only once the door is open.
    static SceneObject Inside(SceneObject box, Vector3 centre, Vector3 size)
    {
        var inside = PropKit.Child(box, "Inside", Vector3.Zero);
        PropKit.Collider(inside, centre, size);
        return inside;
    }

    static InventoryContainer Container(SceneObject obj, string name, int space, params (int ID, int Amount)[] start)
    {
        var container = obj.Add<InventoryContainer>();
        container.containerName = name;
        container.containerSpace = space;
        container.OpenSound = Sound("sfx/drawer_open");
        foreach (var (id, amount) in start) container.StartingItems.Add(new InventoryContainer.ItemKeyValue { ItemID = id, Amount = amount });
        PlayerInteraction.MarkInteractable(obj);
        return container;
    }

    static SwingOpen Swing(SceneObject part, Vector3 openAngles, string sound)
    {
        var swing = part.Add<SwingOpen>();
        swing.OpenAngles = openAngles;
        swing.OpenSound = Sound(sound);
        return swing;
    }

    static MeshRenderer Led(SceneObject parent, string name, Vector3 at, string material) =>
        PropKit.Part(parent, name, at, "led", material).Get<MeshRenderer>()!;

    static AudioClip? Sound(string name) => Resources.Load<AudioClip>(name);
}
