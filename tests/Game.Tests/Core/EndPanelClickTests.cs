/*
 * Plays mouse input into a running HUD level and steps frames to see which presses reach the
 * buttons of the end panels. xUnit creates the class anew for each test, so each gets its own
 * level and Dispose tears it down. Input is only queued or held by the helpers' calls; the frames
 * stepped afterwards let the UI and the panel's ClickGuard react.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>The dead and complete panels open mid-fight: a shot must not land on their buttons.</summary>
public sealed class EndPanelClickTests : IDisposable
{
    readonly HudLevel level = new();

    static Vantor_GameManager Gm => HudLevel.Manager;

    public void Dispose() => level.Dispose();

    static Button ButtonOf(SceneObject panel, string name) =>
        panel.FindAllInChildren<Button>(true).Single(b => b.Object.Name == name);

    void PointAt(Button button)
    {
        var corners = new Vector3[4];
        button.Get<RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their mean is the centre. Y is flipped
        // because pointer input measures height from the opposite screen edge to the world
        // corners.
        var centre = (corners[0] + corners[2]) / 2f;
        level.Host.Input.PointAt(centre.X, Screen.Height - centre.Y);
    }

    void Click()
    {
        level.Host.Input.Tap(KeyCode.Mouse0);
        level.Host.Step(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_button_sits_under_the_crosshair_when_an_end_panel_opens(bool dead)
    {
        level.Host.Input.PointAt(Screen.Width / 2f, Screen.Height / 2f);
        if (dead) Gm.ShowDeadPanel();
        else Gm.ShowCompletePanel();
        level.Host.StepSeconds(1f);

        var hovered = EventSystem.Current!.Pointer.Hovered;
        // Something must be hovered, or the check for a parent button would prove nothing.
        Assert.NotNull(hovered);
        Assert.Null(hovered.FindInParents<Button>());
        Assert.Null(UiSelection.Current);
    }

    [Fact]
    public void Shots_as_the_dead_panel_opens_are_not_clicks_and_a_later_click_is()
    {
        var panel = Gm.PlayerDeadPanel;
        var retry = ButtonOf(panel, "Retry");
        var clicks = 0;
        retry.Clicked += () => clicks++;
        level.Host.StepSeconds(0.2f);

        // Fire held while the panel opens, let go over Retry, then a second quick shot.
        level.Host.Input.Hold(KeyCode.Mouse0);
        level.Host.Step();
        Gm.ShowDeadPanel();
        level.Host.Step();
        PointAt(retry);
        level.Host.Step(3);
        level.Host.Input.Release(KeyCode.Mouse0);
        level.Host.Step();
        Click();
        Assert.Equal(0, clicks);

        // The wait is counted from the last quick shot, and the same click on the same spot must
        // now get through.
        level.Host.StepSeconds(0.7f);
        Click();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_held_down_keeps_the_panel_guarded_until_it_is_let_go()
    {
        var guard = Gm.PlayerDeadPanel.Get<ClickGuard>()!;
        level.Host.Input.Hold(KeyCode.Mouse0);
        level.Host.Step();
        Gm.ShowDeadPanel();
        level.Host.StepSeconds(2f);
        // Two seconds is well beyond the 0.7 that suffices after release below, so time since
        // opening alone cannot end the guard.
        Assert.True(guard.IsGuarding);

        level.Host.Input.Release(KeyCode.Mouse0);
        level.Host.StepSeconds(0.7f);
        Assert.False(guard.IsGuarding);
    }
}
