/*
 * Tests the floating icons over pickups, the title that follows a door's flag, and the outline on
 * the object pointed at. FloatingIconTests runs in a full HudLevel: a test lists an object in
 * FloatingIconManager.FloatingIcons, moves it or changes a state, steps some frames and then asks
 * the manager for its icon. FakePickup and FakeDoor offer just the members that the tested code
 * reads. ObjectInfoAndOutlineTests builds small scenes with Host.WithScene instead.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>A pickup's part of the icon contract.</summary>
sealed class FakePickup : Behaviour, IFloatingIconItem
{
    public bool enabledIcon = true;

    public bool floatingIconEnabled => enabledIcon;
}

/// <summary>A door with a public open flag, as the title binding reads it.</summary>
sealed class FakeDoor : Behaviour
{
    public bool isOpened;
}

public sealed class FloatingIconTests : IDisposable
{
    readonly HudLevel level = new();

    static Vantor_GameManager Gm => HudLevel.Manager;

    static FloatingIconManager Icons => Gm.Object.Get<FloatingIconManager>()!;

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Measured from the player's own position, not from the camera.
    /// </summary>
    static Vector3 Ahead(float metres) => Gm.Player.Transform.Position + Gm.Player.Transform.Forward * metres;

    /// <summary>A visible box with a collider, listed for an icon, <paramref name="metres"/> ahead of the player.</summary>
    static SceneObject Listed(string name, float metres)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = Ahead(metres);
        obj.Add<MeshRenderer>().Mesh = Primitives.Box(new Vector3(0.3f));
        obj.Add<BoxCollider>().Size = new Vector3(0.3f);
        Icons.FloatingIcons.Add(obj);
        return obj;
    }

    void MoveTo(SceneObject obj, float metres)
    {
        obj.Transform.Position = Ahead(metres);
        level.Host.Step(2);
    }

    [Fact]
    public void An_icon_comes_within_3_stays_up_to_4_5_fades_beyond_and_goes_at_6()
    {
        // Outside 3 but inside 4.5: no new icon is made here, although an existing one stays at 4.
        // The gap between the two limits keeps an icon from flickering when the player hovers
        // around one distance.
        var battery = Listed("Battery", 3.5f);
        level.Host.Step(2);
        Assert.False(Icons.ContainsFloatingIcon(battery));

        MoveTo(battery, 2.5f);
        Assert.True(Icons.ContainsFloatingIcon(battery));
        // Held here because the manager no longer lists the icon once it is removed, and the last
        // assertion needs it to see that it was destroyed.
        var icon = Icons.GetIcon(battery)!.Icon;
        MoveTo(battery, 4f);
        Assert.False(icon.outOfDistance);

        MoveTo(battery, 5f);
        // Past 4.5 the icon is only marked to fade; the manager drops it beyond 6.
        Assert.True(icon.outOfDistance);
        Assert.True(Icons.ContainsFloatingIcon(battery));

        MoveTo(battery, 6.5f);
        Assert.False(Icons.ContainsFloatingIcon(battery));
        Assert.False(icon.IsAlive);
    }

    [Fact]
    public void An_icon_fades_in_over_its_object_on_screen()
    {
        var battery = Listed("Battery", 2f);
        // The icon follows last frame's camera; a bobbing camera would move between the two.
        foreach (var bob in Gm.Player.FindInChildren<ClipAnimation>()!.States) bob.Speed = 0f;
        level.Host.StepSeconds(1f);
        var icon = Icons.GetIcon(battery)!.Icon;

        Assert.Equal(1f, icon.icon!.Alpha, 3);
        var screen = HudLevel.Manager.Player.Get<ScriptManager>()!.MainCamera.WorldToScreen(battery.Transform.Position);
        Assert.Equal(screen.X, icon.Transform.Position.X, 1);
        // The camera counts Y from the bottom of the screen and the icon from the top: on a screen
        // 1080 high, Y 300 becomes 780.
        Assert.Equal(Screen.Height - screen.Y, icon.Transform.Position.Y, 1);
    }

    [Fact]
    public void An_object_behind_a_wall_gets_no_icon_and_an_existing_icon_fades_out()
    {
        var battery = Listed("Battery", 2.5f);
        level.Host.Step(2);
        var icon = Icons.GetIcon(battery)!.Icon;

        var wall = new SceneObject("Wall").Add<BoxCollider>();
        wall.Size = new Vector3(3f, 3f, 0.1f);
        // Stands between the player and the battery at 2.5. The wall has a collider and no
        // renderer, so it blocks by its physics shape; the battery itself stays within 3, which
        // leaves the wall as the reason for outOfDistance.
        wall.Transform.Position = Ahead(1.5f);
        wall.Transform.Rotation = Gm.Player.Transform.Rotation;
        level.Host.Step(2);
        Assert.True(icon.outOfDistance);

        var hidden = Listed("Hidden", 2.8f);
        level.Host.Step(2);
        Assert.False(Icons.ContainsFloatingIcon(hidden));
    }

    [Fact]
    public void A_pickup_without_its_icon_or_with_icons_locked_keeps_the_icon_object_but_hides_it()
    {
        var battery = Listed("Battery", 2f);
        var pickup = battery.Add<FakePickup>();
        pickup.enabledIcon = false;
        level.Host.StepSeconds(1f);
        var icon = Icons.GetIcon(battery)!.Icon;
        Assert.False(icon.isVisible);
        Assert.False(icon.icon!.Enabled);

        // Enabled again first, so that the lock is what hides the icon in the next check.
        pickup.enabledIcon = true;
        Gm.isLocked = true;
        level.Host.Step();
        Assert.False(icon.isVisible);

        Gm.isLocked = false;
        level.Host.Step();
        Assert.True(icon.isVisible);
    }

    [Fact]
    public void A_listed_object_destroyed_under_its_icon_takes_the_icon_with_it_quietly()
    {
        var first = Listed("First", 2f);
        var second = Listed("Second", 2.2f);
        // At 2 and 2.2 ahead the two 0.3 boxes would overlap and the first would cover the second,
        // so the second moves to the side.
        second.Transform.Position += Gm.Player.Transform.Right * 0.8f;
        level.Host.Step(2);
        Assert.True(Icons.ContainsFloatingIcon(first));
        var icon = Icons.GetIcon(first)!.Icon.Object;

        EngineObject.Destroy(first);
        level.Host.Step(3);

        // Looks for entries whose object is gone; the second icon must survive the removal of the
        // first.
        Assert.DoesNotContain(Icons.FloatingIconCache, pair => !pair.FollowObject.IsAlive);
        Assert.False(icon.IsAlive);
        Assert.True(Icons.ContainsFloatingIcon(second));
    }

    [Fact]
    public void Pausing_hides_every_icon_and_resuming_shows_them()
    {
        var battery = Listed("Battery", 2f);
        level.Host.Step(2);
        level.Press(KeyCode.Escape);
        Assert.False(Icons.GetIcon(battery)!.Icon.isVisible);

        level.Host.StepSeconds(0.6f);
        level.Press(KeyCode.Escape);
        Assert.True(Icons.GetIcon(battery)!.Icon.isVisible);
    }
}

public sealed class ObjectInfoAndOutlineTests
{
    /// <summary>
    /// The title names what using the door would do, not its state: an open door reads Close.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Close")]
    [InlineData(false, false, "Open")]
    [InlineData(true, true, "CLOSE")]
    [InlineData(false, true, "OPEN")]
    public void A_title_bound_to_a_doors_open_flag_follows_it(bool open, bool upper, string title)
    {
        UIObjectInfo info = null!;
        using var host = Host.WithScene(_ =>
        {
            var door = new SceneObject("Door");
            var flag = door.Add<FakeDoor>();
            flag.isOpened = open;
            info = door.Add<UIObjectInfo>();
            info.Script = flag;
            // The binding takes the field's name as a string; nameof keeps that string right when
            // the field is renamed.
            info.FieldName = nameof(FakeDoor.isOpened);
            info.isUppercased = upper;
        });
        host.Step();

        Assert.Equal(title, info.objectTitle);
    }

    [Fact]
    public void A_field_name_that_matches_no_public_field_logs_the_third_error()
    {
        using var host = Host.WithScene(_ =>
        {
            var house = new SceneObject("House");
            var door = new SceneObject("Door", house.Transform);
            var info = door.Add<UIObjectInfo>();
            // The script is valid and the name alone is wrong, so the binding fails at the field
            // lookup. The expected message carries the object's path through its parent,
            // House/Door.
            info.Script = door.Add<FakeDoor>();
            info.FieldName = "isLockedAway";
        });
        host.Step();

        Assert.Contains("[House/Door] Unable to find Title Parameter or Title Parameter field is private!", host.LogTexts(LogLevel.Error));
    }

    [Fact]
    public void Looking_straight_from_one_outlined_object_to_another_swaps_the_outlines_in_one_frame()
    {
        Outline_Controller left = null!, right = null!;
        Camera eye = null!;
        using var host = Host.WithScene(_ =>
        {
            eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag }.Add<Camera>();
            var look = eye.Object.Add<Outline_Lookat>();
            look.cam = eye;
            look.dist = 10f;
            left = Outlined("Left", new Vector3(-0.6f, 0f, 3f));
            right = Outlined("Right", new Vector3(0.6f, 0f, 3f));
        });
        float Width(Outline_Controller c) => c.Get<MeshRenderer>()!.Materials[0].GetFloat("_Outline");

        PointAt(host, eye, left);
        Assert.Equal(0.05f, Width(left));
        Assert.Equal(0f, Width(right));

        PointAt(host, eye, right);
        Assert.Equal(0f, Width(left));
        Assert.Equal(0.05f, Width(right));
    }

    /// <summary>
    /// Puts the pointer over the target's centre on screen and steps just one frame, so an outline
    /// that needed a second frame to change would fail the test.
    /// </summary>
    static void PointAt(Host host, Camera eye, Outline_Controller target)
    {
        var screen = eye.WorldToScreen(target.Transform.Position);
        host.Input.PointAt(screen.X, screen.Y);
        host.Step();
    }

    static Outline_Controller Outlined(string name, Vector3 position)
    {
        var obj = new SceneObject(name) { Tag = Outline_Lookat.InteractTag };
        obj.Transform.Position = position;
        var renderer = obj.Add<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(0.5f));
        // Each object gets a material of its own, so a width written for one can't show up on the
        // other.
        renderer.SharedMaterial = new Material(Shader.Lit);
        obj.Add<BoxCollider>().Size = new Vector3(0.5f);
        var outline = obj.Add<Outline_Controller>();
        outline.maxOutlineWidth = 0.05f;
        return outline;
    }
}
