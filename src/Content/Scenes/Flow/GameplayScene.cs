using Vantor.Content.Levels;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// The gameplay scene: the house with the player, the level's manager and HUD, and over them the level flow,
/// which switches on the level picked in the menu. Escape opens the level flow's pause dialogue.
/// </summary>
internal static class GameplayScene
{
    public static void Build(Scene scene)
    {
        MetaServices.Build();
        Sounds.Build();
        var gm = SandboxLevel.BuildLevel(debugKit: false);
        // The level flow owns the pause key here; two pause menus on one key would fight.
        gm.ShowPauseMenuKey = KeyCode.None;
        var house = scene.GetRoots().First(r => r.Name == "House");
        var (flow, countdown) = GameplayDialogs.Build(gm, gm.Object.Get<InputController>()!);
        GameplayLevels.Build(flow, house, countdown);
        IntroMovieScreen.Build(flow, gm);
    }
}
