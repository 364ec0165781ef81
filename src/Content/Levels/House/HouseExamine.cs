using System.Numerics;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// What the player lifts to the eye: the note in the hall drawers reads as a paper, a photograph on the study
/// table has writing on its back, and a keepsake box on the study's high shelf holds a small key.
/// </summary>
internal static class HouseExamine
{
    public const int PhotoItem = 13, BoxItem = 14, SmallKeyItem = 15;

    /// <summary>Top of the high shelf on the study's east wall: above the eye, so only a climber sees onto it.</summary>
    public const float ShelfTop = 2.3f;

    public static readonly Vector3 ShelfAt = new(7.8f, ShelfTop, 0.6f);

    public const string NoteText =
        "Whatever you hear downstairs, do not answer it.\n\n"
        + "I keep the study locked at night. The key stays in the top drawer of this chest, "
        + "and the little key is where Mother always kept it.\n\n"
        + "CUPBOARD 1987";

    public const string PhotoWriting = "Summer '87.\nMother's box is on the\nstudy shelf. Stand on\nsomething to reach it.";

    public static InteractiveItem Note { get; private set; } = null!;

    public static InteractiveItem Photo { get; private set; } = null!;

    public static InteractiveItem Box { get; private set; } = null!;

    public static void Build(HouseKit k)
    {
        Note = ReadableNote(k);
        Photo = PhotoOnTable(k);
        Box = BoxOnShelf(k);
    }

    // The note already lies in the hall drawers and keeps its save key: it only learns to be read.
    static InteractiveItem ReadableNote(HouseKit k)
    {
        var note = k.Root.FindAllInChildren<InteractiveItem>(true).First(i => i.Object.Name == "Paper Note");
        note.examineType = InteractiveItem.ExamineType.Paper;
        note.paperReadText = NoteText;
        note.textSize = 22;
        note.ExamineDistance = 0.32f;
        note.faceToCamera = true;
        note.faceRotation = new Vector3(-90f, 0f, 0f);
        note.ExamineSound = Resources.Load<AudioClip>("sfx/paper");
        return note;
    }

    static InteractiveItem PhotoOnTable(HouseKit k)
    {
        var table = k.Root.Transform.Find(HousePickups.StudyTableName)!;
        var photo = ExamineProps.Photograph(table, PhotoItem, PhotoWriting);
        photo.Transform.LocalPosition = new Vector3(0.45f, Meshes.FurnitureMeshes.TableHeight, 0.24f);
        photo.Transform.LocalRotation = Rotations.Euler(0f, 200f, 0f);
        LevelSaveables.Mark(photo, "examine-photograph");
        return photo;
    }

    static InteractiveItem BoxOnShelf(HouseKit k)
    {
        // A narrow board with a lip along its front: from the floor the lip hides what lies on it, and a player
        // standing on a crate against the wall fits under it.
        k.Box("Study High Shelf", new Vector3(7.7f, ShelfTop - 0.04f, 0f), new Vector3(7.9f, ShelfTop, 1.2f), k.CrateWood);
        k.Box("Study High Shelf Lip", new Vector3(7.7f, ShelfTop, 0f), new Vector3(7.73f, ShelfTop + 0.05f, 1.2f), k.CrateWood);
        var box = ExamineProps.KeepsakeBox(k.Root.Transform, BoxItem, SmallKeyItem);
        box.Transform.Position = ShelfAt;
        box.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        LevelSaveables.Mark(box, "examine-keepsake-box");
        LevelSaveables.Mark(ExamineProps.BoxLid(box), "examine-keepsake-box-lid");
        LevelSaveables.Mark(ExamineProps.BoxKey(box), "pickup-small-key");
        return box;
    }
}
