/*
 * Runs the interface tests' scenes and stands in for the user's mouse. Create sizes the window,
 * builds the scene and steps once, so callers start from a finished layout. PointAt only queues a
 * position, which counts from the next step, whereas Press, Release and Click step the host
 * themselves. Screen and UiSelection are static and outlive a host, so a test has to dispose its
 * UiHost or its window size and selection carry over into the next.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.UI;

/// <summary>
/// A test host with one overlay canvas at a chosen window size, and a pointer driven through scripted input in
/// interface screen positions (bottom-left origin, y up). Puts the window size and the selection back after.
/// </summary>
internal sealed class UiHost : IDisposable
{
    UiHost(Host host, Canvas canvas)
    {
        Host = host;
        Canvas = canvas;
    }

    public Host Host { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public static UiHost Create(Action<Transform> build, int width = 1280, int height = 720)
    {
        // Set before the scene exists, so the first layout already uses this size.
        Screen.SetSize(width, height);
        Canvas canvas = null!;
        var host = Host.WithScene(_ =>
        {
            // Runs as a callback and must have finished before the constructor below reads the
            // local.
            canvas = UiWidgets.Canvas();
            build(canvas.Transform);
        });
        host.Step();
        return new UiHost(host, canvas);
    }

    /// <summary>
    /// Scripted input counts y down from the top: with a height of 720, a screen y of 120 becomes
    /// 600. The height is read at the call, so resize first and point afterwards.
    /// </summary>
    public void PointAt(Vector2 screen) => Host.Input.PointAt(screen.X, Screen.Height - screen.Y);

    /// <summary>Points at the centre of <paramref name="target"/>.</summary>
    public void PointAt(RectTransform target) => PointAt(Centre(target));

    public void Press()
    {
        Host.Input.Hold(KeyCode.Mouse0);
        Host.Step();
    }

    public void Release()
    {
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    public void Click(RectTransform target)
    {
        PointAt(target);
        // Gives the pointer a frame over the target before the button goes down.
        Host.Step();
        Press();
        Release();
    }

    public static Vector2 Centre(RectTransform target)
    {
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        // The midpoint of two opposite corners is the centre wherever the pivot lies.
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }

    public void Dispose()
    {
        Host.Dispose();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        UiSelection.Clear();
    }
}

/// <summary>Notes the pointer events it hears, as "Name:Event".</summary>
public sealed class PointerLog : Behaviour, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag, IDrop
{
    /// <summary>
    /// Open to replacement, so that several logs can share one list and record the order between
    /// them.
    /// </summary>
    public List<string> Heard = new();
    public SceneObject? Dropped;

    void Note(string e) => Heard.Add($"{Object.Name}:{e}");

    public void OnPointerEnter(PointerEventData pointer) => Note("Enter");
    public void OnPointerExit(PointerEventData pointer) => Note("Exit");
    public void OnPointerDown(PointerEventData pointer) => Note("Down");
    public void OnPointerUp(PointerEventData pointer) => Note("Up");
    public void OnPointerClick(PointerEventData pointer) => Note("Click");
    public void OnBeginDrag(PointerEventData pointer) => Note("BeginDrag");
    public void OnDrag(PointerEventData pointer) => Note("Drag");
    public void OnEndDrag(PointerEventData pointer) => Note("EndDrag");

    public void OnDrop(PointerEventData pointer)
    {
        Note("Drop");
        // Kept on the log of the drop target; it stays null until something is dropped there.
        Dropped = pointer.PointerDrag;
    }
}
