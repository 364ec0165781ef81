using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// Recipes for built-in assets by name, in the order they were written. Registered with <see cref="Resources"/>,
/// so a file of the same name under the assets folder wins and each is made once, on its first load.
/// </summary>
internal sealed class AssetBook<T> where T : class
{
    readonly Dictionary<string, Func<T>> recipes = new(StringComparer.Ordinal);
    readonly List<string> names = [];

    public IReadOnlyList<string> Names => names;

    public void Add(string name, Func<T> recipe)
    {
        if (!recipes.TryAdd(name, recipe)) throw new InvalidOperationException($"The asset '{name}' is written twice.");
        names.Add(name);
    }

    /// <summary>Makes the asset afresh, bypassing the cache (tests, benchmarks, the export tool).</summary>
    public T Make(string name) =>
        recipes.TryGetValue(name, out var recipe) ? recipe() : throw new ArgumentException($"There is no built-in '{name}'.", nameof(name));

    public void Register()
    {
        foreach (var name in names) Resources.RegisterFactory(name, recipes[name]);
    }

    /// <summary>FNV-1a over the name: a seed that is the same on every run (string hashes are randomised).</summary>
    public static int Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>The resource name a replacement file stands for: its path under the root without the extension.</summary>
    public static string ResourceNameOf(string path) =>
        Path.GetRelativePath(Resources.Root, Path.ChangeExtension(path, null)).Replace(Path.DirectorySeparatorChar, '/');
}
