/*
 * Checks its bindings in array order every frame and acts on the first whose key has just gone
 * down.
 */
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Switches scene (or quits) when a key goes down.</summary>
public sealed class KeySceneSwitch : Behaviour
{
    public const int Quit = -1;

    public readonly record struct Binding(KeyCode Key, int Scene);

    public Binding[] Bindings = [];

    protected override void OnFrame()
    {
        foreach (var b in Bindings)
        {
            if (!Input.GetKeyDown(b.Key)) continue;
            if (b.Scene == Quit) Application.Quit();
            else Engine.Current?.Scenes.Load(b.Scene);
            // Stops at one binding per frame, so two keys pressed together cannot start two loads.
            return;
        }
    }
}
