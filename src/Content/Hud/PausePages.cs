using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>The pause menu opens on its button column, even when it was closed from the options screen.</summary>
public sealed class PausePages : Behaviour
{
    public SceneObject Menu = null!;
    public SceneObject Options = null!;

    protected override void OnEnabled()
    {
        Menu.SetActive(true);
        Options.SetActive(false);
    }
}
