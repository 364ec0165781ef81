/*
 * Builds the main menu's canvas and one MainMenuScriptHandler, the state that all pages share.
 * Build calls one method per page; each creates widgets, binds buttons to the handler and returns
 * its root, which Build stores in a handler field. All pages exist from the start, and moving
 * between them means switching their objects on and off. The mode and level pages share the
 * helpers Page, Card and Back, and their cards pass their own index to the handler.
 */
using System.Numerics;
using Vantor.Content.Hud;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// The menu's pages on one canvas: the main column, the mode and level pages, the character page, settings, the
/// loading overlay and the consent panel, all wired to the menu handler as a scene author would.
/// </summary>
internal static partial class MainMenuPages
{
    /// <summary>
    /// LevelPage walks the names and reads the line at the same index, so both arrays need the same
    /// length; a missing line would throw while the menu is built. The position is also the number
    /// given to selectLevel, so reordering changes which level a card picks.
    /// </summary>
    public static readonly string[] LevelNames = ["THE HOUSE", "THE HOUSE AT NIGHT"];
    public static readonly string[] LevelLines = ["Find the way out through the basement.", "The lights are gone. So is your time."];
    /// <summary>
    /// Paired by index with ModeLines in the same way; the index goes to selectMode.
    /// </summary>
    static readonly string[] ModeNames = ["STORY", "SURVIVAL"];
    static readonly string[] ModeLines = ["Explore at your own pace.", "Fewer supplies, less mercy."];

    public static MainMenuScriptHandler Build(List<SceneObject> figures, SceneObject lineupCamera, InputController bindings)
    {
        var canvas = UiWidgets.Canvas("Menu Canvas", 5);
        var root = canvas.Transform;
        var menu = new SceneObject("Main Menu Handler").Add<MainMenuScriptHandler>();
        // Has to agree with the "+100" written on the advert entry in MainColumn.
        menu.coinstoadd = 100;

        // Must come first: CharacterPage reads menu.mainMenu when it binds its Back button. The
        // order also decides stacking, as later siblings draw over earlier ones, so the quit
        // question lies above the consent panel and the link notice above everything else.
        menu.mainMenu = MainColumn(root, menu).Object;
        Coins(root, menu);
        menu.modeSelection = ModePage(root, menu).Object;
        menu.levelSelection = LevelPage(root, menu).Object;
        menu.selectionScene = CharacterPage(root, menu, figures, lineupCamera).Object;
        menu.settingsDialoug = SettingsDialog(root, menu, bindings).Object;
        menu.loadingImage = LoadingOverlay(root, menu).Object;
        menu.Consent = ConsentPanel(root, menu).Object;
        menu.quitQuestion = QuitQuestion(root, menu).Object;
        menu.linkNotice = Notice(root);
        menu.Object.Add<MenuBackKey>().Menu = menu;
        // Leaves only the main column and the coin balance showing. The link notice is missing
        // from the list because Notice switches it off itself.
        foreach (var page in new[] { menu.modeSelection, menu.levelSelection, menu.selectionScene, menu.settingsDialoug, menu.loadingImage, menu.Consent, menu.quitQuestion })
            page.SetActive(false);
        return menu;
    }

    // Darkens the left of the picture so the menu reads over the room, fading out smoothly towards the middle.
    static void Shade(Transform page)
    {
        var shade = UiWidgets.Image(page, "Shade", Color.Black, new Sprite(MenuShade.Name));
        // The anchors span the left half of the page at full height, and a zero SizeDelta adds
        // nothing to that, so the shade follows the screen size.
        shade.RectTransform.AnchorMin = Vector2.Zero;
        shade.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        shade.RectTransform.SizeDelta = Vector2.Zero;
        shade.RaycastTarget = false;
    }

