/*
 * Plays a recorded input script against the whole house and checks what the player achieved. The
 * script replaces the engine's input source, and the house is stepped until it runs out. Things
 * that are true only for a while, such as the open note or the carried crate, are gathered during
 * the run, and lasting results are checked after one more second.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Content.Props;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;

namespace Vantor.Game.Tests.Handling;

/// <summary>The house's examine and carry route played by its input script alone.</summary>
public sealed class ExamineWalkthroughTests
{
    [Fact]
    public void The_note_is_read_and_put_back_the_crate_carried_under_the_shelf_and_climbed_and_the_key_taken_from_the_box()
    {
        using var house = new HouseInteraction();
        var path = Path.Combine(Application.ContentPath, "data", "walkthroughs", "examine.txt");
        // The script takes its time from the game's unscaled clock, so its presses keep pace with
        // the steps and not with the machine's speed.
        var replay = new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime);
        house.Host.Engine.InputSource = replay;
        var gm = HouseInteraction.Gm;
        var examine = HouseInteraction.Player.Get<ExamineManager>()!;
        var drag = HouseInteraction.Player.Get<DragRigidbody>()!;
        var note = HouseExamine.Note.Transform;
        var (noteAt, noteTurn) = (note.LocalPosition, note.LocalRotation);
        var (read, carried, climbed) = (false, false, 0f);
        house.Host.StepUntil(() =>
        {
            // Latched with |= because the note is put away again long before the script ends.
            read |= gm.PaperTextUI!.ActiveSelf && gm.PaperReadText!.Value == HouseExamine.NoteText && examine.objectHeld == HouseExamine.Note.Object;
            carried |= drag.objectHeld == HouseDragging.Crate.Object;
            // The player's origin stands 1.03 above the feet, so this is the highest the feet have
            // been over floor level.
            climbed = MathF.Max(climbed, HouseInteraction.Player.Transform.Position.Y - 1.03f);
            // The cap is 60 * 45 = 2700 steps, so a script that never finishes cannot hang the
            // test.
            return replay.IsFinished;
        }, 60 * 45);
        house.Host.StepSeconds(1f);

        Assert.True(read);
        Assert.Equal(noteAt, note.LocalPosition);
        Assert.Equal(noteTurn, note.LocalRotation);
        Assert.True(carried);
        var crate = HouseDragging.Crate.Transform.Position;
        Assert.True(crate.X > 7.1f && MathF.Abs(crate.Z - HouseExamine.ShelfAt.Z) < 0.5f, $"crate at {crate}");
        // The feet must have come within 0.1 of the crate's full height, more than a mere brush
        // against its side.
        Assert.True(climbed > HouseDragging.CrateSize - 0.1f, $"feet rose {climbed}");
        Assert.True(ExamineProps.BoxLid(HouseExamine.Box).isPlayed);
        Assert.True(gm.inventoryScript!.CheckItemInventory(HouseExamine.SmallKeyItem));
        Assert.False(examine.isObjectHeld);
        Assert.Equal(0f, Vector3.Distance(HouseExamine.ShelfAt, HouseExamine.Box.Transform.Position), 3);
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
    }
}
