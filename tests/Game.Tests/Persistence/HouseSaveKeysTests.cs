namespace Vantor.Game.Tests.Persistence;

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
    ];

    [Fact]
    public void The_house_participants_keep_their_keys_and_every_participant_has_one()
    {
        using var level = new SaveLevel();

        var keys = SaveLevel.Handler.saveableDataPairs.Select(p => string.Join(' ', [p.BlockKey, p.Instance.GetType().FullName!, .. p.FieldData]));

        Assert.Equal(Frozen.Order(), keys.Order());
        Assert.DoesNotContain(level.Host.LogTexts(Platform.LogLevel.Error), line => line.StartsWith("[Save setup]", StringComparison.Ordinal));
    }
}
