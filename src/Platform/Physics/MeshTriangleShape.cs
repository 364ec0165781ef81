using Jitter2.Collision.Shapes;

namespace Vantor.Platform;

/// <summary>One triangle of a mesh collider, in its body's frame.</summary>
internal sealed class MeshTriangleShape(TriangleMesh mesh, int index, Collider collider) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}
