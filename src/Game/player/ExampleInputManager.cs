using Vantor.Platform;

namespace Vantor;

/// <summary>How a component reads a binding through the key-binding service: the "Use" key every frame.</summary>
public sealed class ExampleInputManager : Behaviour
{
    bool isPressed;

    protected override void OnFrame()
    {
        var bindings = EngineObject.FindFirst<InputController>();
        if (bindings == null || !bindings.HasInputs()) return;
        isPressed = UseKeyLog.Step(bindings.GetInput("Use"), isPressed);
    }
}
