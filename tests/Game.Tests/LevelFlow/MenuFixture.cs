using System.Numerics;
using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>
/// The game's real scenes on a fresh data folder, started at <paramref name="scene"/> (the main menu unless told),
/// with a pointer that clicks controls where they are drawn, as a player would.
/// </summary>
sealed class MenuFixture : IDisposable
{
    public MenuFixture(Action? prefs = null, int scene = ContentCatalog.MainMenuIndex)
    {
        ConfigManager.Reset();
        ContentCatalog.RegisterAssets();
        Host = new Host();
        ContentCatalog.RegisterScenes(Host.Engine.Scenes);
        prefs?.Invoke();
        Host.Engine.Start(scene);
        Host.Step();
    }

    public Host Host { get; }

    public static MainMenuScriptHandler Menu => MainMenuScriptHandler.mmsh!;

    public static SelectionStoreHandler Store => Menu.selectionStoreHandler;

    public static OfflineAdService Ads => AdsManager.adsManager!.Service;

    public static int Pref(string key) => LevelPrefs.Get(key);

    /// <summary>The control under <paramref name="path"/> (below the menu canvas), found by name.</summary>
    public static SceneObject Find(string path) => EngineObject.FindByName("Menu Canvas/" + path) ?? throw new InvalidOperationException("No " + path);

    /// <summary>Waits for any advert to close, then points at the middle of <paramref name="target"/> and clicks.</summary>
    public void Click(SceneObject target)
    {
        Host.StepUntil(() => !Ads.IsShowing, 400);
        var corners = new Vector3[4];
        target.Get<RectTransform>()!.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Host.Input.PointAt(centre.X, Screen.Height - centre.Y);
        Host.Step();
        Host.Input.Hold(KeyCode.Mouse0);
        Host.Step();
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    public void Click(string path) => Click(Find(path));

    public void Dispose()
    {
        Time.Scale = 1f;
        Audio.MasterVolume = 1f;
        ConfigManager.Reset();
        Host.Dispose();
    }
}
