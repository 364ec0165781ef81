/*
 * Tries out pickups and other components that answer to the use key, mostly on a plain box put 1.2
 * in front of the player at about eye height. A test builds the box, adds and sets up the
 * component, calls Aim and then reads the prompts or presses use. The box must exist before Aim,
 * since the frames stepped there let the ray find it. The last test uses the house's own first aid
 * kit instead.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>Pickups and the small responders, on a box set down in the hall in front of the player.</summary>
public sealed class ResponderTests : IDisposable
{
    static readonly Vector3 Feet = new(0f, 0f, -3f);
    static readonly Vector3 BoxAt = new(0f, 1.6f, -1.8f);

    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    static SceneObject Box(string tag = "Untagged", bool interactable = true)
    {
        var box = new SceneObject("Test Box") { Tag = tag };
        box.Transform.Position = BoxAt;
        box.Add<BoxCollider>().Size = new Vector3(0.3f);
        box.Add<MeshRenderer>().Mesh = Primitives.Box(new Vector3(0.3f));
        // Without this mark the ray does not offer the box, which one test relies on by passing
        // false.
        if (interactable) PlayerInteraction.MarkInteractable(box);
        return box;
    }

    void Aim() => house.StandAndLook(Feet, BoxAt);

    /// <summary>
    /// A null row means that the prompt row is hidden. The grab tag adds a second row to an item
    /// that can be taken, but on an examine-only item it leaves both rows empty.
    /// </summary>
    [Theory]
    [InlineData(InteractiveItem.Type.OnlyExamine, InteractiveItem.ExamineType.Object, "Untagged", "Examine", "G", null)]
    [InlineData(InteractiveItem.Type.GenericItem, InteractiveItem.ExamineType.None, "Untagged", "Take", "F", null)]
    [InlineData(InteractiveItem.Type.GenericItem, InteractiveItem.ExamineType.Paper, "Untagged", "Take", "F", "Examine")]
    [InlineData(InteractiveItem.Type.InteractObject, InteractiveItem.ExamineType.Object, "Untagged", "Use", "F", "Examine")]
    [InlineData(InteractiveItem.Type.GenericItem, InteractiveItem.ExamineType.None, InteractManager.GrabUseTag, "Take", "F", "Grab")]
    [InlineData(InteractiveItem.Type.OnlyExamine, InteractiveItem.ExamineType.Object, InteractManager.GrabUseTag, null, null, null)]
    public void A_pickup_is_prompted_by_its_kind_and_tag(InteractiveItem.Type type, InteractiveItem.ExamineType examine, string tag, string? row1, string? key1, string? row2)
    {
        var item = Box(tag).Add<InteractiveItem>();
        item.ItemType = type;
        item.examineType = examine;
        Aim();
        Assert.Equal(row1 is null ? null : (row1, key1!), HouseInteraction.Prompt(1));
        Assert.Equal(row2, HouseInteraction.Prompt(2)?.Label);
    }

    [Fact]
    public void Grab_objects_prompt_the_pickup_key_and_objects_off_the_interact_layer_are_nothing()
    {
        Box(InteractManager.GrabTag);
        Aim();
        Assert.Equal(("Grab", "G"), HouseInteraction.Prompt(1));

        var off = Box(interactable: false);
        // Puts the unmarked box at z -2.2, between the player at -3 and the grab box at -1.8. The
        // ray must stop at it and not reach through to the box behind.
        off.Transform.Position = BoxAt + new Vector3(0f, 0f, -0.4f);
        house.Host.Step(2);
        Assert.Null(HouseInteraction.Ray.RaycastObject);
        Assert.Null(HouseInteraction.Prompt(1));
    }

    [Fact]
    public void An_examine_only_item_is_never_taken_by_the_use_key_and_a_generic_pickup_is_taken_with_its_message()
    {
        var box = Box();
        var item = box.Add<InteractiveItem>();
        item.ItemType = InteractiveItem.Type.OnlyExamine;
        Aim();
        house.PressUse();
        Assert.True(box.Get<MeshRenderer>()!.Enabled);

        // The kind is changed on the same box without aiming again, so the next press has to go by
        // the item's current kind.
        item.ItemType = InteractiveItem.Type.GenericItem;
        item.messageType = InteractiveItem.MessageType.ItemName;
        item.Message = "Rusty Gear";
        house.PressUse();
        // Taking the item switches off its renderer and collider, while the object itself remains
        // and can still be asked for them.
        Assert.False(box.Get<MeshRenderer>()!.Enabled);
        Assert.False(box.Get<Collider>()!.Enabled);
        Assert.Equal("PICKED UP RUSTY GEAR", Assert.Single(Vantor.Game.Tests.Core.HudLevel.Shown()).Graphic.FindInChildren<Text>()!.Value);
    }

    [Fact]
    public void A_hint_names_the_key_bound_to_its_input_and_keeps_the_named_text()
    {
        var message = Box().Add<Message>();
        message.messageType = Message.MessageType.Hint;
        message.message = "Press {Use} to ring the bell";
        Aim();
        house.PressUse();
        // The first use writes the key into the stored message, turning {Use} into F. The second
        // use then finds no braces left and must leave the text as it is.
        Assert.Equal("Press F to ring the bell", message.message);
        Assert.Equal("Press F to ring the bell", HouseInteraction.Gm.HintText!.Value);
        house.Host.StepSeconds(0.2f);
        house.PressUse();
        Assert.Equal("Press F to ring the bell", message.message);
    }

    [Fact]
    public void An_on_off_event_runs_its_event_on_odd_uses_and_its_back_event_on_even_ones()
    {
        var box = Box();
        var events = box.Add<InteractEvents>();
        events.InteractType = InteractEvents.Type.Event;
        events.RepeatMode = InteractEvents.Repeat.OnOff;
        var ran = new List<string>();
        events.InteractEvent.Add(() => ran.Add("on"));
        events.InteractBackEvent.Add(() => ran.Add("off"));
        Aim();
        // Five presses end on an odd one, so the last event run is "on" and the flag is left set;
        // after four it would have been "off".
        for (var i = 0; i < 5; i++) house.PressUse();
        Assert.Equal(["on", "off", "on", "off", "on"], ran);
        Assert.True(events.isInteracted);
    }

    [Fact]
    public void Forwarding_use_to_its_own_object_goes_out_once_instead_of_for_ever()
    {
        var box = Box();
        var events = box.Add<InteractEvents>();
        events.InteractType = InteractEvents.Type.Interact;
        var audio = box.Add<InteractAudio>();
        // 44100 samples at 44100 a second make one second of sound. The press takes two frames, so
        // the sound cannot have simply run out by the time it is checked.
        box.Add<AudioSource>().Clip = new AudioClip("hum", new float[44100], 44100, 1);
        audio.audioType = InteractAudio.AudioType.Switch;
        Aim();
        house.PressUse();
        // The ray's UseObject and the forwarded one each switch the sound: on, then off again.
        Assert.False(audio.isPlaying);
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void The_basement_first_aid_kit_is_used_through_the_ray()
    {
        var health = HouseInteraction.Player.Get<HealthManager>()!;
        // Regeneration would add health while the player is being placed, and the exact 90
        // expected after the kit would no longer hold.
        health.regeneration = false;
        health.ApplyDamage(50f);
        var kit = EngineObject.FindByName("First Aid Kit")!;
        house.LookAt(kit, new Vector3(-6.7f, -4f, 26.4f));
        Assert.Equal(("Use", "F"), HouseInteraction.Prompt(1));
        house.PressUse();
        Assert.Equal(90f, health.Health);
        house.Host.Step();
        // Used up: switched off, and kept so saves can say so.
        Assert.False(kit.ActiveSelf);
    }
}
