/*
 * Sends damage to the colliders on a zombie's bones and checks how it reaches the shared
 * NPCHealth, which zone scales it, and what death changes. ZombieWorld supplies the zombie, player
 * and host. A hit lowers health at once, while tests step the host before reading the death state.
 * Death turns the kinematic trigger bodies into a falling ragdoll and switches off the animator
 * and capsule.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Content.Enemies;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using static Vantor.Content.HumanoidBones;

namespace Vantor.Game.Tests.Enemies;

/// <summary>Hits through the body's colliders, hit zones, and death as a ragdoll.</summary>
public sealed class NPCHealthTests
{
    /// <summary>
    /// Puts the player far off and sets intelligence to 0, so the zombie neither chases nor reacts
    /// to hits while the test works on its body.
    /// </summary>
    static ZombieWorld Quiet() => new(ZombieWorld.At(30f, -30f), zombie => zombie.intelligence = 0);

    /// <summary>
    /// Health starts at 100. A head hit of 25 counts as 4 x 25 = 100 and leaves 0; an arm hit
    /// counts as 12.5, rounded up to 13, and leaves 87.
    /// </summary>
    [Theory]
    [InlineData(Head, 25, 100)]          // four times
    [InlineData(Chest, 25, 25)]
    [InlineData(Hips, 25, 25)]
    [InlineData(LeftUpperArm, 25, 13)]   // half, rounded
    [InlineData(RightLowerLeg, 25, 13)]  // the lower leg is in the leg's zone
    public void Each_hit_zone_scales_the_damage_sent_to_its_collider(string bone, int damage, int taken)
    {
        using var w = Quiet();
        w.Host.Step();
        w.Bone(bone).Object.Send("ApplyDamage", damage);
        Assert.Equal(100 - taken, w.Health.Health);
        Assert.True(w.Health.damageTaken);
    }

    [Fact]
    public void Every_collider_of_the_skeleton_takes_hits_and_is_tagged_flesh()
    {
        using var w = Quiet();
        w.Host.Step();
        Assert.Equal(11, w.Health.ColliderCache.Length);
        // Each collider needs its own NPCBodyPart pointing at this health, or hits on that bone
        // would be lost. While alive they are triggers on kinematic bodies, moved by the animation
        // and not by physics.
        Assert.All(w.Health.ColliderCache, c =>
        {
            Assert.Equal("Flesh", c.Object.Tag);
            Assert.Same(w.Health, c.Object.Get<NPCBodyPart>()!.health);
            Assert.True(c.IsTrigger);
        });
        Assert.All(w.Health.RigidbodyCache, b => Assert.True(b.IsKinematic));
    }

    [Fact]
    public void Two_hits_of_60_kill_a_ragdoll_that_falls_and_ignores_the_player()
    {
        using var w = Quiet();
        w.Host.Step();
        var chest = w.Bone(Chest).Object;
        // The chest takes damage unscaled: 100 - 60 = 40, so the first hit must not kill.
        chest.Send("ApplyDamage", 60);
        Assert.Equal(40, w.Health.Health);
        Assert.True(w.Health.damageTaken);
        w.Host.Step();
        Assert.False(w.Health.isDead);

        // 40 - 60 would be -20; health stops at 0.
        chest.Send("ApplyDamage", 60);
        w.Host.Step();
        Assert.Equal(0, w.Health.Health);
        Assert.True(w.Health.isDead && w.Zombie.isDead);
        Assert.False(w.Animator.Enabled);
        Assert.False(w.Zombie.Get<CapsuleCollider>()!.Enabled);
        var player = w.World.Player.controller;
        // Death must flip both settings together: a body that is no longer kinematic but still has
        // trigger colliders would fall through the floor. Ignoring the player's controller keeps
        // the corpse from blocking or pushing the player.
        Assert.All(w.Health.RigidbodyCache, b =>
        {
            Assert.False(b.IsKinematic);
            Assert.True(b.UseGravity);
            Assert.All(b.Colliders, c => Assert.False(c.IsTrigger));
            Assert.All(b.Colliders, c => Assert.True(Physics.GetIgnoreCollision(c, player)));
        });

        // A hit on a dead body must not take health below 0.
        chest.Send("ApplyDamage", 60);
        Assert.Equal(0, w.Health.Health);
        var hipsStanding = w.Bone(Hips).Position.Y;
        w.Host.StepSeconds(2f);
        // Hips that sink by more than 0.5 m in two seconds show that the body really collapsed.
        Assert.True(w.Bone(Hips).Position.Y < hipsStanding - 0.5f, $"hips at {w.Bone(Hips).Position.Y}, standing {hipsStanding}");
        Assert.Empty(w.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void A_zombie_killed_while_running_lies_where_it_fell()
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 8f));
        // Long enough for the zombie to be running at the player 8 m away, so it has speed when it
        // dies.
        w.Host.StepSeconds(0.4f);
        Assert.True(w.Animator.GetBool("isRunning"), $"chased {w.Zombie.playerChased} at {w.Zombie.Transform.Position} run {w.Animator.GetBool("isRunning")} attack {w.Animator.GetBool("isAttacking")} patrol {w.Animator.GetBool("Patrol")}");
        w.Bone(Head).Object.Send("ApplyDamage", 100);
        w.Host.Step();
        // Taken after the step in which it dies; any later movement of the root means the agent
        // still drives the corpse.
        var fellAt = w.Zombie.Transform.Position;
        w.Host.StepSeconds(2f);
        Assert.True(Vector3.Distance(fellAt, w.Zombie.Transform.Position) < 0.01f, $"the body moved from {fellAt} to {w.Zombie.Transform.Position}");
    }

    [Fact]
    public void A_zombie_carrying_an_objective_trigger_gives_its_objective_when_it_dies()
    {
        ContentCatalog.RegisterAssets();
        ZombieBehaviour zombie = null!;
        using var level = new HudLevel(gm =>
        {
            var asset = new ObjectivesScriptable();
            asset.Objectives.Add(new Objective { objectiveText = "Start here", completeCount = 1 });
            asset.Objectives.Add(new Objective { objectiveText = "Search the back room", completeCount = 1 });
            asset.Reseed();
            gm.Object.Get<ObjectiveManager>()!.SceneObjectives = asset;
            zombie = ZombieTemplate.Create("Objective Zombie", new Vector3(-1f, 0f, -9f), 180f, null);
            zombie.intelligence = 0;
            var trigger = zombie.Object.Add<TriggerObjective>();
            trigger.triggerType = TriggerType.NewObjective;
            // Names objective 1, the second in the list, which the level must not have given out
            // yet.
            trigger.objectivesID = [1];
        });
        level.Host.Step();
        Assert.False(ObjectiveManager.Instance!.ContainsObjective(1));
        // A full 100 through the chest kills in one hit; the wait that follows gives the death
        // time to fire the trigger.
        zombie.Transform.Find(Chest)!.Object.Send("ApplyDamage", 100);
        level.Host.StepSeconds(0.5f);
        Assert.True(ObjectiveManager.Instance!.ContainsObjective(1));
    }
}
