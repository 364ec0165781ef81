/*
 * Checks the level countdown and the rewarded offer that follows it, from the clock's text to a
 * failed level. Night builds a two-level flow with the second level selected, and each test that
 * uses it calls displayTimerScript to set the clock going. When time is up the clock stops and the
 * offer opens with a ring that fills: a finished advert buys more time, while a full ring ends the
 * level and brings up the failed screen after a delay.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

public sealed class CountdownTests
{
    /// <summary>
    /// Seconds are rounded to the nearest whole before they are split into minutes: 119.7 becomes
    /// 120 and reads 02:00, 61.2 becomes 61 and reads 01:01. Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(1200f, "20:00")]
    [InlineData(119.7f, "02:00")] // never "01:60"
    [InlineData(61.2f, "01:01")]
    [InlineData(9.4f, "00:09")]
    [InlineData(-3f, "00:00")]
    public void The_clock_reads_whole_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, TimerScript.Format(seconds));

    /// <summary>
    /// Levels count from zero, so 1 selects the last of the two, the one the fixture gives a timer.
    /// </summary>
    static FlowFixture Night(float seconds) => new(levels: 2, countdown: seconds, prefs: () => LevelPrefs.Set(LevelPrefs.SelectedLevel, 1));

    static TimerScript Timer(FlowFixture f) => f.Flow.returnLevelModelHandler()!.timerScript!;

    [Fact]
    public void The_countdown_runs_on_time_and_turns_red_under_ten_seconds()
    {
        using var f = Night(12f);
        f.Flow.displayTimerScript();
        var timer = Timer(f);
        var normal = timer.timerText.Color;
        f.Host.StepSeconds(1f);
        Assert.Equal("Time Left: 00:11", timer.timerText.Value);
        Assert.Equal(normal, timer.timerText.Color);

        f.Host.StepSeconds(2.5f);
        // 12 seconds less 1 and 2.5 leaves 8.5; the range allows for a few frames either way.
        Assert.InRange(timer.time, 8.4f, 8.6f);
        Assert.Equal(timer.redColor, timer.timerText.Color);
    }

    [Fact]
    public void Time_up_offers_an_advert_and_watching_it_buys_the_configured_time()
    {
        using var f = Night(2f);
        f.Flow.displayTimerScript();
        var timer = Timer(f);
        f.Host.StepUntil(() => f.Flow.rewardedAd!.ActiveSelf, 200);
        Assert.True(timer.stopTimer);
        // The offer opens just under half a second, where the rounded clock first reads 00:00, and
        // the remainder stays on the stopped timer.
        Assert.InRange(timer.time, 0.4f, 0.5f);

        f.Flow.ShowRewardedVideo();
        f.Host.StepSeconds(1.1f);

        Assert.Equal(1, FlowFixture.Ads.History.Count(e => e.Operation == "VideoResult" && e.Result == OfflineAdService.Outcome.Finished));
        Assert.False(f.Flow.rewardedAd!.ActiveSelf);
        Assert.Equal(0f, f.Flow.spinnerImage!.FillAmount);
        Assert.False(timer.stopTimer);
        // The advert is worth 60 seconds; the half second above that leaves room for what was
        // still on the clock.
        Assert.InRange(timer.time, 60f, 60.5f);
        f.Host.StepSeconds(1f);
        Assert.InRange(timer.time, 59f, 59.5f);
        Assert.False(f.Flow.levelEnded);
    }

    [Fact]
    public void A_skipped_advert_buys_nothing_and_the_full_ring_fails_the_level_after_the_delay()
    {
        using var f = Night(1f);
        f.Flow.displayTimerScript();
        f.Host.StepUntil(() => f.Flow.rewardedAd!.ActiveSelf, 200);
        f.Flow.ShowRewardedVideo();
        f.Host.Step();
        AdsManager.adsManager!.SkipAd();

        var frames = f.Host.StepUntil(() => f.Flow.levelEnded, 400);
        // The ring takes about four seconds, some 240 frames at 60 a second, and the skipped
        // advert does not shorten it.
        Assert.InRange(frames, 230, 252);
        Assert.False(Timer(f).Object.ActiveSelf);
        Assert.Contains("Rewarded Ad Skipped", f.Host.LogTexts(LogLevel.Info));
        f.Host.StepSeconds(2.05f);
        Assert.True(f.Flow.failedScreen.ActiveSelf);
        Assert.False(f.Flow.rewardedAd!.ActiveInHierarchy);
    }

    [Fact]
    public void A_level_won_before_time_is_up_is_not_failed_by_its_clock()
    {
        using var f = Night(1f);
        f.Flow.displayTimerScript();
        f.Flow.levelFail_CompleteStatusEvent(true);
        // Long enough for the one-second clock to have run out, had the win not stopped it.
        f.Host.StepSeconds(4f);

        Assert.True(f.Flow.completeScreen.ActiveSelf);
        Assert.False(f.Flow.failedScreen.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void The_countdown_and_the_offer_ring_take_the_same_time_at_any_frame_rate(float fps)
    {
        using var f = Night(3.5f);
        f.Flow.displayTimerScript();
        var timer = Timer(f);
        var frame = 1f / fps;
        for (var t = 0f; t < 2f; t += frame) f.Host.Step(frame);
        Assert.InRange(timer.time, 1.4f, 1.6f);

        var seconds = 0f;
        while (!f.Flow.rewardedAd!.ActiveSelf) f.Host.Step(frame);
        while (!f.Flow.levelEnded && seconds < 10f)
        {
            f.Host.Step(frame);
            seconds += frame;
        }
        // The same four seconds as above, now summed from frame lengths, so a ring filled by a
        // fixed amount per frame would miss the range at 30 or 144.
        Assert.InRange(seconds, 3.8f, 4.2f);
    }

    [Fact]
    public void A_rewarded_advert_watched_while_no_offer_shows_adds_no_time_and_game_time_stands_still_while_it_runs()
    {
        using var f = Night(20f);
        f.Flow.displayTimerScript();
        var timer = Timer(f);
        f.Host.StepSeconds(1f);
        var before = timer.time;

        f.Flow.ShowRewardedVideo();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.Scale);
        // Exact equality is meant: at time scale 0 the clock must not lose even a fraction.
        Assert.Equal(before, timer.time);
        f.Host.StepSeconds(0.6f);

        Assert.Equal(1f, Time.Scale);
        Assert.Equal(1, FlowFixture.Ads.History.Count(e => e.Operation == "VideoResult" && e.Result == OfflineAdService.Outcome.Finished));
        // The advert ends after one second of the 1.1 stepped, so only about a tenth comes off the
        // clock.
        Assert.InRange(timer.time, before - 0.2f, before);
    }
}
