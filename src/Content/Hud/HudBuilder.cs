/*
 * Turns a game manager with empty HUD fields into one that is wired to a canvas built entirely in
 * code. Build makes the canvas and calls one helper per block; a helper creates its widgets under
 * the parent it is given and writes the references into the manager's fields, which are the only
 * state the helpers share. What belongs to play hangs under one main panel, while overlays and
 * menus are its later siblings and so draw over it. Call order therefore sets draw order, and some
 * helpers read fields set just before them.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>Scene names behind the panels' buttons.</summary>
internal sealed record HudScenes(string Menu, string Next);

/// <summary>
/// Builds a level's HUD canvas (crosshair, health and ammunition, prompts, hint, examine text, bars, saving
/// indicator, notifications) with its pause, options, inventory, dead and complete panels, and hands every
/// piece to the game manager.
/// </summary>
internal static partial class HudBuilder
{
    /// <summary>
    /// The active state set here is the starting state: blocks that should appear only on some
    /// event are switched off once built, and the manager's references are the way back to them.
    /// </summary>
    public static Canvas Build(Vantor_GameManager gm, InputController bindings, HudScenes scenes)
    {
        // Runs before the helpers because they fetch their pictures through HudPictures.Get as
        // they build.
        HudPictures.Register();
        var canvas = UiWidgets.Canvas("HUD", 10);
        var root = canvas.Transform;

        // Switching this panel off hides all that is parented to it in one go. Anything that must
        // outlive that, such as the notifications and the paper view, is parented to the root
        // instead.
        var main = Full(root, "MainGamePanel");
        FloatingIcons(gm, main.Transform);
        gm.MainGamePanel = main.Object;
        Crosshair(gm, main.Transform);
        Vitals(gm, main.Transform);
        Prompts(gm, main.Transform);
        Boxes(gm, main.Transform);
        Bars(gm, main.Transform);
        Saving(gm, main.Transform);
        Objectives(gm, main.Transform, root);
        Notifications(gm, root);
        Paper(gm, root);

        gm.TabButtonPanel = InventoryScreen(gm, root).Object;
        gm.PauseGamePanel = Pause(gm, bindings, root, scenes).Object;
        // Both end panels come from the same helper and differ in name, title, tint and withNext,
        // which is true only for the completed level.
        gm.PlayerDeadPanel = EndPanel(gm, root, "PlayerDeadPanel", "YOU DIED", new Color(0.25f, 0.01f, 0.01f, 0.85f), scenes, withNext: false).Object;
        gm.PlayerCompletePanel = EndPanel(gm, root, "PlayerCompletePanel", "LEVEL COMPLETE", new Color(0.02f, 0.03f, 0.04f, 0.88f), scenes, withNext: true).Object;
        gm.PlayerDeadPanel.SetActive(false);
        gm.PlayerCompletePanel.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Relies on Stretch tying the rectangle to its parent's edges, so the element follows the
    /// parent's size and needs no size of its own.
    /// </summary>
    static RectTransform Full(Transform parent, string name)
    {
        var rect = UiWidgets.Element(parent, name);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// The colour's alpha decides how much of the screen shows through: 0.6 for the paper view
    /// leaves 40% of what lies behind.
    /// </summary>
    static Image Dim(Transform parent, string name, Color color)
    {
        var image = UiWidgets.Image(parent, name, color);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// The position is an offset from the anchor with y pointing up, so text anchored to the right
    /// or top edge needs a negative x or y to move inwards.
    /// </summary>
    static Text Label(Transform parent, string name, string text, int size, TextAnchor alignment, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = UiWidgets.Label(parent, name, text, size, alignment);
        label.RectTransform.Place(anchor, position, box);
        return label;
    }

    // First in the in-game HUD: the prompts and boxes draw over the icons, and menus and the end panels hide them.
    static void FloatingIcons(Vantor_GameManager gm, Transform parent)
    {
        var icons = gm.Object.Get<FloatingIconManager>();
        // Without a FloatingIconManager beside the game manager, the icon layer and its template
        // are not made at all.
        if (icons == null) return;
        icons.FloatingIconUI = Full(parent, "FloatingIcons").Transform;
        icons.FloatingIconPrefab = HudTemplates.FloatingIcon(HudPictures.Get(HudPictures.FloatingIcon));
    }

    static void Crosshair(Vantor_GameManager gm, Transform parent)
    {
        var dot = UiWidgets.Image(parent, "Crosshair", new Color(1f, 1f, 1f, 0.85f), HudPictures.Get(HudPictures.Crosshair));
        // The dot sits at the middle of the screen, where it would otherwise catch pointer events
        // meant for what is behind it.
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f));
        gm.Crosshair = dot;
    }

    static void Vitals(Vantor_GameManager gm, Transform parent)
    {
        var m = HudStyle.Margin;
        Label(parent, "HealthCaption", "HEALTH", HudStyle.SmallFont, TextAnchor.LowerLeft, Vector2.Zero, new Vector2(m + 46f, m + 40f), new Vector2(160f, 22f)).Color = HudStyle.Dim;
        // The caption's offset is 40 higher, the height of this box, so the two stack; the 46 to
        // the left of both leaves room for the heart.
        gm.HealthText = Label(parent, "HealthText", "100", HudStyle.TitleFont, TextAnchor.LowerLeft, Vector2.Zero, new Vector2(m + 46f, m), new Vector2(160f, 40f));
        // Takes the health text as an argument, so it must come after the line that assigns it.
        Heart(gm.HealthText, parent, new Vector2(m + 18f, m + 26f));

        var ammo = UiWidgets.Element(parent, "AmmoUI");
        ammo.Place(new Vector2(1f, 0f), new Vector2(-m, m), new Vector2(220f, 62f));
        Label(ammo.Transform, "AmmoCaption", "AMMO", HudStyle.SmallFont, TextAnchor.LowerRight, new Vector2(1f, 1f), Vector2.Zero, new Vector2(220f, 22f)).Color = HudStyle.Dim;
        // The 70 kept free on the right holds the magazine text: 66 wide plus a gap of 4.
        gm.BulletsText = Label(ammo.Transform, "BulletsText", "0", HudStyle.TitleFont, TextAnchor.LowerRight, new Vector2(1f, 0f), new Vector2(-70f, 0f), new Vector2(120f, 40f));
        gm.MagazinesText = Label(ammo.Transform, "MagazinesText", "/ 0", HudStyle.BodyFont, TextAnchor.LowerRight, new Vector2(1f, 0f), new Vector2(0f, 4f), new Vector2(66f, 30f));
        // Shares the caption's 220 by 22 box but aligns left where the caption aligns right, so a
        // long mode name would run into "AMMO".
        gm.FireModeText = Label(ammo.Transform, "FireModeText", "", HudStyle.SmallFont, TextAnchor.LowerLeft, new Vector2(1f, 1f), Vector2.Zero, new Vector2(220f, 22f));
        gm.AmmoUI = ammo.Object;
        ammo.Object.SetActive(false);
    }

    static void Prompts(Vantor_GameManager gm, Transform parent)
    {
        // The object's name under the crosshair, on a dark backing that fits the words, so a lamp or the torch
        // behind it cannot wash it out.
        var info = UiWidgets.Image(parent, "InteractInfoUI", HudStyle.Box.WithAlpha(0.7f));
        info.RaycastTarget = false;
        info.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -34f), new Vector2(480f, 30f));
        // With a central pivot the backing widens equally to both sides and stays centred under
        // the crosshair.
        info.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var infoRow = info.Object.Add<HorizontalLayoutGroup>();
        infoRow.Padding = new Padding(12f, 12f, 2f, 2f);
        infoRow.ChildAlignment = TextAnchor.MiddleCenter;
        infoRow.ControlChildWidth = infoRow.ControlChildHeight = true;
        // Replaces the 480 width given above with the text's preferred width plus 12 of padding on
        // either side: a name 100 wide gets a backing of 124. The height stays 30, as only the
        // horizontal fit is set.
        info.Object.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var infoText = UiWidgets.Label(info.Transform, "Text", "", HudStyle.BodyFont, TextAnchor.MiddleCenter);
        // Keeps the name on one line, so the backing grows with it instead of the text breaking.
        infoText.Wrap = false;
        gm.InteractInfoUI = info.Object;

        var interact = UiWidgets.Element(parent, "InteractUI");
        interact.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -92f), new Vector2(240f, 80f));
        gm.InteractUI = interact.Object;
        gm.KeyboardButton1 = HudTemplates.KeyPrompt(interact.Transform, "KeyboardButton1", "Use", 240f);
        RectOf(gm.KeyboardButton1).Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(240f, HudStyle.KeySize));
        gm.KeyboardButton2 = HudTemplates.KeyPrompt(interact.Transform, "KeyboardButton2", "Pick up", 240f);
        // One key height plus a gap of 8 below the first prompt, so the pair stays apart if
        // KeySize changes.
        RectOf(gm.KeyboardButton2).Place(new Vector2(0f, 1f), new Vector2(0f, -(HudStyle.KeySize + 8f)), new Vector2(240f, HudStyle.KeySize));

        (gm.DownExamineUI, var examine) = PromptBar(parent, "DownExamineUI", ["Put Down", "Use", "Rotate", "Cursor"]);
        (gm.ExamineButton1, gm.ExamineButton2, gm.ExamineButton3, gm.ExamineButton4) = (examine[0], examine[1], examine[2], examine[3]);
        (gm.DownGrabUI, var grab) = PromptBar(parent, "DownGrabUI", ["Put Down", "Rotate", "Throw"]);
        (gm.GrabButton1, gm.GrabButton2, gm.GrabButton3) = (grab[0], grab[1], grab[2]);
    }

    /// <summary>
    /// The "!" only quiets the compiler: an object without a RectTransform gives null, and the
    /// caller fails on its next use.
    /// </summary>
    static RectTransform RectOf(SceneObject obj) => obj.Get<RectTransform>()!;

    /// <summary>A strip along the bottom edge with key prompts side by side.</summary>
    static (SceneObject Bar, SceneObject[] Prompts) PromptBar(Transform parent, string name, string[] labels)
    {
        const float promptWidth = 170f;
        var bar = UiWidgets.Image(parent, name, HudStyle.Box.WithAlpha(0.7f));
        // Wide enough for the prompts, their gaps and the padding: four labels give 4 * 182 + 24 =
        // 752, of which the row uses 680 + 36 + 18 = 734.
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, HudStyle.Margin), new Vector2(labels.Length * (promptWidth + 12f) + 24f, 48f));
        var row = bar.Object.Add<HorizontalLayoutGroup>();
        row.Padding = Padding.All(9f);
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // "DownGrabUI" yields "DownGrabButton1" and so on, in label order. Callers pick prompts by
        // index, so reordering or shortening the labels means changing those assignments too.
        // ToArray matters: it creates the prompts now and once, where a bare Select would create
        // them anew on every pass.
        var prompts = labels.Select((label, i) => HudTemplates.KeyPrompt(bar.Transform, name.Replace("UI", "Button", StringComparison.Ordinal) + (i + 1), label, promptWidth)).ToArray();
        return (bar.Object, prompts);
    }

    static void Boxes(Vantor_GameManager gm, Transform parent)
    {
        var hint = UiWidgets.Image(parent, "HintNotification", HudStyle.Box);
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -HudStyle.Margin), new Vector2(520f, 52f));
        var hintText = UiWidgets.Label(hint.Transform, "HintText", "", HudStyle.BodyFont, TextAnchor.MiddleCenter);
        hintText.RectTransform.Stretch();
        hintText.RectTransform.SizeDelta = new Vector2(-2f * HudStyle.Padding, 0f);
        var messages = UiWidgets.Image(hint.Transform, "HintMessages", HudStyle.Box.WithAlpha(0.6f));
        // These anchors span the hint box's bottom edge and the pivot is at the top, so the list
        // matches the hint's width, hangs 4 below it and grows downwards as rows are added.
        messages.RectTransform.AnchorMin = Vector2.Zero;
        messages.RectTransform.AnchorMax = new Vector2(1f, 0f);
        messages.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Zero width beyond the anchors means exactly the hint's width; the height comes from the
        // size fitter below.
        messages.RectTransform.SizeDelta = Vector2.Zero;
        messages.RectTransform.AnchoredPosition = new Vector2(0f, -4f);
        var rows = messages.Object.Add<VerticalLayoutGroup>();
        rows.Padding = Padding.All(6f);
        rows.Spacing = 4f;
        rows.ControlChildWidth = true;
        messages.Object.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        gm.HintNotification = hint.Object;
        gm.HintMessages = messages.Object;
        // The same object as HintMessages, so hiding or clearing one does it to the other. It is
        // also a child of the hint box and disappears with it.
        gm.HintTipsPanel = messages.Object;
        gm.HintTipPrefab = HudTemplates.HintTip();

        var examine = UiWidgets.Image(parent, "ExamineNotification", HudStyle.Box);
        examine.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(640f, 84f));
        var examineText = UiWidgets.Label(examine.Transform, "ExamineText", "", HudStyle.BodyFont, TextAnchor.MiddleCenter);
        examineText.RectTransform.Stretch();
        // A stretched rectangle's size delta is split between opposite sides: this leaves a full
        // Padding left and right, but half of it above and below.
        examineText.RectTransform.SizeDelta = new Vector2(-2f * HudStyle.Padding, -HudStyle.Padding);
        gm.ExamineNotification = examine.Object;
    }

    static void Bars(Vantor_GameManager gm, Transform parent)
    {
        var light = UiWidgets.Element(parent, "LightPercentagle");
        // The 78 clears the health block, which reaches 62 above the margin (40 for the number, 22
        // for the caption), by 16.
        light.Place(Vector2.Zero, new Vector2(HudStyle.Margin, HudStyle.Margin + 78f), new Vector2(250f, 26f));
        var icon = UiWidgets.Image(light.Transform, "Icon", HudStyle.Text, HudPictures.Get(HudPictures.Light));
        icon.PreserveAspect = true;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 24f));
        var slider = UiWidgets.Slider(light.Transform, "Slider", 0f, 1f, 1f);
        slider.Interactable = false;
        // Starts 10 past the 24-wide icon and ends at 244, inside the 250-wide group.
        RectOf(slider.Object).Place(new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(210f, 20f));
        gm.LightPercentagle = light.Object;
        light.Object.SetActive(false);

        // Runs from 0 to 10, unlike the light bar's 0 to 1, so whoever sets its value must use
        // that scale.
        var valve = UiWidgets.Slider(parent, "ValveSlider", 0f, 10f, 0f);
        valve.Interactable = false;
        RectOf(valve.Object).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(320f, 22f));
        gm.ValveSlider = valve;
        valve.Object.SetActive(false);
        HideHandle(slider);
        HideHandle(valve);
    }

    // The bars only show a level; a draggable knob on them would invite a click that does nothing.
    static void HideHandle(Slider bar)
    {
        // A slider may have no handle, and then there is nothing to hide.
        if (bar.HandleRect != null) bar.HandleRect.Object.SetActive(false);
    }

    static void Saving(Vantor_GameManager gm, Transform parent)
    {
        var saving = UiWidgets.Image(parent, "SaveNotification", HudStyle.Box.WithAlpha(0.8f));
        saving.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-HudStyle.Margin, HudStyle.Margin + 78f), new Vector2(170f, 36f));
        var spinner = UiWidgets.Image(saving.Transform, "Spinner", HudStyle.Accent);
        spinner.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(12f, 12f));
        // Turns about its own centre.
        spinner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Set again after the pivot change, because the position now refers to the spinner's
        // centre: it covers 14 to 26 from the left edge, clear of the text at 38.
        spinner.RectTransform.AnchoredPosition = new Vector2(20f, 0f);
        spinner.Object.Add<Vantor.Spinner>();
        Label(saving.Transform, "Text", "SAVING...", HudStyle.SmallFont, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(124f, 30f));
        // The manager gets the CanvasGroup, not the object, so box, spinner and text can be faded
        // together through one alpha.
        gm.SaveNotification = saving.Object.Add<CanvasGroup>();
    }

    /// <summary>The paper-reading view the examine view opens: a sheet with dark writing over a dimmed screen.</summary>
    static void Paper(Vantor_GameManager gm, Transform root)
    {
        var view = Dim(root, "PaperTextUI", new Color(0f, 0f, 0f, 0.6f));
        var sheet = UiWidgets.Image(view.Transform, "Sheet", new Color(0.86f, 0.82f, 0.72f));
        sheet.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 600f));
        var text = UiWidgets.Label(sheet.Transform, "PaperReadText", "", HudStyle.BodyFont, TextAnchor.UpperLeft);
        text.RectTransform.Stretch();
        // Leaves 30 on each side, a writing area of 460 by 540 on the 520 by 600 sheet.
        text.RectTransform.SizeDelta = new Vector2(-60f, -60f);
        text.Color = new Color(0.12f, 0.1f, 0.09f);
        gm.PaperTextUI = view.Object;
        gm.PaperReadText = text;
        view.Object.SetActive(false);
    }

    static void Notifications(Vantor_GameManager gm, Transform root)
    {
        var holder = UiWidgets.Element(root, "NotificationsPanel");
        holder.Stretch();
        var list = UiWidgets.Element(holder.Transform, "NotificationPanel");
        list.Place(new Vector2(1f, 1f), new Vector2(-HudStyle.Margin, -HudStyle.Margin - 64f), new Vector2(340f, 150f));
        // Places the entries one under another, 6 apart, so code adding a notification only has to
        // parent it to this list.
        var column = list.Object.Add<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ChildAlignment = TextAnchor.UpperRight;
        gm.NotificationsPanel = holder.Object;
        gm.NotificationPanel = list.Object;
        gm.NotificationPrefab = HudTemplates.Notification(HudPictures.Get(HudPictures.Pickup));
        // Handed over separately because the notification template is built with the pickup
        // picture.
        gm.WarningSprite = HudPictures.Get(HudPictures.Warning);
    }
}
