/*
 * Checks the flat list of draw items that UiDrawList builds from the live canvases. The tests set
 * up a small scene through UiHost.Create, which steps the host once, then build a new list and
 * compare kinds, sizes, positions, colours and clips with numbers worked out by hand. Item
 * positions are window pixels with y running down from the top, unlike the y-up screen positions
 * used for pointers and corners. Building reads the scene as it stands, so a changed property
 * shows in the next Draw without another step.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.UI;

public class DrawListTests
{
    static List<UiDrawItem> Draw()
    {
        var list = new UiDrawList();
        list.Build();
        return [.. list.Items];
    }

    [Fact]
    public void Items_follow_the_hierarchy_in_window_pixels_with_the_text_over_its_panel()
    {
        using var ui = UiHost.Create(root =>
        {
            var panel = UiWidgets.Image(root, "Panel", Color.Blue);
            panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(100f, -50f), new Vector2(200f, 100f));
            var label = UiWidgets.Label(panel.Transform, "Label", "Hi", 20, TextAnchor.UpperLeft);
            label.RectTransform.Stretch();
            UiWidgets.Image(root, "Later", Color.Red).RectTransform.SizeDelta = new Vector2(10f, 10f);
        }, 1920, 1080);

        var items = Draw();
        Assert.Equal([UiDrawKind.Quad, UiDrawKind.Text, UiDrawKind.Quad], items.Select(i => i.Kind));
        // Pinned 100 across and 50 down from the top-left, at 1.5 window pixels per reference pixel.
        Assert.Equal(new Vector2(300f, 150f), items[0].Size);
        // A quad's position is its centre: the left edge at 100 × 1.5 = 150 plus half the width of
        // 300, and the top edge at 50 × 1.5 = 75 plus half the height of 150.
        Assert.Equal(new Vector2(150f + 150f, 75f + 75f), items[0].Position);
        // Text is placed by the upper-left corner of its rectangle, so the half sizes added for
        // the quad are absent.
        Assert.Equal(new Vector2(150f, 75f), items[1].Position);
        Assert.Equal(30f, items[1].FontSize);
        Assert.Equal("Hi", items[1].Text);
        Assert.Equal(Color.Red, items[2].Color);
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha_and_an_invisible_group_draws_nothing()
    {
        CanvasGroup outer = null!;
        using var ui = UiHost.Create(root =>
        {
            outer = UiWidgets.Element(root, "Outer").Object.Add<CanvasGroup>();
            outer.Alpha = 0.5f;
            var inner = UiWidgets.Element(outer.Transform, "Inner").Object.Add<CanvasGroup>();
            inner.Alpha = 0.5f;
            UiWidgets.Image(inner.Transform, "Dot", new Color(1f, 1f, 1f, 0.8f));
        });

        // Both groups and the image's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, Assert.Single(Draw()).Color.A, 4);
        outer.Alpha = 0f;
        Assert.Empty(Draw());
    }

    [Fact]
    public void Fills_cut_the_rectangle_and_a_radial_fill_is_a_sector_from_twelve_o_clock()
    {
        Image bar = null!;
        using var ui = UiHost.Create(root =>
        {
            bar = UiWidgets.Image(root, "Bar", Color.White, new Sprite("ui/bar"));
            bar.RectTransform.SizeDelta = new Vector2(200f, 20f);
            bar.FillAmount = 0.25f;
        });

        var quad = Assert.Single(Draw());
        Assert.Equal(new Vector2(50f, 20f), quad.Size);
        // The 200 wide bar is centred on 640 and starts at 540; the quarter that is left is 50
        // wide, so its centre lies 25 further on.
        Assert.Equal(540f + 25f, quad.Position.X, 3);
        Assert.Equal(new Rect(0f, 0f, 0.25f, 1f), quad.Uv);
        Assert.Equal("ui/bar", quad.Texture);

        bar.FillMethod = FillMethod.Radial360;
        var sector = Assert.Single(Draw());
        Assert.Equal(UiDrawKind.Sector, sector.Kind);
        // A quarter of the circle is 90 degrees. With y down, -90 points straight up and 0 to the
        // right; the sector keeps the whole 200 × 20 size, where the straight fill above shrank
        // its quad.
        Assert.Equal((-90f, 0f), (sector.StartAngle, sector.EndAngle));
        Assert.Equal((new Vector2(200f, 20f), "ui/bar"), (sector.Size, sector.Texture));
    }

    [Fact]
    public void A_mask_clips_what_is_under_it_and_drops_what_lies_wholly_outside()
    {
        using var ui = UiHost.Create(root =>
        {
            var view = UiWidgets.Element(root, "View");
            view.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(100f, 100f));
            view.Object.Add<RectMask>();
            UiWidgets.Image(view.Transform, "Inside", Color.White).RectTransform.SizeDelta = new Vector2(20f, 20f);
            var far = UiWidgets.Image(view.Transform, "Outside", Color.White);
            // 500 below the view's centre is 550 below its top, well outside the 100 tall mask.
            far.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, -500f), new Vector2(20f, 20f));
        });

        var item = Assert.Single(Draw());
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), item.Clip);
    }

    [Fact]
    public void Camera_space_canvases_come_before_overlays_and_overlays_go_by_sort_order()
    {
        Canvas back = null!, front = null!, world = null!;
        using var ui = UiHost.Create(root => UiWidgets.Image(root, "Base", Color.Gray));
        // Front is created before Back, so a list in order of creation would fail the colour
        // check.
        front = UiWidgets.Canvas("Front", sortOrder: 5);
        UiWidgets.Image(front.Transform, "F", Color.Red);
        back = UiWidgets.Canvas("Back", sortOrder: -5);
        UiWidgets.Image(back.Transform, "B", Color.Blue);
        world = UiWidgets.Canvas("World");
        world.Mode = RenderMode.ScreenSpaceCamera;
        world.Camera = new SceneObject("Cam").Add<Camera>();
        UiWidgets.Image(world.Transform, "W", Color.Green);
        // The step inside Create saw only Base; this one runs with the other three canvases in
        // place.
        ui.Host.Step();

        var list = new UiDrawList();
        list.Build();
        Assert.Equal([Color.Green, Color.Blue, Color.Gray, Color.Red], list.Items.Select(i => i.Color));
        // The one camera-space image takes index 0, so the overlays begin at 1.
        Assert.Equal(1, list.OverlayStart);
    }
}
