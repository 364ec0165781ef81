/*
 * Compares this platform's transforms and projection with the results of raylib's own functions.
 * Points and matrices cross over through RaylibSpace, and each test goes to the same place by two
 * routes that must agree.
 */
using System.Numerics;
using Raylib_cs;
using Vantor.Platform.Raylib;
using Vantor.Platform.Tests.Math;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Tests.Rendering;

/// <summary>The draw transforms and the headless projection agree with raylib's own math.</summary>
public class RaylibMatrixTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(30f, -45f, 10f, 2f, 3f, -4f, 5f)]
    [InlineData(-80f, 170f, 0f, 0.5f, -1f, 0f, 12f)]
    public void A_placed_vertex_lands_where_our_transform_puts_it_in_raylibs_frame(
        float pitch, float yaw, float roll, float scale, float x, float y, float z)
    {
        // System.Numerics multiplies row vectors, so this scales first, then rotates, then moves.
        // The uneven scale makes a wrong order or a transposed matrix show up.
        var world = Matrix4x4.CreateScale(scale, 1f, 2f) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(pitch, yaw, roll)) *
                    Matrix4x4.CreateTranslation(x, y, z);
        var local = new Vector3(0.3f, -1.2f, 0.7f);
        var byRaylib = Raymath.Vector3Transform(local, RaylibSpace.ToRaylib(world));
        // Transforming and then converting must equal converting both and then transforming in
        // raylib.
        MathAssert.Close(RaylibSpace.ToRaylib(Vector3.Transform(local, world)), byRaylib, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 1f, 6f)]
    [InlineData(10f, 35f, -3f, 0.5f, 4f)]
    [InlineData(-20f, 200f, 1f, -2f, -7f)]
    public void Our_world_to_screen_matches_raylibs_for_the_same_camera(float pitch, float yaw, float x, float y, float z)
    {
        var position = new Vector3(0.5f, 1.6f, -1f);
        var rotation = Rotations.Euler(pitch, yaw, 0f);
        var ours = new CameraView(position, rotation, 60f, 0.05f, 500f, 1280, 720);
        // In camera space the point is (x/2, y/2, z/2 + 6), which gives depths of 9, 8 and 2.5 for
        // the three cases. The added 6 keeps even z = -7 in front of the eye, where a screen
        // position makes sense.
        var point = position + Vector3.Transform(new Vector3(x, y, z), rotation) * 0.5f + Vector3.Transform(new Vector3(0, 0, 6), rotation);
        var screen = ours.WorldToScreen(point);
        var theirs = RL.GetWorldToScreenEx(RaylibSpace.ToRaylib(point), RaylibSpace.View(position, rotation, 60f), 1280, 720);
        // The near and far planes affect depth only, so just X and Y are compared, to within a
        // twentieth of a pixel.
        MathAssert.Close(theirs, new Vector2(screen.X, screen.Y), 0.05f);
    }
}
