using System.Numerics;
using Vantor.Content;

namespace Vantor.Platform.Tests.Physics;

/// <summary>The playground shows what it says: each demo is checked headless over ten seconds.</summary>
public class PhysicsTestSceneTests
{
    [Fact]
    public void The_playground_demos_all_happen()
    {
        using var host = new Host(frameDelta: 1f / 60f);
        ContentCatalog.RegisterScenes(host.Engine.Scenes);
        host.Engine.Start("PhysicsTest");
        var walker = SceneObject.FindByName("Walker")!.Transform;
        var door = SceneObject.FindByName("Door")!.Get<HingeJoint>()!;
        var topCrate = SceneObject.FindByName("Crate5")!.Transform;
        var lamp = SceneObject.FindByName("Lamp")!.Get<DebugShape>()!;
        var crateStart = topCrate.Position;
        var highest = 0f;
        var widestSwing = 0f;
        var furthestToRamp = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            host.Step();
            highest = MathF.Max(highest, walker.Position.Y);
            widestSwing = MathF.Max(widestSwing, MathF.Abs(door.Angle));
            if (MathF.Abs(walker.Position.X + 2.5f) < 0.5f) furthestToRamp = MathF.Max(furthestToRamp, walker.Position.Z);
        }
        // Up the stairs onto the 1.2 m loft, but not up the 60° ramp, whose foot is at z = 5.
        Assert.InRange(highest, 1.15f, 1.3f);
        Assert.InRange(furthestToRamp, 3f, 5.2f);
        Assert.InRange(widestSwing, 60f, 82f);
        Assert.True(topCrate.Position.Y < crateStart.Y - 1f, $"top crate at {topCrate.Position}");
        Assert.Equal(TriggerLamp.Lit, lamp.Color);
    }
}
