using System.Numerics;
using Raylib_cs;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The one place where the game's frame meets raylib's. Ours is left-handed (+X right, +Y up, +Z forward);
/// raylib's is right-handed (+X right, +Y up, the view looking down -Z). Mirroring Z maps one onto the other,
/// so a point or direction negates Z, and a rotation, seen through that mirror, keeps its Z part and negates
/// its X and Y parts (a mirror turns clockwise into anticlockwise about every axis lying in the mirror).
/// </summary>
public static class RaylibSpace
{
    /// <summary>A point or a direction in raylib's frame.</summary>
    public static Vector3 ToRaylib(Vector3 vector) => new(vector.X, vector.Y, -vector.Z);

    /// <summary>A rotation in raylib's frame: it turns <see cref="ToRaylib(Vector3)"/> of v onto that of the turned v.</summary>
    public static Quaternion ToRaylib(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>
    /// A model matrix for raylib from one of ours. Ours multiplies row vectors (translation in the last row);
    /// raylib's multiplies column vectors, hence the transpose. The mirror on the left takes the placed vertex
    /// into raylib's frame, so meshes are uploaded in our frame as they are.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 world) => Mirror * Matrix4x4.Transpose(world);

    /// <summary>A perspective camera at <paramref name="position"/> looking along the rotation's forward.</summary>
    public static Camera3D View(Vector3 position, Quaternion rotation, float fieldOfView) => new(
        ToRaylib(position),
        ToRaylib(position + Rotations.Forward(rotation)),
        ToRaylib(Rotations.Up(rotation)),
        fieldOfView,
        CameraProjection.Perspective);
}
