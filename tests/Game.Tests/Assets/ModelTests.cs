/*
 * Builds meshes by name through MeshLibrary and checks their vertex, normal and triangle arrays
 * directly, without starting a host or a scene. One theory runs over the names the library lists;
 * the other tests pick particular meshes and hold them to measured limits in model space. Each
 * test makes its own meshes, so none depends on another having run. Limits built from the
 * FurnitureMeshes and ZombieMeshes constants follow those constants when they change, while the
 * literal ones have to be edited along with the model.
 */
using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>The built-in models face outwards, and moving parts have their origins on their pivots.</summary>
public sealed class ModelTests
{
    public static TheoryData<string> Names => [.. MeshLibrary.Names];

    /// <summary>Each triangle faces the way its corners' normals point, and the normals have unit length.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Triangles_are_wound_the_way_their_normals_point(string name)
    {
        var mesh = MeshLibrary.Make(name);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;

        for (var i = 0; i < n.Length; i++) Assert.InRange(n[i].Length(), 0.99f, 1.01f);
        var against = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product's direction follows the winding: corners (0,0,0), (1,0,0), (0,1,0)
            // give (0,0,1), and swapping the last two gives (0,0,-1).
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Sphere poles leave triangles of no area, whose direction is only rounding.
            if (face.LengthSquared() < 1e-16f) continue;
            // The corner normals are summed without normalising because only the sign of the dot
            // product matters.
            if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) < 0f) against++;
        }
        Assert.Equal(0, against);
    }

    /// <summary>Rings made by turning a circle (the valve's wheel, the key's bow) have normals pointing out of the tube.</summary>
    [Theory]
    [InlineData("meshes/valve_wheel", 0.13f, 2)]
    [InlineData("meshes/key", 0.011f, 1)]
    public void A_turned_ring_faces_out_of_its_tube(string name, float ringRadius, int upAxis)
    {
        var mesh = MeshLibrary.Make(name);
        var outward = 0;
        var inward = 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // The valve wheel's ring lies around Z at height 0. The key's bow lies around Y with
            // its tube centred at y = 0.003, so that height is taken off first.
            var axial = upAxis == 2 ? p.Z : p.Y - 0.003f;
            var flat = upAxis == 2 ? new Vector2(p.X, p.Y) : new Vector2(p.X, p.Z);
            // Only the ring's own vertices: near the ring's circle, not spokes or the shaft.
            if (MathF.Abs(flat.Length() - ringRadius) > ringRadius * 0.5f || flat.Length() < 1e-4f) continue;
            // This is the nearest point on the circle through the middle of the tube. For the
            // wheel, a vertex at (0.15, 0, 0) gives (0.13, 0), so fromTube is (0.02, 0, 0) and a
            // correct normal leans towards +X.
            var centre = Vector2.Normalize(flat) * ringRadius;
            var fromTube = upAxis == 2 ? new Vector3(flat - centre, axial) : new Vector3(flat.X - centre.X, axial, flat.Y - centre.Y);
            if (Vector3.Dot(fromTube, mesh.Normals[i]) > 0f) outward++;
            else inward++;
        }
        // The minimum of 21 stops a filter that matches nothing from passing. The division is of
        // integers: 45 outward vertices allow at most 3 inward ones.
        Assert.True(outward > 20 && inward < outward / 10, $"{outward} out, {inward} in");
    }

    [Fact]
    public void Moving_parts_turn_and_slide_about_their_own_origin()
    {
        var leaf = MeshLibrary.Make("meshes/door_leaf").Bounds;
        Assert.InRange(leaf.Min.X, -0.02f, 0.005f);
        Assert.InRange(leaf.Max.X, FurnitureMeshes.DoorWidth - 0.03f, FurnitureMeshes.DoorWidth);
        Assert.InRange(leaf.Min.Y, -0.001f, 0.02f);

        var knob = MeshLibrary.Make("meshes/door_knob").Bounds;
        Assert.Equal(0f, knob.Center.X, 3);
        Assert.Equal(0f, knob.Center.Y, 3);

        var wheel = MeshLibrary.Make("meshes/valve_wheel").Bounds;
        Assert.Equal(Vector3.Zero, wheel.Center, new ApproximateVectors(0.002f));

        var drawer = MeshLibrary.Make("meshes/drawer").Bounds;
        Assert.InRange(drawer.Min.Z, -0.06f, -0.02f);
        Assert.InRange(drawer.Min.Y, -0.001f, 0.01f);

        var handle = MeshLibrary.Make("meshes/lever_handle").Bounds;
        Assert.InRange(handle.Min.Y, -0.001f, 0.01f);
        Assert.True(handle.Max.Y > 0.3f);

        var limb = MeshLibrary.Make("meshes/zombie/upper_leg").Bounds;
        Assert.InRange(limb.Max.Y, 0f, 0.01f);
        Assert.InRange(limb.Min.Y, -ZombieMeshes.UpperLeg - 0.12f, -ZombieMeshes.UpperLeg + 0.01f);
    }

    /// <summary>
    /// Equality within a tolerance cannot be matched by a hash of the coordinates, so all vectors
    /// share one hash code and equal vectors never differ in it.
    /// </summary>
    sealed class ApproximateVectors(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_door_leafs_paint_and_panels_have_no_strip_thinner_than_two_centimetres_that_would_break_into_dotted_seams()
    {
        var mesh = MeshLibrary.Make("meshes/door_leaf");
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var thinnest = float.MaxValue;
        // Part 1 is the brass hinges: small round parts, not seams across the paint.
        foreach (var part in mesh.SubMeshes.Where((_, index) => index != 1))
            for (var i = part.Start; i < part.Start + part.Count; i += 3)
            {
                Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
                var doubleArea = Vector3.Cross(b - a, c - a).Length();
                var longest = MathF.Max((b - a).Length(), MathF.Max((c - b).Length(), (a - c).Length()));
                // Twice the area over the longest side is the triangle's smallest height: sides 3,
                // 4 and 5 give 12 / 5 = 2.4. A triangle collapsed to a point gives NaN, which
                // MathF.Min passes on and which fails the final comparison.
                thinnest = MathF.Min(thinnest, doubleArea / longest);
            }
        Assert.True(thinnest >= 0.02f, $"a strip {thinnest * 1000f:F1} mm wide");
    }
}
