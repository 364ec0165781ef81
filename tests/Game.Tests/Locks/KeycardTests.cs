/*
 * Uses the fuse box's card reader with and without the keycard in the inventory and checks its
 * text, colour and events and the fuse box door. One test waits out a refusal and tries again with
 * the card; the other checks that a granted reader cannot be triggered twice.
 */
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Inventory;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Locks;

/// <summary>The fuse box's card reader, with and without the keycard.</summary>
public sealed class KeycardTests : IDisposable
{
    const int Keycard = HouseLocks.KeycardID;

    readonly InventoryLevel level = new();

    public void Dispose() => level.Dispose();

    static KeycardLock Reader => HouseLocks.FuseReader;

    static bool FuseBoxOpen => HouseLocks.FuseBoxDoor.isOpen;

    [Fact]
    public void Without_the_card_it_says_no_for_two_seconds_then_takes_a_new_try()
    {
        var denials = 0;
        Reader.OnAccessDenied.Add(() => denials++);
        Assert.Equal("INSERT CARD", Reader.resultText.Text);

        Reader.UseObject();
        level.Step();
        Assert.Equal(("NO CARD", Reader.DeniedColor), (Reader.resultText.Text, Reader.resultText.Color));
        // This use falls within the NO CARD message and is ignored, so the count stays at 1.
        Reader.UseObject();
        Assert.Equal(1, denials);

        // Just over the two seconds of the message, after which the reader accepts a new try.
        level.Host.StepSeconds(2.1f);
        Assert.Equal(("INSERT CARD", Reader.NormalColor), (Reader.resultText.Text, Reader.resultText.Color));
        Inv.AddItem(Keycard, 1);
        level.Step();
        Reader.UseObject();
        Assert.True(Reader.granted);
        Assert.True(FuseBoxOpen);
    }

    [Fact]
    public void With_the_card_it_opens_the_fuse_box_once_and_uses_the_card_up()
    {
        Inv.AddItem(Keycard, 1);
        level.Step();
        var grants = 0;
        Reader.OnAccessGranted.Add(() => grants++);

        // No step runs between the two uses, so the reader must already be marked as granted when
        // the second arrives; otherwise the event would be raised twice.
        Reader.UseObject();
        Reader.UseObject();
        level.Step();
        Assert.Equal(1, grants);
        Assert.Equal(("ACCESS", Reader.GrantedColor), (Reader.resultText.Text, Reader.resultText.Color));
        Assert.False(Inv.CheckItemInventory(Keycard));
        Assert.True(FuseBoxOpen);
        Assert.True(level.Host.AudioPlays.OfClip("sfx/keypad_granted").Any());
    }
}
