/*
 * Builds the panels shown over the HUD during a level and hands their objects to one
 * GamePlayScript, which the panel builders receive as flow. Build creates the canvas and the
 * script, then calls one builder per panel; each makes its widgets, stores in flow the texts and
 * images it will need, and binds buttons to the script's methods. Pause, Complete and Failed start
 * from Screen, which supplies the shade, the heading and the button column. The panels are
 * switched off together once all are wired, and showing them is left to the script.
 */
using System.Numerics;
using Vantor.Content.Hud;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// The level flow's canvas over the HUD: the objective card, the countdown, the pause, complete and failed
/// dialogues, the offer of more time, the loading screen and the on-screen pause button, wired to the controller.
/// </summary>
internal static class GameplayDialogs
{
    /// <summary>
    /// Screen gives this gap to the column layout, and Pause, Complete and Failed add it again when
    /// they work out how far to move the column. Both uses have to share the one value or the
    /// heading leaves the centre.
    /// </summary>
    const float EntrySpacing = 10f;

    /// <summary>
    /// Reads gm.Player once, so the player has to exist before the call. The countdown is returned
    /// beside the script because it is not stored in flow here; the caller passes it on to the
    /// level setup.
    /// </summary>
    public static (GamePlayScript Flow, TimerScript Countdown) Build(Vantor_GameManager gm, InputController bindings)
    {
        var canvas = UiWidgets.Canvas("Level Flow Canvas", 20);
        var root = canvas.Transform;
        var flow = new SceneObject("Level Flow").Add<GamePlayScript>();
        flow.endingScene = CutSceneScene.Name;
        flow.player = gm.Player;
        flow.gameManager = gm;
        // Has to agree with the "+60 SECONDS" on the button in MoreTime, which is fixed text and
        // does not follow this value.
        flow.timeToBeAlotedAfterRewardedVideo = 60f;
        flow.loadingScreenDisplayTime = 1f;

        // Siblings draw in the order they are created, so the order of these calls is also the
        // stacking order. The loading screen comes last and so covers the dialogues.
        Objective(root, flow);
        var countdown = Countdown(root);
        flow.gpButtons.Add(PauseButton(root, flow).Object);
        flow.pauseScreen = Pause(root, flow, bindings).Object;
        flow.completeScreen = Complete(root, flow).Object;
        flow.failedScreen = Failed(root, flow).Object;
        flow.rewardedAd = MoreTime(root, flow).Object;
        flow.loadingScreen = Loading(root, flow).Object;
        // Needs all six fields filled: objDialoug by Objective, the others by the assignments
        // above. A panel built after this loop would leave a null in the array. The pause button
        // is left out and stays on; the countdown has already switched itself off.
        foreach (var panel in new[] { flow.objDialoug, flow.pauseScreen, flow.completeScreen, flow.failedScreen, flow.rewardedAd, flow.loadingScreen })
            panel.SetActive(false);
        return (flow, countdown);
    }

