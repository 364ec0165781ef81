/*
 * Works the real menu scene as a player would, mostly by clicking controls through MenuFixture,
 * and checks the pages, the stored preferences and the scene that follows. Preferences are written
 * before the scene starts, because the menu decides from them whether to ask for consent and which
 * levels are open. A click takes several frames and first waits for any advert to close. Menu and
 * Store on the fixture look up the current scene's objects on every use, so they remain valid
 * after a reload, whereas a reference kept in a local variable does not.
 */
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

public sealed class MainMenuTests
{
    /// <summary>
    /// Answers the consent question in advance, so its panel is not in the way of the menu. The
    /// extra writes run afterwards and can therefore override the consent value.
    /// </summary>
    static Action Agreed(Action? more = null) => () =>
    {
        LevelPrefs.Set(LevelPrefs.Consent, 1);
        more?.Invoke();
    };

    static void OpenCharacters(MenuFixture f)
    {
        f.Click("MainMenu/Buttons/Characters");
        Assert.True(MenuFixture.Menu.loadingImage.ActiveSelf);
        // The loading overlay comes up with the click, but the character page opens only some
        // frames later, so it has to be waited for. The further step gives the page a frame before
        // its texts are read.
        f.Host.StepUntil(() => MenuFixture.Menu.selectionScene.ActiveSelf, 200);
        f.Host.Step();
    }

    // A key tapped on two frames in a row reads as held: one frame between lets each press count.
    static void PressEscape(MenuFixture f)
    {
        f.Host.Step();
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step();
    }

    /// <summary>
    /// Looks the text up by name on every read, so it still finds the right one after the menu
    /// scene has been reloaded.
    /// </summary>
    static string CoinText => MenuFixture.Find("CoinBalance/Amount").Get<Text>()!.Value;

