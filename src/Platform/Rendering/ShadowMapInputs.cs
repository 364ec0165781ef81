using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// What the last shadow map was drawn from: the light's pose and cone, the map's size and every caster (mesh,
/// its version, part and place). When a frame brings the same, the map on the GPU is still right and is not
/// drawn again. The list is kept in arrays that only grow, so a steady frame allocates nothing.
/// </summary>
public sealed class ShadowMapInputs
{
    readonly record struct Caster(Mesh Mesh, int Version, int SubMesh, Matrix4x4 World);

    Caster[] casters = new Caster[64];
    int count;
    (Vector3 Position, Quaternion Rotation, float FieldOfView, float Range, int Size)? light;

    /// <summary>
    /// Records this frame's inputs and says whether they differ from the last recorded ones (true the first time
    /// and after <see cref="Forget"/>).
    /// </summary>
    public bool Changed(Vector3 position, Quaternion rotation, float fieldOfView, float range, int size, ReadOnlySpan<DrawItem> items)
    {
        var pose = (position, rotation, fieldOfView, range, size);
        var changed = light != pose;
        light = pose;
        var at = 0;
        foreach (ref readonly var item in items)
        {
            if (item.Kind != DrawKind.Mesh || !item.CastsShadows || item.Mesh is not { } mesh) continue;
            var caster = new Caster(mesh, mesh.Version, item.SubMesh, item.World);
            if (at == casters.Length) Array.Resize(ref casters, casters.Length * 2);
            if (at >= count || casters[at] != caster) changed = true;
            casters[at++] = caster;
        }
        if (at != count) changed = true;
        // Cleared past the end, so meshes no longer cast are not kept alive.
        Array.Clear(casters, at, Math.Max(0, count - at));
        count = at;
        return changed;
    }

    /// <summary>The next frame draws the map again, whatever it brings (the map was lost or not drawn).</summary>
    public void Forget() => light = null;
}
