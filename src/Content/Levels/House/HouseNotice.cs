using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// A notice board on the hall's wall: when the player walks up and looks at it a caption fades in at the bottom
/// of the screen, and the use key opens the notice itself.
/// </summary>
internal static class HouseNotice
{
    public const string BoardName = "Notice Board";
    public const string NoticeText = "THE HOUSE IS CLOSED.\nDO NOT GO DOWN TO THE BASEMENT.\nWHATEVER YOU HEAR.";

    /// <summary>Where the board hangs: on the hall's north wall, above the gap between the video corner and the item box, facing the start.</summary>
    public static readonly Vector3 BoardAt = new(0.25f, 1.65f, 3.88f);

    public static void Build(HouseKit k)
    {
        var board = k.Visual(BoardName, BoardAt, Primitives.Box(new Vector3(0.7f, 0.5f, 0.03f)), k.CrateWood.Material);
        // Facing the hall's south end, where the player comes in.
        board.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        var writing = new SceneObject("Notice Writing", board.Transform).Add<TextMesh>();
        // The board's front (+z) turns to the viewer; the writing reads from its other side, so it is turned round.
        writing.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        writing.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        writing.Text = "NOTICE";
        writing.Color = new Color(0.1f, 0.08f, 0.06f);
        writing.CharacterSize = 0.12f;

        var (caption, icon, details) = Panels();
        var info = board.Object.Add<ProximityActivate>();
        info.distanceActivator = board.Transform;
        info.lookAtActivator = board.Transform;
        info.distance = 2.5f;
        info.target = caption;
        info.infoIcon = icon;
        info.infoPanel = details;
        info.infoInput = "Use";
        // Hung on the wall: it stays put rather than swinging round to whoever walks up.
        info.lookAtCamera = false;
    }

    static (CanvasGroup Caption, SceneObject Icon, CanvasGroup Details) Panels()
    {
        var canvas = UiWidgets.Canvas("Notice HUD", 5);
        var caption = UiWidgets.Image(canvas.Transform, "Notice Caption", new Color(0.05f, 0.05f, 0.06f, 0.8f));
        caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(360f, 40f));
        var label = UiWidgets.Label(caption.Transform, "Text", "", 18, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
        label.Object.Add<BoundKeyText>().Template = "NOTICE BOARD      {Use} READ";
        var icon = UiWidgets.Image(caption.Transform, "Info Icon", new Color(0.8f, 0.15f, 0.1f));
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(10f, 10f));
        var captionGroup = caption.Object.Add<CanvasGroup>();
        captionGroup.Alpha = 0f;
        captionGroup.BlocksPointer = false;

        var details = UiWidgets.Image(canvas.Transform, "Notice Details", new Color(0.86f, 0.82f, 0.72f, 0.95f));
        details.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(520f, 180f));
        var text = UiWidgets.Label(details.Transform, "Text", NoticeText, 22, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        text.Color = new Color(0.12f, 0.1f, 0.09f);
        var detailsGroup = details.Object.Add<CanvasGroup>();
        detailsGroup.Alpha = 0f;
        detailsGroup.BlocksPointer = false;
        return (captionGroup, icon.Object, detailsGroup);
    }
}
