using System.Numerics;
using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Content.Levels;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>
/// The Sandbox level (game manager, HUD, bindings, the real player in the house) with the test's volumes built
/// far out at x 40, and a walker tagged "Player" that steps in and out of them.
/// </summary>
sealed class TriggerWorld : IDisposable
{
    public static readonly Vector3 Outside = new(40f, 1f, -10f);

    public TriggerWorld(Action build, float frameDelta = 1f / 60f)
    {
        ConfigManager.Reset();
        ContentCatalog.RegisterAssets();
        Host = new Host(frameDelta);
        Host.Engine.Scenes.Register(0, SandboxLevel.Name, _ =>
        {
            SandboxLevel.BuildLevel();
            Walker = new SceneObject("Walker") { Tag = PlayerVolume.PlayerTag };
            Walker.Transform.Position = Outside;
            Walker.Add<CharacterController>();
            build();
        });
        Host.Engine.Start(0);
        Host.Step();
    }

    public Host Host { get; }

    public SceneObject Walker { get; private set; } = null!;

    public static Vantor_GameManager Manager => Singleton<Vantor_GameManager>.Instance!;

    public static ScriptManager Player => Singleton<ScriptManager>.Instance!;

    /// <summary>A trigger box of 2 m at <paramref name="x"/> along the test strip.</summary>
    public static SceneObject Volume(string name, float x)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 1f, 0f);
        var box = obj.Add<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>Puts the walker inside the volume at <paramref name="x"/> and steps until the physics has seen it.</summary>
    public void Enter(float x)
    {
        Walker.Transform.Position = new Vector3(x, 1f, 0f);
        Host.Step(3);
    }

    public void Leave()
    {
        Walker.Transform.Position = Outside;
        Host.Step(3);
    }

    public static string HintText => Manager.HintNotification.Transform.Find("HintText")!.Object.Get<Text>()!.Value;

    public void Dispose()
    {
        Time.Scale = 1f;
        ConfigManager.Reset();
        Host.Dispose();
    }
}
