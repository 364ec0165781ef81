using System.Numerics;
using Vantor.Platform.Raylib;
using Vantor.Platform.Tests.Math;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Tests.RaylibTests;

/// <summary>Pins the hand-over to raylib's frame: what is right, up and ahead for us stays so on the screen.</summary>
public class RaylibSpaceTests
{
    const int Width = 1280;
    const int Height = 720;

    // Camera position and Euler angles, a world point, and where raylib's own projection must put it:
    // -1 left of / above the screen centre, +1 right of / below it, 0 on the centre line.
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 1, 0, 5, 1, 0)]        // looking along +Z: +X is to the right
    [InlineData(0, 0, 0, 0, 0, 0, -1, 0, 5, -1, 0)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 1, 5, 0, -1)]       // +Y is up (screen y grows downwards)
    [InlineData(0, 0, 0, 0, 90, 0, 5, 0, -1, 1, 0)]      // yawed to look along +X: -Z is to the right
    [InlineData(0, 0, 0, 0, 90, 0, 5, 0, 1, -1, 0)]
    [InlineData(0, 0, 0, 0, 180, 0, 1, 0, -5, -1, 0)]    // turned round: +X is now to the left
    [InlineData(0, 0, 0, 30, 0, 0, 0, 0, 5, 0, -1)]      // pitched down: a point straight ahead rises on screen
    [InlineData(0, 0, 0, 0, 0, 90, 1, 0, 5, 0, 1)]       // rolled 90: the camera's up is now -X, so +X drops below
    public void Raylib_projects_our_directions_where_the_player_expects(
        float px, float py, float pz, float pitch, float yaw, float roll,
        float wx, float wy, float wz, int expectRight, int expectDown)
    {
        var view = RaylibSpace.View(new Vector3(px, py, pz), Rotations.Euler(pitch, yaw, roll), 60f);

        var screen = RL.GetWorldToScreenEx(RaylibSpace.ToRaylib(new Vector3(wx, wy, wz)), view, Width, Height);

        Assert.Equal(expectRight, Side(screen.X - Width / 2f));
        Assert.Equal(expectDown, Side(screen.Y - Height / 2f));
    }

    [Fact]
    public void A_point_straight_ahead_lands_on_the_screen_centre()
    {
        var rotation = Rotations.Euler(20f, 135f, 0f);
        var position = new Vector3(3f, 1f, -2f);
        var view = RaylibSpace.View(position, rotation, 60f);

        var screen = RL.GetWorldToScreenEx(RaylibSpace.ToRaylib(position + Rotations.Forward(rotation) * 7f), view, Width, Height);

        MathAssert.Close(new Vector2(Width / 2f, Height / 2f), screen, 1e-2f);
    }

    // A rotation handed to raylib must turn raylib's copy of a vector onto raylib's copy of the turned vector.
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1)]
    [InlineData(90, 0, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 1, 0, 0)]
    [InlineData(30, -50, 70, 0.3, -0.8, 0.5)]
    [InlineData(-120, 200, 10, 1, 2, 3)]
    public void Rotations_turn_the_same_way_in_both_frames(float pitch, float yaw, float roll, float vx, float vy, float vz)
    {
        var q = Rotations.Euler(pitch, yaw, roll);
        var v = new Vector3(vx, vy, vz);

        var turnedThenConverted = RaylibSpace.ToRaylib(Vector3.Transform(v, q));
        var convertedThenTurned = Vector3.Transform(RaylibSpace.ToRaylib(v), RaylibSpace.ToRaylib(q));

        MathAssert.Close(turnedThenConverted, convertedThenTurned, 1e-5f);
    }

    static int Side(float offset) => MathF.Abs(offset) < 0.5f ? 0 : MathF.Sign(offset);
}
