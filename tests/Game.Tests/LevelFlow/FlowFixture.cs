/*
 * Assembles a working level flow from bare objects, so that tests can drive it without the real
 * gameplay scene. The constructor describes the scene in a callback, wiring the store, adverts,
 * panels, levels and spawn points into Flow, and then runs one frame. Tests act through Flow and
 * Host and read results from the static helpers, which look at the current ads manager and the
 * stored preferences. Disposing it also resets the global time scale.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>
/// A small gameplay scene: the level flow with <paramref name="levels"/> empty levels (the last one with a
/// countdown when asked), a player, the coin store paying 100 a level, and the ads manager with one-second adverts.
/// Preferences are set by <paramref name="prefs"/> before anything starts; <paramref name="more"/> adds to the scene.
/// </summary>
sealed class FlowFixture : IDisposable
{
    public FlowFixture(int levels = 5, Action? prefs = null, float? countdown = null, bool adsEnabled = true, Action<GamePlayScript>? more = null)
    {
        Host = Host.WithScene(_ =>
        {
            // Comes first because components may read preferences as soon as they are added or
            // started.
            prefs?.Invoke();
            var store = new SceneObject("Store").Add<StoreScriptHandler>();
            store.rewardPerLevels = [.. Enumerable.Repeat(100, levels)];
            var ads = new SceneObject("Ads").Add<AdsManager>();
            ads.AdSeconds = 1f;
            ads.AdsEnabled = adsEnabled;
            var canvas = UiWidgets.Canvas();
            Flow = new SceneObject("Flow").Add<GamePlayScript>();
            Flow.player = new SceneObject("Player");
            Flow.objText = UiWidgets.Label(canvas.Transform, "Objective", "");
            Flow.totalCoinsEarned = UiWidgets.Label(canvas.Transform, "Coins", "");
            Flow.spinnerImage = UiWidgets.Image(canvas.Transform, "Ring", Color.White);
            Flow.spinnerImage.FillAmount = 0f;
            foreach (var name in new[] { "Loading", "Pause", "Failed", "Complete", "Objective", "Offer", "Button" })
            {
                var panel = new SceneObject(name);
                // Panels start hidden, so one found active later was opened by the flow or the
                // test.
                panel.SetActive(false);
                switch (name)
                {
                    case "Loading": Flow.loadingScreen = panel; break;
                    case "Pause": Flow.pauseScreen = panel; break;
                    case "Failed": Flow.failedScreen = panel; break;
                    case "Complete": Flow.completeScreen = panel; break;
                    case "Objective": Flow.objDialoug = panel; break;
                    case "Offer": Flow.rewardedAd = panel; break;
                    default: Flow.gpButtons.Add(panel); break;
                }
            }
            for (var i = 0; i < levels; i++)
            {
                var level = new SceneObject("Level " + i);
                var model = level.Add<LevelModel_Handler>();
                model.primaryObjective = "Objective " + i;
                // A null countdown leaves every level without a timer. With two levels and 12
                // seconds, only index 1 gets one.
                if (countdown is { } seconds && i == levels - 1)
                {
                    var timer = UiWidgets.Label(canvas.Transform, "Timer", "").Object.Add<TimerScript>();
                    timer.timerText = timer.Object.Get<Text>()!;
                    timer.time = seconds;
                    // Timer and label share one object, so this hides the text and holds the clock
                    // until the flow switches it on.
                    timer.Object.SetActive(false);
                    model.timerScript = timer;
                }
                level.SetActive(false);
                Flow.Levels.Add(level);
                var spawn = new SceneObject("Spawn " + i);
                // Spawn points are added in step with the levels, so both lists use the same
                // index; the x position equals that index, which tells the points apart.
                spawn.Transform.Position = new System.Numerics.Vector3(i, 0f, 0f);
                Flow.spawnPoints.Add(spawn);
            }
            // Runs after all the wiring, so it can replace anything set above, yet still before
            // the frame stepped below.
            more?.Invoke(Flow);
        });
        Host.Step();
    }

    public Host Host { get; }

    /// <summary>
    /// Filled in by the scene callback, not by the constructor body, hence the null-forgiving start
    /// value.
    /// </summary>
    public GamePlayScript Flow { get; private set; } = null!;

    public static OfflineAdService Ads => AdsManager.adsManager!.Service;

    public static int Shown(string operation) => Ads.History.Count(e => e.Operation == operation && e.Result == OfflineAdService.Outcome.Shown);

    public static int Pref(string key) => LevelPrefs.Get(key);

    public void Dispose()
    {
        // The scale is global and stays at 0 if a test ends while paused or in an advert; the next
        // test's clock would then stand still.
        Time.Scale = 1f;
        Host.Dispose();
    }
}
