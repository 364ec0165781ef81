using Vantor.Platform;

namespace Vantor;

/// <summary>Outlines the "Interact" object under the pointer, and only that one.</summary>
public sealed class Outline_Lookat : Behaviour
{
    public const string InteractTag = "Interact";

    /// <summary>The camera the pointer looks through. Required.</summary>
    public Camera cam = null!;

    /// <summary>Ray length in metres. Default 3.</summary>
    public float dist = 3f;

    [NotAuthored] public Outline_Controller? prevController;
    [NotAuthored] public Outline_Controller? currentController;

    protected override void OnFrame()
    {
        if (cam == null) return;
        var ray = cam.ScreenRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, dist) && hit.Object.CompareTag(InteractTag))
        {
            currentController = hit.Object.Get<Outline_Controller>();
            if (currentController != prevController)
            {
                HidePrevious();
                if (currentController != null) currentController.ShowOutline();
            }
            prevController = currentController;
        }
        else
        {
            HidePrevious();
        }
    }

    void HidePrevious()
    {
        if (prevController == null) return;
        prevController.HideOutline();
        prevController = null;
    }
}
