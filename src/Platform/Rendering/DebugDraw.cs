using System.Numerics;

namespace Vantor.Platform;

public enum DebugShapeKind { Line, Box, WireBox, Sphere, WireSphere, Capsule, Text3D, ScreenText }

/// <summary>One queued debug primitive. Unused members stay default.</summary>
public readonly record struct DebugCommand(
    DebugShapeKind Kind, Vector3 A, Vector3 B, Vector3 Size, Quaternion Rotation, float Radius, Color Color, string? Text);

/// <summary>
/// Immediate debug drawing: calls made during a frame are drawn by the renderer that frame (light-free) and then
/// cleared. Makes every scene visible before real meshes exist.
/// </summary>
public static class DebugDraw
{
    static readonly List<DebugCommand> Queue = new(256);

    public static IReadOnlyList<DebugCommand> Commands => Queue;

    public static void Line(Vector3 from, Vector3 to, Color color) =>
        Queue.Add(new DebugCommand(DebugShapeKind.Line, from, to, default, Quaternion.Identity, 0, color, null));

    public static void Box(Vector3 center, Vector3 size, Quaternion rotation, Color color, bool wire = false) =>
        Queue.Add(new DebugCommand(wire ? DebugShapeKind.WireBox : DebugShapeKind.Box, center, default, size, rotation, 0, color, null));

    public static void Sphere(Vector3 center, float radius, Color color, bool wire = false) =>
        Queue.Add(new DebugCommand(wire ? DebugShapeKind.WireSphere : DebugShapeKind.Sphere, center, default, default, Quaternion.Identity, radius, color, null));

    /// <summary>A capsule between the centres of its two end spheres.</summary>
    public static void Capsule(Vector3 start, Vector3 end, float radius, Color color) =>
        Queue.Add(new DebugCommand(DebugShapeKind.Capsule, start, end, default, Quaternion.Identity, radius, color, null));

    /// <summary>Text facing the camera at a world position; <paramref name="size"/> is in screen pixels.</summary>
    public static void Text3D(Vector3 position, string text, Color color, float size = 20f) =>
        Queue.Add(new DebugCommand(DebugShapeKind.Text3D, position, default, default, Quaternion.Identity, size, color, text));

    /// <summary>Text on the screen; the position is in pixels of the 1280×720 reference canvas, from the top left.</summary>
    public static void ScreenText(Vector2 position, string text, Color color, float size = 20f) =>
        Queue.Add(new DebugCommand(DebugShapeKind.ScreenText, new Vector3(position, 0), default, default, Quaternion.Identity, size, color, text));

    internal static void EndFrame() => Queue.Clear();
}
