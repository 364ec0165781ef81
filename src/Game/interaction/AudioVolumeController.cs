using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Where no game manager does it (the menu), keeps the master volume at the configuration's "Game" "Volume". A
/// master volume of 0 that it did not set (the menu's sound switched off) is left alone until it is raised again.
/// </summary>
public sealed class AudioVolumeController : Behaviour
{
    [NotAuthored] public ConfigHandler? configHandler;
    float applied = -1f;

    protected override void OnCreate() => configHandler = Get<ConfigHandler>();

    // A hand-edited value that does not parse keeps the volume as it is; the store logs it once.
    protected override void OnFrame()
    {
        if (configHandler == null || !configHandler.ContainsSectionKey(UICustomOptions.GameSection, "Volume")) return;
        if (Audio.MasterVolume == 0f && applied != 0f && applied >= 0f) return;
        applied = configHandler.Deserialize(UICustomOptions.GameSection, "Volume", Audio.MasterVolume);
        Audio.MasterVolume = applied;
    }
}
