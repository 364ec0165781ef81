/*
 * Drives the pause menu and the inventory screen with simulated key presses and reads the outcome
 * from the manager's flags and panels, the time scale, the cursor and the player's controllable
 * flag. xUnit builds a new instance for each test, so the field initialiser gives each one its own
 * level and Dispose tears it down. The manager and the player are reached through static members
 * of HudLevel, so they belong to whichever level is alive. Waits of 0.6 seconds between two Escape
 * presses outlast the half-second block shown by antiSpam.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class PauseAndInventoryTests : IDisposable
{
    readonly HudLevel level = new(gm => gm.reallyPause = true);

    static Vantor_GameManager Gm => HudLevel.Manager;

    public void Dispose() => level.Dispose();

    [Fact]
    public void Escape_pauses_stops_time_locks_the_player_and_shows_the_cursor_and_escape_again_resumes()
    {
        level.Press(KeyCode.Escape);
        Assert.True(Gm.isPaused);
        Assert.True(Gm.PauseGamePanel.ActiveSelf);
        Assert.False(Gm.MainGamePanel.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        Assert.False(HudLevel.Player.controllable);
        Assert.True(Cursor.Visible);

        // Without this wait the second Escape would fall inside the block and be ignored. The time
        // scale is 0 here, so the block has to run on real time.
        level.Host.StepSeconds(0.6f);
        level.Press(KeyCode.Escape);

        Assert.False(Gm.isPaused);
        Assert.False(Gm.PauseGamePanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        Assert.True(HudLevel.Player.controllable);
        Assert.False(Cursor.Visible);
    }

    [Fact]
    public void Losing_focus_in_play_opens_the_pause_menu_and_stays_there_when_focus_returns()
    {
        // The inventory is opened first so that the focus loss also has to close it when the pause
        // menu comes up.
        level.Press(KeyCode.Tab);
        level.Host.Engine.SetFocused(false);
        level.Host.Step();

        Assert.True(Gm.isPaused);
        Assert.True(Gm.PauseGamePanel.ActiveSelf);
        Assert.False(Gm.TabButtonPanel.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        Assert.False(HudLevel.Player.controllable);

        level.Host.Engine.SetFocused(true);
        level.Host.Step();
        Assert.True(Gm.isPaused);

        // No 0.6 second wait precedes this press, so neither Tab nor the focus loss may leave a
        // block that swallows it.
        level.Press(KeyCode.Escape);
        Assert.False(Gm.isPaused);
        Assert.Equal(1f, Time.Scale);
        Assert.True(HudLevel.Player.controllable);
    }

    [Fact]
    public void Losing_focus_after_the_level_ended_opens_no_pause_menu()
    {
        Gm.ShowDeadPanel();
        level.Host.Engine.SetFocused(false);
        level.Host.Step();

        Assert.False(Gm.isPaused);
        Assert.False(Gm.PauseGamePanel.ActiveSelf);
    }

    [Fact]
    public void A_second_press_within_half_a_second_is_ignored_and_the_block_runs_out_in_real_time_while_paused()
    {
        level.Press(KeyCode.Escape);
        level.Host.StepSeconds(0.2f);
        level.Press(KeyCode.Escape);
        Assert.True(Gm.isPaused);

        // About 0.6 seconds have now passed since the first press. Had the ignored press at 0.2
        // restarted the block, it would last until about 0.7 and antiSpam would still be set.
        level.Host.StepSeconds(0.4f);
        Assert.False(Gm.antiSpam);
        level.Press(KeyCode.Escape);
        Assert.False(Gm.isPaused);
    }

    [Fact]
    public void Pause_and_inventory_in_one_frame_toggle_only_the_pause_menu()
    {
        level.Press(KeyCode.Escape, KeyCode.Tab);

        Assert.True(Gm.isPaused);
        Assert.False(Gm.TabButtonPanel.ActiveSelf);
    }

    [Fact]
    public void The_inventory_key_is_ignored_while_paused_and_while_an_overlap_is_held()
    {
        level.Press(KeyCode.Escape);
        // Puts Tab in a later frame than Escape, so the refusal comes from being paused and not
        // from two keys sharing a frame.
        level.Host.Step();
        level.Press(KeyCode.Tab);
        Assert.False(Gm.TabButtonPanel.ActiveSelf);

        // Leaves the pause before the overlap is set, so that only the overlap can explain why the
        // second Tab is refused.
        level.Host.StepSeconds(0.6f);
        level.Press(KeyCode.Escape);
        Gm.UIPreventOverlap(true);
        level.Host.Step();
        level.Press(KeyCode.Tab);
        Assert.False(Gm.TabButtonPanel.ActiveSelf);
    }

    [Fact]
    public void Tab_opens_the_inventory_screen_hiding_notifications_and_resuming_from_pause_closes_it()
    {
        level.Press(KeyCode.Tab);
        Assert.True(Gm.TabButtonPanel.ActiveSelf);
        Assert.False(Gm.NotificationsPanel.ActiveSelf);
        Assert.False(HudLevel.Player.controllable);
        Assert.False(Gm.Crosshair!.Enabled);

        level.Host.Step();
        // This press pauses on top of the open inventory. The next one resumes, and must also
        // close the inventory, bring back notifications and free the player.
        level.Press(KeyCode.Escape);
        level.Host.StepSeconds(0.6f);
        level.Press(KeyCode.Escape);

        Assert.False(Gm.TabButtonPanel.ActiveSelf);
        Assert.True(Gm.NotificationsPanel.ActiveSelf);
        Assert.True(HudLevel.Player.controllable);
    }

    [Fact]
    public void The_resume_button_leaves_the_pause_menu()
    {
        level.Press(KeyCode.Escape);
        // Pressed right after Escape, so the button has to work while the key block is still
        // running.
        Gm.PauseGamePanel.Transform.Find("Menu/Resume")!.Object.Get<Button>()!.Press();
        level.Host.Step();

        Assert.False(Gm.isPaused);
        Assert.True(Gm.MainGamePanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Escape_while_a_rebinding_waits_cancels_it_and_leaves_the_pause_menu_open()
    {
        level.Press(KeyCode.Escape);
        // Lets the block run out. Otherwise the last Escape would be ignored and isPaused would
        // stay true for the wrong reason.
        level.Host.StepSeconds(0.6f);
        Singleton<InputController>.Instance!.Rebind("Use");
        level.Host.Step();
        level.Press(KeyCode.Escape);

        Assert.True(Gm.isPaused);
        Assert.False(Singleton<InputController>.Instance!.IsWaitingForKey);
    }
}
