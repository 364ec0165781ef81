/*
 * Tests who may free the player, using the Vantor_GameManager of a HudLevel that each test builds
 * anew and disposes. LockPlayerControls takes the wanted control state first, the cursor's
 * visibility third and a level last, and that level decides whether an earlier lock gives way.
 * Showing the dead panel outranks even a level 2 unlock. CarryingDragger supplies the hard case, a
 * component that asks for an unlock on every frame while it carries something.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>Stands in for the drag component: it frees the player every frame while it carries something.</summary>
sealed class CarryingDragger : Behaviour, ILevelEndListener
{
    public bool carrying = true;
    public bool droppedAtLevelEnd;

    protected override void OnFrame()
    {
        if (carrying) HudLevel.Manager.LockPlayerControls(true, false, false, 0);
    }

    public void OnLevelEnded()
    {
        droppedAtLevelEnd = true;
        carrying = false;
    }
}

public sealed class ControlLockTests : IDisposable
{
    readonly HudLevel level = new();

    /// <summary>
    /// Looked up on each use, so that after a scene reload it gives the new level's manager.
    /// </summary>
    static Vantor_GameManager Gm => HudLevel.Manager;

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_forced_lock_survives_normal_unlocks_which_only_move_the_cursor_until_level_2_releases_it()
    {
        Gm.LockPlayerControls(false, false, true, 1);
        // Level 0 still hides the cursor but leaves the level 1 lock in place; the same call at
        // level 2 then frees the player.
        Gm.LockPlayerControls(true, true, false, 0);

        Assert.False(HudLevel.Player.controllable);
        Assert.False(Cursor.Visible);
        Assert.True(Gm.playerLocked);

        Gm.LockPlayerControls(true, true, false, 2);

        Assert.True(HudLevel.Player.controllable);
        Assert.False(Gm.playerLocked);
    }

    [Fact]
    public void After_the_dead_panel_escape_does_nothing_and_no_unlock_frees_the_player_or_hides_the_cursor()
    {
        Gm.ShowDeadPanel();
        level.Host.Step();
        Gm.LockPlayerControls(true, true, false, 2);
        Gm.ShowCursor(false);
        level.Press(KeyCode.Escape);

        Assert.True(Gm.PlayerDeadPanel.ActiveSelf);
        Assert.False(Gm.PauseGamePanel.ActiveSelf);
        Assert.False(HudLevel.Player.controllable);
        Assert.True(Cursor.Visible);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
    }

    [Fact]
    public void Carrying_something_when_death_comes_keeps_the_player_locked_with_the_cursor_shown()
    {
        var dragger = Gm.Player.Add<CarryingDragger>();
        level.Host.Step();
        Assert.True(HudLevel.Player.controllable);

        Gm.ShowDeadPanel();
        // Set again in case the level-end call has already cleared it, so that unlock requests
        // keep coming after death and the lock itself has to withstand them.
        dragger.carrying = true;
        level.Host.Step(3);

        Assert.True(dragger.droppedAtLevelEnd);
        Assert.False(HudLevel.Player.controllable);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void The_complete_panel_ends_the_level_like_the_dead_panel()
    {
        Gm.ShowCompletePanel();
        level.Press(KeyCode.Tab);

        Assert.True(Gm.PlayerCompletePanel.ActiveSelf);
        Assert.False(Gm.PlayerDeadPanel.ActiveSelf);
        Assert.False(Gm.TabButtonPanel.ActiveSelf);
        Assert.False(Gm.uiInteractive);
    }

    [Fact]
    public void Resuming_under_a_forced_lock_keeps_the_crosshair_off()
    {
        Gm.LockPlayerControls(false, false, true, 1);
        // Turned off by hand before pausing, so that a resume which simply switches the crosshair
        // on would be noticed.
        Gm.Crosshair!.Enabled = false;
        level.Press(KeyCode.Escape);
        level.Host.StepSeconds(0.6f);
        level.Press(KeyCode.Escape);

        Assert.False(Gm.isPaused);
        Assert.False(Gm.Crosshair.Enabled);
        Assert.False(HudLevel.Player.controllable);
    }

    [Fact]
    public void The_singleton_finds_the_new_levels_manager_after_a_reload()
    {
        var first = Gm;
        level.Host.Engine.Scenes.Load(0);
        level.Host.Step(2);

        Assert.NotSame(first, Gm);
        Assert.True(Gm.IsRunning);
        Assert.True(Gm.uiInteractive);
    }
}
