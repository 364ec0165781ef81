/*
 * Tests what the planner decides to draw: which renderers count as visible, which cameras get a
 * plan, and in what order. Build sets up a room with one camera at the origin looking along +Z and
 * boxes that each differ in one respect, such as place, layer or being switched off. Visibility
 * and plans are results of a step, so a test changes something, calls Step, then reads IsVisible
 * or FramePlanner.Current. Reading before the step would show the previous frame.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Rendering;

public class VisibilityTests
{
    const int HiddenLayer = 9;

    sealed class Room
    {
        public Camera Eye = null!;
        public MeshRenderer Ahead = null!, Behind = null!, OnHiddenLayer = null!, Switched = null!, StaticAhead = null!, StaticBehind = null!;
    }

    /// <summary>
    /// Makes a unit box, so its position alone decides whether the camera can see it. Static boxes
    /// take the merged path, the others are drawn one by one.
    /// </summary>
    static MeshRenderer Box(string name, Vector3 position, bool isStatic = false, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var r = obj.Add<MeshRenderer>();
        r.Mesh = Primitives.Box(Vector3.One);
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>
    /// Returns the host along with the room's objects. The out parameter cannot be used inside the
    /// lambda, so the callback fills the same Room through a local.
    /// </summary>
    static Host Build(out Room room)
    {
        var r = new Room();
        room = r;
        return Host.WithScene(_ =>
        {
            var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
            r.Eye = eye.Add<Camera>();
            r.Eye.CullingMask = LayerMask.Everything.Without(HiddenLayer);
            r.Ahead = Box("Ahead", new Vector3(0, 0, 5));
            r.Behind = Box("Behind", new Vector3(0, 0, -5));
            // Placed in front of the camera, so only its layer can keep it from being drawn. The
            // switched-off box is in front as well, for the same reason.
            r.OnHiddenLayer = Box("Hidden", new Vector3(1, 0, 5), layer: HiddenLayer);
            r.Switched = Box("Switched", new Vector3(-1, 0, 5));
            r.Switched.Enabled = false;
            r.StaticAhead = Box("WallAhead", new Vector3(0, 0, 8), isStatic: true);
            r.StaticBehind = Box("WallBehind", new Vector3(0, 0, -8), isStatic: true);
        });
    }

    [Fact]
    public void Only_renderers_in_view_on_a_drawn_layer_and_switched_on_are_visible()
    {
        using var host = Build(out var room);
        Assert.False(room.Ahead.IsVisible);   // nothing has been drawn yet
        host.Step();
        Assert.True(room.Ahead.IsVisible);
        Assert.True(room.StaticAhead.IsVisible);
        Assert.False(room.Behind.IsVisible);
        Assert.False(room.StaticBehind.IsVisible);
        Assert.False(room.OnHiddenLayer.IsVisible);
        Assert.False(room.Switched.IsVisible);

        // A half turn swaps front and back, so old visibility has to be cleared as well as new
        // visibility set, for static and moving boxes alike.
        room.Eye.Transform.Rotation = Rotations.Euler(0, 180, 0);
        host.Step();
        Assert.False(room.Ahead.IsVisible);
        Assert.False(room.StaticAhead.IsVisible);
        Assert.True(room.Behind.IsVisible);
        Assert.True(room.StaticBehind.IsVisible);
    }

    [Fact]
    public void Without_an_enabled_camera_nothing_is_visible()
    {
        using var host = Build(out var room);
        host.Step();
        room.Eye.Enabled = false;
        // The box was visible in the step before. With no camera left to plan, that mark must
        // still be taken away.
        host.Step();
        Assert.False(room.Ahead.IsVisible);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_layer_added_back_to_the_mask_is_drawn_again()
    {
        using var host = Build(out var room);
        room.Eye.CullingMask = LayerMask.Everything;
        host.Step();
        // The same box is hidden under Build's mask, so the mask is what made the difference.
        Assert.True(room.OnHiddenLayer.IsVisible);
    }

    [Fact]
    public void A_texture_camera_draws_only_while_a_visible_screen_shows_its_texture()
    {
        Camera monitorCamera = null!;
        MeshRenderer screen = null!;
        var target = new RenderTexture(256, 128, 16, "Monitor");
        using var host = Host.WithScene(_ =>
        {
            new SceneObject("Eye") { Tag = Camera.MainCameraTag }.Add<Camera>();
            var security = new SceneObject("Security");
            security.Transform.Position = new Vector3(0, 0, -20);
            monitorCamera = security.Add<Camera>();
            // With a target the camera draws into the texture and not the window, so its view
            // takes the texture's 256×128 pixels.
            monitorCamera.Target = target;
            // Stands 3 m in front of the main camera and shows the target, which is what makes the
            // security camera worth drawing.
            screen = Box("Screen", new Vector3(0, 0, 3));
            var material = new Material(Shader.Unlit, "Screen") { MainTexture = target };
            screen.SharedMaterial = material;
        });
        host.Step();
        var plans = FramePlanner.Current.Plans;
        Assert.Equal(2, plans.Count);
        Assert.Same(monitorCamera, plans[0].Camera);   // drawn first, so the screen shows this frame's picture
        Assert.Equal((256, 128), (plans[0].View.PixelWidth, plans[0].View.PixelHeight));
        // The test has not created the texture itself, so preparing the plan must have done it.
        Assert.True(target.IsCreated);

        screen.Enabled = false;
        host.Step();
        // Nobody sees the picture now, so only the main camera is planned.
        Assert.Single(FramePlanner.Current.Plans);

        // The screen is back in view, so the camera's own switch is the only reason left for its
        // plan to be missing.
        screen.Enabled = true;
        monitorCamera.Enabled = false;
        host.Step();
        Assert.Single(FramePlanner.Current.Plans);
    }

    [Fact]
    public void Window_cameras_draw_in_ascending_depth_and_the_arms_camera_keeps_the_picture()
    {
        Camera main = null!, arms = null!;
        using var host = Host.WithScene(_ =>
        {
            // Created before the main camera on purpose: the expected order can then come only
            // from Depth, not from the order of creation.
            arms = new SceneObject("Arms").Add<Camera>();
            arms.Depth = 1;
            arms.Clear = ClearMode.DepthOnly;
            main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.Add<Camera>();
        });
        host.Step();
        var plans = FramePlanner.Current.Plans;
        Assert.Equal([main, arms], plans.ToArray().Select(p => p.Camera));
        // The arms draw over the world's picture, so their plan must clear depth alone. A full
        // clear would wipe out what the main camera drew.
        Assert.Equal(ClearMode.DepthOnly, plans[1].Clear);
        Assert.Same(main, Camera.Main);
    }
}
