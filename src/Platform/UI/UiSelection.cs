namespace Vantor.Platform;

/// <summary>The interface's selected object: a press on a control selects it, a press elsewhere clears it.</summary>
public static class UiSelection
{
    static SceneObject? current;

    /// <summary>The selected object, or null (also once it has been destroyed).</summary>
    public static SceneObject? Current
    {
        get => current ? current : null;
        set => current = value;
    }

    public static void Clear() => current = null;
}
