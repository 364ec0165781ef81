using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>What the test and gallery scenes share: a main camera over a near-black background.</summary>
internal static class PlaceholderScenes
{
    internal static Camera AddCamera(Vector3 position, Vector3 lookAt)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.Add<Camera>();
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        cam.Background = new Color(0.02f, 0.02f, 0.03f, 1f);
        return cam;
    }
}
