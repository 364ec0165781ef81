using Vantor.Platform;

namespace Vantor.Content.Props;

/// <summary>
/// Ready-made props by name ("props/door"): models with their materials and colliders, moving parts as named
/// children on their pivots, lights where a thing glows. Fronts face −Z; each stands on its origin.
/// </summary>
public static class PropLibrary
{
    static readonly Lazy<Dictionary<string, Action<SceneObject>>> Book = new(Write);

    public static IReadOnlyCollection<string> Names => Book.Value.Keys;

    /// <summary>Builds the prop in the scene being built (or the active one), under <paramref name="parent"/> when given.</summary>
    public static SceneObject Build(string name, Transform? parent = null)
    {
        var recipe = Recipe(name);
        var root = parent == null ? new SceneObject(ObjectName(name)) : new SceneObject(ObjectName(name), parent);
        recipe(root);
        return root;
    }

    /// <summary>The prop as a template outside every scene, for a level to instantiate copies of.</summary>
    public static SceneObject BuildTemplate(string name)
    {
        var recipe = Recipe(name);
        var root = SceneObject.CreateTemplate(ObjectName(name));
        recipe(root);
        return root;
    }

    static Action<SceneObject> Recipe(string name) =>
        Book.Value.TryGetValue(name, out var recipe) ? recipe : throw new ArgumentException($"There is no prop '{name}'.", nameof(name));

    /// <summary>"props/fusebox" becomes "Fusebox": the object's name in the hierarchy.</summary>
    static string ObjectName(string name)
    {
        var stem = name[(name.LastIndexOf('/') + 1)..].Replace('_', ' ');
        return char.ToUpperInvariant(stem[0]) + stem[1..];
    }

    static Dictionary<string, Action<SceneObject>> Write()
    {
        var book = new Dictionary<string, Action<SceneObject>>(StringComparer.Ordinal);
        FurnitureProps.AddTo(book);
        DeviceProps.AddTo(book);
        LockProps.AddTo(book);
        HandheldProps.AddTo(book);
        return book;
    }
}
