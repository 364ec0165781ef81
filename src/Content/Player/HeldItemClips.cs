using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>
/// The held items' clips: each moves the item's "Hand" under the model (the model's own position belongs to
/// aiming), and the arms' lowering at a wall turns the switcher's holder.
/// </summary>
internal static class HeldItemClips
{
    public const string Draw = "Draw", Hide = "Hide", Fire = "Fire", Reload = "Reload", SwitchMode = "SwitchAnim", Attack = "Attack";
    public const string HandsDown = "HandsDown", HandsUp = "HandsUp", NoPower = "NoPower";
    const string Hand = "Hand";

    /// <summary>The torch's clips play on the item itself, above its model.</summary>
    public const string TorchHand = "FlashlightArms/Hand";

    static readonly Vector3 Rest = Vector3.Zero;

    /// <summary>The axe's hand between clips: leaning forward and in towards the view.</summary>
    public static readonly Vector3 AxeRest = new(20f, 0f, 12f);

    public static void AddPistol(ClipAnimation animation)
    {
        var lowered = new Vector3(50f, 0f, -10f);
        var below = new Vector3(0f, -0.2f, -0.05f);
        animation.AddClip(Move(Draw, (0f, lowered, below), (0.4f, Rest, Rest)));
        animation.AddClip(Move(Hide, (0f, Rest, Rest), (0.3f, lowered, below)));

        var fire = Move(Fire, (0f, Rest, Rest), (0.03f, new Vector3(-10f, 0f, 0f), new Vector3(0f, 0.005f, -0.04f)), (0.14f, Rest, Rest));
        fire.PositionTrack(Hand + "/Slide", Key.Linear(0f, Rest), Key.Linear(0.03f, new Vector3(0f, 0f, -0.03f)), Key.Smooth(0.1f, Rest));
        animation.AddClip(fire);

        var tilted = new Vector3(10f, 0f, 35f);
        var reload = Move(Reload,
            (0f, Rest, Rest), (0.25f, tilted, Rest), (0.45f, tilted, new Vector3(0f, -0.05f, 0f)), (0.55f, tilted, Rest),
            (0.9f, tilted, Rest), (1.3f, Rest, Rest));
        reload.PositionTrack(Hand + "/Slide", Key.Smooth(0f, Rest), Key.Smooth(0.95f, Rest), Key.Linear(1.05f, new Vector3(0f, 0f, -0.03f)), Key.Linear(1.1f, Rest), Key.Step(1.3f, Rest));
        animation.AddClip(reload);

        animation.AddClip(Move(SwitchMode, (0f, Rest, Rest), (0.2f, new Vector3(0f, 0f, -20f), Rest), (0.5f, Rest, Rest)));
    }

    /// <summary>The torch comes up and clicks on at the top; the battery change tips it and clicks it back on.</summary>
    public static void AddFlashlight(ClipAnimation animation)
    {
        var lowered = new Vector3(45f, 10f, 0f);
        var below = new Vector3(0f, -0.2f, -0.05f);
        animation.AddClip(Move(Draw, TorchHand, (0f, lowered, below), (0.35f, Rest, Rest)).AddEvent(0.3f, "Event_FlashlightOn"));
        animation.AddClip(Move(Hide, TorchHand, (0f, Rest, Rest), (0.3f, lowered, below)));
        var tipped = new Vector3(-30f, 0f, 60f);
        animation.AddClip(Move(Reload, TorchHand, (0f, Rest, Rest), (0.3f, tipped, new Vector3(0f, -0.06f, 0f)), (0.9f, tipped, new Vector3(0f, -0.06f, 0f)), (1.2f, Rest, Rest))
            .AddEvent(1.15f, "Event_FlashlightOn"));
        animation.AddClip(Move(NoPower, TorchHand, (0f, Rest, Rest), (0.1f, new Vector3(4f, 0f, 6f), Rest), (0.2f, new Vector3(-3f, 0f, -4f), Rest), (0.35f, Rest, Rest)));
    }

    public const string LanternHand = "LanternArms/Hand";

