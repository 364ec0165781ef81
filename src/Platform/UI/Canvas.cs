using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The root of an interface. Its layout is in reference pixels of a 1280×720 screen, scaled to fit the window
/// (the whole reference area stays visible; the longer side gains room). The canvas places itself so that world
/// positions below it are window positions in pixels (bottom-left origin, y up). Canvases draw in ascending
/// <see cref="SortOrder"/>, camera-space ones before overlays; inside a canvas, in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    static readonly List<Canvas> EnabledCanvases = new();
    static long nextEnableOrder;

    /// <summary>Overlay (default) or camera space.</summary>
    public RenderMode Mode;

    /// <summary>The camera a camera-space canvas draws with. Default none.</summary>
    public Camera? Camera;

    /// <summary>Higher draws later, over lower. Default 0.</summary>
    public int SortOrder;

    RectTransform? rect;
    long enableOrder;

    /// <summary>Window pixels per reference pixel.</summary>
    public static float ScaleFactor => MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>The canvas's size in reference pixels (at least 1280×720).</summary>
    public static Vector2 Size => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    public RectTransform RectTransform
    {
        get
        {
            if (rect == null) rect = UiObjects.RectOf(Object);
            return rect;
        }
    }

    /// <summary>Whether this canvas is the top of an interface; one nested in another is only a part of it.</summary>
    public bool IsRoot => RectTransform.ParentRect == null;

    /// <summary>Camera space with a working camera; otherwise the canvas acts as an overlay.</summary>
    public bool DrawsWithCamera => Mode == RenderMode.ScreenSpaceCamera && Camera != null && Camera.IsRunning;

    /// <summary>Enabled canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> All
    {
        get
        {
            EnabledCanvases.Sort(DrawOrder);
            return EnabledCanvases;
        }
    }

    protected override void OnCreate() => RectTransform.drivingCanvas = this;

    protected override void OnStart() => EventSystem.EnsureExists();

    protected override void OnEnabled()
    {
        enableOrder = nextEnableOrder++;
        EnabledCanvases.Add(this);
    }

    protected override void OnDisabled() => EnabledCanvases.Remove(this);

    /// <summary>Sets the canvas transform so its children's world positions are window pixels.</summary>
    internal void Fit()
    {
        var t = Transform;
        var scale = ScaleFactor;
        var centre = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        if (t.Position != centre) t.Position = centre;
        if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        var parent = t.Parent;
        var parentScale = parent == null ? Vector3.One : parent.LossyScale;
        var local = new Vector3(scale / parentScale.X, scale / parentScale.Y, 1f / parentScale.Z);
        if (t.LocalScale != local) t.LocalScale = local;
    }

    static int DrawOrder(Canvas a, Canvas b)
    {
        var byMode = b.DrawsWithCamera.CompareTo(a.DrawsWithCamera);
        if (byMode != 0) return byMode;
        if (a.DrawsWithCamera)
        {
            var byDepth = a.Camera!.Depth.CompareTo(b.Camera!.Depth);
            if (byDepth != 0) return byDepth;
        }
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : a.enableOrder.CompareTo(b.enableOrder);
    }
}
