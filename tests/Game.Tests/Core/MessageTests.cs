/*
 * Follows HUD messages through their life: notifications, hints, the examine text and the save
 * indicator. A test posts a message through the manager, steps the host to let it appear, then
 * advances time to check fades, replacement and removal. Timing depends on Time.Scale, which some
 * tests set to 0 and which HudLevel resets on disposal. Shown returns the notification items under
 * the panel, so tests that outlive an item keep its scene object and ask IsAlive instead.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class MessageTests : IDisposable
{
    readonly HudLevel level = new();

    static Vantor_GameManager Gm => HudLevel.Manager;

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_notification_shows_in_capitals_fades_in_holds_fades_out_and_goes_with_its_fader()
    {
        Gm.AddSingleMessage("No Inventory Space!", "full", false);
        level.Host.Step();
        var item = Assert.Single(HudLevel.Shown());
        Assert.Equal("NO INVENTORY SPACE!", item.Graphic.FindInChildren<Text>()!.Value);
        // The object is kept because the test must still ask about it once the notification is
        // destroyed.
        var obj = item.Object;
        var fader = UIFade.FindUIFader(obj)!;
        Assert.Equal("[UIFader]" + obj.Name, fader.Object.Name);

        // The two checks bracket the fade-in: unfinished after about 0.45 seconds, finished after
        // about 0.55.
        level.Host.StepSeconds(0.45f);
        Assert.False(fader.fadedIn);
        level.Host.StepSeconds(0.1f);
        Assert.True(fader.fadedIn);

        level.Host.StepSeconds(3f);
        Assert.True(obj.IsAlive);
        // Taken while the fader still lives. The item goes between roughly 3.55 and 3.85 seconds,
        // and its separate fader object must go too or it would be left behind in the scene.
        var holder = fader.Object;
        level.Host.StepSeconds(0.3f);
        Assert.False(obj.IsAlive);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void While_a_notification_fades_its_icon_stays_opaque_and_its_panel_stays_at_or_below_three_quarters()
    {
        Gm.WarningMessage("Door is locked");
        level.Host.Step();
        var item = HudLevel.Shown()[0];
        Assert.Same(Gm.WarningSprite, item.IconSprite.Sprite);
        var obj = item.Object;
        var panel = item.Graphic.Get<Image>()!;
        var highest = 0f;
        // 240 steps are only an upper limit; the loop leaves once the item is destroyed, before
        // its icon and panel are read again.
        for (var i = 0; i < 60 * 4; i++)
        {
            level.Host.Step();
            if (!obj.IsAlive) break;
            Assert.Equal(1f, item.IconSprite.Alpha);
            highest = MathF.Max(highest, panel.Alpha);
        }
        // Exact equality checks both sides: the panel reaches 0.75 and does not exceed it.
        Assert.Equal(0.75f, highest);
    }

    [Fact]
    public void Notifications_glide_to_their_place_and_stand_still_without_nan_while_paused()
    {
        Gm.AddMessage("Picked up Battery");
        // Three steps start the glide but leave it unfinished, so there is still movement left to
        // pause and resume.
        level.Host.Step(3);
        var item = HudLevel.Shown()[0];
        var start = item.Graphic.Transform.LocalPosition;

        Time.Scale = 0f;
        // At scale 0 the scaled frame time is 0, and smoothing that divides by it would turn the
        // position into NaN.
        level.Host.Step(30);
        var paused = item.Graphic.Transform.LocalPosition;
        Assert.Equal(start, paused);
        Assert.True(float.IsFinite(paused.X));

        Time.Scale = 1f;
        level.Host.StepSeconds(0.5f);
        Assert.True(item.Graphic.Transform.LocalPosition.X < start.X);
        Assert.InRange(item.Graphic.Transform.LocalPosition.X, 0f, 20f);
    }

    [Fact]
    public void Five_messages_in_one_frame_settle_at_three_with_the_oldest_gone_first()
    {
        // All five arrive before a step. Messages 1 and 2 are dropped, and the remaining three
        // keep their order.
        for (var i = 1; i <= 5; i++) Gm.AddMessage("Message " + i);
        level.Host.Step(5);

        Assert.Equal(3, Gm.Notifications.Count);
        Assert.Equal(["MESSAGE 3", "MESSAGE 4", "MESSAGE 5"], HudLevel.Shown().Select(n => n.Message));
    }

    [Fact]
    public void A_single_message_shows_once_while_on_screen_and_again_after_it_is_gone()
    {
        Gm.AddSingleMessage("No Inventory Space!", "full", true);
        // Sent before any step, so the duplicate has to be recognised even though the first has
        // not yet been through a frame.
        Gm.AddSingleMessage("No Inventory Space!", "full", true);
        level.Host.Step();
        Assert.Single(HudLevel.Shown());

        // Longer than a notification's life of under four seconds, so the same id may be shown
        // again.
        level.Host.StepSeconds(4.5f);
        Assert.Empty(HudLevel.Shown());
        Gm.AddSingleMessage("No Inventory Space!", "full", true);
        level.Host.Step();
        Assert.Single(HudLevel.Shown());
    }

    [Fact]
    public void A_single_message_after_the_level_ended_skips_the_dead_items_that_are_no_longer_pruned()
    {
        Gm.AddSingleMessage("First", "a", false);
        Gm.ShowDeadPanel();
        // The first item dies in this time, but its entry is no longer removed from the manager's
        // list. The next single message must pass over that dead entry when it looks for a
        // duplicate.
        level.Host.StepSeconds(4.5f);

        Gm.AddSingleMessage("Second", "b", false);
        level.Host.Step();

        Assert.Equal(["SECOND"], HudLevel.Shown().Select(n => n.Message));
    }

    [Fact]
    public void A_hint_shows_the_bound_keys_and_a_second_hint_replaces_its_rows()
    {
        // Tips name an input, not a key: Use resolves to F and appears as text, Fire resolves to
        // Mouse0 and appears as a picture.
        Gm.ShowHint("Doors open with the use key.", 5f, [new MessageTip("Use", "Open"), new MessageTip("Fire", "Rotate")]);
        level.Host.Step();
        Assert.True(Gm.HintMessages.ActiveSelf);
        var rows = Gm.HintTipsPanel.FindAllInChildren<HintMessageKey>();
        Assert.Equal(2, rows.Length);
        Assert.Equal("F", rows[0].NormalKey.FindInChildren<Text>()!.Value);
        Assert.Equal("Open", rows[0].MessageText.Value);
        Assert.False(rows[0].MouseKey.ActiveSelf);
        Assert.True(rows[1].MouseKey.ActiveSelf);
        Assert.Same(Vantor_GameManager.GetKeySprite("Mouse0"), rows[1].MouseKey.Get<Image>()!.Sprite);

        Gm.ShowHint("Plain hint", 5f, [new MessageTip("Inventory", "Inventory")]);
        level.Host.Step();
        var replaced = Assert.Single(Gm.HintTipsPanel.FindAllInChildren<HintMessageKey>());
        Assert.Equal("Tab", replaced.NormalKey.FindInChildren<Text>()!.Value);
        // One entry, not three: the tracking list is replaced together with the rows.
        Assert.Single(Gm.PickupMessages);

        // An empty tip list hides the tips panel and clears the tracked rows of the previous hint.
        Gm.ShowHint("No tips", 5f, []);
        level.Host.Step();
        Assert.False(Gm.HintMessages.ActiveSelf);
        Assert.Empty(Gm.PickupMessages);
    }

    [Fact]
    public void A_hint_fades_out_after_its_time_and_its_rows_go_with_it()
    {
        Gm.ShowHint("Hint", 2f, [new MessageTip("Use", "Open")]);
        level.Host.StepSeconds(1f);
        Assert.True(Gm.HintNotification.ActiveSelf);
        // Sent at 1 second, this restarts the time. The first hint would have run out at 2
        // seconds, yet the panel must still be up at 3.
        Gm.ShowHint("Hint again", 2f, [new MessageTip("Use", "Open")]);
        level.Host.StepSeconds(2f);
        Assert.True(Gm.HintNotification.ActiveSelf);

        level.Host.StepSeconds(1.5f);
        Assert.False(Gm.HintNotification.ActiveSelf);
        Assert.Empty(Gm.HintTipsPanel.FindAllInChildren<HintMessageKey>(true));
    }

    [Fact]
    public void The_examine_text_stays_until_hidden()
    {
        Gm.ShowExamineText("A torn page");
        // Far longer than needed for a timed message to leave, which shows that the examine text
        // waits for HideExamine.
        level.Host.StepSeconds(5f);
        Assert.True(Gm.ExamineNotification.ActiveSelf);
        Assert.Equal("A torn page", Gm.ExamineTxt!.Value);

        Gm.HideExamine();
        level.Host.StepSeconds(1f);
        Assert.False(Gm.ExamineNotification.ActiveSelf);
    }

    [Fact]
    public void Two_saves_three_seconds_apart_leave_the_indicator_hidden_at_alpha_0()
    {
        Gm.ShowSaveNotification();
        level.Host.StepSeconds(3f);
        Gm.ShowSaveNotification();
        // Four seconds after the first save and one after the second. A leftover fade from the
        // first would pull alpha below 1 here.
        level.Host.StepSeconds(1f);
        Assert.Equal(1f, Gm.SaveNotification.Alpha);

        level.Host.StepSeconds(4f);
        Assert.Equal(0f, Gm.SaveNotification.Alpha);
        Assert.False(Gm.SaveNotification.Object.ActiveSelf);
    }
}

public sealed class PausedMessageTests
{
    [Fact]
    public void Notifications_stay_on_screen_under_the_pause_menu()
    {
        using var level = new HudLevel();
        HudLevel.Manager.AddMessage("Picked up Battery");
        // Passes the half-second fade-in, so the panel already stands at 0.75 when Escape pauses
        // the game and must still be there a second later.
        level.Host.StepSeconds(0.6f);
        level.Press(KeyCode.Escape);
        level.Host.StepSeconds(1f);

        var item = Assert.Single(HudLevel.Shown());
        // Checks the parents as well, since the pause menu could hide the panel by switching off
        // an object above it.
        Assert.True(HudLevel.Manager.NotificationsPanel.ActiveInHierarchy);
        Assert.Equal(0.75f, item.Graphic.Get<Image>()!.Alpha);
    }
}
