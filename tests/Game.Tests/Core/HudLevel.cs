using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Content.Levels;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>
/// The Sandbox level (manager object, stand-in player, full HUD) on a fresh data folder, stepped past its start.
/// <paramref name="configure"/> runs on the manager while the level is built, as a level author would set it.
/// </summary>
sealed class HudLevel : IDisposable
{
    public HudLevel(Action<Vantor_GameManager>? configure = null, string? configFile = null)
    {
        ConfigManager.Reset();
        ContentCatalog.RegisterAssets();
        Host = new Host();
        if (configFile is not null)
        {
            Directory.CreateDirectory(Path.Combine(Host.DataPath, "Data"));
            File.WriteAllText(Path.Combine(Host.DataPath, "Data", "GameConfig.cfg"), configFile);
        }
        Host.Engine.Scenes.Register(0, SandboxLevel.Name, _ =>
        {
            var gm = SandboxLevel.BuildLevel();
            configure?.Invoke(gm);
        });
        Host.Engine.Start(0);
        Host.Step();
    }

    public Host Host { get; }

    public static Vantor_GameManager Manager => Singleton<Vantor_GameManager>.Instance!;

    public static IPlayerControllable Player => Manager.Player.Get<IPlayerControllable>()!;

    public void Press(KeyCode key)
    {
        Host.Input.Tap(key);
        Host.Step();
    }

    public void Press(KeyCode first, KeyCode second)
    {
        Host.Input.Tap(first);
        Host.Input.Tap(second);
        Host.Step();
    }

    /// <summary>Live notification items under the panel.</summary>
    public static List<Notification> Shown() =>
        [.. Manager.NotificationPanel.FindAllInChildren<Notification>(true)];

    public void Dispose()
    {
        Time.Scale = 1f;
        ConfigManager.Reset();
        Host.Dispose();
    }
}
