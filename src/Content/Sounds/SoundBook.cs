using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>Makes one clip. The random source is seeded from the clip's name, so each variation is different and stable.</summary>
internal delegate AudioClip SoundRecipe(string name, GameRandom rng);

/// <summary>The recipes by name, in the order they were written.</summary>
internal sealed class SoundBook
{
    readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    readonly List<string> names = new();
    readonly HashSet<string> loops = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => names;

    public void Add(string name, SoundRecipe recipe)
    {
        if (!recipes.TryAdd(name, recipe)) throw new InvalidOperationException($"The sound '{name}' is written twice.");
        names.Add(name);
    }

    /// <summary>A sound made to play on a looping source: it runs into its own start with no seam and no fades.</summary>
    public void AddLoop(string name, SoundRecipe recipe)
    {
        Add(name, recipe);
        loops.Add(name);
    }

    public bool IsLoop(string name) => loops.Contains(name);

    /// <summary>"sfx/footstep_wood_1" to "sfx/footstep_wood_<paramref name="count"/>", each its own take.</summary>
    public void AddVariations(string stem, int count, SoundRecipe recipe)
    {
        for (var i = 1; i <= count; i++) Add($"{stem}_{i}", recipe);
    }

    public bool Contains(string name) => recipes.ContainsKey(name);

    public AudioClip Make(string name) => recipes[name](name, new GameRandom(Seed(name)));

    /// <summary>FNV-1a over the name: the same seed on every run and runtime (string hashes are randomised).</summary>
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
}
