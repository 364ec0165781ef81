using Quellmark.Configuration;
using Vantor.Content.Hud;
using Vantor.Content.Levels.House;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// The Sandbox test level: the house, the player, the level's manager object and the full HUD,
/// with debug keys for every HUD operation (see <see cref="SandboxDebugKeys"/>).
/// </summary>
internal static class SandboxLevel
{
    public const string Name = "Sandbox";

    public static void Build(Scene scene) => BuildLevel();

    /// <summary>Builds the level into the scene being built and returns its manager; <paramref name="debugKit"/> adds the test props and debug keys.</summary>
    public static Vantor_GameManager BuildLevel(bool debugKit = true)
    {
        HouseLevel.Build();
        new SceneObject("DefaultTimeScale").Add<DefaultTimeScale>();
        new SceneObject("Screenshot").Add<Screenshot>();

        var managerObject = new SceneObject("GameManager");
        var gm = managerObject.Add<Vantor_GameManager>();
        gm.reallyPause = true;
        gm.m_sceneLoader = LoadingScene.Name;
        managerObject.Add<ConfigHandler>();
        var bindings = managerObject.Add<InputController>();
        bindings.inputMapper = InputDefinitionFile.LoadShipped();
        var icons = managerObject.Add<FloatingIconManager>();
        InventorySetup.Add(managerObject);
        HouseObjectives.AddManager(managerObject);
        var saves = managerObject.Add<SaveGameHandler>();
        saves.SaveLoadSettings = SaveSettingsFile.LoadShipped();
        saves.dataBetweenScenes = true;

        var player = PlayerTemplate.Create(HouseLevel.Spawn, 0f, bindings, gm);
        gm.Player = player.Object;
        if (debugKit)
        {
            managerObject.Add<SandboxDebugKeys>();
            managerObject.Add<SandboxWeaponKeys>();
            managerObject.Add<InventoryDebugKeys>();
            managerObject.Add<ZombieDebugKeys>();
            new SceneObject("House Debug Keys").Add<HouseDebugKeys>();
            new SceneObject("Lock Debug Keys").Add<LockDebugKeys>();
            SandboxProps.Build(icons, player.Get<ScriptManager>()!.MainCamera);
        }

        HudBuilder.Build(gm, bindings, new HudScenes(Menu: "MainMenu", Next: "MainMenu"));
        HouseObjectives.BuildTriggers();
        LevelSaveables.Collect(saves);
        return gm;
    }
}
