/*
 * Runs the same situation in mode 0 and in mode 1, survival, and compares supplies, zombie damage
 * and health regeneration. The selected mode is a stored preference: the house reads it while its
 * scene starts, so that test sets it beforehand, whereas the other two set it on a running world
 * just before the blow or the wound.
 */
using Vantor.Content;
using Vantor.Game.Tests.Core;
using Vantor.Game.Tests.Enemies;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>The mode picked in the menu changes the house's supplies, the zombies' blows and the player's healing.</summary>
public sealed class GameModeTests
{
    /// <summary>
    /// Inactive objects are included because survival switches the medkit off. Single throws if the
    /// name is missing or occurs twice.
    /// </summary>
    static InteractiveItem Pickup(string name) =>
        EngineObject.FindAll<InteractiveItem>(includeInactive: true).Single(i => i.Object.Name == name);

    [Theory]
    [InlineData(0, true, 24)]
    [InlineData(1, false, 12)]
    public void Survival_leaves_the_lone_medkit_out_and_halves_the_rounds_of_the_house(int mode, bool medkitPlaced, int rounds)
    {
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.SelectedMode, mode), ContentCatalog.GameplayIndex);
        f.Host.Step();

        Assert.Equal(medkitPlaced, Pickup("Medkit").Object.ActiveInHierarchy);
        Assert.Equal(rounds, Pickup("Pistol Ammo").Amount);
        // The key is no ammunition, so its amount stays at 1 in both modes.
        Assert.Equal(1, Pickup("Old Key").Amount);
        Assert.True(Pickup("Old Key").Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 85f)]
    [InlineData(1, 77.5f)]
    public void A_survival_zombie_blow_lands_half_as_hard_again(int mode, float healthAfter)
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 1.2f), zombie => zombie.AttackDamage = new System.Numerics.Vector2(15f, 15f));
        LevelPrefs.Set(LevelPrefs.SelectedMode, mode);
        // Stops at the first blow, before a second can add to it: 100 - 15 is 85, and 100 - 15 ×
        // 1.5 is 77.5.
        w.Host.StepUntil(() => w.PlayerHealth.Health < 100f, 180);

        Assert.Equal(healthAfter, w.PlayerHealth.Health, 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Survival_health_does_not_come_back_by_itself(int mode, bool regenerates)
    {
        using var level = new HudLevel();
        LevelPrefs.Set(LevelPrefs.SelectedMode, mode);
        var health = HudLevel.Manager.Player.Get<HealthManager>()!;
        health.ApplyDamage(30f);
        level.Host.StepSeconds(10f);

        // The wound leaves 70 of 100, so anything above 71 must have grown back during the ten
        // seconds.
        Assert.Equal(regenerates, health.Health > 71f);
    }
}
