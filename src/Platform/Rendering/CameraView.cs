using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A perspective view as plain numbers: where the eye is, where it looks, its lens and the pixels it fills.
/// Screen points are pixels from the top-left corner, y down (as the pointer reports them); viewport points
/// run 0..1 over the same area. The z of a projected point is its distance in metres ahead of the eye.
/// </summary>
public readonly record struct CameraView(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip, int PixelWidth, int PixelHeight)
{
    // A point this close to the eye's plane projects as if it were this far ahead, so nothing divides by zero.
    const float NearestDepth = 1e-6f;

    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    public Vector3 Forward => Rotations.Forward(Rotation);

    /// <summary>The visible volume, for culling.</summary>
    public Frustum Frustum => new(Position, Rotation, FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>How far ahead of the eye a point lies, along the view direction.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - Position, Forward);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Position, Quaternion.Inverse(Rotation));
        var depth = MathF.Abs(local.Z) < NearestDepth ? MathF.CopySign(NearestDepth, local.Z) : local.Z;
        var tanV = TanHalfFov;
        var x = 0.5f + 0.5f * local.X / (depth * tanV * Aspect);
        var y = 0.5f - 0.5f * local.Y / (depth * tanV);
        return new Vector3(x, y, local.Z);
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        var v = WorldToViewport(point);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The ray from the near plane through a viewport point; (0.5, 0.5) looks straight ahead.</summary>
    public Ray ViewportRay(Vector2 viewport)
    {
        var tanV = TanHalfFov;
        var local = new Vector3((viewport.X * 2f - 1f) * tanV * Aspect, (1f - viewport.Y * 2f) * tanV, 1f);
        var direction = Vector3.Transform(local, Rotation);
        return new Ray(Position + direction * NearClip, direction);
    }

    public Ray ScreenRay(Vector2 screen) => ViewportRay(ScreenToViewport(screen));

    /// <summary>The world point at a viewport point and a distance ahead of the eye (its z).</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var tanV = TanHalfFov;
        var local = new Vector3((viewport.X * 2f - 1f) * tanV * Aspect * viewport.Z, (1f - viewport.Y * 2f) * tanV * viewport.Z, viewport.Z);
        return Position + Vector3.Transform(local, Rotation);
    }

    public Vector2 ScreenToViewport(Vector2 screen) =>
        new(PixelWidth > 0 ? screen.X / PixelWidth : 0.5f, PixelHeight > 0 ? screen.Y / PixelHeight : 0.5f);

    float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
}
