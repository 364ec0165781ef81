/*
 * Tests the splashes and floating foam that a WaterTrigger makes for crates, without involving the
 * player. Each world gets a pool set apart from the spawn and one or more crates that float at its
 * surface. The tests step the host until the water has noticed a crate, then change its state and
 * read the particle systems. The foam tests first wait a second, because they need the crate's
 * entry in WaterFoams to exist.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class WaterTriggerTests
{
    /// <summary>
    /// HalfHeight is half the 0.6 m cube, and WaterLevel is the top of the pool, 0.4 + 0.5 = 0.9.
    /// Changing the size or the pool means changing these too.
    /// </summary>
    static RigidBody FloatingCrate(string name, Vector3 at)
    {
        var crate = PlayerWorld.Solid(name, at, new Vector3(0.6f, 0.6f, 0.6f));
        var body = crate.Object.Add<RigidBody>();
        body.Mass = 5f;
        var floating = crate.Object.Add<FloatingObject>();
        floating.WaterLevel = 0.9f;
        floating.HalfHeight = 0.3f;
        return body;
    }

    static WaterTrigger Pool()
    {
        // The pool covers x from 5 to 11, so the player at the origin never enters it and adds no
        // splash or foam.
        var pool = PlayerWorld.Volume("Pool", new Vector3(8f, 0.4f, 0f), new Vector3(6f, 1f, 6f), SurfaceTags.Water);
        var water = pool.Object.Add<WaterTrigger>();
        water.WaterSplash = WaterEffects.Splash();
        water.WaterFoam = WaterEffects.FloatingFoam();
        water.enableWaterFoam = true;
        water.foamHeight = 0.5f;
        return water;
    }

    /// <summary>
    /// Counts the splash systems that exist now, by name prefix, so one already destroyed is not
    /// included.
    /// </summary>
    static int Splashes() => EngineObject.FindAll<ParticleSystem>().Count(p => p.Object.Name.StartsWith("Splash", StringComparison.Ordinal));

    [Fact]
    public void What_lies_in_the_water_at_start_makes_no_splash_and_what_falls_in_later_does()
    {
        using var world = new PlayerWorld(build: () =>
        {
            Pool();
            FloatingCrate("Resting", new Vector3(7f, 0.6f, 0f));
        });
        world.Host.Step(5);
        Assert.Equal(0, Splashes());

        world.Host.StepSeconds(1f);
        // Created while the level runs and well above the surface, so it enters the water long
        // after the start.
        FloatingCrate("Thrown", new Vector3(9f, 3f, 1f));
        world.Host.StepSeconds(0.8f);
        Assert.Equal(1, Splashes());
    }

    [Fact]
    public void Foam_under_a_floating_crate_plays_while_it_drifts_faster_than_half_a_metre_a_second()
    {
        RigidBody crate = null!;
        WaterTrigger water = null!;
        using var world = new PlayerWorld(build: () =>
        {
            water = Pool();
            crate = FloatingCrate("Drifting", new Vector3(8f, 0.6f, 0f));
        });
        world.Host.StepSeconds(1f);
        // Single also proves that the crate is the only object with foam.
        var foam = Assert.Single(water.WaterFoams).Foam!;
        Assert.Equal("Foam_Drifting", foam.Object.Name);

        // 1.5 m/s is well above the half metre a second that the foam needs.
        crate.Velocity = new Vector3(1.5f, 0f, 0f);
        world.Host.Step();
        Assert.True(foam.IsEmitting);
        Assert.Equal(crate.Transform.Position.X, foam.Transform.Position.X, 3);
        // The foam follows the crate sideways but sits at the surface height of 0.9.
        Assert.Equal(0.9f, foam.Transform.Position.Y, 3);

        crate.Velocity = Vector3.Zero;
        // The spin is cleared too, so that the crate is fully at rest for the next step.
        crate.AngularVelocity = Vector3.Zero;
        world.Host.Step();
        Assert.False(foam.IsEmitting);
    }

    [Fact]
    public void A_floating_crate_destroyed_in_the_water_drops_its_foam_without_an_error()
    {
        RigidBody crate = null!;
        WaterTrigger water = null!;
        using var world = new PlayerWorld(build: () =>
        {
            water = Pool();
            crate = FloatingCrate("Taken", new Vector3(8f, 0.6f, 0f));
        });
        world.Host.StepSeconds(1f);
        // Kept so that the foam object itself can be checked after its entry has left the list.
        var foam = Assert.Single(water.WaterFoams).Foam!;

        EngineObject.Destroy(crate.Object);
        world.Host.Step(3);

        Assert.Empty(water.WaterFoams);
        Assert.True(foam == null);
        // An exception during a step would end up in this log, so an empty log shows that nothing
        // failed over the destroyed crate.
        Assert.Empty(world.Host.LogTexts(LogLevel.Exception));
    }
}
