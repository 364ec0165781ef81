using System.Globalization;
using Vantor.Platform;

namespace Vantor.App;

/// <summary>Which registered scene a run starts in.</summary>
internal static class StartScene
{
    /// <summary>The scene named or numbered by <paramref name="requested"/>, or the lowest index when it is null.</summary>
    public static SceneDefinition Resolve(SceneManager scenes, string? requested)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var registered = scenes.Registered;
        if (registered.Count == 0) throw new InvalidOperationException("No scenes are registered; there is nothing to start.");
        if (requested is null) return registered.First();
        var found = int.TryParse(requested, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index)
            ? scenes.Find(index)
            : scenes.Find(requested);
        return found ?? throw new CommandLineException(
            $"There is no scene '{requested}'. Scenes: {string.Join(", ", registered.Select(d => $"{d.Index} {d.Name}"))}.");
    }
}
