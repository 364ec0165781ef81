/*
 * Builds the objective displays and hands them to the ObjectiveManager on the game manager's
 * object, which receives two containers and a template for the pieces of each. The list hangs
 * under main and the announcements under root, so hiding main alone leaves announcements on
 * screen. Nothing here creates an actual objective.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

internal static partial class HudBuilder
{
    // The open objectives under a small heading at the top left, and announcements in a column at the top centre.
    static void Objectives(Vantor_GameManager gm, Transform main, Transform root)
    {
        // Without an ObjectiveManager there is nobody to fill the displays, so none are built.
        var objectives = gm.Object.Get<ObjectiveManager>();
        if (objectives == null) return;

        // The heading is the column's first row; entries follow it. A dark backing that fits the rows keeps
        // them readable under a lamp or in the torch's light.
        var list = UiWidgets.Image(main, "ObjectivesUI", HudStyle.Box.WithAlpha(0.7f)).RectTransform;
        list.Object.Get<Image>()!.RaycastTarget = false;
        // The offset of Margin - 8 cancels the padding of 8, so the rows themselves start at the
        // margin of 24. The width is 380 for a row plus 8 on both sides; the height of 140 is only
        // a start, since the fitter below sets it.
        list.Place(new Vector2(0f, 1f), new Vector2(HudStyle.Margin - 8f, -HudStyle.Margin + 8f), new Vector2(396f, 140f));
        var column = list.Object.Add<VerticalLayoutGroup>();
        column.Spacing = 2f;
        column.Padding = Padding.All(8f);
        column.ChildAlignment = TextAnchor.UpperLeft;
        list.Object.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var heading = UiWidgets.Label(list.Transform, "Heading", "OBJECTIVES", HudStyle.SmallFont);
        heading.Color = HudStyle.AccentText;
        heading.RectTransform.SizeDelta = new Vector2(380f, 26f);
        objectives.ObjectivesUI = list.Object;
        // Hidden from the start, so a heading without objectives does not show; the manager holds
        // the object and can activate it.
        list.Object.SetActive(false);

        var pushed = UiWidgets.Element(root, "PushObjectivesUI");
        pushed.Place(new Vector2(0.5f, 1f), new Vector2(0f, -HudStyle.Margin - 40f), new Vector2(560f, 140f));
        var announcements = pushed.Object.Add<VerticalLayoutGroup>();
        announcements.Spacing = 6f;
        announcements.ChildAlignment = TextAnchor.UpperCenter;
        objectives.PushObjectivesUI = pushed.Object;

        // These are templates, not children of the two containers, and their widths of 380 and 560
        // match the columns they are meant for.
        objectives.ObjectivePrefab = ObjectiveEntry();
        objectives.PushObjectivePrefab = ObjectiveAnnouncement();
    }

    static SceneObject ObjectiveEntry()
    {
        var entry = SceneObject.CreateTemplate("Objective");
        entry.Add<RectTransform>().SizeDelta = new Vector2(380f, 26f);
        var text = UiWidgets.Label(entry.Transform, "Text", "", HudStyle.SmallFont);
        text.RectTransform.Stretch();
        // Moves the text right past the bullet, which covers 3 to 9.
        text.RectTransform.AnchoredPosition = new Vector2(14f, 0f);
        text.Color = HudStyle.Text;
        text.Wrap = false;
        var bullet = UiWidgets.Image(entry.Transform, "Bullet", HudStyle.Accent);
        bullet.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(3f, 0f), new Vector2(6f, 6f));
        entry.Add<ObjectiveNotification>();
        return entry;
    }

    static SceneObject ObjectiveAnnouncement()
    {
        var cell = SceneObject.CreateTemplate("ObjectiveAnnouncement");
        cell.Add<RectTransform>().SizeDelta = new Vector2(560f, 40f);
        var panel = UiWidgets.Image(cell.Transform, "Panel", HudStyle.Box.WithAlpha(0.85f));
        panel.RectTransform.Stretch();
        // The panel starts 30 above its cell and FadeTo below is zero, so it drops into place
        // while the cell keeps its slot in the column. Moving the cell instead would work against
        // the layout group.
        panel.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        var text = UiWidgets.Label(panel.Transform, "Text", "", HudStyle.BodyFont, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        text.Wrap = false;
        var edge = UiWidgets.Image(panel.Transform, "Edge", HudStyle.Accent);
        edge.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(560f, 2f));
        var item = cell.Add<Notification>();
        item.Graphic = panel.Object;
        // An announcement has no icon, so the accent strip along the bottom takes the image field
        // that the ordinary notification gives to its icon.
        item.IconSprite = edge;
        item.FadeTo = Vector3.Zero;
        cell.Add<ObjectiveNotification>();
        return cell;
    }
}
