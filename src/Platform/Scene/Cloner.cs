/*
 * Copies a scene object with its components and children, then places the copy under a parent or
 * as a root of the scene. Instantiate works in two passes that share one map from each original to
 * its copy. CloneStructure first builds the objects and fills the map; CopyFields then carries
 * over the field values, and CopyValue looks up engine references in the finished map. The copy is
 * attached last.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>
/// Instantiation: clones a hierarchy with what an editor would have saved (public fields and [Authored] ones).
/// Engine references that point inside the original are remapped into the copy; outward ones are kept.
/// Arrays, lists and [Serializable] data classes are copied deeply; other reference values are shared.
/// </summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        // A component stands for its whole object: the object is cloned with everything on it, and
        // the component's own counterpart is returned at the end.
        var sourceObject = original as SceneObject ?? (original as Component)?.OwnerOrNull
            ?? throw new ArgumentException("Only scene objects and their componentList can be instantiated.", nameof(original));

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CloneStructure(sourceObject, map);
        // Runs only once the whole hierarchy is mapped, so a field that points to a later sibling
        // or a deeper child still finds its copy. Transforms are left out because CloneStructure
        // has already copied their pose.
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);

        var t = copy.Transform;
        if (position is { } p) t.LocalPosition = p;
        if (rotation is { } r) t.LocalRotation = r;
        // Attaching makes the copy part of a scene; only then does its lifecycle run, with every field in place.
        if (parent is not null)
        {
            // The given position and rotation are in world space. The local values set above equal
            // that only for a root, so under a parent they are set again once it is attached.
            t.SetParent(parent, false);
            if (position is { } wp) t.Position = wp;
            if (rotation is { } wr) t.Rotation = wr;
        }
        else
        {
            var scene = Engine.CreationTarget();
            if (scene is null) throw new InvalidOperationException("There is no scene to instantiate into.");
            scene.AddRoot(copy);
        }
        return (T)map[original];
    }

    static SceneObject CloneStructure(SceneObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = SceneObject.CreateDetached(source.Name);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.HideInHierarchy = source.HideInHierarchy;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalPose(source.Transform);
        foreach (var c in source.componentList)
        {
            // The copy came with its own transform, mapped above, so a second one must not be
            // made.
            if (c is Transform || c.isDestroyed) continue;
            // Needs a parameterless constructor, which may be non-public. Fields that are not
            // copied later keep the values this constructor and the initializers give them.
            var clone = (Component)Activator.CreateInstance(c.GetType(), true)!;
            clone.Attach(copy);
            copy.componentList.Add(clone);
            map[c] = clone;
            // The enabled flag is a private field of Behaviour, where AuthoredFields stops, so it
            // is carried over by hand.
            if (c is Behaviour b) ((Behaviour)clone).SetEnabledSilently(b.Enabled);
        }
        var t = source.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (child.isDestroyed) continue;
            copy.Transform.AttachChildForClone(CloneStructure(child, map).Transform);
        }
        return copy;
    }

    static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in AuthoredFields(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject e:
                // A hit means the target was cloned too; a miss means it lies outside the
                // hierarchy, and the copy keeps pointing to it.
                return map.TryGetValue(e, out var mapped) ? mapped : e;
            case string:
                return value;
            case EventList events:
                return events.CloneRemapped(o => (EngineObject)CopyValue(o, map)!);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // Matches List<> itself, not classes derived from it.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copy.Add(CopyValue(item, map));
            return copy;
        }
        // A data class gets a fresh instance, filled by the same field rules as a component, so
        // nested lists and references inside it are handled as well.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) &&
            type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type, true)!;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    /// <summary>Public instance fields (not [NotAuthored]) and [Authored] non-public ones, up to the engine's base types.</summary>
    static FieldInfo[] AuthoredFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up one class at a time because reflection on a derived type does not return the
        // private fields of its bases.
        for (var cur = t; cur is not null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !f.IsDefined(typeof(AuthoredAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                // The default flips with visibility: a public field is copied unless marked
                // [NotAuthored], a private one only when marked [Authored].
                var authored = f.IsPublic ? !f.IsDefined(typeof(NotAuthoredAttribute)) : f.IsDefined(typeof(AuthoredAttribute));
                if (authored) list.Add(f);
            }
        }
        return [.. list];
    });
}
