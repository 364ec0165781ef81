using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The main menu: the consent panel on the first visit, the coin balance, the character page behind a short
/// loading overlay, mode and level selection among the unlocked levels, settings, sound, adverts, links, quitting,
/// and loading the gameplay scene behind a progress display.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "The menu's buttons call these on the scene's menu.")]
public sealed partial class MainMenuScriptHandler : Behaviour
{
    public static MainMenuScriptHandler? mmsh { get; private set; }

    public SceneObject Consent = null!;
    public Image ConsentImage = null!;
    public List<Sprite> ConsentSprites = new();

    public SceneObject loadingImage = null!;

    /// <summary>"Quit the game?" with Yes and No, asked before the menu quits.</summary>
    public SceneObject quitQuestion = null!;

    /// <summary>How long the overlay stays before the character page, seconds.</summary>
    public float loadingDelayTime = 1.5f;

    public SceneObject mainMenu = null!;
    public SceneObject settingsDialoug = null!;
    public SceneObject levelSelection = null!;
    public SceneObject modeSelection = null!;
    public SceneObject selectionScene = null!;

    public Image soundButton = null!;
    public Sprite? soundOn;
    public Sprite? SoundOff;
    [NotAuthored] public bool soundState = true;

    /// <summary>The sound button's label, when it has one.</summary>
    public Text? soundText;

    [NotAuthored] public bool inLevelSelection;
    [NotAuthored] public bool inModeSelection;
    [NotAuthored] public bool inSelectionScene;

    public SceneObject levelsParent = null!;
    [NotAuthored] public List<SceneObject> Levels = new();
    public List<SceneObject> Modes = new();
    [NotAuthored] public int totalLevelsUnlocked;

    /// <summary>Every text that shows the coin balance.</summary>
    public List<Text> UserCoins = new();

    /// <summary>Coins paid for one rewarded advert.</summary>
    public int coinstoadd = 100;

    public SelectionStoreHandler selectionStoreHandler = null!;

    [NotAuthored] public bool isLoading;
    public Image LoadingBar = null!;
    public Text m_Text = null!;

    /// <summary>Says that a page cannot be opened; optional.</summary>
    public Text? linkNotice;

    public const int GameplayIndex = 2;
    public const int StartingCoins = 500;
    const float LoadingBarStep = 0.0025f;

    protected override void OnCreate()
    {
        if (mmsh == null) mmsh = this;
        Time.Scale = 1f;
    }

    protected override void OnRemoved()
    {
        if (mmsh == this) mmsh = null;
    }

    protected override void OnEnabled() => AdsManager.onRewardedAdShown += OnRewardedAdWatched;

    protected override void OnDisabled() => AdsManager.onRewardedAdShown -= OnRewardedAdWatched;

    protected override void OnStart()
    {
        Levels.Clear();
        for (var i = 0; i < levelsParent.Transform.ChildCount; i++) Levels.Add(levelsParent.Transform.GetChild(i).Object);
        SoundManager.Ask(s => s.playMainMenuSounds(1f));
        ShowConsent();
        // The first-run brightness picture waits for the consent, so the two panels never cover each other.
        if (EngineObject.FindFirst<Quellmark.Configuration.BrightnessCalibration>() is { } calibration) calibration.WaitWhileShown = Consent;
        updateCoins();
    }

    void OnRewardedAdWatched()
    {
        var store = StoreScriptHandler.storeScript;
        if (store == null) return;
        store.setTotalEarnedCoins(store.getTotalEarnedCoins() + coinstoadd);
        updateCoins();
    }

    /// <summary>Writes the balance into every coin text.</summary>
    public void updateCoins()
    {
        var store = StoreScriptHandler.storeScript;
        if (store == null) return;
        var coins = store.getTotalEarnedCoins().ToString(CultureInfo.InvariantCulture);
        foreach (var text in UserCoins)
            if (text != null) text.Value = coins;
    }

    protected override void OnLateFrame()
    {
        if (!isLoading) return;
        LoadingBar.FillAmount = MathF.Min(1f, LoadingBar.FillAmount + LoadingBarStep);
        // At least 1, not exactly: 400 steps of 0.0025 do not add up to 1 in floating point.
        if (LoadingBar.FillAmount >= 1f) isLoading = false;
    }

    public void ShowConsent()
    {
        if (LevelPrefs.Get(LevelPrefs.Consent) != 0) return;
        Consent.SetActive(true);
        var index = AdsManager.adsManager == null ? 0 : AdsManager.adsManager.Consent;
        if (index >= 0 && index < ConsentSprites.Count) ConsentImage.Sprite = ConsentSprites[index];
    }

    public void IAgree()
    {
        Consent.SetActive(false);
        LevelPrefs.Set(LevelPrefs.Consent, 1);
    }

    public void OpenPrivacyLink()
    {
        Consent.SetActive(false);
        AdsManager.Ask(a => Unavailable(a.ShowPrivacyLink(), "privacy"));
    }

    public void OpenMoreapps() => AdsManager.Ask(a => Unavailable(a.OpenMoreAppsLink(), "store"));

    public void rateUsApp() => AdsManager.Ask(a => Unavailable(a.rateUsApp(), "rating"));

    void Unavailable(bool opened, string page)
    {
        if (opened || linkNotice == null) return;
        linkNotice.Value = $"The {page} page is unavailable.";
        linkNotice.Object.SetActive(true);
    }

    public void ShowNative() => AdsManager.Ask(a => a.ShowNativeAd());

    public void ShowRewardedVideo() => AdsManager.Ask(a => a.ShowRewardedVideo());

    public void PlayButtonClickSound() => SoundManager.Ask(s => s.playButtonClickSound());

    public void SoundToggle()
    {
        soundState = !soundState;
        soundButton.Sprite = soundState ? soundOn : SoundOff;
        Audio.MasterVolume = soundState ? 1f : 0f;
        if (soundText != null) soundText.Value = soundState ? "SOUND: ON" : "SOUND: OFF";
    }

    public void settingsDialougStatus(bool open) => settingsDialoug.SetActive(open);

    public void ExitGame() => Application.Quit();

    /// <summary>Asks before quitting, so a stray Escape does not end the game.</summary>
    public void AskQuit() => quitQuestion.SetActive(true);

    public void CancelQuit() => quitQuestion.SetActive(false);
}
