namespace Vantor.Platform;

/// <summary>
/// Assets by name. A name is a relative path with '/' separators that stays inside the resource root. A file
/// under the root named <c>name + extension</c> (an extension with a loader for the type) wins; otherwise the
/// factory registered for the name makes it. Either way it is made once and cached.
/// </summary>
public static class Resources
{
    static readonly object Gate = new();
    static readonly Dictionary<(Type, string), Func<object>> Factories = [];
    static readonly Dictionary<Type, List<(string Extension, Func<string, object> Load)>> Loaders = [];
    static readonly Dictionary<(Type, string), object> Cache = [];
    static string? root;

    /// <summary>The folder names resolve under; <c>content/assets</c> unless set. Setting it drops the cache.</summary>
    public static string Root
    {
        get
        {
            lock (Gate) return root ??= Path.GetFullPath(Path.Combine(Application.ContentPath, "assets"));
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate)
            {
                root = Path.GetFullPath(value);
                Cache.Clear();
            }
        }
    }

    /// <summary>The full path a name stands for under <see cref="Root"/>; false for a name that could leave it.</summary>
    public static bool TryResolvePath(string name, out string fullPath)
    {
        fullPath = "";
        if (!ResourceName.IsValid(name)) return false;
        var rootPath = Root;
        var candidate = Path.GetFullPath(Path.Combine(rootPath, name.Replace('/', Path.DirectorySeparatorChar)));
        if (!candidate.StartsWith(Path.TrimEndingDirectorySeparator(rootPath) + Path.DirectorySeparatorChar, ResourceName.PathComparison))
            return false;
        fullPath = candidate;
        return true;
    }

    public static void RegisterFactory<T>(string name, Func<T> make) where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        if (!ResourceName.IsValid(name)) throw new ArgumentException($"'{name}' is not a valid resource name.", nameof(name));
        lock (Gate)
        {
            Factories[(typeof(T), name)] = make;
            Cache.Remove((typeof(T), name));
        }
    }

    /// <summary>Files named <c>name + extension</c> load as <typeparamref name="T"/> through <paramref name="load"/>, given the full path.</summary>
    public static void RegisterLoader<T>(string extension, Func<string, T> load) where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        var suffix = extension.StartsWith('.') ? extension : "." + extension;
        if (!SafeFileName.IsBare("x" + suffix)) throw new ArgumentException($"'{extension}' is not a valid extension.", nameof(extension));
        lock (Gate)
        {
            if (!Loaders.TryGetValue(typeof(T), out var list)) Loaders[typeof(T)] = list = [];
            list.RemoveAll(loader => loader.Extension.Equals(suffix, StringComparison.OrdinalIgnoreCase));
            list.Add((suffix, path => load(path)));
        }
    }

    /// <summary>The asset, or null with one log line when the name is refused, unknown, or its making fails.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (!TryResolvePath(name, out var fullPath))
        {
            Debug.LogError($"Refused resource name '{name}': use a relative path with '/' that stays inside the resource folder.");
            return null;
        }
        var key = (typeof(T), name);
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var cached)) return (T)cached;
            var made = LoadFile(typeof(T), name, fullPath) ?? MakeFromFactory(key);
            if (made is null) return null;
            Cache[key] = made;
            return (T)made;
        }
    }

    /// <summary>Forgets every factory, loader and cached asset (tests start clean).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Factories.Clear();
            Loaders.Clear();
            Cache.Clear();
        }
    }

    static object? LoadFile(Type type, string name, string fullPath)
    {
        if (!Loaders.TryGetValue(type, out var loaders)) return null;
        foreach (var (extension, load) in loaders)
        {
            var file = fullPath + extension;
            if (!File.Exists(file)) continue;
            try
            {
                return load(file) ?? throw new InvalidDataException("the loader returned nothing");
            }
            catch (Exception e)
            {
                // A damaged asset file falls back to the built-in one instead of stopping the game.
                Debug.LogError($"Could not load {file} as {type.Name} ({e.GetType().Name}: {e.Message}); trying the built-in '{name}'.");
            }
        }
        return null;
    }

    static object? MakeFromFactory((Type Type, string Name) key)
    {
        if (!Factories.TryGetValue(key, out var make))
        {
            Debug.LogError($"Resource '{key.Name}' ({key.Type.Name}) not found: no file under {Root} and nothing built in.");
            return null;
        }
        try
        {
            return make() ?? throw new InvalidOperationException("the factory returned null");
        }
        catch (Exception e)
        {
            Debug.LogException(e, $"Making resource '{key.Name}' ({key.Type.Name})");
            return null;
        }
    }
}
