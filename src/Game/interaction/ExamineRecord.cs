using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// How an examined object and everything under it stood before it was lifted: place, layers, collider flags,
/// shadow flags and rigid-body settings. Lifting changes those for the view; putting back restores each one as
/// the level authored it, not as a default.
/// </summary>
public sealed class ExamineRecord
{
    readonly List<(SceneObject Obj, int Layer)> layers = [];
    readonly List<(Collider Collider, bool Trigger, bool Enabled)> colliders = [];
    readonly List<(Renderer Renderer, bool Shadows)> renderers = [];

    public ExamineRecord(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        Parent = root.Transform.Parent;
        LocalPosition = root.Transform.LocalPosition;
        LocalRotation = root.Transform.LocalRotation;
        foreach (var t in root.FindAllInChildren<Transform>(true)) layers.Add((t.Object, t.Object.Layer));
        foreach (var c in root.FindAllInChildren<Collider>(true)) colliders.Add((c, c.IsTrigger, c.Enabled));
        foreach (var r in root.FindAllInChildren<Renderer>(true)) renderers.Add((r, r.CastShadows));
        foreach (var b in root.FindAllInChildren<RigidBody>(true)) Bodies.Add(new RigidbodyExamine(b, new RigidbodyParams(b.IsKinematic, b.UseGravity, b.CollisionMode)));
    }

    public SceneObject Root { get; }

    public Transform? Parent { get; }

    // Kept in the parent's frame, so an object in a drawer goes back exactly to its place in the drawer.
    public Vector3 LocalPosition { get; }

    public Quaternion LocalRotation { get; }

    public List<RigidbodyExamine> Bodies { get; } = [];

    public IEnumerable<Collider> Colliders => colliders.Select(c => c.Collider);

    /// <summary>The view's own state: drawn on <paramref name="examineLayer"/> without shadows, colliders as triggers, bodies still.</summary>
    public void Lift(int examineLayer)
    {
        MoveToView(examineLayer);
        foreach (var (renderer, _) in renderers)
            if (renderer) renderer.CastShadows = false;
        // Mesh colliders cannot be triggers; they keep blocking as they are.
        foreach (var (collider, _, _) in colliders)
            if (collider && collider is not MeshCollider) collider.IsTrigger = true;
        foreach (var body in Bodies) Still(body.rbObject);
    }

    /// <summary>Objects that carry a renderer go to <paramref name="examineLayer"/>, so only the arms camera draws them.</summary>
    public void MoveToView(int examineLayer)
    {
        foreach (var (obj, _) in layers)
            if (obj && obj.Get<Renderer>() != null) obj.Layer = examineLayer;
    }

    /// <summary>Every object back on the layer it had.</summary>
    public void RestoreLayers()
    {
        foreach (var (obj, layer) in layers)
            if (obj) obj.Layer = layer;
    }

    /// <summary>Layers, shadows, collider flags and bodies exactly as recorded; the place too unless <paramref name="place"/> is false.</summary>
    public void Restore(bool place = true)
    {
        RestoreLayers();
        foreach (var (renderer, shadows) in renderers)
            if (renderer) renderer.CastShadows = shadows;
        foreach (var (collider, trigger, enabled) in colliders)
        {
            if (!collider) continue;
            collider.IsTrigger = trigger;
            collider.Enabled = enabled;
        }
        if (place && Root)
        {
            if (Root.Transform.Parent != Parent) Root.Transform.SetParent(Parent, keepWorldPose: false);
            Root.Transform.LocalPosition = LocalPosition;
            Root.Transform.LocalRotation = LocalRotation;
        }
        foreach (var (body, settings) in Bodies)
        {
            if (!body) continue;
            body.IsKinematic = settings.isKinematic;
            body.UseGravity = settings.useGravity;
            body.CollisionMode = settings.collisionMode;
            if (settings.isKinematic) continue;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    static void Still(RigidBody body)
    {
        body.CollisionMode = CollisionMode.Discrete;
        body.IsKinematic = true;
        body.UseGravity = false;
    }
}
