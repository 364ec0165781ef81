/*
 * Exercises the input controller's rebinding steps without any menu: Rebind starts the wait, a key
 * press ends it or raises a duplicate, and Rewrite or BackRewrite settles that duplicate. A
 * RecordingView takes the place of the rows and keeps each call as a string, so the tests can
 * check the order of view updates next to the live bindings and the stored keys. Each test has its
 * own level with the shipped definitions, where Use is on F and Pickup on G.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Bindings;

public sealed class RebindingTests : IDisposable
{
    readonly LevelFixture level = new(LevelFixture.Shipped);
    readonly RecordingView view = new();

    /// <summary>
    /// Field initialisers run before this body, so the level has started and its controller exists
    /// by the time the view is attached.
    /// </summary>
    public RebindingTests() => Controller.RebindView = view;

    /// <summary>
    /// Looked up on each access and not kept in a field, so that after Reload the test asks the
    /// controller of the newly loaded level.
    /// </summary>
    static InputController Controller => LevelFixture.Controller;

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The tap takes effect when the following frame runs, so the result can be checked as soon as
    /// this returns.
    /// </summary>
    void Press(KeyCode key)
    {
        level.Host.Input.Tap(key);
        level.Host.Step();
    }

    [Fact]
    public void Escape_while_waiting_restores_the_row_and_changes_nothing()
    {
        Controller.Rebind("Use");
        Assert.True(Controller.IsWaitingForKey);
        Assert.Equal(["Use: Press Key", "interactable: False"], view.Calls);

        Press(KeyCode.Escape);

        Assert.False(Controller.IsWaitingForKey);
        // The recorded list is not cleared between checks, so the two calls from the start of the
        // wait are still at its front.
        Assert.Equal(["Use: Press Key", "interactable: False", "Use: F", "interactable: True"], view.Calls);
        Assert.Equal(KeyCode.F, Controller.GetInput("Use"));
        Assert.Equal("F", LevelFixture.StoredKey("Use"));
        // The Escape belonged to the rebinding for the rest of its frame, so the pause menu leaves it alone.
        Assert.True(Controller.IsRebinding);
        level.Host.Step();
        Assert.False(Controller.IsRebinding);
    }

    [Fact]
    public void The_same_key_again_ends_the_wait_without_a_duplicate_report()
    {
        Controller.Rebind("Use");
        Press(KeyCode.F);

        Assert.Equal(["Use: Press Key", "interactable: False", "Use: F", "interactable: True"], view.Calls);
        Assert.Equal("", Controller.RebindingInput);
    }

    [Fact]
    public void A_free_key_is_bound_and_stored()
    {
        Controller.Rebind("Use");
        Press(KeyCode.K);

        Assert.Equal(KeyCode.K, Controller.GetInput("Use"));
        Assert.Equal("K", LevelFixture.StoredKey("Use"));
        Assert.Equal(["interactable: True"], view.Calls.TakeLast(1));
        Assert.Contains("Use: K", view.Calls);
    }

    [Fact]
    public void Another_inputs_key_names_that_input_and_confirming_swaps_the_two_keys()
    {
        Controller.Rebind("Use");
        Press(KeyCode.G);

        // The G in brackets is the keyName argument, the same text that the test later hands to
        // Rewrite.
        Assert.Equal("duplicate: G is already bound to PICKUP. Swap the two keys? (G)", view.Calls[^1]);
        Assert.False(Controller.IsWaitingForKey);
        Assert.Equal(KeyCode.F, Controller.GetInput("Use"));
        // Still waiting for the dialog: another key press is not taken.
        Press(KeyCode.K);
        Assert.Equal(KeyCode.F, Controller.GetInput("Use"));

        Controller.Rewrite("G");

        Assert.Equal((KeyCode.G, KeyCode.F), (Controller.GetInput("Use"), Controller.GetInput("Pickup")));
        Assert.Equal(("G", "F"), (LevelFixture.StoredKey("Use"), LevelFixture.StoredKey("Pickup")));
        Assert.Contains("Pickup: F", view.Calls);
        // Pickup's new text must come before these two calls: the rebound row is written next to
        // last and the rows are enabled again at the very end.
        Assert.Equal(["Use: G", "interactable: True"], view.Calls.TakeLast(2));
    }

    [Fact]
    public void Rows_show_readable_names_and_a_reset_puts_the_shipped_keys_back_in_the_file()
    {
        Controller.Rebind("Run");
        Press(KeyCode.Mouse2);
        // The last call enables the rows again, so the row text is the one before it. The row
        // shows a readable name, while the file keeps the KeyCode name Mouse2.
        Assert.Equal("Run: Middle Mouse", view.Calls[^2]);
        Assert.Equal("Mouse2", LevelFixture.StoredKey("Run"));

        Controller.Rebind("Use");
        Press(KeyCode.G);
        Controller.Rewrite("G");
        // Two kinds of change have to be undone here: Run moved to a free key, and Use and Pickup
        // swapped with each other.
        Controller.ResetToDefaults();

        Assert.Equal((KeyCode.LeftShift, KeyCode.F, KeyCode.G), (Controller.GetInput("Run"), Controller.GetInput("Use"), Controller.GetInput("Pickup")));
        Assert.Equal(("LeftShift", "F", "G"), (LevelFixture.StoredKey("Run"), LevelFixture.StoredKey("Use"), LevelFixture.StoredKey("Pickup")));
        // Looks at the last Count() calls alone, so the text has to come from the reset and not
        // from the earlier rebinding.
        Assert.Contains("Run: Left Shift", view.Calls.TakeLast(Controller.Count()));
        level.Reload();
        Assert.Equal(KeyCode.LeftShift, Controller.GetInput("Run"));
    }

    [Fact]
    public void Cancelling_the_duplicate_dialog_keeps_both_bindings()
    {
        Controller.Rebind("Use");
        Press(KeyCode.G);
        Controller.BackRewrite();

        Assert.Equal((KeyCode.F, KeyCode.G), (Controller.GetInput("Use"), Controller.GetInput("Pickup")));
        Assert.Equal(["Use: F", "interactable: True"], view.Calls.TakeLast(2));
    }

    [Fact]
    public void The_click_that_starts_a_rebinding_is_not_taken_as_the_new_key()
    {
        // A row button reacts to the mouse within the frame, before the bindings look for a key.
        var row = new SceneObject("Row").Add<ClickToRebind>();
        row.Transform.SetAsFirstSibling();
        level.Host.Step();

        // Mouse0 starts the wait while it is still down in that same frame. Had it been taken as
        // the new key, the wait would be over at the next check; Mouse1, pressed in a later frame,
        // is taken and reported as Zoom's key.
        Press(KeyCode.Mouse0);

        Assert.True(Controller.IsWaitingForKey);
        Press(KeyCode.Mouse1);
        Assert.StartsWith("duplicate: Right Mouse is already bound to ZOOM.", view.Calls[^1], StringComparison.Ordinal);
    }

    sealed class ClickToRebind : Behaviour
    {
        protected override void OnFrame()
        {
            if (Input.GetKeyDown(KeyCode.Mouse0)) LevelFixture.Controller.Rebind("Use");
        }
    }

    sealed class RecordingView : IRebindView
    {
        public List<string> Calls { get; } = [];

        public void SetRowText(string inputName, string text) => Calls.Add($"{inputName}: {text}");

        /// <summary>
        /// A bool is formatted as True or False with a capital, and the expected strings in the
        /// tests rely on that.
        /// </summary>
        public void SetInteractable(bool interactable) => Calls.Add($"interactable: {interactable}");

        public void ShowDuplicate(string message, string keyName) => Calls.Add($"duplicate: {message} ({keyName})");
    }
}
