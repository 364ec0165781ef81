using System.Numerics;
using Vantor.Platform;
using static Vantor.Content.HumanoidBones;

namespace Vantor.Content;

/// <summary>
/// The zombie's clips on the humanoid rig. Walking, running and turning carry root motion (tracks on the animated
/// object itself); the attack calls <see cref="WindUpEvent"/> as it rears back and <see cref="AttackEvent"/> at its strike.
/// </summary>
public static class ZombieClips
{
    /// <summary>The method the attack clip calls on the zombie's components when the blow lands.</summary>
    public const string AttackEvent = "AttackPlayer";

    /// <summary>The method the attack clip calls as the arms go up, so the blow is heard coming.</summary>
    public const string WindUpEvent = "AttackWindUp";

    /// <summary>
    /// Seconds into the attack clip at which the blow lands: long enough after the arms go up for a player who
    /// sees or hears it coming to step out of reach.
    /// </summary>
    public const float StrikeTime = 0.8f;

    /// <summary>One pass of the attack, seconds; it loops, one blow a pass.</summary>
    public const float AttackLength = 1.5f;

    /// <summary>Seconds into the attack clip at which the arms are highest.</summary>
    const float RearTime = 0.6f;

    /// <summary>Metres the walk and the run carry the zombie forwards per cycle.</summary>
    public const float WalkStride = 0.8f;
    public const float RunStride = 2.4f;

    /// <summary>Standing hunched, looking slowly from side to side.</summary>
    public static AnimationClip Idle() => BodyClips.Breathing(new AnimationClip("Idle") { WrapMode = WrapMode.Loop }, 4f, 0.93f, 14f)
        .Turning(Head, 4f, p => new Vector3(10f, 35f * MathF.Sin(p * MathF.Tau), 6f * ClipCurves.Wave(p)))
        .Turning(LeftUpperArm, 4f, p => new Vector3(-12f + 3f * ClipCurves.Wave(p), 0f, -6f))
        .Turning(RightUpperArm, 4f, p => new Vector3(-10f + 3f * ClipCurves.Wave(p, 0.3f), 0f, 6f));

    public static AnimationClip Walk() => Travelling(
        new Gait(1.4f, 18f, 25f, 6f, 10f, 0.03f, 16f) { ArmRest = -75f, HipHeight = 0.93f }, "Walk", WalkStride);

    public static AnimationClip Run() => Travelling(
        new Gait(0.8f, 35f, 60f, 25f, 20f, 0.05f, 24f) { ArmRest = -60f, HipHeight = 0.92f }, "Run", RunStride);

    /// <summary>Arms up, then a two-handed swipe down that lands at <see cref="StrikeTime"/>; it loops while the zombie keeps attacking.</summary>
    public static AnimationClip Attack()
    {
        var clip = new AnimationClip("Attack") { WrapMode = WrapMode.Loop, Length = AttackLength };
        foreach (var arm in new[] { LeftUpperArm, RightUpperArm })
        {
            clip.RotationTrack(arm, Key.Smooth(0f, new Vector3(-70f, 0f, 0f)), Key.Smooth(RearTime, new Vector3(-160f, 0f, 0f)),
                Key.Smooth(StrikeTime, new Vector3(-40f, 0f, 0f)), Key.Smooth(AttackLength, new Vector3(-70f, 0f, 0f)));
        }
        return clip
            .RotationTrack(Chest, Key.Smooth(0f, new Vector3(12f, 0f, 0f)), Key.Smooth(RearTime, new Vector3(-10f, 0f, 0f)),
                Key.Smooth(StrikeTime, new Vector3(32f, 0f, 0f)), Key.Smooth(AttackLength, new Vector3(12f, 0f, 0f)))
            .Held(LeftUpperLeg, new Vector3(-15f, 0f, 0f), AttackLength).Held(RightUpperLeg, new Vector3(10f, 0f, 0f), AttackLength)
            .Held(LeftLowerLeg, new Vector3(20f, 0f, 0f), AttackLength)
            .AddEvent(0.02f, WindUpEvent)
            .AddEvent(StrikeTime, AttackEvent);
    }

