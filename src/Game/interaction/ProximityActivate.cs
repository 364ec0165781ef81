using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// An information panel for something in the world: it fades in while the viewer is close and looking at it,
/// and out again when they are not; Space opens its details panel. The object itself turns to face the viewer.
/// While the interaction ray is on something else that the use key works, the panel stays out, so one key
/// never offers two actions at once.
/// </summary>
public sealed class ProximityActivate : Behaviour
{
    /// <summary>The point the distance is measured from. Required.</summary>
    public Transform distanceActivator = null!;

    /// <summary>The point the viewer must look at; without it, the panel's own position.</summary>
    public Transform? lookAtActivator;

    /// <summary>Metres.</summary>
    public float distance = 2f;

    /// <summary>The viewer; the main camera when not set.</summary>
    public Transform? activator;

    public bool activeState;

    /// <summary>The panel that fades. Required.</summary>
    public CanvasGroup target = null!;

    public bool lookAtCamera = true;
    public bool enableInfoPanel;

    /// <summary>Shown exactly when there is an <see cref="infoPanel"/>.</summary>
    public SceneObject? infoIcon;

    [NotAuthored] public float alpha;
    public CanvasGroup? infoPanel;

    /// <summary>
    /// The input whose key opens the details panel; empty for Space. Space is the jump key here, and a jump takes
    /// the view off the object, which closes the panel again, so a level names another input.
    /// </summary>
    public string infoInput = "";
    [NotAuthored] public Quaternion originRotation, targetRotation;

    protected override void OnStart()
    {
        originRotation = Transform.Rotation;
        alpha = activeState ? 1f : -1f;
        if (activator == null && Camera.Main != null) activator = Camera.Main.Transform;
        if (infoIcon != null) infoIcon.SetActive(infoPanel != null);
        if (infoInput.Length > 0) bindings = FindFirst<InputController>();
        ray = FindFirst<InteractManager>();
    }

    InputController? bindings;
    InteractManager? ray;

    KeyCode InfoKey() =>
        infoInput.Length > 0 && bindings != null && bindings.HasInputs() ? bindings.GetInput(infoInput) : KeyCode.Space;

    bool IsNear()
    {
        if (activator == null || distanceActivator == null) return false;
        if ((distanceActivator.Position - activator.Position).LengthSquared() >= distance * distance) return false;
        var lookAt = lookAtActivator != null ? lookAtActivator.Position : target.Transform.Position;
        var toward = lookAt - activator.Position;
        if (toward.LengthSquared() <= 0f || Vector3.Dot(activator.Forward, Vector3.Normalize(toward)) <= 0.95f) return false;
        return ray == null || !ray.GetInteractBool();
    }

    protected override void OnFrame()
    {
        if (target == null) return;
        var near = IsNear();
        if (activeState && !near)
        {
            activeState = false;
            alpha = -1f;
            enableInfoPanel = false;
        }
        else if (!activeState && near)
        {
            alpha = 1f;
            activeState = true;
        }
        var dt = Time.FrameTime;
        target.Alpha = GameMath.Clamp01(target.Alpha + alpha * dt);
        if (infoPanel != null)
        {
            if (Input.GetKeyDown(InfoKey())) enableInfoPanel = !enableInfoPanel;
            infoPanel.Alpha = GameMath.Lerp(infoPanel.Alpha, enableInfoPanel ? GameMath.Clamp01(alpha) : 0f, dt * 10f);
        }
        if (!lookAtCamera || activator == null) return;
        var toViewer = activator.Position - Transform.Position;
        targetRotation = activeState && toViewer.LengthSquared() > 0f ? Rotations.LookRotation(toViewer) : originRotation;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, targetRotation, dt);
    }
}
