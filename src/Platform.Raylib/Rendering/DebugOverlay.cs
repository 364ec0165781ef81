using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Draws the frame's <see cref="DebugDraw"/> commands in one light-free look: flat solid shapes with a darker
/// wire outline so their edges read, lines, text at world points and text on the reference canvas.
/// </summary>
internal sealed class DebugOverlay(RaylibFonts fonts)
{
    const int SphereRings = 8;
    const int SphereSlices = 12;
    const int CapsuleSlices = 12;
    const int CapsuleRings = 4;

    // Outlines sit this far (metres) outside the faces, so depth testing never hides them in the faces.
    const float OutlineLift = 0.002f;

    /// <summary>The 3D shapes; call inside the main camera's 3D view.</summary>
    public static void DrawShapes(IReadOnlyList<DebugCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DebugShapeKind.Line:
                    RL.DrawLine3D(RaylibSpace.ToRaylib(c.A), RaylibSpace.ToRaylib(c.B), RaylibColors.ToRaylib(c.Color));
                    break;
                case DebugShapeKind.Box or DebugShapeKind.WireBox:
                    DrawBox(c);
                    break;
                case DebugShapeKind.Sphere:
                    var centre = RaylibSpace.ToRaylib(c.A);
                    RL.DrawSphereEx(centre, c.Radius, SphereRings, SphereSlices, RaylibColors.ToRaylib(c.Color));
                    RL.DrawSphereWires(centre, c.Radius + OutlineLift, SphereRings, SphereSlices, RaylibColors.Outline(c.Color));
                    break;
                case DebugShapeKind.WireSphere:
                    RL.DrawSphereWires(RaylibSpace.ToRaylib(c.A), c.Radius, SphereRings, SphereSlices, RaylibColors.ToRaylib(c.Color));
                    break;
                case DebugShapeKind.Capsule:
                    var start = RaylibSpace.ToRaylib(c.A);
                    var end = RaylibSpace.ToRaylib(c.B);
                    RL.DrawCapsule(start, end, c.Radius, CapsuleSlices, CapsuleRings, RaylibColors.ToRaylib(c.Color));
                    RL.DrawCapsuleWires(start, end, c.Radius + OutlineLift, CapsuleSlices, CapsuleRings, RaylibColors.Outline(c.Color));
                    break;
            }
        }
    }

    /// <summary>The text: world labels projected to the window, then canvas text. Call after the 3D view has ended.</summary>
    public void DrawText(IReadOnlyList<DebugCommand> commands, in RenderFrame frame)
    {
        var canvas = frame.Canvas;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Text is not { } text) continue;
            if (c.Kind == DebugShapeKind.Text3D) DrawWorldText(c, text, frame);
            else if (c.Kind == DebugShapeKind.ScreenText) DrawCanvasText(c, text, canvas);
        }
    }

    static void DrawBox(in DebugCommand c)
    {
        Rlgl.PushMatrix();
        var centre = RaylibSpace.ToRaylib(c.A);
        Rlgl.Translatef(centre.X, centre.Y, centre.Z);
        Rotations.ToAngleAxis(RaylibSpace.ToRaylib(c.Rotation), out var degrees, out var axis);
        Rlgl.Rotatef(degrees, axis.X, axis.Y, axis.Z);
        if (c.Kind == DebugShapeKind.WireBox)
        {
            RL.DrawCubeWiresV(Vector3.Zero, c.Size, RaylibColors.ToRaylib(c.Color));
        }
        else
        {
            RL.DrawCubeV(Vector3.Zero, c.Size, RaylibColors.ToRaylib(c.Color));
            RL.DrawCubeWiresV(Vector3.Zero, c.Size + new Vector3(2f * OutlineLift), RaylibColors.Outline(c.Color));
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Centred on the point's place in the window, at its size in window pixels; nothing when behind the camera.</summary>
    void DrawWorldText(in DebugCommand c, string text, in RenderFrame frame)
    {
        var point = RaylibSpace.ToRaylib(c.A);
        var view = frame.View;
        if (Vector3.Dot(point - view.Position, view.Target - view.Position) <= 0f) return;
        var screen = RL.GetWorldToScreenEx(point, view, frame.Width, frame.Height);
        var size = fonts.Measure(text, c.Radius);
        fonts.Draw(text, screen - size * 0.5f, c.Radius, c.Color);
    }

    /// <summary>Centred on x, hanging from y, both on the reference canvas.</summary>
    void DrawCanvasText(in DebugCommand c, string text, ReferenceCanvas canvas)
    {
        var pixelSize = c.Radius * canvas.Scale;
        if (!(pixelSize > 0f)) return;
        var anchor = canvas.ToScreen(new Vector2(c.A.X, c.A.Y));
        var width = fonts.Measure(text, pixelSize).X;
        fonts.Draw(text, new Vector2(anchor.X - width * 0.5f, anchor.Y), pixelSize, c.Color);
    }
}
