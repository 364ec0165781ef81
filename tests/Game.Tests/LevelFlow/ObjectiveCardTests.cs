using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>The level's objective card and the on-screen objectives list tell the player the same thing.</summary>
public sealed class ObjectiveCardTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_card_names_the_objective_the_list_opens_with(int level)
    {
        using var f = new MenuFixture(() =>
        {
            LevelPrefs.Set(LevelPrefs.Video, 1);
            LevelPrefs.Set(LevelPrefs.SelectedLevel, level);
        }, ContentCatalog.GameplayIndex);
        f.Host.StepSeconds(1f);

        var open = Assert.Single(ObjectiveManager.Instance!.objectiveCache, m => !m.isCompleted);
        // The list's text without its step count ("Look around the upper floor {0}/{1}").
        var words = open.objectiveText.Split('{')[0].Trim();
        Assert.Contains(words.ToLowerInvariant(), GamePlayScript.gamePlay!.SecondaryObjectiveText!.Value.ToLowerInvariant(), StringComparison.Ordinal);
    }
}
