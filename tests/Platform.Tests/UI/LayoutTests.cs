/*
 * Checks where anchors, layout groups and size fitters put rectangles on screen. The tests build a
 * hierarchy in UiHost.Create, whose single step runs the layout, and then read corners or screen
 * positions in window pixels with y up. Sizes and offsets are authored in reference units, so
 * expected values are those numbers times the canvas scale, which is 1 at the default 1280×720
 * window. A test that changes the window or moves a transform afterwards has to step the host
 * again before it reads the result.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// GetWorldCorners fills four points clockwise from the bottom left: 0 bottom left, 1 top left,
    /// 2 top right, 3 bottom right. Two opposite corners are enough to fix an upright rectangle.
    /// </summary>
    static (Vector3 BottomLeft, Vector3 TopRight) Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0], c[2]);
    }

    // The reference 1280×720 fits the window: scale = min(w / 1280, h / 720); 800×600 gains height (1280×960).
    [Theory]
    [InlineData(1280, 720, 1270f, 710f, 1170f, 660f, 10f, 640f, 20f, 60f)]
    [InlineData(1920, 1080, 1905f, 1065f, 1755f, 990f, 15f, 960f, 30f, 90f)]
    [InlineData(800, 600, 793.75f, 593.75f, 731.25f, 562.5f, 6.25f, 400f, 12.5f, 37.5f)]
    public void Anchors_keep_elements_at_their_corners_edges_and_centre_at_every_window_size(
        int width, int height, float cornerRight, float cornerTop, float cornerLeft, float cornerBottom,
        float inset, float footCentre, float footBottom, float footTop)
    {
        // Worked for 800×600, where the scale is min(0.625, 0.833) = 0.625: the corner's 10 unit
        // margin becomes 6.25, so its right edge is 800 - 6.25 = 793.75, and its 100 unit width
        // becomes 62.5, so its left edge is 731.25.
        RectTransform corner = null!, fill = null!, foot = null!;
        using var ui = UiHost.Create(root =>
        {
            corner = UiWidgets.Element(root, "Corner");
            // The point given to Place serves as anchor and pivot alike, so (-10, -10) is measured
            // from the parent's top-right corner to the element's own top-right corner.
            corner.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 50f));
            fill = UiWidgets.Element(root, "Fill");
            fill.Stretch();
            // On stretched anchors SizeDelta is added to the parent's size, so -20 leaves a gap of
            // 10 units on every side.
            fill.SizeDelta = new Vector2(-20f, -20f);
            foot = UiWidgets.Element(root, "Foot");
            // Anchored by its bottom centre, the foot runs from 20 to 60 units above the window's
            // lower edge, whatever the height.
            foot.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(200f, 40f));
        }, width, height);

        var (bl, tr) = Corners(corner);
        Assert.Equal(new Vector2(cornerRight, cornerTop), new Vector2(tr.X, tr.Y));
        Assert.Equal(new Vector2(cornerLeft, cornerBottom), new Vector2(bl.X, bl.Y));
        (bl, tr) = Corners(fill);
        Assert.Equal(new Vector2(inset, inset), new Vector2(bl.X, bl.Y));
        Assert.Equal(new Vector2(width - inset, height - inset), new Vector2(tr.X, tr.Y));
        (bl, tr) = Corners(foot);
        Assert.Equal(footCentre, (bl.X + tr.X) / 2f, 3);
        Assert.Equal(footBottom, bl.Y, 3);
        Assert.Equal(footTop, tr.Y, 3);
    }

    [Fact]
    public void A_window_resize_moves_anchored_elements_while_their_anchored_position_stays()
    {
        RectTransform corner = null!;
        using var ui = UiHost.Create(root =>
        {
            corner = UiWidgets.Element(root, "Corner");
            corner.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 50f));
        });
        // Create has already laid the corner out at 1280×720, so this is a real change of size;
        // the step after it lets the layout follow.
        Screen.SetSize(1920, 1080);
        ui.Host.Step();
        Assert.Equal(new Vector2(-10f, -10f), corner.AnchoredPosition);
        // ScreenPosition is the pivot's place, here the top-right corner: 1920 - 10 × 1.5 and 1080
        // - 10 × 1.5.
        Assert.Equal(new Vector3(1905f, 1065f, 0f), corner.ScreenPosition);
    }

    [Fact]
    public void Moving_the_transform_directly_is_taken_as_the_new_anchored_position()
    {
        RectTransform icon = null!;
        using var ui = UiHost.Create(root =>
        {
            icon = UiWidgets.Element(root, "Icon");
            icon.Place(Vector2.Zero, Vector2.Zero, new Vector2(32f, 32f));
        }, 1920, 1080);
        icon.ScreenPosition = new Vector3(300f, 150f, 0f);
        ui.Host.Step();
        // The anchor is the window's bottom-left corner, so the new offset is just the screen
        // position over the scale: 300 / 1.5 = 200 and 150 / 1.5 = 100. The step must keep the
        // move and not put the icon back at its old offset.
        Assert.Equal(new Vector2(200f, 100f), icon.AnchoredPosition);
        Assert.Equal(new Vector3(300f, 150f, 0f), icon.ScreenPosition);
    }

    [Fact]
    public void A_copy_keeps_its_offset_from_its_anchor_when_its_new_parent_is_another_size()
    {
        RectTransform copy = null!;
        using var ui = UiHost.Create(root =>
        {
            var pattern = UiWidgets.Element(root, "Pattern");
            // Zero width puts the pattern's left edge on its centre, so Mark sits 8 to the right
            // of the centre. A copy that kept that offset from the centre would land at 648 in the
            // wider row.
            pattern.SizeDelta = new Vector2(0f, 30f);
            UiWidgets.Element(pattern.Transform, "Mark").Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(8f, 8f));
            var row = UiWidgets.Element(root, "Row");
            row.SizeDelta = new Vector2(200f, 30f);
            copy = SceneObject.Instantiate(pattern.Object.Transform.GetChild(0).Object, row.Transform).Get<RectTransform>()!;
        });
        Assert.Equal(new Vector2(8f, 0f), copy.AnchoredPosition);
        // Row is 200 wide around 640, so its left edge is at 540 and the copy belongs 8 further
        // on, at 548.
        Assert.Equal(640f - 100f + 8f, copy.ScreenPosition.X, 3);
    }

    // 24 slots, six columns of 64 with 8 between and 8 of padding, the panel pinned to the top-left at (20, -20).
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.625f)]
    public void A_grid_puts_slots_in_rows_of_cells_at_every_window_size(int width, int height, float scale)
    {
        RectTransform panel = null!;
        var slots = new List<RectTransform>();
        using var ui = UiHost.Create(root =>
        {
            panel = UiWidgets.Element(root, "Slots");
            panel.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(448f, 304f));
            var grid = panel.Object.Add<GridLayoutGroup>();
            grid.CellSize = new Vector2(64f);
            grid.Spacing = new Vector2(8f);
            grid.Padding = Padding.All(8f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            // Six columns take 6 × 64 + 5 × 8 + 2 × 8 = 440 of the panel's 448 units; the spare 8
            // must not shift the cells.
            grid.ConstraintCount = 6;
            for (var i = 0; i < 24; i++) slots.Add(UiWidgets.Element(panel.Transform, "Slot " + i));
        }, width, height);

        // Top-left corners in reference pixels from the canvas's top-left: (28 + 72 column, 28 + 72 row).
        foreach (var (index, column, row) in new[] { (0, 0, 0), (7, 1, 1), (23, 5, 3) })
        {
            var c = new Vector3[4];
            slots[index].GetWorldCorners(c);
            // Corners have y up while the expected rows count down from the top, so y is flipped
            // against the window height.
            var topLeft = new Vector2(c[1].X, height - c[1].Y);
            Assert.Equal(new Vector2(28f + 72f * column, 28f + 72f * row) * scale, topLeft);
            Assert.Equal(64f * scale, c[2].X - c[1].X, 3);
        }
    }

    [Fact]
    public void A_column_stacks_its_rows_from_the_top_and_stretches_them_to_its_width()
    {
        RectTransform list = null!;
        var rows = new List<RectTransform>();
        using var ui = UiHost.Create(root =>
        {
            list = UiWidgets.Element(root, "List");
            list.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 400f));
            var column = list.Object.Add<VerticalLayoutGroup>();
            // The order is left, right, top, bottom: the checks below need 490 + 10 = 500 for the
            // left edge and 300 - 10 - 20 = 270 for the width.
            column.Padding = new Padding(10f, 20f, 5f, 5f);
            column.Spacing = 4f;
            column.ControlChildWidth = true;
            column.ChildAlignment = TextAnchor.UpperCenter;
            foreach (var h in new[] { 30f, 50f, 20f })
            {
                var row = UiWidgets.Element(list.Transform, "Row");
                // The width of 10 is there to be overridden by ControlChildWidth; the height is
                // not controlled and has to survive.
                row.SizeDelta = new Vector2(10f, h);
                rows.Add(row);
            }
        });

        // The list's top-left is at (490, 560) in screen space; rows go down from 5 below it.
        var expectedTops = new[] { 555f, 521f, 467f };
        for (var i = 0; i < rows.Count; i++)
        {
            var c = new Vector3[4];
            rows[i].GetWorldCorners(c);
            Assert.Equal(expectedTops[i], c[1].Y, 3);
            Assert.Equal(500f, c[1].X, 3);
            Assert.Equal(270f, c[2].X - c[1].X, 3);
        }
    }

    [Fact]
    public void A_size_fitter_grows_a_row_to_its_children_and_a_flexible_grid_fits_columns_to_the_width()
    {
        RectTransform row = null!, grid = null!;
        var cells = new List<RectTransform>();
        using var ui = UiHost.Create(root =>
        {
            row = UiWidgets.Element(root, "Row");
            var line = row.Object.Add<HorizontalLayoutGroup>();
            line.Padding = Padding.All(5f);
            line.Spacing = 10f;
            row.Object.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            for (var i = 0; i < 3; i++) UiWidgets.Element(row.Transform, "Cell").SizeDelta = new Vector2(100f, 20f);

            grid = UiWidgets.Element(root, "Grid");
            grid.SizeDelta = new Vector2(300f, 300f);
            var g = grid.Object.Add<GridLayoutGroup>();
            g.CellSize = new Vector2(64f);
            g.Spacing = new Vector2(8f);
            for (var i = 0; i < 5; i++) cells.Add(UiWidgets.Element(grid.Transform, "Cell " + i));
        });

        // Three cells of 100, two gaps of 10 and 5 of padding at both ends: 300 + 20 + 10 = 330.
        Assert.Equal(330f, row.Size.X, 3);
        // (300 + 8) / 72 → 4 columns: the fifth cell starts the second row.
        Assert.Equal(cells[0].ScreenPosition.X, cells[4].ScreenPosition.X, 3);
        // One row down is a cell height plus a gap, 64 + 8 = 72, and y falls because it runs up.
        Assert.Equal(cells[0].ScreenPosition.Y - 72f, cells[4].ScreenPosition.Y, 3);
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_place_in_a_group()
    {
        var rows = new List<RectTransform>();
        using var ui = UiHost.Create(root =>
        {
            var list = UiWidgets.Element(root, "List");
            list.Object.Add<VerticalLayoutGroup>();
            for (var i = 0; i < 3; i++)
            {
                var r = UiWidgets.Element(list.Transform, "Row " + i);
                r.SizeDelta = new Vector2(100f, 20f);
                rows.Add(r);
            }
            // Two ways out of the layout are covered: the first row is switched off, while the
            // second stays active but opts out through its LayoutElement.
            rows[0].Object.SetActive(false);
            rows[1].Object.Add<LayoutElement>().IgnoreLayout = true;
        });

        var c = new Vector3[4];
        rows[2].GetWorldCorners(c);
        // The list is 100 tall around 360, so its top is at 410. The third row reaches it only if
        // neither row before it takes up its 20 units.
        Assert.Equal(410f, c[1].Y, 3);
    }
}
