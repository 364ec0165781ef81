/*
 * Checks the Transform maths and hierarchy: conversions between local and world space,
 * reparenting, rotations, and lookup and order of children. Most tests work on templates, which
 * need no running host; only the refused reparenting starts one, to read its log. The expected
 * values use a frame where +Z is forward, +Y is up and a yaw of 90 degrees turns +Z to +X.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector and not of each
    /// component.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_conversions_follow_the_game_frame()
    {
        var parent = SceneObject.CreateTemplate("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns local forward (+Z) to world right (+X); scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        // Angles are in degrees and far larger than the unit vectors, hence the wider tolerance.
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles, 1e-3f);
        // The way back: minus the position gives (2, 0, 0), undoing the yaw gives (0, 0, 2), and
        // dividing by the scale gives (0, 0, 1).
        Near(new Vector3(0, 0, 1), parent.Transform.WorldToLocalPoint(new Vector3(12, 0, 0)));
        Near(Vector3.UnitZ, parent.Transform.WorldToLocalDirection(Vector3.UnitX));
        // A vector takes rotation and scale but not position, so its length becomes 2. The
        // direction above keeps length 1 despite the scale.
        Near(new Vector3(2, 0, 0), parent.Transform.LocalToWorldVector(Vector3.UnitZ));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var a = SceneObject.CreateTemplate("A");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = SceneObject.CreateTemplate("B");
        b.Transform.Position = new Vector3(-4, 0, 7);
        b.Transform.EulerAngles = new Vector3(10, 200, 0);

        // By default the world pose is kept, so the local position and rotation must be recomputed
        // against b.
        a.Transform.SetParent(b.Transform);
        Near(new Vector3(1, 2, 3), a.Transform.Position);
        // Measures the angle between the two rotations, because different Euler triples can
        // describe the same one.
        Assert.True(Rotations.Angle(Rotations.Euler(0, 45, 0), a.Transform.Rotation) < 0.01f);

        a.Transform.SetParent(null);
        a.Transform.LocalPosition = Vector3.One;
        // Here the local values stay as they are, and the world pose changes with the new parent.
        a.Transform.SetParent(b.Transform, keepWorldPose: false);
        Assert.Equal(Vector3.One, a.Transform.LocalPosition);
    }

    [Fact]
    public void Rotations_about_local_and_world_axes_and_about_a_point()
    {
        var t = SceneObject.CreateTemplate("T").Transform;
        t.EulerAngles = new Vector3(0, 0, 90);
        // About its own up axis, which the roll has laid along world -X.
        t.Rotate(Vector3.UnitY, 90, Space.Self);
        // Turning +Z by 90 degrees about -X brings it to +Y.
        Near(Vector3.UnitY, t.Forward);
        var u = SceneObject.CreateTemplate("U").Transform;
        u.EulerAngles = new Vector3(0, 0, 90);
        u.Rotate(Vector3.UnitY, 90, Space.World);
        // The same turn about the world's up axis takes forward from +Z to +X, and the rolled up
        // axis from -X to +Z.
        Near(Vector3.UnitX, u.Forward);
        Near(Vector3.UnitZ, u.Up);

        var p = SceneObject.CreateTemplate("P").Transform;
        p.Position = new Vector3(2, 0, 0);
        p.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90);
        // The offset from the pivot is (1, 0, 0); the yaw turns it to (0, 0, -1), and adding the
        // pivot gives (1, 0, -1).
        Near(new Vector3(1, 0, -1), p.Position);
        Near(new Vector3(0, 90, 0), p.EulerAngles, 1e-3f);
    }

    [Fact]
    public void Children_are_addressed_by_index_name_and_path_and_keep_a_settable_order()
    {
        var root = SceneObject.CreateTemplate("Root");
        var a = new SceneObject("A", root.Transform);
        var b = new SceneObject("B", root.Transform);
        var deep = new SceneObject("Deep", b.Transform);
        Assert.Same(b.Transform, root.Transform.GetChild(1));
        Assert.Same(deep.Transform, root.Transform.Find("B/Deep"));
        Assert.Null(root.Transform.Find("B/Nope"));
        // Path begins with the root's own name, while the path given to Find is relative to the
        // transform it is called on.
        Assert.Equal("Root/B/Deep", deep.Path);
        // Moving B to the front pushes A back to index 1.
        b.Transform.SiblingIndex = 0;
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.SiblingIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Transform.GetChild(5));
        Assert.Same(root.Transform, deep.Transform.Root);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var host = Host.WithScene(_ => { });
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        // The cycle is refused with a logged error rather than an exception, and the root stays
        // without a parent.
        root.Transform.SetParent(child.Transform);
        Assert.Null(root.Transform.Parent);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Error);
    }
}