    /// <summary>Knocked back by a hit and recovering.</summary>
    public static AnimationClip Hit() => new AnimationClip("Hit") { WrapMode = WrapMode.Once }
        .RotationTrack(Chest, Key.Smooth(0f, new Vector3(14f, 0f, 0f)), Key.Smooth(0.12f, new Vector3(-22f, 0f, 6f)), Key.Smooth(0.5f, new Vector3(14f, 0f, 0f)))
        .RotationTrack(Head, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.12f, new Vector3(-25f, 0f, 0f)), Key.Smooth(0.5f, Vector3.Zero));

    /// <summary>Falls onto its back and stays there.</summary>
    public static AnimationClip Death() => new AnimationClip("Death") { WrapMode = WrapMode.ClampForever }
        .PositionTrack(Hips, Key.Smooth(0f, new Vector3(0f, 0.93f, 0f)), Key.Smooth(0.8f, new Vector3(0f, 0.45f, -0.3f)), Key.Smooth(1.4f, new Vector3(0f, 0.12f, -0.7f)))
        .RotationTrack(Hips, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.8f, new Vector3(-30f, 0f, 0f)), Key.Smooth(1.4f, new Vector3(-88f, 0f, 0f)))
        .RotationTrack(LeftUpperLeg, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.8f, new Vector3(-50f, 0f, 0f)), Key.Smooth(1.4f, new Vector3(-20f, 0f, 0f)))
        .RotationTrack(LeftLowerLeg, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.8f, new Vector3(70f, 0f, 0f)), Key.Smooth(1.4f, new Vector3(40f, 0f, 0f)))
        .RotationTrack(LeftUpperArm, Key.Smooth(0f, Vector3.Zero), Key.Smooth(1.4f, new Vector3(-160f, 0f, -20f)))
        .RotationTrack(RightUpperArm, Key.Smooth(0f, Vector3.Zero), Key.Smooth(1.4f, new Vector3(-20f, 0f, 60f)));

    /// <summary>
    /// Shuffling round on the spot by <paramref name="degrees"/> (positive to the right), the turn carried by a root
    /// rotation track. Clips for 90° and 180° each way: "Turn Left 90", "Turn Right 180" and so on.
    /// </summary>
    public static AnimationClip Turn(float degrees)
    {
        var side = degrees < 0f ? "Left" : "Right";
        var length = 0.6f + MathF.Abs(degrees) / 150f;
        var steps = MathF.Round(MathF.Abs(degrees) / 45f);
        var clip = new AnimationClip($"Turn {side} {MathF.Abs(degrees):0}") { WrapMode = WrapMode.Once }
            .RotationTrack("", Key.Smooth(0f, Vector3.Zero), Key.Smooth(length, new Vector3(0f, degrees, 0f)));
        // One shuffle step per 45° turned, the legs taking turns.
        clip.Turning(LeftUpperLeg, length, p => new Vector3(-14f * MathF.Max(0f, MathF.Sin(p * MathF.PI * steps)), 0f, 0f));
        clip.Turning(RightUpperLeg, length, p => new Vector3(-14f * MathF.Max(0f, -MathF.Sin(p * MathF.PI * steps)), 0f, 0f));
        return clip.Held(Chest, new Vector3(14f, 0f, 0f), length)
            .Held(LeftUpperArm, new Vector3(-20f, 0f, -6f), length).Held(RightUpperArm, new Vector3(-20f, 0f, 6f), length);
    }

    static AnimationClip Travelling(Gait gait, string name, float stride) =>
        gait.AddTo(new AnimationClip(name) { WrapMode = WrapMode.Loop })
            .PositionTrack("", Key.Linear(0f, Vector3.Zero), Key.Linear(gait.Length, new Vector3(0f, 0f, stride)));
}
