/*
 * Builds the menu's character page and its overlays: settings, loading, consent and the quit
 * question. Each method creates its widgets under the given root, stores what the menu handler
 * must reach later in that handler's fields, binds the buttons and returns the root rectangle,
 * which the caller keeps and switches off. The character page has a second script,
 * SelectionStoreHandler, which holds the figures, the camera and the buying controls. Button
 * actions go to these two scripts or simply switch objects on and off.
 */
using System.Numerics;
using Vantor.Content.Hud;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

internal static partial class MainMenuPages
{
    /// <summary>
    /// Needs menu.mainMenu to be set already, because the Back button takes that object as its
    /// target while the page is being built. The figures and the camera belong to the scene; the
    /// page only passes them to the store.
    /// </summary>
    static RectTransform CharacterPage(Transform root, MainMenuScriptHandler menu, List<SceneObject> figures, SceneObject lineupCamera)
    {
        var page = UiWidgets.Element(root, "SelectionScene");
        page.Stretch();
        var t = page.Transform;
        MenuStyle.Label(t, "Heading", "CHOOSE YOUR SURVIVOR", 40, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(80f, -70f), new Vector2(700f, 56f));
        var store = page.Object.Add<SelectionStoreHandler>();
        store.objectSelected = figures;
        store.cameraLookingAtPlayer = lineupCamera;
        menu.selectionStoreHandler = store;

        var names = page.Object.Add<CharacterCaption>();
        names.Store = store;
        names.Title = MenuStyle.Label(t, "Name", "", 34, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(80f, 40f), new Vector2(520f, 48f));
        names.Line = MenuStyle.Label(t, "Line", "", 18, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(80f, -6f), new Vector2(520f, 30f), MenuStyle.Dim);
        // Names and lines are taken from the same list in the same order, so one index gives a
        // matching pair.
        names.Names = [.. CharacterLineup.All.Select(c => c.Name)];
        names.Lines = [.. CharacterLineup.All.Select(c => c.Line)];

        // The store keeps the arrow's object rather than its Button, so it can switch the whole
        // arrow on or off; the Button is fetched back from it to bind the click. False stands for
        // left and true for right.
        store.leftButton = Arrow(t, "Left", "<", -1).Object;
        store.leftButton.Get<Button>()!.OnClick.Add(store, s => s.leftRightState(false));
        store.rightButton = Arrow(t, "Right", ">", 1).Object;
        store.rightButton.Get<Button>()!.OnClick.Add(store, s => s.leftRightState(true));

        var price = UiWidgets.Element(t, "Price");
        price.Place(new Vector2(0f, 0.5f), new Vector2(80f, -70f), new Vector2(300f, 40f));
        MenuStyle.Label(price.Transform, "Caption", "PRICE", 16, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(80f, 30f), MenuStyle.Dim);
        store.costOfPlayerText = MenuStyle.Label(price.Transform, "Amount", "", 26, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(200f, 40f), new Color(0.85f, 0.66f, 0.25f));
        // The store gets the whole price group as well as the amount, so caption and number can be
        // hidden together.
        store.costOfPlayer = price.Object;

        // Buy and Select stand at the same place, 130 below the middle, so only one of them should
        // be on at a time. Back sits 60 lower and is clear of both.
        store.buyPlayer = ActionButton(t, "Buy", "BUY", -130f).Object;
        store.buyPlayer.Get<Button>()!.OnClick.Add(store, s => s.buyProduct());
        store.selectPlayer = ActionButton(t, "Select", "PLAY AS THIS SURVIVOR", -130f).Object;
        store.selectPlayer.Get<Button>()!.OnClick.Add(store, s => s.selectedPlayer());
        var back = ActionButton(t, "Back", "BACK", -190f);
        back.OnClick.Add(page.Object, p => p.SetActive(false));
        back.OnClick.Add(menu.mainMenu, m => m.SetActive(true));

        var notice = MenuStyle.Label(t, "NotEnoughCoins", "NOT ENOUGH COINS", 20, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(80f, -250f), new Vector2(520f, 30f), MenuStyle.Accent);
        // Hides the notice 2.5 seconds after it is switched on. It is built switched off, so that
        // time starts only when the store shows it.
        notice.Object.Add<HideAfter>().Seconds = 2.5f;
        notice.Object.SetActive(false);
        store.notEnoughCoins = notice.Object;
        // Has to follow the last button made on this page, since a button added later would stay
        // silent. The sound is added after each button's own action.
        foreach (var button in page.Object.FindAllInChildren<Button>(true))
            button.OnClick.Add(menu, m => m.PlayButtonClickSound());
        return page;
    }

    static Button Arrow(Transform page, string name, string label, int side)
    {
        var arrow = MenuStyle.Button(page, name, label, 64f);
        // The side, -1 or 1, moves the anchor by 0.3 of the page width from the middle: 0.5 - 0.3
        // = 0.2 for the left arrow and 0.8 for the right. The arrows thus keep their place beside
        // the figure at any screen width.
        arrow.RectTransform().Place(new Vector2(0.5f + side * 0.3f, 0.5f), new Vector2(0f, -20f), new Vector2(64f, 64f));
        // Expects the label to be the first child of a MenuStyle button.
        arrow.Transform.GetChild(0).Object.Get<Text>()!.FontSize = 34;
        return arrow;
    }

