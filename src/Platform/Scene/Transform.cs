/*
 * Keeps an object's place in the hierarchy and converts between local and world space. Setters
 * write the local fields and call MarkDirty, which flags this transform and its descendants; world
 * getters call Refresh, which rebuilds the caches from the parent chain on demand. World setters
 * convert their value through the parent first. SetParent keeps the parent link, the child or root
 * lists and the owning scene in step, while cloning and teardown use the narrower internal methods
 * at the end.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Chooses whether an offset or a turn is taken along the transform's own axes or the world's.
/// </summary>
public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale in the hierarchy. Local values are stored; world values are derived and cached
/// until this transform or a parent changes. Children keep a stable, addressable order.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Relative to the parent, or to the world for a root. Code that writes these fields directly
    /// must call MarkDirty afterwards.
    /// </summary>
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    /// <summary>
    /// List order is sibling order. Each entry's parent field must point back here, so change both
    /// sides together.
    /// </summary>
    internal readonly List<Transform> children = new();

    /// <summary>
    /// Covers the three cached values below, which are valid only while this is false.
    /// </summary>
    bool worldDirty = true;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 lossyScale = Vector3.One;

    internal Transform() { }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index)
    {
        // The unsigned cast turns a negative index into a huge number, so one comparison rejects
        // both -1 and an index past the end.
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{OwnerOrNull?.Name}' has {children.Count} children; child {index} does not exist.");
        return children[index];
    }

    /// <summary>A descendant by a path of names ("Arms/Flashlight"), or null.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        // Each segment is matched against direct children only, and the first match is final: if
        // two children are called "Arms" and only the second holds "Flashlight", the result is
        // null.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Object.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Counts the transform as its own child, which also makes SetParent refuse to parent an object
    /// to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the world pose stays where it was.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent '{Object.Name}' under its own descendant '{newParent.Object.Name}'.");
            return;
        }
        // The world pose must be read before the links change; a dirty cache read later would be
        // computed from the new parent. Reading it also cleans the cache, so the MarkDirty below
        // reaches the descendants.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var obj = Object;
        if (parent is not null) parent.children.Remove(this);
        else obj.ownerScene?.RemoveRoot(obj);
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            var targetScene = newParent.Object.ownerScene;
            // Moves the whole subtree when the new parent lives in another scene. Unparenting
            // keeps the current scene and adds the object to its roots.
            if (!ReferenceEquals(targetScene, obj.ownerScene)) Scene.MoveTree(obj, targetScene);
        }
        else obj.ownerScene?.AddRoot(obj);
        // Otherwise the local values stay as they are and now count from the new parent, so the
        // world pose may jump.
        if (keepWorldPose)
        {
            if (newParent is null)
            {
                localPosition = pos;
                localRotation = rot;
                localScale = scale;
            }
            else
            {
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
                localPosition = newParent.WorldToLocalPoint(pos);
                var ps = newParent.LossyScale;
                // World scale divided by the parent's, per axis: a world scale of 6 under a parent
                // scale of 2 gives a local 3.
                localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        MarkDirty();
        Engine.Current?.HierarchyChanged();
        Lifecycle.Refresh(obj);
    }

    /// <summary>
    /// A divisor close to zero returns the dividend unchanged, which avoids infinite or NaN scales
    /// under a flattened parent.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Index among the siblings (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var list = Siblings;
            if (list is null) return;
            var from = list.IndexOf(this);
            // Out-of-range values are clamped to the ends. The target is the final index after
            // removal: moving A to 2 in A, B, C, D gives B, C, A, D.
            var to = Math.Clamp(value, 0, list.Count - 1);
            if (from == to || from < 0) return;
            list.RemoveAt(from);
            list.Insert(to, this);
            Engine.Current?.HierarchyChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Relies on the setter's clamp to turn this into the last index.
    /// </summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    List<Transform>? Siblings => parent is not null ? parent.children : Object.ownerScene?.roots;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalised on each write so that rounding errors from repeated turns do not build up.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set
        {
            localPosition = parent is null ? value : parent.WorldToLocalPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // Undoes the parent's world rotation, so that composing the two again in Refresh gives
            // the requested value.
            localRotation = parent is null ? q : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale as the product of local scales (no skew).</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return lossyScale; }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Replaces the whole rotation, with world Y as the up hint.
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Built from the unit axis, not from the current rotation, so any earlier turn about that
        // axis is lost. Up works the same way.
        set => Rotation = Rotations.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 LocalToWorldPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>
    /// When the matrix cannot be inverted, as with a zero scale on an axis, only the position is
    /// subtracted and rotation and scale are ignored.
    /// </summary>
    public Vector3 WorldToLocalPoint(Vector3 point) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : point - Position;

    /// <summary>Rotation only, no scale.</summary>
    public Vector3 LocalToWorldDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 WorldToLocalDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Rotation and scale, no translation.</summary>
    public Vector3 LocalToWorldVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 WorldToLocalVector(Vector3 vector) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.TransformNormal(vector, inverse) : vector;

    /// <summary>
    /// A Self offset is rotated but not scaled, so moving 2 along Z covers 2 world units whatever
    /// the object's scale.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? LocalToWorldDirection(offset) : offset;

    /// <summary>Turns about an axis of this transform (<see cref="Space.Self"/>) or of the world.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        // Multiplying on the right turns about the transform's own axes; multiplying on the left
        // turns about the world's.
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns by Euler angles (Z, then X, then Y) about this transform's axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Rotations.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns position and rotation about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        // Turns the offset from the pivot, then adds the pivot back: position (3,0,0) turned 180
        // degrees about Y through (1,0,0) has offset (2,0,0), which becomes (-2,0,0) and lands at
        // (-1,0,0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is left alone.
        if (dir.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(dir, up);
    }

    void Refresh()
    {
        if (!worldDirty) return;
        // Vectors multiply from the left here, so the order reads scale, rotate, translate: point
        // (1,0,0) with scale 2 and position (5,0,0) maps to (7,0,0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // The parent's getters refresh it first, so the recursion climbs until it meets a
            // clean ancestor or the root.
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            lossyScale = parent.LossyScale * localScale;
        }
        worldDirty = false;
    }

    void MarkDirty()
    {
        // A dirty transform always has dirty descendants (refreshing a child refreshes its parents first).
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    /// <summary>
    /// Copies the fields only; parent, children and scene stay as they were.
    /// </summary>
    internal void CopyLocalPose(Transform from)
    {
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localScale = from.localScale;
        MarkDirty();
    }

    /// <summary>
    /// Links both sides without SetParent's cycle check, scene move or pose conversion. The child
    /// must not still be in another list, since nothing here removes it.
    /// </summary>
    internal void AttachChildForClone(Transform child)
    {
        child.parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    /// <summary>
    /// Drops the link without adding the object to the scene's roots or marking the caches dirty.
    /// </summary>
    internal void DetachFromParentForTeardown()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent = null;
    }
}
