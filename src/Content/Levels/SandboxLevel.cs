using System.Numerics;
using Quellmark.Configuration;
using Vantor.Content.Hud;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// The Sandbox test level: a room, a free-look stand-in player, the level's manager object and the full HUD,
/// with debug keys for every HUD operation (see <see cref="SandboxDebugKeys"/>).
/// </summary>
internal static class SandboxLevel
{
    public const string Name = "Sandbox";

    public static void Build(Scene scene) => BuildLevel();

    /// <summary>Builds the level into the scene being built and returns its manager.</summary>
    public static Vantor_GameManager BuildLevel()
    {
        SandboxProps.Room();
        new SceneObject("DefaultTimeScale").Add<DefaultTimeScale>();

        var managerObject = new SceneObject("GameManager");
        var gm = managerObject.Add<Vantor_GameManager>();
        gm.reallyPause = true;
        managerObject.Add<ConfigHandler>();
        var bindings = managerObject.Add<InputController>();
        bindings.inputMapper = InputDefinitionFile.LoadShipped();
        var icons = managerObject.Add<FloatingIconManager>();
        managerObject.Add<SandboxDebugKeys>();

        var player = PlaceholderScenes.AddCamera(new Vector3(0, 1.6f, -3f), new Vector3(0, 1.2f, 1.5f));
        player.Object.Name = "Player";
        player.Object.Add<SandboxLook>();
        var registry = player.Object.Add<ScriptManager>();
        registry.m_GameManager = gm;
        registry.m_InputController = bindings;
        registry.MainCamera = player;
        gm.Player = player.Object;
        SandboxProps.Build(icons, player);

        HudBuilder.Build(gm, bindings, new HudScenes(Menu: "MainMenu", Next: "MainMenu"));
        return gm;
    }
}
