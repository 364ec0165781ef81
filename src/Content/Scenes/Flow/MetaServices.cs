using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// The objects that live for the whole run: the ads manager with its advert card, and the coin
/// store. Every front scene builds them so that any of them can be started first; a second copy destroys itself.
/// </summary>
internal static class MetaServices
{
    /// <summary>Coins each level pays, by level index.</summary>
    public static readonly int[] LevelRewards = [250, 400];

    /// <summary>Price of each character, by character number (the first is free).</summary>
    public static readonly int[] CharacterPrices = [0, 300, 800];

    public static void Build()
    {
        Ads();
        var store = new SceneObject("Coin Store").Add<StoreScriptHandler>();
        store.rewardPerLevels = [.. LevelRewards];
        store.costOfProduct = [.. CharacterPrices];
    }

    static void Ads()
    {
        var ads = new SceneObject("Ads Manager").Add<AdsManager>();
        ads.AdsEnabled = Settings.GetBool("adsEnabled", true);
        ads.AdSeconds = Settings.GetFloat("adSeconds", 2f);
        ads.EnableTestAds = Settings.GetBool("adsTestMode", true);
        ads.AndroidLink = Settings.GetInt("adsPublisher", 0);
        ads.PublisherPrivacyPages = Pages("privacyPages");
        ads.PublisherStorePages = Pages("storePages");
        ads.StoreAppDetails = Settings.GetString("storeAppDetails");

        var canvas = new SceneObject("Ad Canvas", ads.Transform).Add<Canvas>();
        canvas.SortOrder = 100;
        var card = UiWidgets.Image(canvas.Transform, "Advert", new Color(0.01f, 0.01f, 0.012f, 0.97f));
        card.RectTransform.Stretch();
        var caption = UiWidgets.Label(card.Transform, "Caption", "ADVERTISEMENT", 22, TextAnchor.MiddleCenter);
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 40f));
        caption.Color = MenuStyle.Dim;
        var body = UiWidgets.Label(card.Transform, "Body", "Your advert here.\nThis build shows no real adverts: nothing leaves this computer.", 26, TextAnchor.MiddleCenter);
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 120f));
        var skip = MenuStyle.Button(card.Transform, "Skip", "SKIP  [ESC]", 220f);
        skip.RectTransform().Place(new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(220f, 46f));
        skip.OnClick.Add(ads, a => a.SkipAd());
        card.Object.SetActive(false);
        ads.AdScreen = card.Object;
        ads.AdCaption = caption;
    }

    // The five publishers' addresses, separated by spaces; a "-" stands for a publisher without that page.
    static List<string> Pages(string key) =>
        [.. Settings.GetString(key).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p == "-" ? "" : p)];
}
