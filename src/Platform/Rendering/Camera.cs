using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A view into the world. The main camera is the enabled one on an object tagged "MainCamera". Cameras draw in
/// ascending depth; one with a target draws into that texture instead of the window, and only while something
/// on the window shows the texture. Screen and viewport points follow <see cref="CameraView"/>.
/// </summary>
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

    /// <summary>What the camera wipes first. Default: colour and depth.</summary>
    public ClearMode Clear = ClearMode.SolidColor;

    public Color Background = Color.Black;

    /// <summary>Where the camera draws; none draws to the window.</summary>
    public RenderTexture? Target;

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

    /// <summary>The pixels the camera fills: its target's, or the window's.</summary>
    public int PixelWidth => Target is { } t ? t.Width : Display.Width;

    public int PixelHeight => Target is { } t ? t.Height : Display.Height;

    public float Aspect => View.Aspect;

    /// <summary>This camera's view as it stands now.</summary>
    public CameraView View
    {
        get
        {
            var t = Transform;
            return new CameraView(t.Position, t.Rotation, FieldOfView, NearClip, FarClip, PixelWidth, PixelHeight);
        }
    }

    /// <summary>A world point in screen pixels (top-left origin); z is its distance ahead of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => View.WorldToScreen(point);

    public Vector3 WorldToViewport(Vector3 point) => View.WorldToViewport(point);

    /// <summary>The ray through a viewport point (0..1 from the top-left); the centre looks straight ahead.</summary>
    public Ray ViewportRay(Vector2 viewport) => View.ViewportRay(viewport);

    /// <summary>The ray through a screen pixel, such as the pointer's position.</summary>
    public Ray ScreenRay(Vector2 screen) => View.ScreenRay(screen);

    public Vector3 ViewportToWorld(Vector3 viewport) => View.ViewportToWorld(viewport);

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);
}