    /// <summary>The lantern rises from below and sinks back; pouring oil tips it towards the other hand.</summary>
    public static void AddLantern(ClipAnimation animation)
    {
        var below = new Vector3(0f, -0.3f, 0f);
        animation.AddClip(Move(Draw, LanternHand, (0f, Rest, below), (0.5f, Rest, Rest)));
        animation.AddClip(Move(Hide, LanternHand, (0f, Rest, Rest), (0.5f, Rest, below)));
        var tipped = new Vector3(0f, 0f, 25f);
        animation.AddClip(Move(Reload, LanternHand, (0f, Rest, Rest), (0.4f, tipped, new Vector3(-0.05f, 0.05f, 0f)), (1.6f, tipped, new Vector3(-0.05f, 0.05f, 0f)), (2f, Rest, Rest)));
    }

    public const string CandleHand = "CandleArms/Hand", BlowOut = "BlowOut";

    /// <summary>The candle comes up from below; blowing it out lifts it towards the mouth, where the breath reaches the flame.</summary>
    public static void AddCandle(ClipAnimation animation)
    {
        var below = new Vector3(0f, -0.3f, 0f);
        var atMouth = new Vector3(0.08f, 0.06f, -0.05f);
        animation.AddClip(Move(Draw, CandleHand, (0f, Rest, below), (0.45f, Rest, Rest)));
        animation.AddClip(Move(Hide, CandleHand, (0f, Rest, Rest), (0.45f, Rest, below)));
        animation.AddClip(Move(BlowOut, CandleHand, (0f, Rest, Rest), (0.35f, Rest, atMouth), (0.6f, Rest, atMouth), (1.1f, Rest, below))
            .AddEvent(0.45f, "BlowOut_Event"));
    }

    /// <summary>The axe rests leaning forward and in towards the view; the swing winds up over the shoulder and chops down.</summary>
    public static void AddAxe(ClipAnimation animation)
    {
        var rest = AxeRest;
        var lowered = new Vector3(70f, 0f, 20f);
        var below = new Vector3(0f, -0.35f, 0f);
        animation.AddClip(Move(Draw, (0f, lowered, below), (0.45f, rest, Rest)));
        animation.AddClip(Move(Hide, (0f, rest, Rest), (0.35f, lowered, below)));
        animation.AddClip(Move(Attack,
            (0f, rest, Rest),
            (0.18f, new Vector3(-35f, -10f, 35f), new Vector3(0.05f, 0.1f, -0.05f)),
            (0.32f, new Vector3(95f, 0f, 30f), new Vector3(-0.08f, -0.05f, 0.1f)),
            (0.6f, rest, Rest)));
    }


    /// <summary>The holder of every held item tips down and aside, and back up.</summary>
    public static void AddWallLowering(ClipAnimation animation)
    {
        var down = new Vector3(35f, -25f, 0f);
        var dip = new Vector3(0f, -0.15f, 0f);
        animation.AddClip(Holder(HandsDown, (0f, Rest, Rest), (0.3f, down, dip)));
        animation.AddClip(Holder(HandsUp, (0f, down, dip), (0.3f, Rest, Rest)));
    }

    static AnimationClip Move(string name, params (float Time, Vector3 Rotation, Vector3 Position)[] keys) =>
        Move(name, Hand, keys);

    static AnimationClip Move(string name, string path, params (float Time, Vector3 Rotation, Vector3 Position)[] keys) =>
        Track(new AnimationClip(name) { WrapMode = WrapMode.Once }, path, keys);

    static AnimationClip Holder(string name, params (float Time, Vector3 Rotation, Vector3 Position)[] keys) =>
        Track(new AnimationClip(name) { WrapMode = WrapMode.Once }, "", keys);

    static AnimationClip Track(AnimationClip clip, string path, (float Time, Vector3 Rotation, Vector3 Position)[] keys)
    {
        clip.RotationTrack(path, keys.Select(k => Key.Smooth(k.Time, k.Rotation)).ToArray());
        clip.PositionTrack(path, keys.Select(k => Key.Smooth(k.Time, k.Position)).ToArray());
        return clip;
    }
}
