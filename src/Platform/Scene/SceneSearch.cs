/*
 * Finds components and objects by walking down from the roots of the running engine's live scenes.
 * Roots supplies the starting points for the whole class. Component searches hand each root to its
 * own child search and let the caller include inactive objects, while tag and plain name searches
 * go through ActiveObjects and DepthFirst, which leave out inactive branches. The walks are lazy
 * iterators, so a search for one result stops at its first match.
 */
namespace Vantor.Platform;

/// <summary>Searches the live scenes (the active scene, then objects kept across scenes) in hierarchy order.</summary>
internal static class SceneSearch
{
    public static T? First<T>(bool includeInactive) where T : class
    {
        foreach (var root in Roots())
        {
            var found = root.FindInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public static T[] All<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots()) root.FindAllInChildren(list, includeInactive);
        return [.. list];
    }

    public static SceneObject? WithTag(string tag)
    {
        foreach (var obj in ActiveObjects())
            if (obj.CompareTag(tag)) return obj;
        return null;
    }

    public static SceneObject[] AllWithTag(string tag) => ActiveObjects().Where(o => o.CompareTag(tag)).ToArray();

    /// <summary>
    /// Without a slash, the first active object of that name at any depth wins. With one, the first
    /// segment must name a root: "Arms/Hand/Light" looks for a root "Arms", then calls
    /// Find("Hand/Light") on its transform.
    /// </summary>
    public static SceneObject? ByName(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0) return ActiveObjects().FirstOrDefault(o => o.Name == nameOrPath);
        var rootName = nameOrPath[..slash];
        foreach (var root in Roots())
        {
            // Goes on after a mismatch or a failed path, because several roots can share a name.
            if (root.Name != rootName || !root.ActiveSelf) continue;
            var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
            // Find goes by names alone and can return an inactive object, so activity is checked
            // here.
            if (t is not null && t.Object.ActiveInHierarchy) return t.Object;
        }
        return null;
    }

    /// <summary>
    /// Yields nothing when no engine is running, so searches then come back null or empty. Each
    /// scene's root list is copied before the walk, which lets a caller add or remove roots
    /// meanwhile; the isDestroyed test drops roots destroyed since the copy was made.
    /// </summary>
    static IEnumerable<SceneObject> Roots()
    {
        var engine = Engine.Current;
        if (engine is null) yield break;
        foreach (var scene in engine.Scenes.LiveScenes())
            foreach (var r in scene.roots.ToArray())
                if (!r.isDestroyed) yield return r.Object;
    }

    static IEnumerable<SceneObject> ActiveObjects()
    {
        foreach (var root in Roots())
            foreach (var o in DepthFirst(root))
                yield return o;
    }

    /// <summary>
    /// Yields a parent before its children. An inactive or destroyed object ends its whole branch,
    /// so an active child below an inactive parent is not reached.
    /// </summary>
    static IEnumerable<SceneObject> DepthFirst(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.isDestroyed) yield break;
        yield return obj;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            foreach (var o in DepthFirst(t.GetChild(i).Object))
                yield return o;
    }
}
