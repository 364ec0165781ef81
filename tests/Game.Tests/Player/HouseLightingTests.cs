/*
 * Casts rays from a grid of standing eye positions over the basement grating to the exit sign and
 * lists each position whose view is blocked, with the object in the way.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.LevelFlow;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

/// <summary>What a player can see of the way out in the gameplay house.</summary>
public sealed class HouseLightingTests
{
    [Fact]
    public void The_exit_sign_is_in_plain_sight_from_every_part_of_the_basement_grating()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        f.Host.Step(2);
        // Single also fails the test when no active EXIT sign exists, or more than one.
        var sign = EngineObject.FindAll<TextMesh>().Single(t => t.Text == "EXIT" && t.Object.ActiveInHierarchy);
        var blocked = new List<string>();
        for (var x = -7.4f; x <= -0.6f; x += 0.85f)
            for (var z = 20.4f; z <= 23.6f; z += 0.8f)
            {
                var eye = new Vector3(x, HouseLevel.BasementHeight + 1.85f, z);
                var to = sign.Transform.Position - eye;
                // The ray stops 0.05 short so that the sign's own surface does not count as an
                // obstacle.
                if (Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() - 0.05f, LayerMask.Everything, hitTriggers: false))
                    blocked.Add($"({x:F1}, {z:F1}) by {hit.Object.Name}");
            }
        Assert.Empty(blocked);
    }
}
