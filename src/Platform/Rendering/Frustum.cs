using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The six planes of a perspective view, normals pointing inwards. Tests are conservative: a box that crosses a
/// corner outside the view may pass, one the view can see never fails.
/// </summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    public Frustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float nearClip, float farClip)
    {
        var forward = Rotations.Forward(rotation);
        var rightAxis = Rotations.Right(rotation);
        var upAxis = Rotations.Up(rotation);
        var tanV = MathF.Tan(verticalFovDegrees * 0.5f * Rotations.Deg2Rad);
        var tanH = tanV * aspect;
        near = Through(position + forward * nearClip, forward);
        far = Through(position + forward * farClip, -forward);
        // Each side plane holds the eye and one edge of the view; its inward normal leans towards the centre.
        left = Through(position, Vector3.Normalize(rightAxis + forward * tanH));
        right = Through(position, Vector3.Normalize(-rightAxis + forward * tanH));
        bottom = Through(position, Vector3.Normalize(upAxis + forward * tanV));
        top = Through(position, Vector3.Normalize(-upAxis + forward * tanV));
    }

    public bool Intersects(Bounds box) =>
        Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box) && Reaches(near, box) && Reaches(far, box);

    public bool Intersects(Vector3 center, float radius) =>
        Reaches(left, center, radius) && Reaches(right, center, radius) && Reaches(bottom, center, radius) &&
        Reaches(top, center, radius) && Reaches(near, center, radius) && Reaches(far, center, radius);

    static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));

    static bool Reaches(in Plane plane, Bounds box)
    {
        var reach = Vector3.Dot(Vector3.Abs(plane.Normal), box.Extents);
        return Vector3.Dot(plane.Normal, box.Center) + plane.D >= -reach;
    }

    static bool Reaches(in Plane plane, Vector3 center, float radius) => Vector3.Dot(plane.Normal, center) + plane.D >= -radius;
}
