/*
 * Drives key rebinding through the pause menu's own buttons, then checks what the rows, the
 * duplicate dialog and the input controller report. xUnit makes a new instance of the class for
 * each test, so each one gets its own HudLevel and disposes it afterwards. The static helpers look
 * the panel up through HudLevel.Manager on each call and therefore need that level to be loaded.
 */
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Bindings;

public sealed class RebindRowsTests : IDisposable
{
    readonly HudLevel level = new();

    public void Dispose() => level.Dispose();

    static Transform Options => HudLevel.Manager.PauseGamePanel.Transform.Find("Options")!;

    /// <summary>
    /// The input name is part of the object path, so it must match the row's name exactly; an
    /// unknown name ends in a null reference, not in a failed assertion.
    /// </summary>
    static Button RowButton(string input) => Options.Find("Controls/Content/" + input + "/Key")!.Object.Get<Button>()!;

    static string RowText(string input) => RowButton(input).Transform.GetChild(0).Object.Get<Text>()!.Value;

    [Fact]
    public void The_options_screen_rebinds_through_its_rows_and_confirms_a_duplicate_in_its_dialog()
    {
        level.Press(KeyCode.Escape);
        HudLevel.Manager.PauseGamePanel.Transform.Find("Menu/Options")!.Object.Get<Button>()!.Press();
        level.Host.StepSeconds(0.6f);
        Assert.True(Options.Object.ActiveInHierarchy);
        // One row per binding, then the reset below them.
        Assert.Equal(19, Options.Find("Controls/Content")!.ChildCount);
        // Indexes 0 to 17 are the eighteen rows, so the nineteenth child is at 18.
        Assert.Equal("ResetKeys", Options.Find("Controls/Content")!.GetChild(18).Object.Name);
        Assert.Equal("F", RowText("Use"));
        Assert.Equal("Left Shift", RowText("Run"));
        Assert.Equal("Right Mouse", RowText("Zoom"));

        RowButton("Use").Press();
        Assert.Equal("Press Key", RowText("Use"));
        Assert.False(RowButton("Jump").Interactable);
        level.Host.Step();
        level.Press(KeyCode.Q);

        var dialog = Options.Find("DuplicateInput")!.Object;
        Assert.True(dialog.ActiveSelf);
        Assert.Equal("Q is already bound to LEANLEFT. Swap the two keys?", dialog.Transform.GetChild(0).Object.Get<Text>()!.Value);

        Options.Find("DuplicateInput/Rewrite")!.Object.Get<Button>()!.Press();
        Assert.False(dialog.ActiveSelf);
        // Use held F and LeanLeft held Q, so the swap leaves neither input without a key.
        Assert.Equal("Q", RowText("Use"));
        Assert.Equal("F", RowText("LeanLeft"));
        Assert.True(RowButton("Jump").Interactable);
        Assert.Equal(KeyCode.Q, Singleton<InputController>.Instance!.GetInput("Use"));

        Options.Find("Controls/Content/ResetKeys")!.Object.Get<Button>()!.Press();
        Assert.Equal(("F", "Q"), (RowText("Use"), RowText("LeanLeft")));
        Assert.Equal(KeyCode.F, Singleton<InputController>.Instance!.GetInput("Use"));
    }

    [Fact]
    public void The_example_reader_logs_one_line_per_press_of_the_bound_use_key()
    {
        HudLevel.Manager.Object.Add<ExampleInputManager>();
        level.Host.Step();
        // Three frames with the key held count as one press and the later press as the second,
        // which gives two lines and not four.
        level.Host.Input.Hold(KeyCode.F);
        level.Host.Step(3);
        level.Host.Input.Release(KeyCode.F);
        level.Host.Step();
        level.Press(KeyCode.F);

        Assert.Equal(2, level.Host.LogTexts(LogLevel.Info).Count(t => t == "Use Key Pressed!"));
    }
}
