using System.Numerics;
using Vantor.Platform;
using static Vantor.Content.HumanoidBones;

namespace Vantor.Content;

/// <summary>The player body's clips on the humanoid rig. The body is moved by the player controller, so none carries root motion.</summary>
public static class BodyClips
{
    public static AnimationClip Idle() => Breathing(new AnimationClip("Idle") { WrapMode = WrapMode.Loop }, 3f, 0.95f, 0f)
        .Turning(LeftUpperArm, 3f, p => new Vector3(2f * ClipCurves.Wave(p), 0f, -5f))
        .Turning(RightUpperArm, 3f, p => new Vector3(2f * ClipCurves.Wave(p), 0f, 5f));

    public static AnimationClip Walk() => new Gait(1f, 25f, 40f, 18f, 15f, 0.03f, 3f).AddTo(new AnimationClip("Walk") { WrapMode = WrapMode.Loop });

    public static AnimationClip Run() => new Gait(0.66f, 40f, 75f, 40f, 75f, 0.05f, 10f).AddTo(new AnimationClip("Run") { WrapMode = WrapMode.Loop });

    public static AnimationClip CrouchIdle() => Breathing(new AnimationClip("Crouch Idle") { WrapMode = WrapMode.Loop }, 2.4f, 0.62f, 22f)
        .Held(LeftUpperLeg, new Vector3(-75f, 0f, -6f), 2.4f).Held(RightUpperLeg, new Vector3(-60f, 0f, 6f), 2.4f)
        .Held(LeftLowerLeg, new Vector3(105f, 0f, 0f), 2.4f).Held(RightLowerLeg, new Vector3(95f, 0f, 0f), 2.4f);

    public static AnimationClip CrouchWalk() =>
        new Gait(1.2f, 16f, 30f, 10f, 25f, 0.02f, 22f) { HipHeight = 0.64f, ThighRest = -65f, KneeRest = 80f }
            .AddTo(new AnimationClip("Crouch Walk") { WrapMode = WrapMode.Loop });

    /// <summary>Lying face down, elbows under the chest, shifting a little.</summary>
    public static AnimationClip Prone() => new AnimationClip("Prone") { WrapMode = WrapMode.Loop }
        .Moving(Hips, 2f, p => new Vector3(0f, 0.16f, 0.01f * ClipCurves.Wave(p)))
        .Held(Hips, new Vector3(85f, 0f, 0f), 2f)
        .Turning(Chest, 2f, p => new Vector3(-25f + ClipCurves.Wave(p), 0f, 0f))
        .Held(Head, new Vector3(-40f, 0f, 0f), 2f)
        .Held(LeftUpperArm, new Vector3(-150f, 0f, -15f), 2f).Held(RightUpperArm, new Vector3(-150f, 0f, 15f), 2f)
        .Held(LeftLowerArm, new Vector3(-70f, 0f, 0f), 2f).Held(RightLowerArm, new Vector3(-70f, 0f, 0f), 2f);

    /// <summary>Tucks the legs up and brings the arms out; it holds its last pose while in the air.</summary>
    public static AnimationClip Jump() => new AnimationClip("Jump") { WrapMode = WrapMode.ClampForever }
        .PositionTrack(Hips, Key.Smooth(0f, new Vector3(0f, 0.95f, 0f)), Key.Smooth(0.3f, new Vector3(0f, 0.88f, 0f)), Key.Smooth(0.7f, new Vector3(0f, 0.92f, 0f)))
        .RotationTrack(LeftUpperLeg, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.35f, new Vector3(-45f, 0f, 0f)), Key.Smooth(0.7f, new Vector3(-30f, 0f, 0f)))
        .RotationTrack(RightUpperLeg, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.35f, new Vector3(-20f, 0f, 0f)), Key.Smooth(0.7f, new Vector3(-10f, 0f, 0f)))
        .RotationTrack(LeftLowerLeg, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.35f, new Vector3(70f, 0f, 0f)), Key.Smooth(0.7f, new Vector3(50f, 0f, 0f)))
        .RotationTrack(RightLowerLeg, Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.35f, new Vector3(45f, 0f, 0f)), Key.Smooth(0.7f, new Vector3(30f, 0f, 0f)));

    public static AnimationClip TurnLeft() => Turn("Turn Left", -1f);

    public static AnimationClip TurnRight() => Turn("Turn Right", 1f);

    /// <summary>For the "Arms Layer": arms raised for balance while airborne. It touches the arms only, so the legs keep the base layer's pose.</summary>
    public static AnimationClip ArmsRaised() => new AnimationClip("Arms Raised") { WrapMode = WrapMode.Loop }
        .Turning(LeftUpperArm, 1.2f, p => new Vector3(-55f + 4f * ClipCurves.Wave(p), 0f, -35f))
        .Turning(RightUpperArm, 1.2f, p => new Vector3(-55f + 4f * ClipCurves.Wave(p, 0.25f), 0f, 35f))
        .Held(LeftLowerArm, new Vector3(-35f, 0f, 0f), 1.2f)
        .Held(RightLowerArm, new Vector3(-35f, 0f, 0f), 1.2f);

    /// <summary>Stepping on the spot with the hips swung towards the turn (<paramref name="side"/> -1 left, 1 right).</summary>
    static AnimationClip Turn(string name, float side) => new AnimationClip(name) { WrapMode = WrapMode.Loop }
        .Turning(Hips, 0.9f, p => new Vector3(0f, side * (6f + 4f * ClipCurves.Wave(p)), 0f))
        .Turning(LeftUpperLeg, 0.9f, p => new Vector3(-12f * MathF.Max(0f, MathF.Sin(p * MathF.Tau)), 0f, 0f))
        .Turning(RightUpperLeg, 0.9f, p => new Vector3(-12f * MathF.Max(0f, -MathF.Sin(p * MathF.Tau)), 0f, 0f))
        .Turning(LeftLowerLeg, 0.9f, p => new Vector3(24f * MathF.Max(0f, MathF.Sin(p * MathF.Tau)), 0f, 0f))
        .Turning(RightLowerLeg, 0.9f, p => new Vector3(24f * MathF.Max(0f, -MathF.Sin(p * MathF.Tau)), 0f, 0f));

    /// <summary>The chest rising and falling at hip height <paramref name="hips"/>, leaning <paramref name="lean"/> degrees.</summary>
    internal static AnimationClip Breathing(AnimationClip clip, float length, float hips, float lean) => clip
        .Moving(Hips, length, p => new Vector3(0f, hips + 0.005f * ClipCurves.Wave(p), 0f))
        .Turning(Chest, length, p => new Vector3(lean + 1.5f * ClipCurves.Wave(p), 0f, 0f));
}
