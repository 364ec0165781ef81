namespace Vantor.Platform;

/// <summary>
/// Keeps a panel that pops up mid-action from taking that action as a click: for <see cref="Seconds"/> of real
/// time after it appears, and until a mouse button held when it appeared is let go, the pointer passes through
/// its controls (no hover, no press, no click), and nothing is left selected. Needs a canvas group beside it.
/// </summary>
public sealed class ClickGuard : Behaviour
{
    /// <summary>Real seconds the controls ignore the pointer after the panel appears. Default 0.6.</summary>
    public float Seconds = 0.6f;

    CanvasGroup group = null!;
    double appearedAt;
    bool waitingForRelease;

    /// <summary>Whether the panel is still ignoring the pointer.</summary>
    public bool IsGuarding { get; private set; }

    protected override void OnCreate()
    {
        group = Object.Get<CanvasGroup>() ?? Object.Add<CanvasGroup>();
    }

    protected override void OnEnabled()
    {
        appearedAt = Time.RealTime;
        waitingForRelease = AnyMouseButtonHeld();
        UiSelection.Clear();
        SetGuarding(true);
    }

    protected override void OnDisabled() => SetGuarding(false);

    protected override void OnFrame()
    {
        if (!IsGuarding) return;
        if (waitingForRelease && !AnyMouseButtonHeld()) waitingForRelease = false;
        if (!waitingForRelease && Time.RealTime - appearedAt >= Seconds) SetGuarding(false);
    }

    void SetGuarding(bool guarding)
    {
        IsGuarding = guarding;
        group.BlocksPointer = !guarding;
    }

    static bool AnyMouseButtonHeld() => Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2);
}
