/*
 * Checks how a falling crate turns collision speed into a sound, a log line and a temporary noise
 * flag. Crate builds the world with the body held still, and Drop places it, releases it and
 * throws it downwards for 0.2 seconds. The tests depend on elapsed time: a quiet period after
 * loading, a gap between sounds and the life of the flag.
 */
using System.Numerics;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class ImpactTests
{
    static (ArmsWorld World, ImpactEffect Impact, RigidBody Body) Crate()
    {
        ImpactEffect impact = null!;
        RigidBody body = null!;
        var w = new ArmsWorld(() =>
        {
            var box = PlayerWorld.Solid("Crate", new Vector3(3f, 0.26f, 3f), new Vector3(0.5f, 0.5f, 0.5f));
            body = box.Object.Add<RigidBody>();
            // Kinematic until Drop, so the crate cannot fall and sound by itself while a test
            // waits.
            body.IsKinematic = true;
            box.Object.Add<AudioSource>();
            impact = box.Object.Add<ImpactEffect>();
            impact.impactSounds = [Resources.Load<AudioClip>("sfx/impact_wood")!];
            impact.impactDetectAt = 0.5f;
        });
        return (w, impact, body);
    }

    /// <summary>From a little above the floor, so the crate meets it at about <paramref name="speed"/>; higher up it leaves the floor first.</summary>
    static void Drop(ArmsWorld w, RigidBody body, float speed, float height = 0.36f)
    {
        body.Transform.Position = new Vector3(3f, height, 3f);
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, -speed, 0f);
        w.Host.StepSeconds(0.2f);
    }

    /// <summary>
    /// Volume is speed / 10 with a ceiling of 1, so 12 gives 1 and 3 gives 0.3. The noise flag
    /// needs the 0.5 set in Crate, which 0.3 misses.
    /// </summary>
    [Theory]
    [InlineData(12f, 1f, true)]
    [InlineData(3f, 0.3f, false)]
    public void A_bump_sounds_at_a_tenth_of_its_speed_and_is_a_noise_from_the_threshold(float speed, float volume, bool noise)
    {
        var (w, impact, body) = Crate();
        using var _w = w;
        // Outlasts the silent period after loading, during which a bump makes no sound.
        w.Host.StepSeconds(1.1f);
        Drop(w, body, speed);
        var play = Assert.Single(w.Host.AudioPlays.OfClip("sfx/impact_wood"));
        Assert.Equal(volume, play.Volume, 1);
        Assert.Equal(noise, impact.Impact);
        Assert.Contains(w.Host.LogTexts(LogLevel.Info), t => t.StartsWith("Impact: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_sounds_right_after_the_level_loads_two_bumps_in_a_second_sound_once_and_a_noise_fades_in_3_seconds()
    {
        var (w, impact, body) = Crate();
        using var _w = w;
        Drop(w, body, 8f);
        Assert.Empty(w.Host.AudioPlays.OfClip("sfx/impact_wood"));

        w.Host.StepSeconds(1.1f);
        Drop(w, body, 8f, height: 1f);
        Drop(w, body, 8f, height: 1f);
        Assert.Single(w.Host.AudioPlays.OfClip("sfx/impact_wood"));
        Assert.True(impact.Impact);
        // The flag lasts 3 seconds from the bump that sounded. About 2.6 seconds have passed after
        // this step and 3.1 after the next, so the silent second bump must not have extended it.
        w.Host.StepSeconds(2.3f);
        Assert.True(impact.Impact);
        w.Host.StepSeconds(0.5f);
        Assert.False(impact.Impact);
        Drop(w, body, 8f, height: 1f);
        Assert.Equal(2, w.Host.AudioPlays.OfClip("sfx/impact_wood").Count());
    }
}
