/*
 * Builds the full-screen menus, which are a dimmed panel with a centred column of a heading and
 * buttons. MenuPanel makes that frame, and EndPanel and Pause add buttons that call the game
 * manager, then shift the column so the heading lands in the middle of the screen. Pause also
 * hosts the options page and swaps it with the column. MenuButton serves the options page and the
 * brightness picture too.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

internal static partial class HudBuilder
{
    const float ButtonWidth = 260f;
    /// <summary>
    /// This and the column's spacing of 14 make up the 58 per button in the shifts below; changing
    /// either number alone puts the headings off centre.
    /// </summary>
    const float ButtonHeight = 44f;

    /// <summary>A centred column of a heading and buttons on a dimmed screen.</summary>
    static (RectTransform Panel, RectTransform Column) MenuPanel(Transform root, string name, string heading, Color dim)
    {
        var panel = Dim(root, name, dim).RectTransform;
        var column = UiWidgets.Element(panel.Transform, "Menu");
        column.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonWidth + 40f, 420f));
        var layout = column.Object.Add<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The heading must be added before any button, because EndPanel colours it as the column's
        // child 0.
        var title = UiWidgets.Label(column.Transform, "Title", heading, HudStyle.HeadingFont, TextAnchor.MiddleCenter);
        // As wide as the column, so the layout centres it; a longer heading spills evenly both ways.
        title.RectTransform.SizeDelta = new Vector2(ButtonWidth + 40f, 80f);
        title.Wrap = false;
        return (panel, column);
    }

    /// <summary>
    /// Gives the size for a menu column; callers elsewhere set their own afterwards. The button's
    /// child 0 must carry a Text.
    /// </summary>
    static Button MenuButton(Transform parent, string name, string label)
    {
        var button = UiWidgets.Button(parent, name, label);
        button.Object.Get<RectTransform>()!.SizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        var text = button.Transform.GetChild(0).Object.Get<Text>()!;
        text.FontSize = HudStyle.BodyFont;
        return button;
    }

    /// <summary>
    /// One flag picks the whole variant: with it the panel has a Next button and a heading in the
    /// normal text colour, without it no Next and a red heading. The scene names are read from
    /// scenes when a button is clicked.
    /// </summary>
    static RectTransform EndPanel(Vantor_GameManager gm, Transform root, string name, string heading, Color dim, HudScenes scenes, bool withNext)
    {
        var (panel, column) = MenuPanel(root, name, heading, dim);
        column.Transform.GetChild(0).Object.Get<Text>()!.Color = withNext ? HudStyle.Text : new Color(0.78f, 0.12f, 0.1f);
        if (withNext) MenuButton(column.Transform, "Next", "NEXT").OnClick.Add(gm, g => g.ChangeScene(scenes.Next));
        MenuButton(column.Transform, "Retry", "RETRY").OnClick.Add(gm, g => g.Retry());
        MenuButton(column.Transform, "MainMenu", "MAIN MENU").OnClick.Add(gm, g => g.ChangeScene(scenes.Menu));
        // These panels open mid-fight: the heading, not a button, sits under the crosshair, and a shot fired as
        // the panel appears is not taken as a click.
        var buttons = withNext ? 3 : 2;
        // The heading sits half the buttons' total height above the column's middle, so the column
        // moves down by as much. Three buttons give 3 * 58 / 2 = 87: the content is 80 + 174 = 254
        // high, and the heading's middle is 127 - 40 = 87 above the centre.
        column.AnchoredPosition = new Vector2(0f, -buttons * (ButtonHeight + 14f) / 2f);
        panel.Object.Add<ClickGuard>();
        return panel;
    }

    static RectTransform Pause(Vantor_GameManager gm, InputController bindings, Transform root, HudScenes scenes)
    {
        var (panel, column) = MenuPanel(root, "PauseGamePanel", "PAUSED", new Color(0f, 0f, 0f, 0.72f));
        MenuButton(column.Transform, "Resume", "RESUME").OnClick.Add(gm, g => g.Unpause());
        // Created here to take its place between Resume and Retry; its actions follow once the
        // options page exists.
        var options = MenuButton(column.Transform, "Options", "OPTIONS");
        MenuButton(column.Transform, "Retry", "RETRY").OnClick.Add(gm, g => g.Retry());
        MenuButton(column.Transform, "MainMenu", "MAIN MENU").OnClick.Add(gm, g => g.ChangeScene(scenes.Menu));
        // The freed cursor appears at the centre: the heading sits there, so no entry looks chosen already.
        column.AnchoredPosition = new Vector2(0f, -4 * (ButtonHeight + 14f) / 2f);
        // The key's name is read once, while the panel is built.
        var footer = Label(panel.Transform, "Footer", "[" + KeyCodes.DisplayName(gm.ShowPauseMenuKey) + "] Resume", HudStyle.SmallFont,
            TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, HudStyle.Margin), new Vector2(600f, 26f));
        footer.Color = HudStyle.Dim;

        var page = OptionsScreen(panel.Transform, bindings);
        // Only the column is hidden, not the panel, because the options page is the panel's child
        // and would vanish with it.
        options.OnClick.Add(column.Object, c => c.SetActive(false));
        options.OnClick.Add(page.Object, p => p.SetActive(true));
        // Looks up the button by the name OptionsScreen gave it; a rename there would fail here on
        // null.
        var back = page.Transform.Find("Back")!.Object.Get<Button>()!;
        back.OnClick.Add(page.Object, p => p.SetActive(false));
        back.OnClick.Add(column.Object, c => c.SetActive(true));
        var pages = panel.Object.Add<PausePages>();
        pages.Menu = column.Object;
        pages.Options = page.Object;
        return panel;
    }
}
