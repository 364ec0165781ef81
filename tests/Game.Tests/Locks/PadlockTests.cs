/*
 * Turns the wheels of the chest's combination padlock and watches when it unlocks. Turn applies a
 * number of clicks to one wheel and then steps the engine; the tests let part or all of
 * UnlockWaitTime pass and read the event count and the lock's state. The final test builds a
 * padlock of its own to try codes outside the allowed range.
 */
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Inventory;
using Vantor.Platform;

namespace Vantor.Game.Tests.Locks;

/// <summary>The chest's combination padlock: wheels, the wait before it opens, and codes it refuses.</summary>
public sealed class PadlockTests : IDisposable
{
    readonly InventoryLevel level = new();
    int unlocks;

    /// <summary>
    /// Field initialisers run before the constructor body, so the level has been created by the
    /// time Padlock is read here.
    /// </summary>
    public PadlockTests() => Padlock.UnlockEvent.Add(() => unlocks++);

    public void Dispose() => level.Dispose();

    static NumberPadlock Padlock => HouseLocks.ChestPadlock;

    /// <summary>
    /// Picks the wheel by its DigitPrefix value, so the order of the child objects does not matter.
    /// </summary>
    static NumberPadlockDigits Wheel(int index) => Padlock.FindAllInChildren<NumberPadlockDigits>(true).First(w => (int)w.DigitPrefix == index);

    void Turn(int wheel, int times)
    {
        // All turns happen before the single step, so the digits passed on the way get no frame of
        // their own.
        for (var i = 0; i < times; i++) Wheel(wheel).Interact();
        level.Step();
    }

    [Fact]
    public void A_wheel_wraps_from_nine_to_zero_and_eases_round_by_its_step_angle()
    {
        Turn(0, 9);
        Assert.Equal(9, Padlock.digits1_num);
        Turn(0, 1);
        Assert.Equal(0, Padlock.digits1_num);
        // The digit wraps but the target angle does not: ten turns add up to ten step angles, so
        // the wheel keeps rolling forward instead of spinning back from 9 to 0.
        Assert.Equal(10 * Padlock.DigitRotateAngle, Wheel(0).nextDigitRot.X, 3);
        Assert.Equal(0f, Wheel(0).nextDigitRot.Y);

        Turn(1, 1);
        level.Host.StepSeconds(2f);
        Assert.Equal(Padlock.DigitRotateAngle, Wheel(1).Transform.LocalEulerAngles.X, 0);
    }

    [Fact]
    public void The_code_opens_the_chest_once_after_the_wait_and_the_wheels_stop_turning()
    {
        Turn(0, 3);
        Turn(1, 7);
        Turn(2, 2);
        // The first wheel gives the hundreds, so 3, 7 and 2 read as 372.
        Assert.Equal(372, Padlock.CurrentCode);
        level.Host.StepSeconds(Padlock.UnlockWaitTime * 0.5f);
        Assert.Equal(0, unlocks);

        level.Host.StepSeconds(Padlock.UnlockWaitTime + 1f);
        Assert.Equal(1, unlocks);
        Assert.True(Padlock.isUnlocked);
        Assert.False(Padlock.Object.ActiveSelf);
        Assert.False(Wheel(0).isUsable);
        Assert.True(HouseLocks.ChestLid.isOpen);
    }

    [Fact]
    public void Turning_a_wheel_away_during_the_wait_cancels_the_unlock()
    {
        Turn(0, 3);
        Turn(1, 7);
        Turn(2, 2);
        level.Host.StepSeconds(Padlock.UnlockWaitTime * 0.5f);
        // The third wheel goes from 2 to 3, making the code 373 halfway through the wait. Twice
        // the full wait then passes without an unlock.
        Turn(2, 1);
        level.Host.StepSeconds(Padlock.UnlockWaitTime * 2f);
        Assert.Equal(0, unlocks);
        Assert.True(Padlock.Object.ActiveSelf);
    }

    /// <summary>
    /// The code 7 stands for 007, so 0, 0, 7 opens it while 7, 0, 0 reads as 700 and does not.
    /// Likewise 42 needs 0, 4, 2.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, 7, true)]
    [InlineData(7, 7, 0, 0, false)]
    [InlineData(42, 0, 4, 2, true)]
    public void A_short_code_reads_with_leading_zeros(int code, int first, int second, int third, bool opens)
    {
        Padlock.UnlockCode = code;
        Turn(0, first);
        Turn(1, second);
        Turn(2, third);
        level.Host.StepSeconds(Padlock.UnlockWaitTime + 0.5f);
        Assert.Equal(opens, Padlock.isUnlocked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void A_code_outside_one_to_999_is_logged_and_the_padlock_never_opens(int code)
    {
        // A separate padlock lets the bad code be in place before its first step. Its wheel then
        // has no effect, so the digit stays at 0.
        var padlock = new SceneObject("Test Padlock");
        var lockPart = padlock.Add<NumberPadlock>();
        lockPart.UnlockCode = code;
        var wheel = new SceneObject("Wheel", padlock.Transform).Add<NumberPadlockDigits>();
        level.Step();
        wheel.Interact();
        level.Host.StepSeconds(2f);
        Assert.Contains("Wrong UnlockCode format!", level.Host.LogTexts(LogLevel.Error));
        Assert.Equal(0, lockPart.digits1_num);
        Assert.False(lockPart.isUnlocked);
    }
}
