using Vantor.Platform;

namespace Vantor;

/// <summary>A scene that holds one starts unpaused, whatever the scene before left the time scale at.</summary>
public sealed class DefaultTimeScale : Behaviour
{
    protected override void OnCreate() => Time.Scale = 1f;
}