    static RectTransform MainColumn(Transform root, MainMenuScriptHandler menu)
    {
        var page = UiWidgets.Element(root, "MainMenu");
        page.Stretch();
        var t = page.Transform;
        Shade(t);
        MenuStyle.Label(t, "Title", "VANTOR", 96, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(84f, -70f), new Vector2(600f, 110f));
        MenuStyle.Label(t, "Tagline", "NOBODY LEFT THE HOUSE", 20, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(92f, -170f), new Vector2(600f, 28f), MenuStyle.AccentText);

        var column = MenuStyle.Column(t, "Buttons", new Vector2(0f, 1f), new Vector2(70f, -240f), new Vector2(320f, 400f), 6f);
        // Goes straight to the engine instead of through the handler, which is why the argument is
        // ignored. With no current engine the click does nothing.
        Entry(column.Transform, "ContinueLoad", "CONTINUE").OnClick.Add(menu, _ => Engine.Current?.Scenes.Load(ContentCatalog.SavedGamesIndex));
        Entry(column.Transform, "Play", "NEW GAME").OnClick.Add(menu, m => m.showModeSelection());
        Entry(column.Transform, "Characters", "CHARACTERS").OnClick.Add(menu, m => m.showSelectionScene());
        Entry(column.Transform, "Options", "OPTIONS").OnClick.Add(menu, m => m.settingsDialougStatus(true));
        Entry(column.Transform, "FreeCoins", "WATCH AN AD  +100").OnClick.Add(menu, m => m.ShowRewardedVideo());
        var sound = Entry(column.Transform, "Sound", "SOUND: ON");
        sound.OnClick.Add(menu, m => m.SoundToggle());
        // The handler gets the button's image and label so that it can show the sound state; the
        // label is expected to be the button's first child. "SOUND: ON" is only the starting text.
        menu.soundButton = sound.Object.Get<Image>()!;
        menu.soundText = sound.Transform.GetChild(0).Object.Get<Text>()!;
        Entry(column.Transform, "Quit", "QUIT").OnClick.Add(menu, m => m.ExitGame());
        // Runs after the last entry so that none is missed. The links below are outside this
        // column and get no click sound.
        foreach (var button in column.Object.FindAllInChildren<Button>(true))
            button.OnClick.Add(menu, m => m.PlayButtonClickSound());

        var links = UiWidgets.Element(t, "Links");
        links.Place(new Vector2(0f, 0f), new Vector2(70f, 28f), new Vector2(560f, 32f));
        var row = links.Object.Add<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        Link(links.Transform, "Privacy", "PRIVACY").OnClick.Add(menu, m => m.OpenPrivacyLink());
        Link(links.Transform, "MoreGames", "MORE GAMES").OnClick.Add(menu, m => m.OpenMoreapps());
        Link(links.Transform, "RateUs", "RATE US").OnClick.Add(menu, m => m.rateUsApp());
        MenuStyle.Label(t, "Version", "v0.1  ·  offline build", 14, TextAnchor.LowerRight, new Vector2(1f, 0f), new Vector2(-24f, 16f), new Vector2(300f, 20f), MenuStyle.Dim);
        return page;
    }

    static Button Entry(Transform parent, string name, string label) => MenuStyle.Button(parent, name, label, 300f, TextAnchor.MiddleLeft);

    static Button Link(Transform parent, string name, string label)
    {
        // MenuStyle.Button is made for large entries, so the size, font and colour are cut down
        // afterwards. Three links of 150 with two gaps of 8 take 466 of the row's 560 units.
        var link = MenuStyle.Button(parent, name, label, 150f);
        link.RectTransform().SizeDelta = new Vector2(150f, 30f);
        var text = link.Transform.GetChild(0).Object.Get<Text>()!;
        text.FontSize = 14;
        text.Color = MenuStyle.Dim;
        return link;
    }

