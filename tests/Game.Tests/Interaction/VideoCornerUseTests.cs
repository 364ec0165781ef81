/*
 * Works the hall's recorder and television only through aim and the use key, then checks what the
 * recorder, its set and the inventory report. Every test builds its own house and disposes it, so
 * no state passes between them. An action is a LookAt from one fixed standing point followed by
 * PressUse. The tape travels from the hall into the inventory, through CombineWith into the
 * recorder, and out again by the eject button.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The hall's video corner worked by the player with the use key, as the house is built.</summary>
public sealed class VideoCornerUseTests
{
    static readonly Vector3 BeforeTheCorner = new(-0.5f, 0f, 2.7f);

    static SceneObject Named(string name) => EngineObject.FindByName(name)!;

    [Fact]
    public void A_tape_found_in_the_hall_goes_in_plays_comes_out_and_is_taken_back_as_the_same_copy()
    {
        using var house = new HouseInteraction();
        var vcr = EngineObject.FindAll<VCRPlayer>().Single();
        var inventory = Singleton<Vantor.Inventory>.Instance!;

        house.LookAt(Named("Basement Tape"), BeforeTheCorner);
        house.PressUse();
        Assert.Equal("tape_1", Assert.Single(inventory.ItemsCache, e => e.item.ID == 9).customData.itemTag);

        house.LookAt(vcr.InsertTrigger.Object, BeforeTheCorner);
        house.PressUse();
        Assert.Same(vcr, inventory.selectedScript);
        var slot = inventory.GetItemSlotID(9);
        // CombineWith acts for the current selection, so the slot has to be selected before the
        // call that hands the tape to the waiting recorder.
        inventory.selectedSlotID = slot;
        inventory.CombineWith(inventory.GetSlotItem(slot)!, slot);
        house.Host.StepUntil(() => vcr.canEject, 300);
        // The tape has left the inventory here, so finding item 9 again at the end shows that it
        // came back from the recorder.
        Assert.False(inventory.CheckItemInventory(9));

        house.LookAt(Named("Recorder Play"), BeforeTheCorner);
        house.PressUse();
        house.Host.StepSeconds(2f);
        Assert.True(vcr.isPlaying);
        Assert.Same(vcr.TV.renderTexture, vcr.TV.RenderMaterial.MainTexture);

        house.LookAt(Named("Recorder Eject"), BeforeTheCorner);
        house.PressUse();
        // The tape can be picked up only after the eject has run its course, so the aim waits for
        // that, for at most 600 frames.
        house.Host.StepUntil(() => !vcr.isEjecting, 600);
        house.LookAt(vcr.VideoTapeObj.Object, BeforeTheCorner);
        house.PressUse();

        Assert.True(vcr.canInsert);
        Assert.False(vcr.VideoTapeObj.Object.ActiveSelf);
        Assert.Equal("tape_1", Assert.Single(inventory.ItemsCache, e => e.item.ID == 9).customData.itemTag);
    }

    [Fact]
    public void The_power_buttons_switch_the_recorder_and_the_set()
    {
        using var house = new HouseInteraction();
        var vcr = EngineObject.FindAll<VCRPlayer>().Single();

        house.LookAt(Named("Recorder Power"), BeforeTheCorner);
        house.PressUse();
        house.LookAt(vcr.TV.PowerButton.Object, BeforeTheCorner);
        house.PressUse();

        Assert.False(vcr.isOn);
        Assert.False(vcr.TV.isOn);
        Assert.Same(vcr.TV.OffMaterial, vcr.TV.Display.SharedMaterial);
    }

    [Fact]
    public void The_slot_asks_for_a_tape_in_plain_words_and_play_pressed_while_it_goes_in_plays_once_it_is_in()
    {
        using var house = new HouseInteraction();
        var vcr = EngineObject.FindAll<VCRPlayer>().Single();
        var inventory = Singleton<Vantor.Inventory>.Instance!;
        house.LookAt(Named("Basement Tape"), BeforeTheCorner);
        house.PressUse();

        house.LookAt(vcr.InsertTrigger.Object, BeforeTheCorner);
        house.PressUse();
        Assert.Equal(VCRPlayer.ChooseTapeText, inventory.InventoryNotification.Transform.GetChild(0).Object.Get<Text>()!.Value);
        var slot = inventory.GetItemSlotID(9);
        inventory.selectedSlotID = slot;
        inventory.CombineWith(inventory.GetSlotItem(slot)!, slot);
        // Two frames are too few for the tape to settle, which puts the press of play below in the
        // middle of the insertion.
        house.Host.Step(2);
        Assert.False(vcr.canEject);

        HouseInteraction.Gm.ShowInventory(false);
        house.LookAt(Named("Recorder Play"), BeforeTheCorner);
        house.PressUse();
        house.Host.StepUntil(() => vcr.canEject, 300);
        // StepUntil returns as soon as canEject holds; one more frame lets the recorder act on the
        // earlier press.
        house.Host.Step();

        Assert.True(vcr.isPlaying);
    }
}
