/*
 * Covers image effects, particle systems and text meshes without a graphics device. The effect
 * tests hand a chain to Graphics.RunEffects and read the copies it recorded in Graphics.Commands.
 * The particle and text tests build a scene through the host, step it for a known time, then check
 * counts, states or bounds. Particle numbers follow from rate, lifetime and elapsed time, so
 * changing one setting of a test means working out its expected values again.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Rendering;

public class EffectsAndParticlesTests
{
    /// <summary>
    /// Records one copy with its own material, so a command can be traced back to the effect that
    /// made it.
    /// </summary>
    sealed class Tint : ImageEffect
    {
        public Material Material = new(Shader.Fade);

        public override void Process(RenderTexture source, RenderTexture destination) => Graphics.Copy(source, destination, Material);
    }

    /// <summary>
    /// Writes nothing to its destination, so the chain must hand its source on to the next effect
    /// instead of a texture that was never filled.
    /// </summary>
    sealed class Forgetful : ImageEffect
    {
        public override void Process(RenderTexture source, RenderTexture destination) { }
    }

    [Fact]
    public void Effects_pass_the_picture_along_through_the_spare_textures_and_one_that_changes_nothing_costs_no_copy()
    {
        Tint first = null!, last = null!;
        using var host = Host.WithScene(_ =>
        {
            var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
            eye.Add<Camera>();
            first = eye.Add<Tint>();
            eye.Add<Forgetful>();
            last = eye.Add<Tint>();
            new SceneObject("Elsewhere").Add<Tint>();   // not on a camera: never runs
        });
        host.Step();
        var effects = FramePlanner.Current.ImageEffects;
        // Three effects sit on the camera. The idle one is in the list too, because whether an
        // effect copies is only known once it has run.
        Assert.Equal(3, effects.Count);
        RenderTexture scene = new(64, 64), output = new(64, 64), a = new(64, 64), b = new(64, 64);
        Graphics.RunEffects(effects, scene, output, a, b);
        var copies = Graphics.Commands;
        // The first effect writes to a, the idle one records nothing, so the last still reads from
        // a and writes the output. The spare texture b does not show up at all.
        Assert.Equal(
            [(scene, a, first.Material), (a, output, last.Material)],
            copies.Select(c => (c.Source, c.Destination, c.Material)));
    }

    [Fact]
    public void A_fade_at_zero_passes_the_picture_unchanged_and_at_one_goes_through_its_material()
    {
        var fade = SceneObject.CreateTemplate("Fade").Add<ScreenFade>();
        RenderTexture src = new(8, 8), dst = new(8, 8);
        Graphics.RunEffects([fade], src, dst, new(8, 8), new(8, 8));
        Assert.Equal(new BlitCommand(src, dst, null), Assert.Single(Graphics.Commands));   // the last effect still writes the output
        fade.Amount = 1f;
        Graphics.RunEffects([fade], src, dst, new(8, 8), new(8, 8));
        // A single command after the second run shows that the list holds only the latest run, not
        // both.
        var material = Assert.Single(Graphics.Commands).Material!;
        Assert.Equal(1f, material.GetFloat(ShaderProperties.FadeAmount));
        Assert.Same(Shader.Fade, material.Shader);
    }

    [Fact]
    public void A_burst_flies_out_inside_its_cone_then_dies_and_the_system_stops()
    {
        ParticleSystem splash = null!;
        using var host = Host.WithScene(_ =>
        {
            splash = new SceneObject("Splash").Add<ParticleSystem>();
            // All the particles come from the burst because the emission rate is zero, so the
            // count is exactly 20.
            splash.Burst = 20;
            splash.EmissionRate = 0f;
            splash.Looping = false;
            splash.Duration = 0.1f;
            splash.Lifetime = 0.5f;
            splash.SpreadAngle = 40f;
            splash.StartSpeed = 2f;
            // Turns the forward axis from +Z to +Y, which is why the angles below are measured
            // against UnitY.
            splash.Transform.Rotation = Rotations.Euler(-90, 0, 0);   // pointing up
        });
        Assert.Equal(20, splash.ParticleCount);
        host.Step(3);
        foreach (var p in splash.Particles)
        {
            var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY)) * Rotations.Rad2Deg;
            // The spread of 40° is the full width of the cone, so a particle strays at most 20°
            // from its axis. The extra 0.01 is for rounding.
            Assert.InRange(angle, 0f, 20.01f);
        }
        Assert.True(splash.IsPlaying);
        // One second outlasts the 0.1 s of emission plus the 0.5 s of life, so the last particle
        // is gone and the system stops by itself.
        host.StepSeconds(1f);
        Assert.True(splash.IsStopped);
        Assert.Equal(0, splash.ParticleCount);
    }

    [Fact]
    public void Stopping_emission_lets_live_particles_fade_and_a_full_stop_clears_them()
    {
        ParticleSystem dust = null!;
        using var host = Host.WithScene(_ =>
        {
            dust = new SceneObject("Dust").Add<ParticleSystem>();
            dust.EmissionRate = 60f;
            dust.Lifetime = 2f;
        });
        host.StepSeconds(0.5f);
        var alive = dust.ParticleCount;
        // 60 a second for half a second gives about 30, and a lifetime of 2 s means none has died
        // yet. The range leaves room for how the steps divide the time.
        Assert.InRange(alive, 25, 35);
        // Without an argument Stop ends emission only: the count holds, and the system still
        // counts as playing while particles live.
        dust.Stop();
        host.Step();
        Assert.Equal(alive, dust.ParticleCount);
        Assert.False(dust.IsEmitting);
        Assert.True(dust.IsPlaying);
        dust.Stop(emittingOnly: false);
        Assert.True(dust.IsStopped);
        // A full stop is not final: Play starts emission again.
        dust.Play();
        host.StepSeconds(0.5f);
        Assert.True(dust.ParticleCount > 0);
    }

    [Fact]
    public void Text_fills_a_box_as_wide_as_its_longest_line()
    {
        TextMesh text = null!;
        using var host = Host.WithScene(_ =>
        {
            new SceneObject("Eye") { Tag = Camera.MainCameraTag }.Add<Camera>();
            text = new SceneObject("Display").Add<TextMesh>();
            text.Text = "GRANTED\nOK";
            text.CharacterSize = 0.2f;
            text.Transform.Position = new Vector3(0, 0, 2);
        });
        host.Step();
        // The longest line, GRANTED, has 7 letters, so the width is 7 × 0.2 × the average letter
        // width. Two lines of 0.2 make the height of 0.4.
        Assert.Equal(new Vector3(7 * 0.2f * TextMesh.AverageLetterWidth, 0.4f, 0.01f), text.Bounds.Size, new Vector3Comparer());
        Assert.True(text.IsVisible);
        Assert.Equal(DrawKind.Text, Assert.Single(FramePlanner.Current.Plans[0].Items.ToArray()).Kind);
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Two vectors that are nearly equal must not get different hash codes, and a constant is
        /// the simple way to keep that rule when equality has a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
