/*
 * Drives the ads manager in a one-object scene on the offline ad service and checks what the rest
 * of the game sees of it: the reward event, the log lines, the service's history and the pages
 * opened. Ads builds the scene and runs one frame; a test then calls the manager through its
 * static adsManager, lets game time pass and reads the result from Service. The reward event and
 * the URL opener are static too, so the tests that touch them put them back in a finally block.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>Notes the addresses handed to the browser.</summary>
sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public void Open(Uri address) => Opened.Add(address);
}

public sealed class AdsManagerTests
{
    /// <summary>
    /// Builds a host whose scene holds one ads manager with one-second adverts. The configure
    /// callback runs after those defaults, so it can override them, and before the frame stepped
    /// here, so that frame already works with its values.
    /// </summary>
    static Host Ads(Action<AdsManager>? configure = null, bool enabled = true)
    {
        var host = Host.WithScene(_ =>
        {
            var ads = new SceneObject("Ads").Add<AdsManager>();
            ads.AdsEnabled = enabled;
            ads.AdSeconds = 1f;
            configure?.Invoke(ads);
        });
        host.Step();
        return host;
    }

    /// <summary>
    /// Looked up through the static manager at each use, so it throws a null reference unless Ads
    /// has built a host first.
    /// </summary>
    static OfflineAdService Service => AdsManager.adsManager!.Service;

    [Fact]
    public void A_rewarded_video_watched_to_the_end_raises_the_event_once_and_a_skipped_one_never()
    {
        using var host = Ads();
        var raised = 0;
        void Count() => raised++;
        AdsManager.onRewardedAdShown += Count;
        try
        {
            AdsManager.adsManager!.ShowRewardedVideo();
            Assert.True(Service.IsShowing);
            // Adverts last one second here, so 1.5 seconds carries the video past its end.
            host.StepSeconds(1.5f);
            Assert.Equal(1, raised);
            Assert.Contains("Rewarded Ad Completed", host.LogTexts(LogLevel.Info));

            AdsManager.adsManager.ShowRewardedVideo();
            // Escape skips the running video. The wait that follows is longer than a whole advert,
            // so a reward that merely came late would still be caught.
            host.Input.Tap(KeyCode.Escape);
            host.StepSeconds(1.5f);
            Assert.Equal(1, raised);
            Assert.Contains("Rewarded Ad Skipped", host.LogTexts(LogLevel.Info));
            Assert.Single(host.LogTexts(LogLevel.Info), line => line.StartsWith("Rewarded Ad Completed", StringComparison.Ordinal));
            Assert.DoesNotContain(host.LogTexts(LogLevel.Info), line => line.Contains("Rewarding", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static and outlives the host. Both uses of Count share one closure, so
            // this removes exactly the handler added above; left in place, it would go on counting
            // in later tests.
            AdsManager.onRewardedAdShown -= Count;
        }
    }

    [Fact]
    public void An_interstitial_is_reloaded_after_showing_and_without_one_a_video_interstitial_stands_in()
    {
        using var host = Ads();
        var ads = AdsManager.adsManager!;
        ads.ShowInterstitial();
        Assert.Equal(OfflineAdService.Kind.Interstitial, Service.Showing);
        // This holds while the first advert is still on screen, so showing one fetches its
        // replacement without a further request from the caller.
        Assert.True(Service.InterstitialLoaded);
        host.StepSeconds(1.5f);

        Service.FillsInterstitials = false;
        // The replacement loaded above would otherwise be shown next. A new request with filling
        // switched off leaves none ready, which forces the fallback to a video.
        ads.RequestInterstitial();
        ads.ShowInterstitial();
        Assert.Equal(OfflineAdService.Kind.Video, Service.Showing);
        host.StepSeconds(1.5f);
        Assert.Contains("Ad Finished", host.LogTexts(LogLevel.Info));
        Assert.DoesNotContain(host.LogTexts(LogLevel.Info), line => line.Contains("Rewarding", StringComparison.Ordinal));
    }

    [Fact]
    public void The_native_banner_waits_for_consent()
    {
        using var host = Ads();
        AdsManager.adsManager!.ShowNativeAd();
        Assert.Equal("", Service.NativeBanner);

        LevelPrefs.Set(LevelPrefs.Consent, 1);
        // Consent is read at the moment of the call: the manager that has just refused shows the
        // banner once the preference is 1, with no restart.
        AdsManager.adsManager.ShowNativeAd();
        Assert.Equal(AdsManager.NativeBannerName, Service.NativeBanner);
        AdsManager.adsManager.DestroyNative();
        Assert.Equal("", Service.NativeBanner);
    }

    [Fact]
    public void Switched_off_adverts_show_nothing_and_pay_no_reward()
    {
        using var host = Ads(enabled: false);
        var raised = 0;
        void Count() => raised++;
        AdsManager.onRewardedAdShown += Count;
        try
        {
            var ads = AdsManager.adsManager!;
            ads.ShowInterstitial();
            ads.ShowRewardedVideo();
            // Consent is granted so that the banner's own consent rule cannot be what keeps it
            // away; the switch has to do it.
            LevelPrefs.Set(LevelPrefs.Consent, 1);
            ads.ShowNativeAd();
            host.StepSeconds(1.5f);

            Assert.False(Service.IsShowing);
            Assert.Equal(0, raised);
            Assert.DoesNotContain(Service.History, e => e.Result == OfflineAdService.Outcome.Shown);
            // A refused call still enters the history under an outcome of its own, and the
            // rewarded path logs a failure, so callers are not left waiting in silence.
            Assert.Contains(Service.History, e => e.Operation == "ShowVideo" && e.Result == OfflineAdService.Outcome.SwitchedOff);
            Assert.Contains("Rewarded Ad Failed", host.LogTexts(LogLevel.Info));
        }
        finally
        {
            AdsManager.onRewardedAdShown -= Count;
        }
    }

    [Fact]
    public void A_second_ads_manager_destroys_itself_and_the_first_keeps_serving_across_scenes()
    {
        using var host = Ads(a => a.interstitialUnitId = "first");
        var first = AdsManager.adsManager!;
        host.Engine.Scenes.Register(1, "Next", _ => new SceneObject("Ads Again").Add<AdsManager>().interstitialUnitId = "second");
        host.Engine.Scenes.Load(1);
        // Gives the new scene's manager time to start, find the first one in place and remove
        // itself.
        host.Step(2);

        Assert.Same(first, AdsManager.adsManager);
        Assert.True(first);
        Assert.Null(EngineObject.FindByName("Ads Again"));
        first.ShowInterstitial();
        // The unit ids tell the two managers apart: "first" shows that the survivor kept its own
        // settings and took nothing from the newcomer.
        Assert.Equal("first", Service.ShowingUnit);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Pages_open_only_at_https_addresses_and_reading_the_privacy_page_counts_as_consent(string address, bool opens)
    {
        var opener = new RecordingUrlOpener();
        var previous = Application.UrlOpener;
        Application.UrlOpener = opener;
        try
        {
            // The host is disposed at the end of the try block, before the finally block restores
            // the opener, so its shutdown still runs against the recorder.
            using var host = Ads(a => a.PublisherPrivacyPages = [address]);
            Assert.Equal(opens, AdsManager.adsManager!.ShowPrivacyLink());
            Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
            // Consent is stored on all five rows, the refused addresses included: it follows from
            // asking for the page, not from a browser opening.
            Assert.Equal(1, LevelPrefs.Get(LevelPrefs.Consent));
            if (!opens) Assert.Contains(host.LogTexts(LogLevel.Warning), t => t.Contains("privacy page is unavailable", StringComparison.Ordinal));
        }
        finally
        {
            Application.UrlOpener = previous;
        }
    }

    [Theory]
    [InlineData(0, "https://example.com/store0", 0)]
    [InlineData(3, "", 3)]   // the fourth publisher has no store page
    [InlineData(9, "", 0)]   // outside the five: only the rating page is set
    public void The_publisher_choice_sets_the_pages_and_the_consent_picture(int publisher, string storePage, int consent)
    {
        using var host = Ads(a =>
        {
            a.AndroidLink = publisher;
            a.PublisherStorePages = ["https://example.com/store0", "https://example.com/store1", "https://example.com/store2", "https://example.com/store3", "https://example.com/store4"];
            a.StoreAppDetails = "https://example.com/details?id=";
        });
        var ads = AdsManager.adsManager!;
        // Publisher 0 gets entry 0. Publisher 3 gets no link although entry 3 is filled in, yet
        // keeps 3 as its consent picture. Publisher 9 lies past the five entries, so the picture
        // falls back to 0.
        Assert.Equal(storePage, ads.MoreAppsLink);
        Assert.Equal(consent, ads.Consent);
        Assert.Equal("https://example.com/details?id=" + Application.Identifier, ads.RateusLink);
    }

    [Fact]
    public void Test_mode_swaps_in_the_placeholder_test_identifiers()
    {
        using var host = Ads(a =>
        {
            a.EnableTestAds = true;
            a.interstitialUnitId = "live-unit";
        });
        // The live id in the field itself is overwritten, and the load recorded below already
        // carries the test id, so the swap comes before that request.
        Assert.Equal(OfflineAdService.TestInterstitialId, AdsManager.adsManager!.interstitialUnitId);
        Assert.Contains(Service.History, e => e.Operation == "LoadInterstitial" && e.Unit == OfflineAdService.TestInterstitialId);
    }
}
