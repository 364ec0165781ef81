using Vantor.Platform;

namespace Vantor;

/// <summary>
/// What a shot or a blow meets first. Trigger volumes (ladders, water, objective areas) are no surface; a trigger
/// counts only when its surface kind is one the weapon marks, as a living body's hit zones are.
/// </summary>
public static class WeaponRay
{
    static readonly List<Hit> Hits = new();

    public static bool Cast(Ray ray, float range, LayerMask mask, IReadOnlyCollection<string> surfaces, out Hit hit)
    {
        Physics.RaycastAll(ray, Hits, range, mask);
        foreach (var candidate in Hits)
        {
            if (candidate.Collider.IsTrigger && !surfaces.Contains(SurfaceOf(candidate.Object))) continue;
            hit = candidate;
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The surface kind marks are chosen by: a <see cref="CustomTag"/>'s when the object has one, else its own tag.</summary>
    public static string SurfaceOf(SceneObject target)
    {
        var custom = target.Get<CustomTag>();
        return custom != null ? custom.Tag : target.Tag;
    }
}
