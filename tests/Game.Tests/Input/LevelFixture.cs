using Quellmark.Configuration;
using Vantor.Game.Tests.Config;
using Vantor.Platform;

namespace Vantor.Game.Tests.Bindings;

/// <summary>Stands in for the game manager: it makes its object a level's manager object.</summary>
sealed class LevelMarker : Behaviour, ILevelManager
{
}

/// <summary>
/// A level whose manager object carries the configuration handler and the bindings, started on a fresh data
/// folder (optionally with a configuration file already there) and stepped past the level start.
/// </summary>
sealed class LevelFixture : IDisposable
{
    public LevelFixture(InputScriptable definitions, string? configFile = null)
    {
        ConfigManager.Reset();
        Host = new Host();
        if (configFile is not null) ConfigFixture.WriteFile(configFile);
        Host.Engine.Scenes.Register(0, "Level", _ =>
        {
            var manager = new SceneObject("GameManager");
            manager.Add<LevelMarker>();
            manager.Add<ConfigHandler>();
            manager.Add<InputController>().inputMapper = definitions;
        });
        Host.Engine.Start(0);
        Host.Step();
    }

    public Host Host { get; }

    public static InputController Controller => Singleton<InputController>.Instance!;

    /// <summary>The shipped definitions (18 inputs, desktop keys).</summary>
    public static InputScriptable Shipped => InputDefinitionFile.Load(InputDefinitionFile.ShippedPath);

    /// <summary>Loads the level again, as Retry does.</summary>
    public void Reload()
    {
        Host.Engine.Scenes.Load(0);
        Host.Step(2);
    }

    /// <summary>The stored "Input" section once every rewrite has landed, read as the next start would.</summary>
    public static string StoredKey(string input)
    {
        var text = ConfigFixture.ReadFile();
        var line = text.Split('\n').FirstOrDefault(l => l.StartsWith(input + " \"", StringComparison.Ordinal));
        return line is null ? "(absent)" : line[(input.Length + 2)..^1];
    }

    public void Dispose()
    {
        ConfigManager.Reset();
        Host.Dispose();
    }
}
