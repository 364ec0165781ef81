using System.Numerics;
using Vantor.Content;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The Sandbox house with the real player, who can be stood anywhere and turned to look at a point.</summary>
sealed class HouseInteraction : IDisposable
{
    public const KeyCode Use = KeyCode.F;

    public HouseInteraction()
    {
        ContentCatalog.RegisterAssets();
        Level = new HudLevel();
    }

    public HudLevel Level { get; }

    public Host Host => Level.Host;

    public static Vantor_GameManager Gm => HudLevel.Manager;

    public static SceneObject Player => Gm.Player;

    public static InteractManager Ray => Player.Get<InteractManager>()!;

    public static DynamicObjectController Hands => Player.Get<DynamicObjectController>()!;

    /// <summary>Puts the player's feet at <paramref name="feet"/> and turns the view onto <paramref name="target"/>.</summary>
    public void StandAndLook(Vector3 feet, Vector3 target)
    {
        Player.Transform.Position = feet + new Vector3(0f, 1.03f, 0f);
        Host.Step();
        var look = Player.FindInChildren<MouseLook>()!;
        var eye = Player.Get<ScriptManager>()!.MainCamera.Transform.Position;
        var to = target - eye;
        look.rotationX = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        look.rotationY = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Rotations.Rad2Deg;
        Host.Step(3);
    }

    /// <summary>Aims at the middle of the object's first collider.</summary>
    public void LookAt(SceneObject obj, Vector3 feet)
    {
        var collider = obj.Get<BoxCollider>()!;
        StandAndLook(feet, obj.Transform.LocalToWorldPoint(collider.Center));
    }

    /// <summary>Presses the use key for one frame and lets it go.</summary>
    public void PressUse()
    {
        Host.Input.Hold(Use);
        Host.Step();
        Host.Input.Release(Use);
        Host.Step();
    }

    /// <summary>Label and key of a prompt row, or null when the row is hidden.</summary>
    public static (string Label, string Key)? Prompt(int row)
    {
        var button = row == 1 ? Gm.KeyboardButton1 : Gm.KeyboardButton2;
        if (!button.ActiveInHierarchy) return null;
        var t = button.Transform;
        return (t.GetChild(2).Object.Get<Text>()!.Value, t.GetChild(1).Object.FindInChildren<Text>()!.Value);
    }

    public int Plays(AudioClip? clip) => Host.AudioPlays.Plays.Count(p => p.Clip == clip);

    public void Dispose() => Level.Dispose();
}