    /// <summary>
    /// Sits on the canvas root rather than in the main page, so it stays on when that page is
    /// hidden. The amount joins the handler's UserCoins list, where further labels could be added.
    /// </summary>
    static void Coins(Transform root, MainMenuScriptHandler menu)
    {
        var box = UiWidgets.Image(root, "CoinBalance", new Color(0f, 0f, 0f, 0.6f));
        box.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-28f, -28f), new Vector2(200f, 48f));
        var coin = UiWidgets.Image(box.Transform, "Coin", new Color(0.85f, 0.66f, 0.25f), new Sprite("ui/ring"));
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(24f, 24f));
        var amount = MenuStyle.Label(box.Transform, "Amount", "0", 24, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 40f));
        menu.UserCoins.Add(amount);
    }

    static Text Notice(Transform root)
    {
        var notice = MenuStyle.Label(root, "LinkNotice", "", 18, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(700f, 30f), MenuStyle.Accent);
        // Each time the notice is switched on it hides again after three seconds, so whoever shows
        // it need not clear it.
        notice.Object.Add<HideAfter>().Seconds = 3f;
        notice.Object.SetActive(false);
        return notice;
    }

    static RectTransform ModePage(Transform root, MainMenuScriptHandler menu)
    {
        var page = Page(root, "ModeSelection", "SELECT MODE", out var t);
        for (var i = 0; i < ModeNames.Length; i++)
        {
            // A copy for each turn of the loop. The click runs long after the loop ends, and a
            // lambda holding i itself would then pass 2 for both cards.
            var mode = i;
            var card = Card(t, "Mode" + i, ModeNames[i], ModeLines[i], i, ModeNames.Length);
            card.OnClick.Add(menu, m => m.selectMode(mode));
            card.OnClick.Add(menu, m => m.PlayButtonClickSound());
            menu.Modes.Add(card.Object);
        }
        Back(t).OnClick.Add(menu, m => m.backFromLevelSelection());
        return page;
    }

    static RectTransform LevelPage(Transform root, MainMenuScriptHandler menu)
    {
        var page = Page(root, "LevelSelection", "SELECT LEVEL", out var t);
        // The cards get a parent of their own, so the children of levelsParent are the level cards
        // alone and child number equals level index. Heading, rule and Back stay outside it.
        var parent = UiWidgets.Element(t, "Levels");
        parent.Stretch();
        menu.levelsParent = parent.Object;
        for (var i = 0; i < LevelNames.Length; i++)
        {
            // Copied for the same reason as in ModePage: each card must keep its own index, which
            // starts at 0 although the title shows it plus one.
            var level = i;
            var card = Card(parent.Transform, "Level" + i, $"{i + 1}. {LevelNames[i]}", LevelLines[i], i, LevelNames.Length, withBadge: true);
            card.OnClick.Add(menu, m => m.selectLevel(level));
            card.OnClick.Add(menu, m => m.PlayButtonClickSound());
        }
        Back(t).OnClick.Add(menu, m => m.backFromLevelSelection());
        return page;
    }

    /// <summary>
    /// Returns the page for switching on and off, and through body the transform to which the
    /// caller adds its content. The half-transparent image leaves the room behind it visible.
    /// </summary>
    static RectTransform Page(Transform root, string name, string heading, out Transform body)
    {
        var page = UiWidgets.Image(root, name, new Color(0f, 0f, 0f, 0.5f)).RectTransform;
        page.Stretch();
        MenuStyle.Label(page.Transform, "Heading", heading, 44, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(800f, 60f));
        var rule = UiWidgets.Image(page.Transform, "Rule", MenuStyle.Accent);
        rule.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -146f), new Vector2(420f, 2f));
        body = page.Transform;
        return page;
    }

    /// <summary>A large card button in a row of <paramref name="count"/>; with a badge, child 0 is its lock.</summary>
    static Button Card(Transform parent, string name, string title, string line, int index, int count, bool withBadge = false)
    {
        const float width = 360f, gap = 40f;
        var face = UiWidgets.Image(parent, name, new Color(0.04f, 0.035f, 0.035f, 0.92f));
        // Centres the row whatever the count. For two cards the offsets are -0.5 * 400 = -200 and
        // 200, leaving the gap of 40 around the middle; for three they would be -400, 0 and 400.
        var x = (index - (count - 1) / 2f) * (width + gap);
        face.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(width, 220f));
        var button = face.Object.Add<Button>();
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(2.4f, 1f, 0.9f);
        if (withBadge)
        {
            // A band along the bottom, clear of the words: child 0 draws first, under its siblings.
            var badge = UiWidgets.Image(face.Transform, "Lock", new Color(0.2f, 0.02f, 0.02f, 0.95f));
            badge.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 44f));
            // Clicks on the band must reach the card; whether a locked level may start is for the
            // handler to decide.
            badge.RaycastTarget = false;
            MenuStyle.Label(badge.Transform, "Locked", "LOCKED  ·  FINISH THE LEVEL BEFORE", 15, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 20f, 30f), MenuStyle.Text);
        }
        var stripe = UiWidgets.Image(face.Transform, "Stripe", MenuStyle.Accent);
        stripe.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4f, 220f));
        MenuStyle.Label(face.Transform, "Title", title, 26, TextAnchor.UpperLeft, new Vector2(0f, 1f), new Vector2(26f, -28f), new Vector2(width - 50f, 40f));
        // Ends 160 below the top of the card, while the lock band covers the lowest 44 of 220 and
        // so begins at 176. A taller text box would run into the band.
        MenuStyle.Label(face.Transform, "Line", line, 17, TextAnchor.UpperLeft, new Vector2(0f, 1f), new Vector2(26f, -80f), new Vector2(width - 50f, 80f), MenuStyle.Dim);
        return button;
    }

    /// <summary>
    /// Leaves the click unbound; the page that asks for the button adds the action.
    /// </summary>
    static Button Back(Transform page)
    {
        var back = MenuStyle.Button(page, "Back", "BACK", 200f);
        back.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(200f, MenuStyle.ButtonHeight));
        return back;
    }
}
