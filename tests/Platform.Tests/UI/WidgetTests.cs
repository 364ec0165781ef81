/*
 * Checks the ready-made controls from the outside: the tests click, press, drag or scroll through
 * UiHost, or set a property, and then read the control's value and the changes it reported.
 * Listeners are added after UiHost.Create returns, so the lists they fill hold only what the test
 * itself caused. Anything a click leaves to a later frame needs an extra step before it is read,
 * as the drop-down tests show.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The target of the button's authored call; the listener writes to the same list, so the order
    /// of the two can be compared.
    /// </summary>
    public sealed class Counter : Behaviour
    {
        public List<string> Calls = new();
        public void Count() => Calls.Add("authored");
    }

    [Fact]
    public void A_button_runs_its_authored_calls_then_its_listeners_and_nothing_while_not_interactable()
    {
        Button button = null!;
        Counter counter = null!;
        using var ui = UiHost.Create(root =>
        {
            button = UiWidgets.Button(root, "Play", "Play");
            counter = button.Object.Add<Counter>();
            button.OnClick.Add(counter, c => c.Count());
        });
        button.Clicked += () => counter.Calls.Add("listener");
        var rect = button.Get<RectTransform>()!;

        ui.Click(rect);
        button.Interactable = false;
        ui.Click(rect);
        // Two entries after two clicks show that the second, made while the button was not
        // interactable, ran neither call.
        Assert.Equal(["authored", "listener"], counter.Calls);
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_mark_and_reports_the_change()
    {
        Toggle toggle = null!;
        using var ui = UiHost.Create(root => toggle = UiWidgets.Toggle(root, "Subtitles", "Subtitles"));
        var heard = new List<bool>();
        toggle.Changed += heard.Add;

        ui.Click(toggle.Get<RectTransform>()!);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);
        ui.Click(toggle.Get<RectTransform>()!);
        // Changes the state without raising Changed, so the list below ends with the second
        // click's false.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], heard);
    }

    [Theory]
    [InlineData(0f, 10f, false, 0.25f, 2.5f)]
    [InlineData(0f, 10f, true, 0.26f, 3f)]
    [InlineData(0f, 10f, true, 0.25f, 2f)]
    [InlineData(-1f, 1f, false, 1f, 1f)]
    public void A_slider_takes_its_value_from_where_it_is_pressed(float min, float max, bool whole, float along, float expected)
    {
        Slider slider = null!;
        using var ui = UiHost.Create(root =>
        {
            slider = UiWidgets.Slider(root, "Volume", min, max, min);
            slider.WholeNumbers = whole;
        });
        // The handle's parent is the stretch it travels along, and the value follows the pressed
        // point's share of that width, not of the whole control.
        var area = slider.HandleRect!.ParentRect!;
        var c = new Vector3[4];
        area.GetWorldCorners(c);
        ui.PointAt(new Vector2(c[0].X + (c[3].X - c[0].X) * along, (c[0].Y + c[1].Y) / 2f));
        ui.Host.Step();
        ui.Press();
        // Read while the button is still held: the press alone sets the value.
        Assert.Equal(expected, slider.Value, 4);
        // The fill is drawn by moving its right anchor, which has to match the value's share of
        // the range; for -1..1 at 1 that share is 1.
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 4);
    }

    [Fact]
    public void A_slider_keeps_its_value_in_range_and_refuses_garbage()
    {
        Slider slider = null!;
        using var ui = UiHost.Create(root => slider = UiWidgets.Slider(root, "Valve", 0f, 10f, 5f));
        var changes = new List<float>();
        slider.Changed += changes.Add;
        slider.Value = 12f;
        slider.Value = float.NaN;
        slider.Value = -3f;
        // 12 is held to 10 and -3 to 0, and the held values are what gets reported. NaN changes
        // nothing, and the three assignments together log a single warning.
        Assert.Equal([10f, 0f], changes);
        Assert.Single(ui.Host.LogTexts(LogLevel.Warning));
    }

    [Fact]
    public void A_drop_down_opens_over_everything_and_a_click_on_an_entry_chooses_it()
    {
        Dropdown dropdown = null!;
        using var ui = UiHost.Create(root =>
        {
            dropdown = UiWidgets.Dropdown(root, "Quality", ["Low", "Medium", "High"]);
            dropdown.Get<RectTransform>()!.AnchoredPosition = new Vector2(0f, 100f);
            UiWidgets.Button(root, "Below", "Drawn later").Get<RectTransform>()!.AnchoredPosition = new Vector2(0f, 0f);
        });
        var chosen = new List<int>();
        // A named function, so the -= further down removes the very handler that += added.
        void Heard(int i) => chosen.Add(i);
        dropdown.Changed += Heard;

        ui.Click(dropdown.Get<RectTransform>()!);
        Assert.True(dropdown.IsExpanded);
        // Gives the opened list a frame of its own before its entries are read and clicked.
        ui.Host.Step();
        var entries = dropdown.ShownItems;
        Assert.Equal(["Low", "Medium", "High"], entries.Select(e => e.Label!.Value));
        // Nothing has been chosen yet, so the mark is on the entry for the starting value 0.
        Assert.True(entries[0].Checkmark!.Enabled);
        Assert.False(entries[1].Checkmark!.Enabled);

        // "High" lies over the button that was built after the drop-down; the open list is on top of it.
        ui.Click(entries[2].Get<RectTransform>()!);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("High", dropdown.CaptionText!.Value);
        // The choice is there at once, but the list is only checked for closing after another
        // frame.
        ui.Host.Step();
        Assert.False(dropdown.IsExpanded);

        dropdown.Changed -= Heard;
        // Set after the handler is gone, so the list still holds the click's 2 alone.
        dropdown.Value = 0;
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_click_beside_an_open_drop_down_closes_it_without_a_choice()
    {
        Dropdown dropdown = null!;
        using var ui = UiHost.Create(root => dropdown = UiWidgets.Dropdown(root, "Quality", ["Low", "High"]));
        ui.Click(dropdown.Get<RectTransform>()!);
        // Near the window's bottom-left corner, far from the centred drop-down and its entries.
        ui.PointAt(new Vector2(20f, 20f));
        ui.Host.Step();
        ui.Press();
        ui.Release();
        ui.Host.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_scroll_list_scrolls_with_the_wheel_and_by_dragging_but_not_past_its_ends()
    {
        ScrollList list = null!;
        using var ui = UiHost.Create(root =>
        {
            list = UiWidgets.ScrollList(root, "Saves", out var content);
            for (var i = 0; i < 10; i++) UiWidgets.Element(content.Transform, "Row " + i).SizeDelta = new Vector2(0f, 40f);
        });
        ui.Host.Step();
        // 10 rows of 40, 9 gaps of 4, 6 of padding at each end: 448 tall in a 200 window.
        Assert.Equal(248f, list.Range, 3);

        ui.PointAt(list.Get<RectTransform>()!);
        // The wheel acts on what lies under the pointer, so the list is pointed at first. Two
        // notches down move it 60, which is 30 a notch.
        ui.Host.Input.Scroll(-2f);
        ui.Host.Step();
        Assert.Equal(60f, list.Offset, 3);
        ui.Press();
        // Dragging up by 500 would take the offset from 60 to 560; it stops at the range of 248.
        ui.PointAt(UiHost.Centre(list.Get<RectTransform>()!) + new Vector2(0f, 500f));
        ui.Host.Step();
        ui.Release();
        Assert.Equal(248f, list.Offset, 3);
        // The normalized position runs against the offset: it is 0 at the bottom end.
        Assert.Equal(0f, list.NormalizedPosition, 4);
    }
}
