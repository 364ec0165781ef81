using System.Numerics;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>What the zombie sees: distance, the view cone, walls, and the short reach it keeps while chasing.</summary>
public sealed class ZombieSightTests
{
    [Theory]
    [InlineData(0f, 6f, false, false, true)]     // straight ahead in the open
    [InlineData(0f, 14.5f, false, false, true)]
    [InlineData(0f, 15.5f, false, false, false)] // past the sight distance
    [InlineData(4.2f, 5f, false, false, true)]   // 40° off to the side: inside the 110° cone
    [InlineData(6f, 3.46f, false, false, false)] // 60° off: outside, though the linear estimate would let it in
    [InlineData(0f, 6f, true, false, false)]     // behind a wall
    [InlineData(0f, -3f, false, false, false)]   // behind the zombie
    [InlineData(0f, -3f, false, true, true)]     // behind it, but it was chasing and the player is within 4 m
    [InlineData(0f, -5f, false, true, false)]    // chasing, behind it and beyond 4 m
    public void The_player_is_seen_in_the_cone_within_reach_and_in_the_open(float x, float z, bool wall, bool chasing, bool seen)
    {
        using var w = new ZombieWorld(ZombieWorld.At(x, z), zombie => zombie.intelligence = 0,
            build: wall ? () => PlayerWorld.Solid("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.2f)) : null);
        w.Zombie.playerChased = chasing;
        w.Host.Step();
        Assert.Equal(seen, w.Zombie.SearchForPlayer());
    }

    [Fact]
    public void A_dead_player_is_not_seen_and_the_zombie_goes_back_to_its_route_from_the_last_seen_place()
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 6f), route: [new(0f, 0f, 0f), new(6f, 0f, 0f), new(-6f, 0f, 0f)]);
        w.Host.StepUntil(() => w.Zombie.playerChased, 30);
        var lastSeen = w.Zombie.lastPlayerPos;
        w.PlayerHealth.ApplyDamage(1000f);
        w.Host.Step();
        Assert.False(w.Zombie.SearchForPlayer());
        Assert.True(w.Host.StepUntil(() => !w.Zombie.playerChased, 600) < 600, "never reached the last seen place");
        Assert.True(w.Zombie.DistanceTo(lastSeen) < 1.2f, $"stopped {w.Zombie.DistanceTo(lastSeen)} m from the last seen place");
        w.Host.StepSeconds(1f);
        Assert.True(w.Animator.GetBool("isWalking") || w.Zombie.patrol, "not back on its route");
    }
}
