/*
 * Drives a UI host with a simulated pointer and checks which objects hear which pointer events,
 * and in what order. PointerLog components write what they hear as "name:Event" into a list, which
 * Overlap makes common to a parent and two squares so that order across objects can be compared.
 * Most tests place the pointer, step the host so that hovering settles, then press and release;
 * the injection test calls the handlers through PointerInjection instead. Button tests count
 * clicks or look at UiSelection.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>A parent with two overlapping squares: "A" at 100..200 and "B" (drawn later, on top) at 150..250.</summary>
    static UiHost Overlap(out PointerLog parent, out PointerLog a, out PointerLog b, out List<string> journal)
    {
        // A lambda cannot capture out parameters, so the build callback fills these locals and
        // they are copied out afterwards.
        PointerLog p = null!, x = null!, y = null!;
        var ui = UiHost.Create(root =>
        {
            var holder = UiWidgets.Element(root, "P");
            holder.Stretch();
            p = holder.Object.Add<PointerLog>();
            x = Square(holder.Transform, "A", 100f);
            y = Square(holder.Transform, "B", 150f);
        });
        var shared = new List<string>();
        // One list for all three gives a single timeline. It is swapped in after the build, so the
        // journal holds only what is heard from here on.
        p.Heard = x.Heard = y.Heard = shared;
        (parent, a, b, journal) = (p, x, y, shared);
        return ui;
    }

    static PointerLog Square(Transform parent, string name, float from)
    {
        var image = UiWidgets.Image(parent, name, Color.White);
        // The square spans from to from + 100 on both axes, so 175, 175 lies in both squares of
        // Overlap and 120, 120 in A alone.
        image.RectTransform.Place(Vector2.Zero, new Vector2(from), new Vector2(100f));
        return image.Object.Add<PointerLog>();
    }

    [Fact]
    public void Enter_and_exit_come_in_pairs_and_a_shared_parent_hears_each_once()
    {
        using var ui = Overlap(out _, out _, out _, out var journal);
        ui.PointAt(new Vector2(120f, 120f));
        ui.Host.Step();
        ui.PointAt(new Vector2(175f, 175f));
        ui.Host.Step();
        ui.PointAt(new Vector2(600f, 600f));
        ui.Host.Step();
        ui.PointAt(new Vector2(175f, 175f));
        ui.Host.Step();
        ui.PointAt(new Vector2(1000f, 20f));
        ui.Host.Step();

        // Moving from A to B leaves P alone, since the pointer stays within its children; P exits
        // only once the pointer leaves both squares. Coming back to B gives P a second Enter, so
        // every Enter has its Exit.
        Assert.Equal(["A:Enter", "P:Enter", "A:Exit", "B:Enter", "B:Exit", "P:Exit", "B:Enter", "P:Enter", "B:Exit", "P:Exit"], journal);
    }

    [Fact]
    public void A_click_reaches_only_the_top_most_pointer_target()
    {
        using var ui = Overlap(out _, out var a, out var b, out var journal);
        ui.PointAt(new Vector2(175f, 175f));
        ui.Host.Step();
        // Drops the Enter entries from hovering, so the exact comparison below sees the press
        // alone. P shares the journal, so its absence there shows that the press does not reach
        // the parent.
        journal.Clear();
        ui.Press();
        ui.Release();
        Assert.Equal(["B:Down", "B:Up", "B:Click"], journal);

        // With B out of the raycast, the same pointer position now hits A. Contains is used
        // because the change of target may add entries besides the click.
        b.Get<Image>()!.RaycastTarget = false;
        journal.Clear();
        ui.Press();
        ui.Release();
        Assert.Contains("A:Click", journal);
        Assert.DoesNotContain("B:Click", journal);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_is_no_click()
    {
        using var ui = Overlap(out _, out _, out _, out var journal);
        ui.PointAt(new Vector2(120f, 120f));
        ui.Host.Step();
        ui.Press();
        // The pointer moves between press and release. A still hears Up, as the object that was
        // pressed, but Click needs the release to be over it as well.
        ui.PointAt(new Vector2(600f, 600f));
        ui.Release();
        Assert.Contains("A:Up", journal);
        Assert.DoesNotContain("A:Click", journal);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void A_canvas_group_can_block_the_pointer_or_let_it_through_and_can_switch_controls_off(bool blocks, bool interactable, bool lowerClicked)
    {
        Button lower = null!;
        CanvasGroup group = null!;
        using var ui = UiHost.Create(root =>
        {
            lower = UiWidgets.Button(root, "Lower", "Under");
            var cover = UiWidgets.Image(root, "Cover", Color.Black);
            cover.RectTransform.Stretch();
            group = cover.Object.Add<CanvasGroup>();
        });
        group.BlocksPointer = blocks;
        var clicks = 0;
        lower.Clicked += () => clicks++;
        ui.Click(lower.Get<RectTransform>()!);
        // The cover is drawn over the whole button, so the click count depends on BlocksPointer
        // alone: true gives 0, false gives 1.
        Assert.Equal(lowerClicked ? 1 : 0, clicks);

        if (interactable) return;
        // Only the row with interactable false gets here. The cover stops blocking and the button
        // moves under the group, so a missing click can now come only from Interactable.
        group.BlocksPointer = false;
        lower.Transform.SetParent(group.Transform, false);
        group.Interactable = false;
        ui.Click(lower.Get<RectTransform>()!);
        Assert.Equal(0, clicks);
        Assert.False(lower.IsInteractable);
    }

    [Fact]
    public void Dragging_A_onto_B_drops_it_there_and_B_is_told_what_was_dragged()
    {
        using var ui = UiHost.Create(root =>
        {
            Square(root, "A", 100f);
            Square(root, "B", 400f);
        });
        var a = ui.Root.Find("A")!.Object.Get<PointerLog>()!;
        var b = ui.Root.Find("B")!.Object.Get<PointerLog>()!;
        ui.PointAt(new Vector2(150f, 150f));
        ui.Host.Step();
        ui.Press();
        ui.PointAt(new Vector2(153f, 150f));
        ui.Host.Step();
        // Three units of movement are too few to begin a drag, which keeps a slightly shaky click
        // a click.
        Assert.DoesNotContain("A:BeginDrag", a.Heard);
        // The dragged object stops catching the pointer, so what lies under it can take the drop.
        a.Get<Image>()!.RaycastTarget = false;
        ui.PointAt(new Vector2(300f, 300f));
        ui.Host.Step();
        ui.PointAt(new Vector2(450f, 450f));
        ui.Host.Step();
        ui.Release();

        // The move to 300, 300 begins the drag and gives the first Drag, the move to 450, 450 the
        // second. No Click follows, as the release is away from A.
        Assert.Equal(["A:Enter", "A:Down", "A:Exit", "A:BeginDrag", "A:Drag", "A:Drag", "A:Up", "A:EndDrag"], a.Heard);
        // B never hears Down or Up, because the press belongs to A.
        Assert.Equal(["B:Enter", "B:Drop"], b.Heard);
        Assert.Same(a.Object, b.Dropped);
    }

    [Fact]
    public void A_press_on_a_control_selects_it_and_a_press_elsewhere_clears_the_selection()
    {
        Button button = null!;
        using var ui = UiHost.Create(root => button = UiWidgets.Button(root, "Save", "Save"));
        ui.Click(button.Get<RectTransform>()!);
        Assert.Same(button.Object, UiSelection.Current);
        Assert.True(button.IsSelected);

        // This point is off the button, and the press alone clears the selection, before any
        // release.
        ui.PointAt(new Vector2(10f, 10f));
        ui.Press();
        Assert.Null(UiSelection.Current);
    }

    [Fact]
    public void Injected_events_reach_the_same_handlers_without_any_layout()
    {
        using var ui = Overlap(out _, out var a, out var b, out var journal);
        PointerInjection.Enter(b.Object);
        PointerInjection.Click(b.Object);
        PointerInjection.Exit(b.Object);
        // An injected drag gives one BeginDrag and one Drag with no Down or Up, and the target
        // hears Drop before the source hears EndDrag.
        PointerInjection.Drag(a.Object, b.Object);

        Assert.Equal(["B:Enter", "P:Enter", "B:Down", "B:Up", "B:Click", "B:Exit", "P:Exit", "A:BeginDrag", "A:Drag", "B:Drop", "A:EndDrag"], journal);
        Assert.Same(a.Object, b.Dropped);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_still_one_click()
    {
        var clicks = 0;
        Button button = null!;
        using var ui = UiHost.Create(root => button = UiWidgets.Button(root, "Save", "Save"));
        button.Clicked += () => clicks++;
        ui.PointAt(button.Get<RectTransform>()!);
        ui.Host.Step();

        // Both changes are queued before the host steps, so a reader of the held state alone would
        // miss the press. The three steps afterwards also show that it is not counted twice.
        ui.Host.Input.Hold(KeyCode.Mouse0);
        ui.Host.Input.Release(KeyCode.Mouse0);
        ui.Host.Step(3);
        Assert.Equal(1, clicks);

        ui.Host.Input.Tap(KeyCode.Mouse0);
        ui.Host.Step(3);
        Assert.Equal(2, clicks);
    }
}
