/*
 * Ties each scene's build index to a name and a build method, and sets up the asset libraries
 * those builders draw on. RegisterScenes only hands method groups to the SceneManager, so no scene
 * is built there. RegisterAssets has to run before a scene is built, because builders load assets
 * by name.
 */
using Vantor.Content.Meshes;
using Vantor.Content.Props;
using Vantor.Content.Sounds;
using Vantor.Content.Videos;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Every scene the game can load, by build index and name.</summary>
public static class ContentCatalog
{
    public const int SplashIndex = 0;
    public const int MainMenuIndex = 1;
    public const int GameplayIndex = 2;
    public const string GameplayName = "Gameplay";
    public const int CutSceneIndex = 3;
    public const int LoadingIndex = 4;
    /// <summary>
    /// Indexes may have gaps: 5, 7, 8 and 14 to 19 are not used here. The menu's CONTINUE entry
    /// loads this one by index.
    /// </summary>
    public const int SavedGamesIndex = 6;
    public const int EngineTestIndex = 9;
    public const int PhysicsTestIndex = 10;
    public const int UiGalleryIndex = 11;
    public const int RenderTestIndex = 12;
    public const int AssetGalleryIndex = 13;
    public const int SandboxIndex = 20;

    /// <summary>Makes every built-in asset loadable by name; each is made on its first load.</summary>
    public static void RegisterAssets()
    {
        SoundLibrary.Register();
        VideoLibrary.Register();
        TextureLibrary.Register();
        MeshLibrary.Register();
        PropMaterials.Register();
    }

    public static void RegisterScenes(SceneManager scenes)
    {
        // Fails before the first registration, so a null manager leaves nothing half registered.
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SplashIndex, "Splash", Scenes.Flow.SplashScene.Build);
        // CutSceneScene.NextScene repeats this name as its own literal, so a rename has to change
        // both.
        scenes.Register(MainMenuIndex, "MainMenu", Scenes.Flow.MainMenuScene.Build);
        scenes.Register(GameplayIndex, GameplayName, Scenes.Flow.GameplayScene.Build);
        scenes.Register(CutSceneIndex, CutSceneScene.Name, CutSceneScene.Build);
        scenes.Register(LoadingIndex, LoadingScene.Name, LoadingScene.Build);
        scenes.Register(SavedGamesIndex, SavedGamesScene.Name, SavedGamesScene.Build);
        scenes.Register(EngineTestIndex, "EngineTest", EngineTestScene.Build);
        scenes.Register(PhysicsTestIndex, "PhysicsTest", PhysicsTestScene.Build);
        scenes.Register(UiGalleryIndex, "UiGallery", UiGalleryScene.Build);
        scenes.Register(RenderTestIndex, "RenderTest", RenderTestScene.Build);
        scenes.Register(AssetGalleryIndex, "AssetGallery", AssetGalleryScene.Build);
        scenes.Register(SandboxIndex, Levels.SandboxLevel.Name, Levels.SandboxLevel.Build);
    }
}
