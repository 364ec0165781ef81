using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>Where no game manager does it (the menu), keeps the master volume at the configuration's "Game" "Volume".</summary>
public sealed class AudioVolumeController : Behaviour
{
    [NotAuthored] public ConfigHandler? configHandler;

    protected override void OnCreate() => configHandler = Get<ConfigHandler>();

    // A hand-edited value that does not parse keeps the volume as it is; the store logs it once.
    protected override void OnFrame()
    {
        if (configHandler == null || !configHandler.ContainsSectionKey(UICustomOptions.GameSection, "Volume")) return;
        Audio.MasterVolume = configHandler.Deserialize(UICustomOptions.GameSection, "Volume", Audio.MasterVolume);
    }
}
