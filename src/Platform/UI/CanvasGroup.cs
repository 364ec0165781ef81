namespace Vantor.Platform;

/// <summary>
/// Settings for everything under this object: an alpha that multiplies theirs, whether their controls respond,
/// and whether they catch the pointer at all (off lets it through to what lies beneath).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>0..1, multiplied into every graphic below. Default 1.</summary>
    public float Alpha = 1f;

    /// <summary>Whether controls below respond. Default true.</summary>
    public bool Interactable = true;

    /// <summary>Whether graphics below catch the pointer. Default true.</summary>
    public bool BlocksPointer = true;

    /// <summary>Ignore the groups above this one. Default false.</summary>
    public bool IgnoreParentGroups;

    internal float SafeAlpha => float.IsFinite(Alpha) ? GameMath.Clamp01(Alpha) : 0f;

    /// <summary>Whether groups on <paramref name="obj"/> and above let controls respond.</summary>
    internal static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var group = t.Object.Get<CanvasGroup>();
            if (group == null || !group.IsRunning) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
