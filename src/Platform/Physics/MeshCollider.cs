using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Platform;

/// <summary>
/// Static triangle geometry in the object's local space. A triangle's solid side is the one its normal
/// (b − a) × (c − a) points to; rays from behind pass through. Mesh colliders never join a rigid body.
/// </summary>
public sealed class MeshCollider : Collider
{
    [Authored] Vector3[] vertices = [];
    [Authored] int[] indices = [];

    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => indices;

    internal override bool StaticOnly => true;

    /// <summary>Replaces the mesh; a bad index list is logged and the old mesh kept.</summary>
    public void SetMesh(Vector3[] newVertices, int[] newIndices)
    {
        ArgumentNullException.ThrowIfNull(newVertices);
        ArgumentNullException.ThrowIfNull(newIndices);
        if (newIndices.Length % 3 != 0 || newIndices.Any(i => (uint)i >= (uint)newVertices.Length) || newVertices.Any(v => !ShapeLimits.IsFinite(v)))
        {
            Debug.LogError($"[Physics] Mesh for '{DisplayPath}' has bad indices or vertices; keeping the old one.");
            return;
        }
        vertices = [.. newVertices];
        indices = [.. newIndices];
        ShapeChanged();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation)
    {
        if (indices.Length == 0) return;
        var t = Transform;
        var inverse = Quaternion.Conjugate(frameRotation);
        var placed = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) placed[i] = Vector3.Transform(t.LocalToWorldPoint(vertices[i]) - framePosition, inverse);
        var mesh = TriangleMesh.Create<Vector3>(placed, indices, ignoreDegenerated: true);
        for (var i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(mesh, i, this));
    }
}
