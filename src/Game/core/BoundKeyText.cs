using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A HUD text that names bound keys: "{Inventory} Close" reads "[Tab] Close" with the current bindings. It is
/// filled each time it is shown, so a rebinding shows up the next time.
/// </summary>
public sealed class BoundKeyText : Behaviour
{
    /// <summary>The text with input names in braces.</summary>
    public string Template = "";

    Text? text;
    bool filled;

    protected override void OnCreate() => text = Get<Text>();

    protected override void OnEnabled() => Refresh();

    // The bindings are built in their own start; until then the text waits for them.
    protected override void OnFrame()
    {
        if (!filled) Refresh();
    }

    void Refresh()
    {
        var bindings = EngineObject.FindFirst<InputController>();
        filled = bindings != null && bindings.HasInputs();
        if (text == null || !filled) return;
        text.Value = Tools.GetStringWithInput(Template, '{', '}', '[', ']', bindings);
    }
}