    [Fact]
    public void A_fresh_install_asks_for_consent_once()
    {
        using var f = new MenuFixture();
        Assert.True(MenuFixture.Menu.Consent.ActiveSelf);
        f.Click("Consent/Panel/Agree");

        Assert.False(MenuFixture.Menu.Consent.ActiveSelf);
        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.Consent));
        // Reloading the scene builds a new menu, so the panel can stay closed only because the
        // answer was stored. The load takes effect in a later frame, hence the steps.
        f.Host.Engine.Scenes.Load(ContentCatalog.MainMenuIndex);
        f.Host.Step(2);
        Assert.False(MenuFixture.Menu.Consent.ActiveSelf);
    }

    [Fact]
    public void Reading_the_privacy_page_from_the_consent_panel_counts_as_consent()
    {
        var opener = new RecordingUrlOpener();
        var previous = Application.UrlOpener;
        // Records the address instead of opening it. The opener is static and would outlive this
        // test, so the finally block puts the previous one back even when an assertion fails.
        Application.UrlOpener = opener;
        try
        {
            using var f = new MenuFixture();
            f.Click("Consent/Panel/Privacy");

            Assert.False(MenuFixture.Menu.Consent.ActiveSelf);
            Assert.Equal(1, MenuFixture.Pref(LevelPrefs.Consent));
            Assert.Equal("https", Assert.Single(opener.Opened).Scheme);
        }
        finally
        {
            Application.UrlOpener = previous;
        }
    }

    [Theory]
    [InlineData(0, new[] { true, false })]
    [InlineData(1, new[] { true, true })]
    [InlineData(-4, new[] { true, false })] // a broken preference still leaves the first level open
    [InlineData(99, new[] { true, true })]
    public void Only_unlocked_level_buttons_open(int unlocked, bool[] open)
    {
        // The menu has two level buttons, and a button is open when its number is not above the
        // unlock count. With 0 only the first opens and with 1 both do; -4 acts like 0 and 99
        // opens no more than the two there are.
        using var f = new MenuFixture(Agreed(() => LevelPrefs.Set(LevelPrefs.TotalLevelsUnlocked, unlocked)));
        f.Click("MainMenu/Buttons/Play");
        f.Click("ModeSelection/Mode1");
        Assert.True(MenuFixture.Menu.levelSelection.ActiveSelf);
        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.SelectedMode));

        // The first child of a level button is its lock badge, so an active badge means a locked
        // level and the value is negated.
        var badges = MenuFixture.Menu.Levels.Select(l => !l.Transform.GetChild(0).Object.ActiveSelf);
        Assert.Equal(open, badges);
        if (!open[1])
        {
            // A locked button is clicked all the same: it must neither start loading nor change
            // the selected level.
            f.Click("LevelSelection/Levels/Level1");
            Assert.False(MenuFixture.Menu.loadingImage.ActiveSelf);
            Assert.Equal(0, MenuFixture.Pref(LevelPrefs.SelectedLevel));
        }
        // Called directly, since no button exists to click for 7. It is answered with a warning in
        // the log and not with an exception.
        MenuFixture.Menu.selectLevel(7);
        Assert.Contains(f.Host.LogTexts(LogLevel.Warning), t => t.Contains("no level button 7", StringComparison.Ordinal));
    }

    [Fact]
    public void The_way_from_the_menu_into_a_level_shows_no_advert()
    {
        using var f = new MenuFixture(Agreed(() => LevelPrefs.Set(LevelPrefs.TotalLevelsUnlocked, 1)));
        f.Click("MainMenu/Buttons/Play");
        f.Click("ModeSelection/Mode0");
        // Goes back out and in again by the other mode, so that stepping back through the pages is
        // covered as well as the straight way in.
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step(2);
        f.Click("MainMenu/Buttons/Play");
        f.Click("ModeSelection/Mode1");
        f.Click("LevelSelection/Levels/Level1");
        f.Host.StepUntil(() => f.Host.Engine.Scenes.Active.Name == "Gameplay", 120);
        // Three seconds inside the level would also catch an advert that comes up as it starts.
        f.Host.StepSeconds(3f);

        Assert.True(GamePlayScript.gamePlay!.Levels[1].ActiveSelf);
        // The history holds the outcome of advert requests, and only those that were really shown
        // count against this rule.
        Assert.DoesNotContain(MenuFixture.Ads.History, e => e.Result == OfflineAdService.Outcome.Shown);
    }

    [Fact]
    public void Picking_a_level_loads_the_gameplay_scene_behind_the_progress_display()
    {
        using var f = new MenuFixture(Agreed(() => LevelPrefs.Set(LevelPrefs.TotalLevelsUnlocked, 1)));
        // Stretches the load over 10 frames so that its progress can be seen. Five steps later the
        // bar should be around the middle, and the wide range leaves room for the frames spent on
        // the click.
        f.Host.Engine.Scenes.LoadFrames = 10;
        f.Click("MainMenu/Buttons/Play");
        f.Click("ModeSelection/Mode0");
        f.Click("LevelSelection/Levels/Level1");

        Assert.True(MenuFixture.Menu.loadingImage.ActiveSelf);
        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.SelectedLevel));
        f.Host.Step(5);
        Assert.InRange(MenuFixture.Menu.LoadingBar.FillAmount, 0.2f, 0.7f);
        Assert.EndsWith("%", MenuFixture.Menu.m_Text.Value, StringComparison.Ordinal);
        f.Host.StepUntil(() => f.Host.Engine.Scenes.Active.Name == "Gameplay", 60);
        f.Host.Step();
        Assert.True(GamePlayScript.gamePlay!.Levels[1].ActiveSelf);
    }

    [Fact]
    public void The_first_visit_to_the_characters_grants_500_coins_and_later_visits_leave_the_balance()
    {
        using var f = new MenuFixture(Agreed());
        OpenCharacters(f);

        Assert.Equal(500, MenuFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.Equal("500", CoinText);
        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.UnlockedPlayer + "0"));

        // The overlay's bar keeps filling to the end and then stops, although its steps never sum to exactly 1.
        f.Host.StepUntil(() => !MenuFixture.Menu.isLoading, 60 * 8);
        Assert.Equal(1f, MenuFixture.Menu.LoadingBar.FillAmount);

        // A balance of 20 tells the cases apart: a second grant would change it, while a visit
        // that grants nothing leaves it at 20.
        StoreScriptHandler.storeScript!.setTotalEarnedCoins(20);
        f.Click("SelectionScene/Back");
        OpenCharacters(f);
        Assert.Equal("20", CoinText);
    }

    [Fact]
    public void A_rewarded_advert_watched_in_the_menu_pays_its_coins_into_every_coin_text()
    {
        using var f = new MenuFixture(Agreed(() => LevelPrefs.Set(LevelPrefs.TotalCoinsEarned, 40)));
        f.Click("MainMenu/Buttons/FreeCoins");
        Assert.Equal(OfflineAdService.Kind.Video, MenuFixture.Ads.Showing);
        // The advert is left to run to its end, which pays 100 coins on top of the 40. The balance
        // and the coin texts are checked separately, because a text could keep showing the old
        // amount.
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);

        Assert.Equal(140, MenuFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.All(MenuFixture.Menu.UserCoins, t => Assert.Equal("140", t.Value));
    }

    [Fact]
    public void Buying_a_character_spends_its_price_turns_buy_into_select_and_lasts()
    {
        using var f = new MenuFixture(Agreed(() =>
        {
            LevelPrefs.Set(LevelPrefs.FirstTimeComing, 1);
            LevelPrefs.Set(LevelPrefs.TotalCoinsEarned, 500);
        }));
        OpenCharacters(f);
        var store = MenuFixture.Store;
        // The row of characters does not wrap round: the first has no left button, and the third,
        // two steps on, has no right button.
        Assert.False(store.leftButton.ActiveSelf);
        Assert.True(store.selectPlayer.ActiveSelf);

        f.Click("SelectionScene/Right");
        Assert.Equal("300", store.costOfPlayerText.Value);
        f.Click("SelectionScene/Buy");
        // The price of 300 leaves 200 of the 500 coins. That is too little for the next character,
        // so the second purchase below is refused and changes neither the balance nor the unlock.
        Assert.Equal(200, MenuFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.Equal("200", CoinText);
        Assert.True(store.selectPlayer.ActiveSelf && !store.buyPlayer.ActiveSelf && !store.costOfPlayer.ActiveSelf);
        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.UnlockedPlayer + "1"));

        f.Click("SelectionScene/Right");
        Assert.False(store.rightButton.ActiveSelf);
        f.Click("SelectionScene/Buy");
        Assert.True(store.notEnoughCoins.ActiveSelf);
        Assert.Equal(200, MenuFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.Equal(0, MenuFixture.Pref(LevelPrefs.UnlockedPlayer + "2"));

        // A fresh scene shows that the purchase lives in the preferences and not in the page's
        // objects. The local store variable belongs to the old scene from here on, so the
        // fixture's property is used instead.
        f.Host.Engine.Scenes.Load(ContentCatalog.MainMenuIndex);
        f.Host.Step(2);
        OpenCharacters(f);
        f.Click("SelectionScene/Right");
        Assert.True(MenuFixture.Store.selectPlayer.ActiveSelf);
        f.Click("SelectionScene/Select");
        Assert.Equal(1, MenuFixture.Pref(LevelPrefs.CurrentSelectedPlayer));
        Assert.True(MenuFixture.Menu.levelSelection.ActiveSelf);
    }

    [Fact]
    public void Escape_steps_back_from_a_page_and_asks_before_quitting_from_the_main_page()
    {
        using var f = new MenuFixture(Agreed());
        f.Click("MainMenu/Buttons/Play");
        PressEscape(f);
        Assert.True(MenuFixture.Menu.mainMenu.ActiveSelf);
        Assert.False(MenuFixture.Menu.modeSelection.ActiveSelf);
        Assert.False(Application.QuitRequested);

        // Stepping back shows no advert, so the next Escape is the player's own.
        Assert.False(MenuFixture.Ads.IsShowing);
        PressEscape(f);
        Assert.False(Application.QuitRequested);
        Assert.True(MenuFixture.Menu.quitQuestion.ActiveSelf);
        Assert.Equal("Quit the game?", MenuFixture.Find("QuitQuestion/Panel/Heading").Get<Text>()!.Value);

        // Escape again is No.
        PressEscape(f);
        Assert.False(MenuFixture.Menu.quitQuestion.ActiveSelf);
        Assert.True(MenuFixture.Menu.mainMenu.ActiveSelf);
        Assert.False(Application.QuitRequested);

        // The question was closed by Escape above, so it is opened again for No and once more for
        // Yes. Only Yes may request the quit.
        PressEscape(f);
        f.Click("QuitQuestion/Panel/No");
        Assert.False(MenuFixture.Menu.quitQuestion.ActiveSelf);
        Assert.False(Application.QuitRequested);

        PressEscape(f);
        f.Click("QuitQuestion/Panel/Yes");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Escape_on_the_unanswered_consent_panel_asks_before_quitting_and_keeps_the_panel()
    {
        using var f = new MenuFixture();
        PressEscape(f);
        Assert.True(MenuFixture.Menu.quitQuestion.ActiveSelf);
        Assert.False(Application.QuitRequested);

        // Declining to quit leads back to the consent panel, so Escape is no way round answering
        // it.
        f.Click("QuitQuestion/Panel/No");
        Assert.True(MenuFixture.Menu.Consent.ActiveSelf);
        Assert.False(Application.QuitRequested);

        PressEscape(f);
        f.Click("QuitQuestion/Panel/Yes");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Losing_focus_on_the_menu_changes_nothing()
    {
        using var f = new MenuFixture(Agreed());
        // Neither the pause nor the quit question may react to lost focus here, and time must go
        // on at full speed.
        f.Host.Engine.SetFocused(false);
        f.Host.Step();
        Assert.True(MenuFixture.Menu.mainMenu.ActiveSelf);
        Assert.False(MenuFixture.Menu.quitQuestion.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_sound_button_mutes_and_unmutes_everything()
    {
        using var f = new MenuFixture(Agreed());
        f.Click("MainMenu/Buttons/Sound");
        Assert.Equal(0f, Audio.MasterVolume);
        Assert.Equal("SOUND: OFF", MenuFixture.Menu.soundText!.Value);
        f.Click("MainMenu/Buttons/Sound");
        Assert.Equal(1f, Audio.MasterVolume);
    }

    [Fact]
    public void With_a_stored_volume_the_sound_button_stays_off_and_on_again_gives_the_stored_volume_back()
    {
        using var f = new MenuFixture(Agreed(() =>
        {
            // Written inside the preferences delegate because the fixture runs it after creating
            // the host and before starting the scene, which is when the data folder is known and
            // the volume has not yet been read.
            var config = Path.Combine(Application.DataPath, "Data", "GameConfig.cfg");
            Directory.CreateDirectory(Path.GetDirectoryName(config)!);
            File.WriteAllText(config, "[Game]\nVolume \"0.6\"\n");
        }));
        f.Host.Step(5);
        Assert.Equal(0.6f, Audio.MasterVolume, 3);

        f.Click("MainMenu/Buttons/Sound");
        // Thirty frames give the stored volume time to be applied again, which would undo the
        // mute.
        f.Host.Step(30);
        Assert.Equal(0f, Audio.MasterVolume);
        Assert.Equal("SOUND: OFF", MenuFixture.Menu.soundText!.Value);

        f.Click("MainMenu/Buttons/Sound");
        f.Host.Step(5);
        Assert.Equal(0.6f, Audio.MasterVolume, 3);
    }

    [Fact]
    public void The_brightness_picture_waits_until_the_consent_is_answered()
    {
        using var f = new MenuFixture();
        var calibration = EngineObject.FindFirst<Quellmark.Configuration.BrightnessCalibration>()!;
        // A few frames are allowed before each check, so the picture has had the chance to appear.
        // It must stay hidden behind the open panel and come up once the answer is given.
        f.Host.Step(3);
        Assert.True(MenuFixture.Menu.Consent.ActiveSelf);
        Assert.False(calibration.Panel.ActiveInHierarchy);

        MenuFixture.Menu.IAgree();
        f.Host.Step(3);
        Assert.True(calibration.Panel.ActiveInHierarchy);
    }
}
