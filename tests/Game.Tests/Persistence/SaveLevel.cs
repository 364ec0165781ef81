
using Quellmark.JsonManager;
using Vantor.Content.Levels;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>
/// The Sandbox level with its save handler on a fresh data folder. <see cref="Restart"/> loads the level again
/// in the same run, as the loading scene would, so what the handler restores can be checked.
/// </summary>
sealed class SaveLevel : IDisposable
{
    public const string Key = "0123456789abcdef";

    public SaveLevel(bool encrypt = false, Action<SaveGameHandler>? configure = null)
    {
        Quellmark.Configuration.ConfigManager.Reset();
        JsonManager.Reset();
        Vantor.Content.ContentCatalog.RegisterAssets();
        Host = new Host();
        Host.Engine.Scenes.Register(0, SandboxLevel.Name, _ =>
        {
            var handler = SandboxLevel.BuildLevel().Get<SaveGameHandler>()!;
            handler.SaveLoadSettings = new SaveLoadScriptable { enableEncryption = encrypt, filePath = FilePath.GameSavesPath, cipherKey = Key };
            configure?.Invoke(handler);
        });
        Host.Engine.Start(0);
        Host.Step();
    }

    public Host Host { get; }

    public static SaveGameHandler Handler => Singleton<SaveGameHandler>.Instance!;

    public static Vantor_GameManager Manager => Singleton<Vantor_GameManager>.Instance!;

    public static SceneObject Player => Manager.Player;

    public static MouseLook Look => Player.FindInChildren<MouseLook>(true)!;

    public static HealthManager Health => Player.Get<HealthManager>()!;

    public static string SavesFolder => JsonManager.GetFilePath(FilePath.GameSavesPath)!;

    public static T Participant<T>(string key) where T : class =>
        (Handler.saveableDataPairs.Single(p => p.BlockKey == key).Instance as T)!;

    /// <summary>Loads the level again and steps past its start.</summary>
    public void Restart()
    {
        var old = Handler;
        Host.Engine.Scenes.Load(0);
        Host.StepUntil(() => Handler != old);
        Host.Step(2);
    }

    /// <summary>Saves now and waits until the file is written.</summary>
    public void Save(bool allData)
    {
        Handler.SaveGame(allData);
        WaitForWrite();
    }

    public void WaitForWrite() => Host.StepUntil(() => !Handler.IsWriting, 300);

    /// <summary>Puts the player into a volume and runs physics until it has noticed.</summary>
    public void Walk(string volume)
    {
        // No one walks anywhere in the level's first physics step; a volume ignores a player it finds there.
        Host.Step(2);
        var target = Handler.saveableDataPairs.Single(p => p.BlockKey == volume).Instance.Transform.Position;
        Player.Transform.Position = target;
        Host.Step(3);
    }

    public void Dispose()
    {
        Time.Scale = 1f;
        JsonManager.Reset();
        Quellmark.Configuration.ConfigManager.Reset();
        Host.Dispose();
    }
}
