using Vantor.Platform;

namespace Vantor;

/// <summary>
/// How the item database's asset names become assets: icons, world-object templates and sounds. Each returns
/// null for a name it does not know, which the loader reports against the entry.
/// </summary>
public sealed record ItemAssets(Func<string, Sprite?> Icon, Func<string, SceneObject?> Template, Func<string, AudioClip?> Sound);
