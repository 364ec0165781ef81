/*
 * Pins down the identity under which each saved object of the house is stored. The test starts the
 * level, turns each pair the save handler has registered into one line of text and compares the
 * lines with the frozen list. A line holds the block key, the full type name and the names of any
 * saved fields. A renamed key, a moved class, a changed field list, or an added or removed
 * participant therefore fails here before it can reach players' saves.
 */
namespace Vantor.Game.Tests.Persistence;

/// <summary>
/// When a new participant is added to the house, add its line to the list. An existing line should
/// change only if losing that block from older saves is acceptable.
/// </summary>
public sealed class HouseSaveKeysTests
{
    // Saves find their blocks by these keys: changing one orphans that block in every save made before.
    static readonly string[] Frozen =
    [
        "crate-hall-crate Vantor.SaveObject",
        "crate-basement-crate Vantor.SaveObject",
        "crate-small-basement-crate Vantor.SaveObject",
        "crate-gallery-crate Vantor.SaveObject",
        "crate-floating-crate Vantor.SaveObject",
        "autosave-stairs-top Vantor.Autosave isSaved",
        "autosave-gallery Vantor.Autosave isSaved",
        "autosave-basement Vantor.Autosave isSaved",
        "door-study Vantor.DynamicObject",
        "door-pantry Vantor.DynamicObject",
        "drawer-hall-top Vantor.DynamicObject",
        "drawer-hall-middle Vantor.DynamicObject",
        "lever-study Vantor.DynamicObject",
        "valve-pantry Vantor.DynamicObject",
        "pickup-old-key Vantor.InteractiveItem",
        "pickup-paper-note Vantor.InteractiveItem",
        "pickup-medkit Vantor.InteractiveItem",
        "pickup-backpack Vantor.InteractiveItem",
        "pickup-pistol Vantor.InteractiveItem",
        "pickup-axe Vantor.InteractiveItem",
        "pickup-pistol-ammo Vantor.InteractiveItem",
        "pickup-flashlight Vantor.InteractiveItem",
        "pickup-battery Vantor.InteractiveItem",
        "pickup-lantern Vantor.InteractiveItem",
        "pickup-lamp-oil Vantor.InteractiveItem",
        "zombie-back-room Vantor.ZombieBehaviour",
        "lock-cupboard-keypad Vantor.Keypad",
        "lock-chest-padlock Vantor.NumberPadlock",
        "lock-fuse-reader Vantor.KeycardLock",
        "container-wall-cupboard Vantor.InventoryContainer",
        "container-old-chest Vantor.InventoryContainer",
        "container-fuse-box Vantor.InventoryContainer",
        "vcr-hall Vantor.VCRPlayer",
        "vcr-tray-tape Vantor.InteractiveItem",
        "vcr-tray-tape-take Vantor.ItemEvent eventExecuted",
        "pickup-basement-tape Vantor.InteractiveItem",
        "pickup-security-tape Vantor.InteractiveItem",
        "scare-falling-board Vantor.Jumpscare isPlayed",
        "scare-falling-board-gasp Vantor.TriggerEvent isPlayed",
        "scare-gallery-figure Vantor.TriggerAnimation isPlayed",
        "event-stair-creak Vantor.TriggerEvent isPlayed",
        "hint-beam Vantor.TriggerHint",
        "hint-loft Vantor.TriggerHint",
        "hint-planks Vantor.TriggerHint",
        "ambience-house-hall Vantor.AmbienceZone",
        "ambience-house-upstairs Vantor.AmbienceZone",
        "ambience-basement Vantor.AmbienceZone",
        "objective-start Vantor.TriggerObjective isTriggered",
        "objective-corridor Vantor.TriggerObjective isTriggered",
        "objective-gallery Vantor.TriggerObjective isTriggered",
        "objective-loft Vantor.TriggerObjective isTriggered",
        "objective-basement Vantor.TriggerObjective isTriggered",
        "objective-exit Vantor.TriggerObjective isTriggered",
        "first-aid-kit Vantor.Heal",
        "crate-study-crate Vantor.SaveObject",
        "drag-study-crate-sound Vantor.DragSound isPlayed",
        "examine-photograph Vantor.InteractiveItem",
        "examine-keepsake-box Vantor.InteractiveItem",
        "examine-keepsake-box-lid Vantor.ExamineObjectAnimation",
        "pickup-small-key Vantor.InteractiveItem",
        "power-house Vantor.Electricity isPoweredOn",
        "lever-fuse-box Vantor.DynamicObject",
        "switch-basement-work-lamps Vantor.InteractiveLight",
        "cctv-basement Vantor.CCTV",
        "radio-study Vantor.Radio",
        "pickup-candle Vantor.InteractiveItem",
    ];

    [Fact]
    public void The_house_participants_keep_their_keys_and_every_participant_has_one()
    {
        using var level = new SaveLevel();

        // The parts are joined by single spaces. A pair with key "autosave-gallery", an Autosave
        // instance and the field "isSaved" gives "autosave-gallery Vantor.Autosave isSaved", while
        // one without field data, such as "door-study", ends after the type name.
        var keys = SaveLevel.Handler.saveableDataPairs.Select(p => string.Join(' ', [p.BlockKey, p.Instance.GetType().FullName!, .. p.FieldData]));

        // Both sides are sorted, so the order of registration does not matter. Repeats still
        // count: a key registered twice makes the sequences differ.
        Assert.Equal(Frozen.Order(), keys.Order());
        // Problems found while the participants are set up are logged with this prefix, so a
        // participant that never made it into the pairs is reported here instead of being missed.
        Assert.DoesNotContain(level.Host.LogTexts(Platform.LogLevel.Error), line => line.StartsWith("[Save setup]", StringComparison.Ordinal));
    }
}
