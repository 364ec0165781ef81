namespace Vantor.Platform;

/// <summary>A view into the world. The main camera is the enabled one on an object tagged "MainCamera".</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    static Camera? main;

    /// <summary>Vertical field of view in degrees. Default 60.</summary>
    public float FieldOfView = 60f;

    /// <summary>Near clip plane in metres. Default 0.05.</summary>
    public float NearClip = 0.05f;

    /// <summary>Far clip plane in metres. Default 500.</summary>
    public float FarClip = 500f;

    /// <summary>Cameras draw in ascending depth. Default 0.</summary>
    public float Depth;

    /// <summary>Layers this camera draws. Default: all.</summary>
    public LayerMask CullingMask = LayerMask.Everything;

    public Color Background = Color.Black;

    /// <summary>The main camera, found by tag and kept until it is gone or no longer qualifies.</summary>
    public static Camera? Main
    {
        get
        {
            if (main is not null && main.IsRunning && main.CompareTag(MainCameraTag)) return main;
            main = null;
            foreach (var obj in FindAllWithTag(MainCameraTag))
            {
                var cam = obj.Get<Camera>();
                if (cam is not null && cam.Enabled) return main = cam;
            }
            return null;
        }
    }
}
