using System.Numerics;

namespace Vantor.Platform;

/// <summary>Draws a debug primitive (and an optional label) at its object every frame.</summary>
public sealed class DebugShape : Behaviour
{
    /// <summary>What to draw. Default: a box.</summary>
    public DebugShapeKind Kind = DebugShapeKind.Box;

    /// <summary>Box size in local units, scaled by the transform. Default 1×1×1.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Sphere and capsule radius in metres. Default 0.5.</summary>
    public float Radius = 0.5f;

    public Color Color = Color.White;

    /// <summary>A label drawn above the shape, when set.</summary>
    public string? Label;

    protected override void OnLateFrame()
    {
        var t = Transform;
        var p = t.Position;
        switch (Kind)
        {
            case DebugShapeKind.Sphere or DebugShapeKind.WireSphere:
                DebugDraw.Sphere(p, Radius * t.LossyScale.X, Color, Kind == DebugShapeKind.WireSphere);
                break;
            case DebugShapeKind.Capsule:
                var half = Math.Max(0f, Size.Y * 0.5f - Radius);
                DebugDraw.Capsule(p - t.Up * half, p + t.Up * half, Radius, Color);
                break;
            case DebugShapeKind.Text3D or DebugShapeKind.ScreenText or DebugShapeKind.Line:
                break;
            default:
                DebugDraw.Box(p, Size * t.LossyScale, t.Rotation, Color, Kind == DebugShapeKind.WireBox);
                break;
        }
        if (Label is { Length: > 0 }) DebugDraw.Text3D(p + Vector3.UnitY * (Size.Y * 0.5f + 0.3f), Label, Color);
    }
}
