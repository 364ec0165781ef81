using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class LanternSwingTests
{
    /// <summary>Places its object along a scripted path of position and yaw (degrees) over game time.</summary>
    sealed class ScriptedHolder : Behaviour
    {
        public Func<float, (Vector3 Position, float Yaw)> path = _ => (Vector3.Zero, 0f);

        protected override void OnFrame()
        {
            var (position, yaw) = path(Time.GameTime);
            Transform.Position = position;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        }
    }

    /// <summary>A hand on a scripted path with a swinging hinge under it.</summary>
    sealed class SwingWorld : IDisposable
    {
        public SwingWorld(Func<float, (Vector3, float)> path, float frameDelta = 1f / 60f, float limitDegrees = 35f)
        {
            Host = new Host(frameDelta);
            Host.Engine.Scenes.Register(0, "Swing", _ =>
            {
                var hand = new SceneObject("Hand");
                hand.Add<ScriptedHolder>().path = path;
                Swing = new SceneObject("Hinge", hand.Transform).Add<LanternSwing>();
                Swing.limitDegrees = limitDegrees;
                new SceneObject("Body", Swing.Transform).Transform.LocalPosition = new Vector3(0f, -0.33f, 0f);
            });
            Host.Engine.Start(0);
            Host.Step();
        }

        public Host Host { get; }

        public LanternSwing Swing { get; private set; } = null!;

        /// <summary>Runs to game time <paramref name="until"/>; returns the largest swing seen on the way.</summary>
        public float RunTo(float until)
        {
            var peak = 0f;
            while (Time.GameTime < until - 1e-4f)
            {
                Host.Step();
                peak = MathF.Max(peak, Swing.SwingDegrees);
            }
            return peak;
        }

        public void Dispose() => Host.Dispose();
    }

    // Smooth start and stop between 0.2 s and 1.2 s: a walk, a side step and a turn on the spot.
    static float Ease(float t) => Math.Clamp((t - 0.2f) / 1f, 0f, 1f) is var u ? u * u * (3f - 2f * u) : 0f;

    public static TheoryData<string> Motions => new() { "walk", "sidestep", "turn" };

    static Func<float, (Vector3, float)> Motion(string name) => name switch
    {
        "walk" => t => (new Vector3(0f, 0f, 2f * Ease(t)), 0f),
        "sidestep" => t => (new Vector3(1.5f * Ease(t), 0f, 0f), 0f),
        _ => t => (Vector3.Zero, 120f * Ease(t)),
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Moving_or_turning_swings_it_and_it_settles_within_two_seconds_of_stopping(string motion)
    {
        using var w = new SwingWorld(Motion(motion));
        Assert.True(w.RunTo(0.2f) < 0.01f, "a still hand leaves it hanging straight");
        var peak = w.RunTo(1.2f);
        Assert.InRange(peak, 4f, w.Swing.limitDegrees);
        w.RunTo(3.2f);
        Assert.True(w.Swing.SwingDegrees < 0.5f, $"still swinging {w.Swing.SwingDegrees:0.00} degrees two seconds after stopping");
        Assert.True(w.Swing.Transform.LocalRotation.W > 0.9999f);
    }

    [Fact]
    public void The_same_motion_swings_the_same_at_30_and_144_frames_a_second()
    {
        // Walk, then turn while still walking: both axes swing, short of the stops.
        Func<float, (Vector3, float)> path = t => (new Vector3(0f, 0f, 1f * Ease(t)), 45f * Ease(t - 0.4f));
        var slow = Samples(path, 1f / 30f);
        var fast = Samples(path, 1f / 144f);
        for (var k = 0; k < slow.Length; k++) Assert.Equal(slow[k], fast[k], 0.75f);
        Assert.True(fast.Max(MathF.Abs) > 3f, "the motion should have swung it");
    }

    /// <summary>Pitch and roll in degrees every sixth of a second, a time that falls on a frame at both rates.</summary>
    static float[] Samples(Func<float, (Vector3, float)> path, float frameDelta)
    {
        // The clock is the engine's own: one world at a time.
        using var w = new SwingWorld(path, frameDelta);
        var samples = new float[24];
        for (var k = 0; k < 12; k++)
        {
            w.RunTo((k + 1) / 6f);
            samples[2 * k] = w.Swing.pitch * 180f / MathF.PI;
            samples[2 * k + 1] = w.Swing.roll * 180f / MathF.PI;
        }
        return samples;
    }

    [Fact]
    public void A_violent_shake_or_a_teleport_never_throws_it_past_its_stop()
    {
        // Shaking back and forth at 3 Hz, then a jump of ten metres.
        Func<float, (Vector3, float)> path = t =>
            (t < 2f ? new Vector3(0.4f * MathF.Sin(t * 6f * MathF.PI), 0f, 0.4f * MathF.Cos(t * 6f * MathF.PI)) : new Vector3(10f, 0f, 0f),
             t < 2f ? 60f * MathF.Sin(t * 5f) : 0f);
        using var w = new SwingWorld(path, limitDegrees: 20f);
        var peak = w.RunTo(2.5f);
        Assert.InRange(peak, 19.9f, 20f + 1e-3f);
    }

    [Fact]
    public void The_held_lantern_swings_as_the_player_walks_off()
    {
        using var w = new HouseArms();
        w.Level.Press(KeyCode.U);
        w.Host.Step();
        w.Level.Press(KeyCode.X);
        w.Host.StepUntil(() => w.Lantern.isSelected);
        var swing = w.Lantern.LanternGO.FindInChildren<LanternSwing>(true)!;
        Assert.Same(w.Lantern.LanternLight.Transform.Parent!.Parent, swing.Transform);
        w.Host.StepSeconds(2f);
        Assert.True(swing.SwingDegrees < 0.5f, "standing still, it hangs straight");

        w.Host.Input.Hold(KeyCode.W);
        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            w.Host.Step();
            peak = MathF.Max(peak, swing.SwingDegrees);
        }
        w.Host.Input.Release(KeyCode.W);
        Assert.True(peak > 2f, $"walking off swung it only {peak:0.00} degrees");
        w.Host.StepSeconds(3f);
        Assert.True(swing.SwingDegrees < 0.5f);
    }
}
