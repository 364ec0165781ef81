/*
 * Writes the world segment, size and bounds of a capsule laid along x, and the result of a ray
 * cast at it, to the test output; it asserts nothing, so it fails only when something throws.
 */
using System.Numerics;
namespace Vantor.Platform.Tests.Physics;
public class DebugScratch
{
    readonly Xunit.Abstractions.ITestOutputHelper output;
    public DebugScratch(Xunit.Abstractions.ITestOutputHelper o) => output = o;
    [Fact]
    public void Step()
    {
        CapsuleCollider pill = null!;
        using var host = Host.WithScene(_ =>
        {
            pill = new SceneObject("Pill").Add<CapsuleCollider>();
            pill.Transform.Position = new Vector3(10f, 0f, 5f);
            pill.Direction = CapsuleAxis.X;
        });
        var s = (PrimitiveShape)pill.shapes[0];
        s.GetWorldSegment(out var a, out var b);
        output.WriteLine($"{a} {b} {s.Radius} {s.HalfLength} {s.WorldBoundingBox.Min} {s.WorldBoundingBox.Max} rot={Rotations.FromToRotation(Vector3.UnitY, Vector3.UnitX)}");
        // The ray runs along z into the capsule's side, so the distance should be 5 less the
        // radius.
        var ok = Vantor.Platform.Physics.Raycast(new Ray(new Vector3(10,0,0), Vector3.UnitZ), out var hit, 20f, LayerMask.Everything);
        output.WriteLine($"{ok} {hit.Distance}");
    }
}
