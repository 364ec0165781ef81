using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Puts a HUD icon over each listed object that comes near the player in plain view, keeps it while the object
/// stays near and visible, and removes it when the object goes far away or disappears.
/// </summary>
public sealed class FloatingIconManager : Singleton<FloatingIconManager>
{
    /// <summary>The objects that can get an icon.</summary>
    public List<SceneObject> FloatingIcons = new();

    /// <summary>The icons that exist, in creation order.</summary>
    [NotAuthored] public List<IconObjectPair> FloatingIconCache = new();

    /// <summary>Hides (false) or shows every existing icon.</summary>
    public void SetAllIconsVisible(bool state)
    {
        foreach (var pair in FloatingIconCache)
            if (pair.Icon != null) pair.Icon.SetIconVisible(state);
    }

    public bool ContainsFloatingIcon(SceneObject FollowObject) => GetIcon(FollowObject) is not null;

    /// <summary>The icon of that object, or null.</summary>
    public IconObjectPair? GetIcon(SceneObject FollowObject) => FloatingIconCache.Find(pair => pair.FollowObject == FollowObject && pair.Icon != null);

    public void SetIconVisible(SceneObject FollowObject, bool state)
    {
        var pair = GetIcon(FollowObject);
        if (pair is not null) pair.Icon.SetIconVisible(state);
    }
}
