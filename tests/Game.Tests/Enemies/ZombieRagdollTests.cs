using System.Numerics;
using Vantor.Game.Tests.Player;
using Vantor.Platform;
using static Vantor.Content.HumanoidBones;

namespace Vantor.Game.Tests.Enemies;

/// <summary>The dead body as a ragdoll against the level's walls.</summary>
public sealed class ZombieRagdollTests
{
    [Theory]
    [InlineData(0.35f, 0f)]     // a wall just in front, the body thrown at it
    [InlineData(0.45f, 0.3f)]   // a door jamb beside the legs
    public void A_ragdoll_thrown_at_a_wall_stays_on_its_near_side(float wallAhead, float wallSide)
    {
        const float thickness = 0.1f;
        using var w = new ZombieWorld(ZombieWorld.At(30f, -30f), zombie => zombie.intelligence = 0,
            // Built as the level kit builds its walls: boxes of one static set.
            build: () => new SceneObject("Walls").Add<BoxSetCollider>().Add(new Vector3(wallSide, 1.5f, wallAhead + thickness / 2f), new Vector3(wallSide > 0f ? 0.4f : 4f, 3f, thickness)));
        w.Host.Step();
        w.Bone(Head).Object.Send("ApplyDamage", 100);
        w.Host.Step();
        // Thrown hard, as a blast or a fall down the stairs throws it: fast enough to cross the wall between two steps.
        foreach (var body in w.Health.RigidbodyCache) body.Velocity = new Vector3(0f, 0f, 14f);
        var reached = float.NegativeInfinity;
        for (var i = 0; i < 180; i++)
        {
            w.Host.Step();
            foreach (var collider in w.Health.ColliderCache) reached = MathF.Max(reached, collider.Transform.Position.Z);
        }
        Assert.True(reached > wallAhead - 0.25f, $"the body never came near the wall (furthest {reached})");

        foreach (var collider in w.Health.ColliderCache)
        {
            var p = collider.Transform.Position;
            var behind = p.Z > wallAhead + thickness && (wallSide == 0f || MathF.Abs(p.X - wallSide) < 0.2f);
            Assert.False(behind, $"{collider.Object.Name} went through the wall to {p}");
        }
    }
}
