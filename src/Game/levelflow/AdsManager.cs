using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The one way the game shows adverts and opens the publisher's pages. Created in the first scene and kept for
/// the whole run; a second one destroys itself. It drives the offline placeholder service and draws its card.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public enum NativePosition { TopLeft, TopCenter, TopRight, CenterLeft, Center, CenterRight, BottomLeft, BottomCenter, BottomRight, Custom }

    public enum BannerPosition { Top, Bottom }

    public static AdsManager? adsManager { get; private set; }

    /// <summary>Raised once for every rewarded video watched to its end.</summary>
    public static event Action? onRewardedAdShown;

    public const string NativeBannerName = "defaultNativeBanner";

    /// <summary>Index of the consent picture of the chosen publisher (0–4), read by the main menu.</summary>
    [NotAuthored] public int Consent;
    [NotAuthored] public string MoreAppsLink = "";
    [NotAuthored] public string RateusLink = "";
    [NotAuthored] public string PrivacyLink = "";

    public string appId = "";
    public string interstitialUnitId = "";
    public string bannerUnitId = "";
    public string nativeid = "";
    public string videoServiceId = "";
    public string myPlacementId = "rewardedVideo";
    public NativePosition NativeAdPosition = NativePosition.BottomCenter;
    public int NativeAdinteger;
    public BannerPosition adPosition = BannerPosition.Bottom;
    public bool EnableTestAds;

    /// <summary>Which of the five publisher accounts the build belongs to (0–4).</summary>
    public int AndroidLink;

    /// <summary>The five publishers' privacy pages and store pages, by <see cref="AndroidLink"/>; an empty entry has no page.</summary>
    public List<string> PublisherPrivacyPages = new();
    public List<string> PublisherStorePages = new();

    /// <summary>The store's app-details address; the application identifier is appended for the rating page.</summary>
    public string StoreAppDetails = "";

    /// <summary>Whether adverts are shown at all (the "adsEnabled" setting). Default true.</summary>
    public bool AdsEnabled = true;

    /// <summary>Real seconds a placeholder advert stays up. Default 2.</summary>
    public float AdSeconds = 2f;

    /// <summary>Real seconds after a pause advert before pausing shows another. Default 180.</summary>
    public float PauseAdvertGap = 180f;

    /// <summary>The advert card and its caption, shown while an advert runs; optional.</summary>
    public SceneObject? AdScreen;
    public Text? AdCaption;

    [NotAuthored] public OfflineAdService Service = null!;

    const int Publishers = 5;
    long escapeFrame = -1;
    double lastPauseAdvert = double.NegativeInfinity;
    bool freezing;

    /// <summary>This frame's Escape closed an advert, so it opens nothing else.</summary>
    public static bool EscapeTaken => adsManager != null && adsManager.escapeFrame == Time.FrameCount;

    protected override void OnCreate()
    {
        if (adsManager != null && adsManager != this)
        {
            Destroy(Object);
            return;
        }
        adsManager = this;
        KeepAcrossScenes(Object);
        Service = new OfflineAdService(AdsEnabled, AdSeconds);
        if (EnableTestAds)
        {
            appId = OfflineAdService.TestAppId;
            interstitialUnitId = OfflineAdService.TestInterstitialId;
            nativeid = OfflineAdService.TestNativeId;
            bannerUnitId = OfflineAdService.TestBannerId;
        }
        ChoosePublisher();
    }

    void ChoosePublisher()
    {
        RateusLink = StoreAppDetails.Length == 0 ? "" : StoreAppDetails + Application.Identifier;
        if (AndroidLink is < 0 or >= Publishers) return;
        PrivacyLink = Page(PublisherPrivacyPages, AndroidLink);
        // The fourth publisher has no store page of its own.
        MoreAppsLink = AndroidLink == 3 ? "" : Page(PublisherStorePages, AndroidLink);
        Consent = AndroidLink;
    }

    static string Page(List<string> pages, int index) => index < pages.Count ? pages[index] : "";

    protected override void OnStart()
    {
        if (adsManager != this) return;
        Service.Initialize("video", videoServiceId);
        Service.Initialize("banner", appId);
        RequestInterstitial();
        if ((int)NativeAdPosition is >= 0 and <= 9) NativeAdinteger = (int)NativeAdPosition;
        InitializeNative();
    }

    protected override void OnRemoved()
    {
        if (adsManager == this) adsManager = null;
    }

    protected override void OnFrame()
    {
        if (adsManager != this) return;
        if (Service.IsShowing && Input.GetKeyDown(KeyCode.Escape))
        {
            Service.Skip();
            escapeFrame = Time.FrameCount;
        }
        Service.Tick(Time.RealTime);
        if (AdScreen != null) AdScreen.SetActive(Service.IsShowing);
        if (AdCaption != null && Service.IsShowing)
            AdCaption.Value = $"ADVERTISEMENT  ·  {MathF.Ceiling(Service.SecondsLeft(Time.RealTime)):0}";
    }

    /// <summary>The card's close button.</summary>
    public void SkipAd() => Service.Skip();

    public void RequestInterstitial() => Service.LoadInterstitial(interstitialUnitId);

    public void RequestBannerad() => Service.LoadBanner(bannerUnitId, adPosition.ToString());

    public void InitializeNative() => Service.Initialize("native", nativeid);

    /// <summary>The advert the consent text promises at a pause, at most once per <see cref="PauseAdvertGap"/>.</summary>
    public void ShowPauseAdvert()
    {
        if (Time.RealTime - lastPauseAdvert < PauseAdvertGap) return;
        ShowInterstitial();
        if (Service.IsShowing) lastPauseAdvert = Time.RealTime;
    }

    public void ShowInterstitial()
    {
        if (Service.InterstitialLoaded)
        {
            Service.ShowInterstitial(interstitialUnitId, Time.RealTime);
            RequestInterstitial();
            FreezeWhileShowing();
        }
        else
        {
            ShowVideoInterstitial();
        }
    }

    public void ShowVideoInterstitial()
    {
        const string defaultPlacement = "video";
        if (!Service.IsReady(defaultPlacement)) return;
        // Not a rewarded placement: whatever its outcome, it pays nothing, so its log line promises nothing.
        Service.ShowVideo(defaultPlacement, Time.RealTime, outcome => Debug.Log(outcome switch
        {
            OfflineAdService.Outcome.Finished => "Ad Finished",
            OfflineAdService.Outcome.Skipped => "Ad Skipped",
            _ => "Ad Failed",
        }));
        FreezeWhileShowing();
    }

    public void ShowRewardedVideo()
    {
        Service.ShowVideo(myPlacementId, Time.RealTime, RewardedResult);
        FreezeWhileShowing();
    }

    void FreezeWhileShowing()
    {
        if (Service.IsShowing && !freezing) StartRoutine(WaitForAd());
    }

    static void RewardedResult(OfflineAdService.Outcome outcome)
    {
        switch (outcome)
        {
            case OfflineAdService.Outcome.Finished:
                Debug.Log("Rewarded Ad Completed");
                onRewardedAdShown?.Invoke();
                break;
            case OfflineAdService.Outcome.Skipped:
                Debug.Log("Rewarded Ad Skipped");
                break;
            default:
                Debug.Log("Rewarded Ad Failed");
                break;
        }
    }

    public void ShowNativeAd()
    {
        if (LevelPrefs.Get(LevelPrefs.Consent) != 1) return;
        Service.ShowNativeBanner(nativeid, NativeBannerName);
    }

    public void DestroyNative() => Service.RemoveNativeBanner(NativeBannerName);

    public void ShowNativeServiceInterstitial() => Service.ShowInterstitial(nativeid, Time.RealTime);

    /// <summary>Opens the publisher's store page; false (logged) when there is none or it is not an https address.</summary>
    public bool OpenMoreAppsLink() => OpenPage(MoreAppsLink, "store");

    public bool rateUsApp() => OpenPage(RateusLink, "rating");

    /// <summary>Opens the privacy page; reading it counts as accepting the terms.</summary>
    public bool ShowPrivacyLink()
    {
        LevelPrefs.Set(LevelPrefs.Consent, 1);
        return OpenPage(PrivacyLink, "privacy");
    }

    /// <summary>
    /// Freezes game time while an advert is on screen, then puts back the time scale it found, unless something
    /// else (a new scene) has set one meanwhile.
    /// </summary>
    public IEnumerator WaitForAd()
    {
        freezing = true;
        var scale = Time.Scale;
        Time.Scale = 0f;
        try
        {
            while (Service.IsShowing) yield return null;
        }
        finally
        {
            freezing = false;
        }
        if (Time.Scale == 0f) Time.Scale = scale;
    }

    // Addresses come from settings a player can edit: only absolute https addresses reach the browser.
    static bool OpenPage(string address, string what)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            Debug.LogWarning($"[AdsManager] The {what} page is unavailable" + (address.Length == 0 ? "." : ": only https addresses are opened."));
            return false;
        }
        return Application.OpenUrl(uri.AbsoluteUri);
    }

    /// <summary>Runs <paramref name="request"/> on the ads manager when there is one.</summary>
    public static void Ask(Action<AdsManager> request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (adsManager != null) request(adsManager);
    }
}
