using System.Numerics;

namespace Vantor.Platform;

public static partial class Rotations
{
    /// <summary>Looks along <paramref name="forward"/> with +Y as up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.
    /// A zero forward gives no rotation; a forward along up keeps the shortest turn from +Z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var lengthSquared = forward.LengthSquared();
        if (!(lengthSquared > Vectors.ZeroLengthSquared)) return Quaternion.Identity;
        var f = forward / MathF.Sqrt(lengthSquared);
        var right = Vector3.Cross(up, f);
        // Up gives no roll to hold when it is missing or lies along the view.
        if (!(right.LengthSquared() > Vectors.ParallelSineSquared * up.LengthSquared()))
            return FromToRotation(Vector3.UnitZ, f);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // Rows are the images of +X, +Y and +Z, as Vector3.Transform reads a matrix.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var fromSquared = from.LengthSquared();
        var toSquared = to.LengthSquared();
        if (!(fromSquared > Vectors.ZeroLengthSquared) || !(toSquared > Vectors.ZeroLengthSquared))
            return Quaternion.Identity;
        var a = from / MathF.Sqrt(fromSquared);
        var b = to / MathF.Sqrt(toSquared);
        var cos = Vector3.Dot(a, b);
        if (cos < -1f + 1e-6f)
        {
            // Opposite directions: any perpendicular axis works; prefer turning about up.
            var axis = Vectors.Perpendicular(a);
            return new Quaternion(axis, 0f);
        }
        // Half-way quaternion: (a x b, 1 + a.b) normalised turns a onto b.
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + cos));
    }
}
