/*
 * Redraws three lines from the object's position every late frame, each ending in a small sphere
 * that marks the positive end; the object's own rotation and scale are ignored.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Draws the world axes at its object: +X red, +Y green, +Z blue.</summary>
public sealed class AxisGizmo : Behaviour
{
    /// <summary>
    /// Stretches the lines only; the end spheres keep their 0.06 radius.
    /// </summary>
    public float Length = 1f;

    protected override void OnLateFrame()
    {
        var p = Transform.Position;
        DebugDraw.Line(p, p + Vector3.UnitX * Length, Color.Red);
        DebugDraw.Line(p, p + Vector3.UnitY * Length, Color.Green);
        DebugDraw.Line(p, p + Vector3.UnitZ * Length, Color.Blue);
        DebugDraw.Sphere(p + Vector3.UnitX * Length, 0.06f, Color.Red);
        DebugDraw.Sphere(p + Vector3.UnitY * Length, 0.06f, Color.Green);
        DebugDraw.Sphere(p + Vector3.UnitZ * Length, 0.06f, Color.Blue);
    }
}
