/*
 * Works the house's code locks in a running inventory level and checks the state they hold as well
 * as what the player would see and hear. Press sends keypad buttons one by one with an engine step
 * after each, and CountKeypadEvents must run before the presses whose outcome a test wants to
 * count. The last test leaves the buttons aside and feeds saved blocks straight into the keypad,
 * the card reader and the padlock. xUnit builds a new instance for each test, so the level and
 * both counters start afresh.
 */
using System.Text.Json.Nodes;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Inventory;
using Vantor.Platform;
using static Vantor.Game.Tests.Inventory.InventoryLevel;

namespace Vantor.Game.Tests.Locks;

/// <summary>The house's keypad cupboard, chest padlock and card reader, worked as the use key and the examine cursor would.</summary>
public sealed class CodeLockTests : IDisposable
{
    readonly InventoryLevel level = new();
    int granted;
    int denied;

    public void Dispose() => level.Dispose();

    static Keypad Pad => HouseLocks.CupboardKeypad;

    static string Display => Pad.AccessCodeText.Text;

    void Press(params int[] buttons)
    {
        // First throws when no button carries the number, so a wrong number fails the test instead
        // of being skipped. The step after each press lets the keypad react before the next one.
        var all = Pad.FindAllInChildren<KeypadButton>();
        foreach (var number in buttons)
        {
            all.First(b => b.number == number).UseObject();
            level.Step();
        }
    }

    void CountKeypadEvents()
    {
        Pad.OnAccessGranted.Add(() => granted++);
        Pad.OnAccessDenied.Add(() => denied++);
    }

    [Fact]
    public void The_code_on_the_note_opens_the_cupboard_once_and_the_keypad_then_ignores_its_buttons()
    {
        CountKeypadEvents();
        // Ties the note the player reads to the code the lock expects; the invariant culture keeps
        // the digits free of local formatting.
        Assert.Contains(HouseLocks.CupboardCode.ToString(System.Globalization.CultureInfo.InvariantCulture), Inv.GetItem(Note)!.Description, StringComparison.Ordinal);

        Press(1, 9, 8, 7);
        Assert.Equal("1987", Display);
        Press(Keypad.EnterButton);

        Assert.Equal(1, granted);
        Assert.Equal("GRANTED", Display);
        Assert.Equal(Color.Green, Pad.AccessCodeText.Color);
        Assert.Same(Pad.LedGreenOn, Pad.LedGreen!.SharedMaterial);
        Assert.Same(Pad.LedOff, Pad.LedRed!.SharedMaterial);
        Assert.True(HouseLocks.CupboardDoor.isOpen);
        Assert.True(level.Host.AudioPlays.OfClip("sfx/keypad_granted").Any());

        // By 1.1 seconds the granted text has gone. The empty display then shows that later
        // presses are ignored, not merely hidden behind the message.
        level.Host.StepSeconds(1.1f);
        Assert.Equal("", Display);
        Press(1, Keypad.EnterButton);
        Assert.Equal("", Display);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_wrong_code_is_denied_for_a_second_then_a_new_entry_is_taken()
    {
        CountKeypadEvents();
        Press(1, 2, 3, 4, Keypad.EnterButton);

        Assert.Equal((0, 1), (granted, denied));
        Assert.Equal("DENIED", Display);
        Assert.Equal(Color.Red, Pad.AccessCodeText.Color);
        Assert.Equal("", Pad.numberInsert);
        // A digit pressed while DENIED shows is dropped, not queued for the next entry.
        Press(5);
        Assert.Equal("", Pad.numberInsert);

        level.Host.StepSeconds(1.1f);
        Assert.Equal("", Display);
        Press(1, 9, 8, 7, Keypad.EnterButton);
        Assert.Equal((1, 1), (granted, denied));
    }

    [Fact]
    public void An_entry_stops_at_the_codes_length_delete_takes_the_last_digit_and_enter_on_nothing_does_nothing()
    {
        CountKeypadEvents();
        Press(Keypad.EnterButton, Keypad.DeleteButton);
        Assert.Equal((0, 0), (granted, denied));

        // The code has four digits, so the fifth press, 5, is dropped. Delete then leaves 198, and
        // a 7 completes 1987 again for enter to accept.
        Press(1, 9, 8, 7, 5);
        Assert.Equal("1987", Display);
        Press(Keypad.DeleteButton);
        Assert.Equal("198", Display);
        Press(7, Keypad.EnterButton);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_keypad_switched_off_during_the_denied_display_takes_digits_again_when_switched_on()
    {
        Press(1, 2, 3, 4, Keypad.EnterButton);
        // The denied second runs out while the object is inactive. The keypad must not come back
        // still refusing digits.
        Pad.Object.SetActive(false);
        level.Host.StepSeconds(1.5f);
        Pad.Object.SetActive(true);
        level.Step();
        Press(4);
        Assert.Equal("4", Display);
    }

    [Fact]
    public void Saved_locks_come_back_open_and_a_block_of_the_wrong_kind_reads_as_locked()
    {
        Assert.Equal(false, Pad.OnSave()!["accessGranted"]);
        var reader = HouseLocks.FuseReader;
        // A string where a boolean belongs leaves the reader locked instead of throwing.
        reader.OnLoad(new JsonObject { ["granted"] = "yes" });
        Assert.False(reader.granted);

        CountKeypadEvents();
        Pad.OnLoad(new JsonObject { ["accessGranted"] = true });
        level.Step();
        Assert.True(Pad.m_accessGranted);
        Assert.Same(Pad.LedGreenOn, Pad.LedGreen!.SharedMaterial);
        // The counters were attached before OnLoad, so zero shows that neither restoring the open
        // state nor typing the right code afterwards raises the granted event.
        Press(1, 9, 8, 7, Keypad.EnterButton);
        Assert.Equal(0, granted);

        reader.OnLoad(new JsonObject { ["granted"] = true });
        Assert.Equal(reader.GrantedText, reader.resultText.Text);
        Assert.True(HouseLocks.FuseBoxDoor.isOpen);

        HouseLocks.ChestPadlock.OnLoad(new JsonObject { ["isUnlocked"] = true });
        level.Step();
        Assert.False(HouseLocks.ChestPadlock.Object.ActiveSelf);
        Assert.True(HouseLocks.ChestLid.isOpen);
    }
}
