/*
 * Covers two small components on minimal scenes: a rotator that must ignore the time scale, and a
 * volume controller that copies a stored setting to the master volume. Both tests touch static
 * state, so one restores the time scale itself and the other relies on its config fixture.
 */
using Quellmark.Configuration;
using Vantor.Game.Tests.Config;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class UtilityTests
{
    /// <summary>
    /// Sixty steps turn the fan 90 degrees, even with time stopped at scale 0. The inverse fan goes
    /// to -90, which reads as 360 - 90 = 270.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 90f)]
    [InlineData(0f, false, 90f)]
    [InlineData(0.5f, true, 270f)]
    public void A_rotator_turns_at_its_real_speed_whatever_the_time_scale(float timeScale, bool inverse, float expectedYaw)
    {
        Rotator rotor = null!;
        using var host = Host.WithScene(_ =>
        {
            rotor = new SceneObject("Fan").Add<Rotator>();
            rotor.inverse = inverse;
        });
        Time.Scale = timeScale;
        // Time.Scale is static; without the finally, a failed assertion would leave later tests
        // running at the wrong speed.
        try
        {
            host.Step(60);
            Assert.Equal(expectedYaw, rotor.Transform.LocalEulerAngles.Y, 1f);
        }
        finally
        {
            Time.Scale = 1f;
        }
    }

    [Fact]
    public void The_volume_control_keeps_the_master_volume_at_the_stored_value_and_ignores_a_bad_one()
    {
        using var config = new ConfigFixture();
        // Written before the scene starts, so the handler has the value to load.
        ConfigFixture.WriteFile("[Game]\nVolume \"0.3\"");
        var host = config.Host;
        host.Engine.Scenes.Register(0, "Menu", _ =>
        {
            var menu = new SceneObject("Menu");
            menu.Add<ConfigHandler>();
            menu.Add<AudioVolumeController>();
        });
        host.Engine.Start(0);
        host.Step();
        Assert.Equal(0.3f, Audio.MasterVolume, 0.0001f);

        // A text that is no number has to leave the last good volume of 0.3 in place, not drop it
        // to silence or a default.
        ConfigManager.UpdateDictionary("Game", "Volume", "loud");
        host.Step(3);
        Assert.Equal(0.3f, Audio.MasterVolume, 0.0001f);
    }
}
