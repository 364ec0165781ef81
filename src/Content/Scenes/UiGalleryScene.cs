using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Every interface widget on one screen, working with the mouse: controls on the left, a 24-slot grid with drag
/// and drop and a fading panel in the middle, a scroll list, a picture and text samples on the right, and a
/// line at the top that reads their values back. The drop-down starts open.
/// </summary>
internal static partial class UiGalleryScene
{
    static readonly UiStyle Style = UiStyle.Default;

    public static void Build(Scene scene)
    {
        // A level camera high and far back puts the two humanoids in the free space under the middle column.
        var camera = PlaceholderScenes.AddCamera(new Vector3(0f, 3.6f, -7f), new Vector3(0f, 3.6f, 0f));
        camera.Background = new Color(0.05f, 0.05f, 0.06f, 1f);
        var canvas = UiWidgets.Canvas("Gallery Canvas");
        var root = canvas.Transform;

        var title = UiWidgets.Label(root, "Title", "UI GALLERY", 30, TextAnchor.MiddleLeft);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -14f), new Vector2(300f, 40f));
        var line = UiWidgets.Label(root, "Readout", "", 15, TextAnchor.MiddleLeft);
        line.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -48f), new Vector2(1240f, 22f));
        line.Wrap = false;

        var readout = new SceneObject("Readout Logic").Add<GalleryReadout>();
        readout.Line = line;
        Controls(Column(root, "Controls", new Vector2(0f, 1f), new Vector2(20f, -76f), new Vector2(360f, 624f)), readout);
        Inventory(root, readout);
        Lists(Column(root, "Lists", new Vector2(1f, 1f), new Vector2(-20f, -76f), new Vector2(340f, 624f)));
        Humanoids();
    }

    /// <summary>The player body and a zombie under the middle column, driven by their animators.</summary>
    static void Humanoids()
    {
        var lighting = new SceneObject("Lighting").Add<SceneLighting>();
        lighting.Ambient = new Color(0.25f, 0.25f, 0.28f);
        var key = new SceneObject("Key Light").Add<Light>();
        key.Type = LightType.Directional;
        key.Intensity = 1.1f;
        key.Transform.Rotation = Rotations.Euler(35f, 20f, 0f);
        var body = HumanoidRig.Build("Player Body", HumanoidLook.Player);
        body.Transform.Position = new Vector3(-0.7f, 0f, 0f);
        body.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
        var zombie = HumanoidRig.Build("Zombie", HumanoidLook.Zombie);
        zombie.Transform.Position = new Vector3(0.7f, 0f, 0f);
        zombie.Transform.Rotation = Rotations.Euler(0f, 160f, 0f);
        zombie.Object.Add<RootTurnOnly>();
        var show = new SceneObject("Rig Show").Add<GalleryRigShow>();
        show.Body = Animate(body, BodyAnimatorController.Build());
        show.Zombie = Animate(zombie, ZombieAnimatorController.Build());
    }

    static Animator Animate(SkinnedMeshRenderer body, AnimatorController controller)
    {
        var animator = body.Object.Add<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A panel pinned at <paramref name="anchor"/> that stacks its children from the top.</summary>
    static Transform Column(Transform root, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = UiWidgets.Panel(root, name, Style);
        panel.RectTransform.Place(anchor, position, size);
        var column = panel.Object.Add<VerticalLayoutGroup>();
        column.Padding = Padding.All(14f);
        column.Spacing = 8f;
        return panel.Transform;
    }

    static Text Heading(Transform parent, string text)
    {
        var heading = UiWidgets.Label(parent, text, text.ToUpperInvariant(), 14, style: Style);
        heading.Color = Style.DimText;
        heading.RectTransform.SizeDelta = new Vector2(320f, 18f);
        return heading;
    }

    /// <summary>An element that places its children in a row.</summary>
    static Transform Row(Transform parent, string name, float width, float height)
    {
        var row = UiWidgets.Element(parent, name);
        row.SizeDelta = new Vector2(width, height);
        var layout = row.Object.Add<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        return row.Transform;
    }

    /// <summary>A looping clip on <paramref name="target"/> that plays on its own.</summary>
    static void Loop(SceneObject target, AnimationClip clip)
    {
        var animation = target.Add<ClipAnimation>();
        animation.Clip = clip;
    }
}