    static void Objective(Transform root, GamePlayScript flow)
    {
        var card = UiWidgets.Image(root, "ObjectiveDialog", new Color(0f, 0f, 0f, 0.72f));
        // Below the objective list's own announcement at the top of the screen.
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(620f, 118f));
        // The card is only a notice, so it must not catch clicks meant for what lies beneath it.
        card.RaycastTarget = false;
        var rule = UiWidgets.Image(card.Transform, "Rule", MenuStyle.Accent);
        rule.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4f, 118f));
        MenuStyle.Label(card.Transform, "Caption", "OBJECTIVE", 15, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(24f, -12f), new Vector2(560f, 22f), MenuStyle.AccentText);
        // This text and the secondary one start empty and are stored in flow, so the card shows
        // only its caption until they are written.
        flow.objText = MenuStyle.Label(card.Transform, "Objective", "", 24, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(24f, -38f), new Vector2(580f, 34f));
        flow.SecondaryObjectiveText = MenuStyle.Label(card.Transform, "Secondary", "", 17, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(24f, -76f), new Vector2(580f, 26f), MenuStyle.Dim);
        // The time counts from the moment the card is switched on, so showing it again later gives
        // it a full seven seconds.
        card.Object.Add<HideAfter>().Seconds = 7f;
        flow.objDialoug = card.Object;
    }

    static TimerScript Countdown(Transform root)
    {
        // Leaves room for the pause button in the same corner: that button covers 24 to 68 units
        // from the right edge, and this text ends 84 from it, a gap of 16.
        var text = MenuStyle.Label(root, "Countdown", "", 26, TextAnchor.MiddleRight, new Vector2(1f, 1f), new Vector2(-84f, -26f), new Vector2(360f, 44f));
        var timer = text.Object.Add<TimerScript>();
        timer.timerText = text;
        // Off until someone holding the returned script switches its object on, so a level without
        // a time limit shows no empty clock.
        text.Object.SetActive(false);
        return timer;
    }

    static Button PauseButton(Transform root, GamePlayScript flow)
    {
        var button = MenuStyle.Button(root, "PauseButton", "II", 44f);
        button.RectTransform().Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(44f, 44f));
        button.OnClick.Add(flow, f => f.pauseGameDialoug());
        return button;
    }

    static RectTransform Pause(Transform root, GamePlayScript flow, InputController bindings)
    {
        var shade = Screen(root, "PauseScreen", "PAUSED", out var column);
        // The column shift below counts the four entries added here. With a button height of 40,
        // for example, it would be 4 * (40 + 10) / 2 = 100 units down. Adding or removing an entry
        // means changing that 4.
        Entry(column, "Resume", "RESUME").OnClick.Add(flow, f => f.resumeGameplay());
        // Kept in a variable because its listeners need the options page, which is only created
        // further down.
        var options = Entry(column, "Options", "OPTIONS");
        Entry(column, "Restart", "RETRY").OnClick.Add(flow, f => f.restartGame());
        Entry(column, "Home", "MAIN MENU").OnClick.Add(flow, f => f.home());
        // The freed cursor appears at the centre: the heading sits there, so no entry looks chosen already.
        column.AnchoredPosition = new Vector2(0f, -4 * (MenuStyle.ButtonHeight + EntrySpacing) / 2f);

        var page = HudBuilder.OptionsScreen(shade.Transform, bindings);
        // The column and the options page swap places: this pair of listeners hides one and shows
        // the other, and the pair on Back does the reverse. Both sit on the same shade, so the
        // game stays dimmed during the swap.
        options.OnClick.Add(column.Object, c => c.SetActive(false));
        options.OnClick.Add(page.Object, p => p.SetActive(true));
        // Relies on the options screen having a direct child named "Back" with a Button; without
        // it the build stops here with a null reference.
        var back = page.Transform.Find("Back")!.Object.Get<Button>()!;
        back.OnClick.Add(page.Object, p => p.SetActive(false));
        back.OnClick.Add(column.Object, c => c.SetActive(true));
        var pages = shade.Object.Add<PausePages>();
        pages.Menu = column.Object;
        pages.Options = page.Object;
        return shade.RectTransform;
    }

    static RectTransform Complete(Transform root, GamePlayScript flow)
    {
        var shade = Screen(root, "CompleteScreen", "LEVEL COMPLETE", out var column);
        // A box of its own, as wide as the buttons, so the award reads as one row with its caption.
        var coinsBox = UiWidgets.Image(column.Transform, "Coins", MenuStyle.ButtonFace);
        coinsBox.RaycastTarget = false;
        var coins = coinsBox.RectTransform;
        // The height is read again below for the column shift, so the box can be resized here
        // alone.
        coins.SizeDelta = new Vector2(320f, 56f);
        MenuStyle.Label(coins.Transform, "Caption", "COINS", 16, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(120f, 30f), MenuStyle.Dim);
        flow.totalCoinsEarned = MenuStyle.Label(coins.Transform, "Total", "0", 34, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(200f, 50f), new Color(0.85f, 0.66f, 0.25f));
        Entry(column, "Next", "NEXT LEVEL").OnClick.Add(flow, f => f.next());
        Entry(column, "Restart", "PLAY AGAIN").OnClick.Add(flow, f => f.restartGame());
        Entry(column, "Home", "MAIN MENU").OnClick.Add(flow, f => f.home());
        // Adds up what lies under the heading, each item with one gap: the coin box and three
        // buttons. With a button height of 40, for example, that is 56 + 10 + 3 * 50 = 216, so the
        // column moves down by 108. Keep the 3 equal to the number of entries.
        GuardAgainstShots(shade, column, coins.SizeDelta.Y + EntrySpacing + 3 * (MenuStyle.ButtonHeight + EntrySpacing));
        return shade.RectTransform;
    }

    static RectTransform Failed(Transform root, GamePlayScript flow)
    {
        var shade = Screen(root, "FailedScreen", "OUT OF TIME", out var column);
        // Finds the heading by the names "Column" and "Heading" that Screen gives its objects;
        // renaming either there breaks this lookup.
        shade.Transform.Find("Column/Heading")!.Object.Get<Text>()!.Color = MenuStyle.AccentText;
        Entry(column, "Restart", "TRY AGAIN").OnClick.Add(flow, f => f.restartGame());
        Entry(column, "Home", "MAIN MENU").OnClick.Add(flow, f => f.home());
        // Two entries and no extra box, so only the buttons and their gaps are counted.
        GuardAgainstShots(shade, column, 2 * (MenuStyle.ButtonHeight + EntrySpacing));
        return shade.RectTransform;
    }

    static RectTransform MoreTime(Transform root, GamePlayScript flow)
    {
        // A small fixed panel rather than a full shade from Screen, so the scene stays visible
        // around it.
        var panel = UiWidgets.Image(root, "RewardedAdOffer", new Color(0.02f, 0.015f, 0.015f, 0.94f));
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 260f));
        MenuStyle.Label(panel.Transform, "Heading", "TIME IS UP", 30, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(480f, 44f), MenuStyle.AccentText);
        var ring = UiWidgets.Image(panel.Transform, "Ring", MenuStyle.Accent, new Sprite("ui/ring"));
        ring.FillMethod = FillMethod.Radial360;
        // Starts empty; flow gets the ring as spinnerImage and can then drive its fill.
        ring.FillAmount = 0f;
        ring.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(72f, 72f));
        flow.spinnerImage = ring;
        var watch = MenuStyle.Button(panel.Transform, "Watch", "WATCH AN AD FOR +60 SECONDS", 440f);
        watch.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(440f, MenuStyle.ButtonHeight));
        watch.OnClick.Add(flow, f => f.ShowRewardedVideo());
        // Added directly because GuardAgainstShots also moves a column, and this panel has none.
        panel.Object.Add<ClickGuard>();
        return panel.RectTransform;
    }

    static RectTransform Loading(Transform root, GamePlayScript flow)
    {
        var screen = UiWidgets.Image(root, "LoadingScreen", Color.Black);
        screen.RectTransform.Stretch();
        MenuStyle.Label(screen.Transform, "Caption", "LOADING", 30, TextAnchor.MiddleLeft, Vector2.Zero, new Vector2(80f, 110f), new Vector2(400f, 44f));
        var track = UiWidgets.Image(screen.Transform, "Track", new Color(0.12f, 0.11f, 0.11f));
        track.RectTransform.Place(Vector2.Zero, new Vector2(80f, 84f), new Vector2(1120f, 4f));
        var bar = UiWidgets.Image(track.Transform, "Bar", MenuStyle.Accent);
        // The bar covers the whole track, so its fill amount is the share of the 1120 units that
        // is lit: 0.5 lights 560.
        bar.RectTransform.Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        flow.LoadingImage = bar;
        return screen.RectTransform;
    }

    /// <summary>A dimmed screen with a heading and a centred column of buttons.</summary>
    static Image Screen(Transform root, string name, string heading, out RectTransform column)
    {
        var shade = UiWidgets.Image(root, name, MenuStyle.Shade);
        shade.RectTransform.Stretch();
        // The caller gets the column through the out parameter and appends its entries, which land
        // under the heading because the heading is added here first.
        column = MenuStyle.Column(shade.Transform, "Column", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(320f, 420f), EntrySpacing);
        column.Object.Get<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        // As wide as the column, so the layout centres it; a longer heading spills evenly both ways.
        var title = MenuStyle.Label(column.Transform, "Heading", heading, 48, TextAnchor.MiddleCenter, Vector2.Zero, Vector2.Zero, new Vector2(320f, 90f));
        title.Wrap = false;
        return shade;
    }

    // These screens open mid-fight: the heading, not a button, sits under the crosshair (the column centres its
    // content, so it moves down by half of what lies under the heading), and a shot fired as the screen appears
    // is not taken as a click.
    static void GuardAgainstShots(Image shade, RectTransform column, float belowHeading)
    {
        column.AnchoredPosition = new Vector2(0f, -belowHeading / 2f);
        shade.Object.Add<ClickGuard>();
    }

    /// <summary>
    /// The width equals that of the column made in Screen, so entries fill it from edge to edge.
    /// </summary>
    static Button Entry(RectTransform column, string name, string label) => MenuStyle.Button(column.Transform, name, label, 320f);
}
