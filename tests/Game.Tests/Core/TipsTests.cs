/*
 * Exercises the loading screen's rotating tips: how the next tip is drawn, how the prefix is
 * joined on, and when the timed rotation stops or restarts. Loading builds a scene with a label
 * and a TipsManager and returns both the host and the manager; the test must dispose the host.
 * Draws share the manager's tipsCache, so the outcome of one depends on those before it. The last
 * test reads the shipped tips file instead.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class TipsTests
{
    static (Host Host, TipsManager Tips) Loading(string prefix, params string[] tips)
    {
        TipsManager manager = null!;
        var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            var text = UiWidgets.Label(canvas.Transform, "Tip", "");
            var holder = new SceneObject("Tips");
            // Kept inactive while the fields are set, so the manager first becomes active with its
            // tips, label and random source in place.
            holder.SetActive(false);
            manager = holder.Add<TipsManager>();
            manager.Tips = tips;
            manager.TipsText = text;
            manager.TipPrefix = prefix;
            manager.TipTime = 2f;
            // A fixed seed gives the same draws on each run.
            manager.Random = new GameRandom(7);
            holder.SetActive(true);
        });
        return (host, manager);
    }

    [Fact]
    public void Each_first_draw_of_a_cycle_is_remembered_a_repeat_shows_tip_0_and_a_full_cycle_starts_over_with_tip_0()
    {
        var (host, tips) = Loading("", "a", "b", "c");
        using var _ = host;
        // Starts from an empty cache, whatever was drawn while the scene loaded.
        tips.tipsCache.Clear();
        var sawRepeat = false;
        for (var call = 0; call < 40; call++)
        {
            // A copy, because GetTipNumber changes the list; the branches below compare the cache
            // before and after the call.
            var before = tips.tipsCache.ToList();
            var n = tips.GetTipNumber();
            // All three tips were already used: the draw returns 0 and empties the cache without
            // remembering that 0.
            if (before.Count == 3)
            {
                Assert.Equal(0, n);
                Assert.Empty(tips.tipsCache);
            }
            else if (tips.tipsCache.Count == before.Count)
            {
                // The cache did not grow, so the number drawn was already in it and tip 0 is shown
                // instead.
                sawRepeat = true;
                Assert.Equal(0, n);
            }
            else
            {
                Assert.DoesNotContain(n, before);
                Assert.Equal(n, tips.tipsCache[^1]);
            }
        }
        // Makes sure the repeat branch was reached at least once; otherwise its check would have
        // proved nothing.
        Assert.True(sawRepeat);
    }

    [Theory]
    [InlineData("TIP", "TIP: only")]
    [InlineData("", "only")]
    public void The_prefix_goes_before_the_tip(string prefix, string shown)
    {
        var (host, tips) = Loading(prefix, "only");
        using var _ = host;

        Assert.Equal(shown, tips.TipsText.Value);
    }

    [Fact]
    public void Switching_the_text_off_stops_the_rotation_and_switching_it_on_alone_does_not_restart_it()
    {
        var (host, tips) = Loading("", "a", "b", "c");
        using var _ = host;
        tips.TipsText.Value = "";
        // Just past TipTime of 2 s, so one rotation must have replaced the blank.
        host.StepSeconds(2.1f);
        Assert.NotEqual("", tips.TipsText.Value);

        tips.TipsText.Object.SetActive(false);
        // This step lets the manager notice the label is off and stop; switching it back on in the
        // same frame could go unseen.
        host.Step();
        tips.TipsText.Object.SetActive(true);
        tips.TipsText.Value = "";
        // Room for two rotations at 2 s each, so a blank label shows that the timer is really
        // stopped.
        host.StepSeconds(5f);
        Assert.Equal("", tips.TipsText.Value);

        tips.ResetInvoke();
        Assert.NotEqual("", tips.TipsText.Value);
    }

    [Fact]
    public void No_tips_leaves_the_text_as_it_is_with_a_warning()
    {
        var (host, tips) = Loading("TIP");
        using var _ = host;
        host.StepSeconds(3f);

        Assert.Equal("", tips.TipsText.Value);
        Assert.Contains(host.LogTexts(LogLevel.Warning), t => t.Contains("no tips", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_tips_load_with_their_prefix()
    {
        var (prefix, tips) = LoadingTipsFile.Load(LoadingTipsFile.ShippedPath);

        Assert.Equal("TIP", prefix);
        Assert.InRange(tips.Length, 3, 5);
    }
}
