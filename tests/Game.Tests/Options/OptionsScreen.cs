using Quellmark.Configuration;
using Vantor.Content.Hud;
using Vantor.Game.Tests.Bindings;
using Vantor.Game.Tests.Config;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

/// <summary>
/// The real options screen on a canvas, its <see cref="UICustomOptions"/> on a manager object with the
/// configuration handler and the bindings: a level's when <c>inLevel</c>, else the menu's. The renderer's quality
/// and the window start from their defaults and offer three sizes.
/// </summary>
sealed class OptionsScreen : IDisposable
{
    public static readonly Resolution[] Sizes = [new(1280, 720), new(1600, 900), new(1920, 1080)];

    public OptionsScreen(bool inLevel, string? configFile = null, bool withBindings = true)
    {
        ConfigManager.Reset();
        RendererDefaults();
        Display.SetResolutions(Sizes);
        Host = new Host();
        if (configFile is not null) ConfigFixture.WriteFile(configFile);
        Host.Engine.Scenes.Register(0, "Options", _ =>
        {
            var manager = new SceneObject("GameManager");
            if (inLevel) manager.Add<LevelMarker>();
            manager.Add<ConfigHandler>();
            if (!withBindings)
            {
                manager.Add<UICustomOptions>();
                return;
            }
            var bindings = manager.Add<InputController>();
            bindings.inputMapper = LevelFixture.Shipped;
            Page = HudBuilder.OptionsScreen(UiWidgets.Canvas().Transform, bindings).Object;
        });
        Host.Engine.Start(0);
        Host.Step();
    }

    public Host Host { get; }

    public SceneObject Page { get; private set; } = null!;

    public static UICustomOptions Options => EngineObject.FindFirst<UICustomOptions>()!;

    /// <summary>Presses the page's apply button and lets the writes land.</summary>
    public void Apply()
    {
        Page.Transform.Find("Apply")!.Object.Get<Button>()!.Press();
        Host.Step();
        ConfigManager.WaitForWrites();
    }

    /// <summary>The stored text of a key once every rewrite has landed, read from the file as the next start would.</summary>
    public static string? Stored(string section, string key)
    {
        ConfigManager.WaitForWrites();
        ConfigManager.Reset();
        ConfigFixture.Open();
        return ConfigManager.Deserialize(section, key);
    }

    /// <summary>The documented defaults of the renderer's quality settings.</summary>
    static void RendererDefaults()
    {
        Quality.Names = ["Low", "Medium", "High", "Ultra"];
        Quality.Level = 2;
        Quality.AntiAliasing = 0;
        Quality.TextureLimit = 0;
        Quality.VSyncCount = 1;
        Quality.ShadowDistance = 40f;
        Quality.AnisotropicFiltering = AnisotropicFiltering.Enable;
        Quality.Shadows = ShadowQuality.All;
        Quality.ShadowResolution = ShadowResolution.Medium;
        Quality.FilmGrain = true;
        Quality.Brightness = 1f;
        LookOptions.Reset();
        WindowPreferences.FrameCap = null;
    }

    public void Dispose()
    {
        ConfigManager.Reset();
        Host.Dispose();
        RendererDefaults();
        Display.SetResolutions([new(Display.DefaultWidth, Display.DefaultHeight)]);
        Display.TakeRequests();
    }
}
