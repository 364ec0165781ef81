/*
 * Pins down the projection of CameraView: which way the axes run, what depth means, and that
 * projecting a point and casting a ray undo each other. Most cases use one fixed view, Turned,
 * whose 90° turn makes a mix-up of world and camera axes show. Screen and viewport points have
 * their origin at the top left with Y running down, and Z carries the distance along the view
 * direction. One test goes through a real Camera and the shared Display size, and the last checks
 * the frustum used for culling.
 */
using System.Numerics;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.Rendering;

public class CameraViewTests
{
    // An eye 1.6 m up, turned 90° to look along +X, with a 60° lens on a 1280×720 window.
    static readonly CameraView Turned = new(new Vector3(0, 1.6f, 0), Rotations.Euler(0, 90, 0), 60f, 0.1f, 100f, 1280, 720);

    [Fact]
    public void A_point_straight_ahead_lands_in_the_centre_at_its_distance()
    {
        var screen = Turned.WorldToScreen(new Vector3(5, 1.6f, 0));
        MathAssert.Close(new Vector3(640, 360, 5), screen, 1e-3f);
    }

    [Fact]
    public void Up_in_the_world_is_up_on_the_screen_and_the_right_hand_side_is_right()
    {
        var centre = Turned.WorldToScreen(new Vector3(5, 1.6f, 0));
        // Screen Y grows downwards, so a higher point has a smaller Y.
        Assert.True(Turned.WorldToScreen(new Vector3(5, 2.6f, 0)).Y < centre.Y);
        // Looking along +X with +Y up in a left-handed frame, the right hand points along -Z.
        Assert.True(Turned.WorldToScreen(new Vector3(5, 1.6f, -1)).X > centre.X);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.8f)]
    public void A_viewport_ray_passes_back_through_its_viewport_point(float x, float y)
    {
        // Goes out through the viewport point, 20 m along the ray, and projects that point back.
        // The corners and an off-centre point would show a swapped axis or a wrong aspect ratio,
        // which the centre alone would hide.
        var ray = Turned.ViewportRay(new Vector2(x, y));
        var far = ray.GetPoint(20f);
        var back = Turned.WorldToViewport(far);
        MathAssert.Close(new Vector2(x, y), new Vector2(back.X, back.Y), 1e-4f);
        Assert.True(back.Z > 0f);
        // The ray starts on the near plane.
        Assert.Equal(0.1f, Turned.Depth(ray.Origin), 4);
    }

    [Fact]
    public void The_centre_ray_looks_straight_ahead_and_the_edge_ray_at_half_the_lens()
    {
        MathAssert.Close(Vector3.UnitX, Turned.ViewportRay(new Vector2(0.5f, 0.5f)).Direction, 1e-5f);
        var top = Turned.ViewportRay(new Vector2(0.5f, 0f)).Direction;
        // The Y of a unit direction is the sine of its elevation. Half of the 60° lens is 30°,
        // which shows that the field of view is measured vertically.
        Assert.Equal(30f, MathF.Asin(top.Y) * Rotations.Rad2Deg, 3);
    }

    [Fact]
    public void A_screen_ray_equals_the_viewport_ray_of_the_same_point()
    {
        // 320 of 1280 is 0.25 and 540 of 720 is 0.75, so both calls name the same point.
        var screen = Turned.ScreenRay(new Vector2(320, 540));
        var viewport = Turned.ViewportRay(new Vector2(0.25f, 0.75f));
        MathAssert.Close(viewport.Direction, screen.Direction);
        MathAssert.Close(viewport.Origin, screen.Origin);
    }

    [Fact]
    public void A_point_behind_the_eye_reports_a_negative_distance()
    {
        Assert.True(Turned.WorldToScreen(new Vector3(-3, 1.6f, 0)).Z < 0f);
    }

    [Fact]
    public void A_camera_projects_against_the_window_size_a_test_sets()
    {
        // Display is shared by the whole process, so the size is put back in the finally block, or
        // later tests would project against 800×600.
        Display.SetSize(800, 600);
        try
        {
            Camera camera = null!;
            using var host = Host.WithScene(_ =>
            {
                camera = new SceneObject("Eye").Add<Camera>();
                camera.Transform.Position = new Vector3(0, 0, -10);
            });
            // The origin lies 10 m straight ahead of the camera, so it lands in the middle of the
            // 800×600 window at depth 10.
            MathAssert.Close(new Vector3(400, 300, 10), camera.WorldToScreen(Vector3.Zero), 1e-3f);
        }
        finally
        {
            Display.Reset();
        }
    }

    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]      // behind
    [InlineData(0f, 0f, 150f, false)]     // past the far plane
    [InlineData(20f, 0f, 5f, false)]      // far off to the side
    [InlineData(3.5f, 0f, 5f, true)]      // inside the wide 16:9 side, outside a square one
    public void The_frustum_keeps_what_the_lens_sees(float x, float y, float z, bool visible)
    {
        // At 5 m the 60° lens reaches 5 × tan 30° ≈ 2.89 up and 2.89 × 16/9 ≈ 5.13 sideways. The
        // box at x = 3.5 is therefore kept only if the aspect ratio is applied, and the one at x =
        // 20 is far outside.
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f, 1280, 720);
        var box = new Bounds(new Vector3(x, y, z), new Vector3(0.25f));
        Assert.Equal(visible, view.Frustum.Intersects(box));
    }
}
