using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Opens the drop-down on this object once the scene has started, so its list shows from the first frame.</summary>
public sealed class OpenDropdownOnStart : Behaviour
{
    protected override void OnStart()
    {
        var dropdown = Object.Get<Dropdown>();
        if (dropdown != null) dropdown.Show();
    }
}
