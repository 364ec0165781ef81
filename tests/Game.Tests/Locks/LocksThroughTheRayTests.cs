/*
 * Works the hall's keypad, cupboard, padlock and item box through HouseInteraction: the player
 * stands at a spot, looks at the target and presses the use key. The results are read from the
 * locks and from the inventory singleton, which holds the open container.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;

namespace Vantor.Game.Tests.Locks;

/// <summary>The hall's locks and stores worked by the player: standing in front of them and pressing the use key.</summary>
public sealed class LocksThroughTheRayTests : IDisposable
{
    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    static Vantor.Inventory Inv => Singleton<Vantor.Inventory>.Instance!;

    void Use(SceneObject target, Vector3 feet)
    {
        house.LookAt(target, feet);
        house.PressUse();
    }

    [Fact]
    public void The_code_typed_on_the_keypad_opens_the_cupboard_and_the_use_key_then_opens_its_store()
    {
        var keypad = HouseLocks.CupboardKeypad;
        var feet = new Vector3(HouseLocks.CupboardKeypad.Transform.Position.X, 0f, -3.1f);
        // Tried before the code is typed, to show that the locked cupboard does not open its
        // store.
        var atCupboard = new Vector3(HouseLocks.CupboardAt.X, 0f, -2.9f);
        house.LookAt(HouseLocks.Cupboard.Object, atCupboard);
        house.PressUse();
        Assert.False(Inv.isStoring);

        // The digits go in one press at a time, and the code is judged only after Enter.
        int[] buttons = [1, 9, 8, 7, Keypad.EnterButton];
        foreach (var number in buttons)
            Use(keypad.FindAllInChildren<KeypadButton>().First(b => b.number == number).Object, feet);
        Assert.True(keypad.m_accessGranted);
        Assert.Equal("GRANTED", keypad.AccessCodeText.Text);

        // Time for the cupboard to unlock before it is used again.
        house.Host.StepSeconds(1.5f);
        Use(HouseLocks.Cupboard.Object, atCupboard);
        Assert.True(Inv.isStoring);
        Assert.Same(HouseLocks.Cupboard, Inv.currentContainer);
        Assert.Equal("WALL CUPBOARD", Inv.ContainerNameText.Value);
        Assert.Equal(2, Inv.ContainterItemsCache.Count);
    }

    [Fact]
    public void The_padlock_wheels_turn_under_the_use_key_and_the_item_box_opens_the_shared_store()
    {
        var wheel = HouseLocks.ChestPadlock.FindAllInChildren<NumberPadlockDigits>()[0];
        Use(wheel.Object, new Vector3(2.9f, 0f, -3.25f));
        // One press turns the wheel by one digit, from 0 to 1.
        Assert.Equal(1, HouseLocks.ChestPadlock.digits1_num);

        Use(HouseLocks.HallItemBox.Object, new Vector3(-1.2f, 0f, 2.6f));
        Assert.True(Inv.isStoring);
        Assert.True(Inv.isFixed);
    }
}
