using System.Numerics;
using Raylib_cs;

namespace Vantor.Platform.Raylib;

/// <summary>The main camera's view for this frame, or a stand-in that looks at the origin when there is none.</summary>
internal readonly record struct MainView(Camera3D View, float NearClip, float FarClip, Color Background)
{
    static readonly Vector3 StandInPosition = new(0f, 1.6f, -5f);
    static readonly Camera StandInSettings = new();

    public static MainView Find()
    {
        if (Camera.Main is { } camera)
        {
            var t = camera.Transform;
            return new MainView(RaylibSpace.View(t.Position, t.Rotation, camera.FieldOfView), camera.NearClip, camera.FarClip, camera.Background);
        }
        var lookAtOrigin = Rotations.LookRotation(-StandInPosition);
        return new MainView(
            RaylibSpace.View(StandInPosition, lookAtOrigin, StandInSettings.FieldOfView),
            StandInSettings.NearClip, StandInSettings.FarClip, StandInSettings.Background);
    }
}
