/*
 * Carries a zombie's state from one world to another through OnSave, a JSON conversion and OnLoad,
 * then compares the two. The first world is disposed before the second is built, so only the
 * record links them. A second test feeds OnLoad unusable values and a death flag.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>A zombie's save record read back, as the save handler would hand it over.</summary>
public sealed class ZombieSaveTests
{
    /// <summary>
    /// Turns the record into JSON by value type, with a vector becoming an object of x, y and z.
    /// Any other type becomes null, so a new kind of saved value needs its own arm here.
    /// </summary>
    static JsonObject AsSaved(IDictionary<string, object?> record)
    {
        var block = new JsonObject();
        foreach (var (key, value) in record)
        {
            block[key] = value switch
            {
                Vector3 v => new JsonObject { ["x"] = v.X, ["y"] = v.Y, ["z"] = v.Z },
                bool b => b,
                int i => i,
                float f => f,
                _ => null,
            };
        }
        return block;
    }

    static readonly Vector3[] Route = [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 4f)];

    [Fact]
    public void A_saved_zombie_comes_back_where_it_was_with_its_health_and_heads_for_its_waypoint()
    {
        IDictionary<string, object?> saved;
        using (var before = new ZombieWorld(ZombieWorld.At(30f, -30f), z => z.intelligence = 0, Route))
        {
            before.Host.StepSeconds(1.5f);
            // The hit on the chest bone takes 30 from 100, which gives the 70 expected after
            // loading.
            before.Bone(Content.HumanoidBones.Chest).Object.Send("ApplyDamage", 30);
            before.Zombie.patrolPointPos = new Vector3(1f, 0f, 2f);
            saved = before.Zombie.OnSave()!;
        }
        using var after = new ZombieWorld(ZombieWorld.At(30f, -30f), z => z.intelligence = 0, Route);
        // Lets the new zombie run its first frame, so the loaded values must replace live ones.
        after.Host.Step();
        after.Zombie.OnLoad(AsSaved(saved));
        Assert.Equal((Vector3)saved["position"]!, after.Zombie.Transform.LocalPosition);
        Assert.Equal((float)saved["rotation"]!, after.Zombie.Transform.EulerAngles.Y, 2);
        Assert.Equal(70, after.Health.Health);
        Assert.Equal(new Vector3(1f, 0f, 2f), after.Zombie.patrolPointPos);
        Assert.Equal((int)saved["path"]!, after.Zombie.waypoint);
        Assert.False(after.Zombie.load);
        after.Host.StepSeconds(1f);
        Assert.Empty(after.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void A_zombie_saved_dead_is_removed_and_a_garbled_record_changes_nothing()
    {
        using var w = new ZombieWorld(ZombieWorld.At(30f, -30f), z => z.intelligence = 0, Route);
        w.Host.Step();
        var at = w.Zombie.Transform.Position;
        // Every value has the wrong type for its key; position, health and the load flag must stay
        // as they were.
        w.Zombie.OnLoad(new JsonObject { ["position"] = "nowhere", ["npcHealth"] = "lots", ["path"] = true });
        Assert.Equal(at, w.Zombie.Transform.Position);
        Assert.Equal(100, w.Health.Health);
        Assert.False(w.Zombie.load);

        w.Zombie.OnLoad(new JsonObject { ["isDead"] = true });
        w.Host.Step();
        Assert.Null(EngineObject.FindFirst<ZombieBehaviour>());
    }
}
