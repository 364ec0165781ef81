/*
 * Fires the debug shot with its key at a zombie 5 m away, once in the open and once with a wall
 * between. A clear shot must cost ShotDamage and be noticed; a blocked one must leave health at
 * 100 and log why.
 */
using System.Numerics;
using Vantor.Content.Levels;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

public sealed class ZombieDebugKeyTests
{
    [Theory]
    [InlineData(false, 100 - ZombieDebugKeys.ShotDamage)]
    [InlineData(true, 100)]
    public void The_debug_shot_hurts_the_nearest_zombie_through_the_part_it_meets_unless_a_wall_is_in_the_way(bool wall, int health)
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 5f), zombieYaw: 180f, build: () =>
        {
            new SceneObject("Keys").Add<ZombieDebugKeys>();
            // Stands at z = 2.5, halfway between player and zombie.
            if (wall) PlayerWorld.Solid("Wall", new Vector3(0f, 1.5f, 2.5f), new Vector3(6f, 3f, 0.2f));
        });
        w.World.Tap(ZombieDebugKeys.ShootKey);
        Assert.Equal(health, w.Health.Health);
        // A zombie that reacts clears damageTaken and becomes attracted, so either flag proves
        // that the hit was noticed.
        Assert.Equal(!wall, w.Health.damageTaken || w.Zombie.isAttracted);
        if (wall) Assert.Contains(w.Host.LogTexts(LogLevel.Info), t => t.Contains("blocked", StringComparison.Ordinal));
    }
}
