using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>How a component reads a binding straight from the configuration: the "Use" key, once the file holds any key.</summary>
public sealed class ExampleInput : Behaviour
{
    /// <summary>The scene's configuration handler. Required.</summary>
    public ConfigHandler config = null!;

    KeyCode useKey;
    bool loaded;
    bool isPressed;

    protected override void OnFrame()
    {
        if (!loaded && config.GetKeysCount() > 0)
        {
            useKey = config.Deserialize(InputController.Section, "Use", KeyCode.None);
            loaded = true;
        }
        isPressed = UseKeyLog.Step(useKey, isPressed);
    }
}