    /// <summary>
    /// Places a button in the left column of the page, 80 from the edge like the heading and
    /// captions; y is measured from the middle of the page, negative downwards.
    /// </summary>
    static Button ActionButton(Transform page, string name, string label, float y)
    {
        var button = MenuStyle.Button(page, name, label, 320f);
        button.RectTransform().Place(new Vector2(0f, 0.5f), new Vector2(80f, y), new Vector2(320f, MenuStyle.ButtonHeight));
        return button;
    }

    static RectTransform SettingsDialog(Transform root, MainMenuScriptHandler menu, InputController bindings)
    {
        var shade = UiWidgets.Image(root, "SettingsDialog", MenuStyle.Shade);
        shade.RectTransform.Stretch();
        var options = HudBuilder.OptionsScreen(shade.Transform, bindings);
        // Keeps the options page itself on, so that switching the shade is enough to show or hide
        // the dialogue.
        options.Object.SetActive(true);
        // Looks the button up by name; an options screen without a "Back" child would fail here,
        // while the menu is being built. Closing goes through the handler, unlike the pause
        // dialogue, which swaps its pages itself.
        var back = options.Transform.Find("Back")!.Object.Get<Button>()!;
        back.OnClick.Add(menu, m => m.settingsDialougStatus(false));
        back.OnClick.Add(menu, m => m.PlayButtonClickSound());
        return shade.RectTransform;
    }

    static RectTransform LoadingOverlay(Transform root, MainMenuScriptHandler menu)
    {
        var overlay = UiWidgets.Image(root, "Loading", Color.Black);
        overlay.RectTransform.Stretch();
        var t = overlay.Transform;
        MenuStyle.Label(t, "Caption", "LOADING", 30, TextAnchor.MiddleLeft, new Vector2(0f, 0f), new Vector2(80f, 110f), new Vector2(400f, 44f));
        MenuStyle.Label(t, "Tip", "Doors you opened stay open. So do the ones something else opened.", 17, TextAnchor.MiddleLeft,
            new Vector2(0f, 0f), new Vector2(80f, 40f), new Vector2(900f, 28f), MenuStyle.Dim);
        var track = UiWidgets.Image(t, "Track", new Color(0.12f, 0.11f, 0.11f));
        track.RectTransform.Place(new Vector2(0f, 0f), new Vector2(80f, 84f), new Vector2(1120f, 4f));
        var bar = UiWidgets.Image(track.Transform, "Bar", MenuStyle.Accent);
        bar.RectTransform.Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        // The handler gets both the bar and the percentage text, and has to update the two
        // together to keep them in agreement.
        menu.LoadingBar = bar;
        menu.m_Text = MenuStyle.Label(t, "Percent", "", 24, TextAnchor.MiddleRight, new Vector2(1f, 0f), new Vector2(-80f, 110f), new Vector2(200f, 44f));
        return overlay.RectTransform;
    }

    static RectTransform ConsentPanel(Transform root, MainMenuScriptHandler menu)
    {
        var dialog = MenuStyle.Dialog(root, "Consent", "BEFORE YOU PLAY", new Vector2(640f, 400f), out var body);
        menu.ConsentImage = UiWidgets.Image(body, "Picture", MenuStyle.Accent.WithAlpha(0.8f), new Sprite("ui/ring"));
        menu.ConsentImage.PreserveAspect = true;
        menu.ConsentImage.RectTransform.Place(new Vector2(0f, 1f), new Vector2(40f, -100f), new Vector2(72f, 72f));
        // A list with one picture, the same ring that ConsentImage already shows.
        menu.ConsentSprites = [new Sprite("ui/ring")];
        MenuStyle.Label(body, "Text",
            "This game is free and shows adverts at a few points: when you pause, when a level ends, and when you ask for a reward. " +
            "This build keeps them on this computer and sends nothing anywhere. By playing you accept the terms in the privacy policy.",
            18, TextAnchor.UpperLeft, new Vector2(0f, 1f), new Vector2(136f, -96f), new Vector2(464f, 190f), MenuStyle.Text);
        var agree = MenuStyle.Button(body, "Agree", "I AGREE", 240f);
        agree.RectTransform().Place(new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(240f, MenuStyle.ButtonHeight));
        // The panel does not close itself; what happens after agreeing is left to the handler.
        agree.OnClick.Add(menu, m => m.IAgree());
        var privacy = MenuStyle.Button(body, "Privacy", "PRIVACY POLICY", 240f);
        privacy.RectTransform().Place(new Vector2(0f, 0f), new Vector2(40f, 36f), new Vector2(240f, MenuStyle.ButtonHeight));
        privacy.OnClick.Add(menu, m => m.OpenPrivacyLink());
        return dialog.RectTransform;
    }

    // Drawn over the consent panel, which can ask it too.
    static RectTransform QuitQuestion(Transform root, MainMenuScriptHandler menu)
    {
        var dialog = MenuStyle.Dialog(root, "QuitQuestion", "Quit the game?", new Vector2(520f, 220f), out var body);
        var yes = MenuStyle.Button(body, "Yes", "YES", 200f);
        yes.RectTransform().Place(new Vector2(0f, 0f), new Vector2(40f, 36f), new Vector2(200f, MenuStyle.ButtonHeight));
        // The same call as the main column's QUIT entry, with nothing passed to tell a first
        // request from a confirmed one.
        yes.OnClick.Add(menu, m => m.ExitGame());
        var no = MenuStyle.Button(body, "No", "NO", 200f);
        no.RectTransform().Place(new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(200f, MenuStyle.ButtonHeight));
        no.OnClick.Add(menu, m => m.PlayButtonClickSound());
        no.OnClick.Add(menu, m => m.CancelQuit());
        return dialog.RectTransform;
    }
}
