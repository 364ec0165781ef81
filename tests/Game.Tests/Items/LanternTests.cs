/*
 * Follows the held lantern through fading in and out, dimming as oil burns, refilling, running
 * dry, and saving and loading. Each test starts from LanternInHand, then shortens oilLifeInSec or
 * writes the oil and light fields, and steps the host to see the result. Dimming depends on
 * reductionFactor, the oil level at which the next step down is due, so tests that start partway
 * must keep it or the light fields in line with the oil.
 */
using System.Text.Json.Nodes;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class LanternTests
{
    /// <summary>The house with the lantern and oil carried, the lantern the key's light and drawn.</summary>
    static HouseArms LanternInHand()
    {
        var w = new HouseArms();
        w.Level.Press(KeyCode.U);
        w.Host.Step();
        w.Level.Press(KeyCode.X);
        // The first test reads full intensity straight after this wait, so isSelected must not
        // turn true before the fade-in is done.
        w.Host.StepUntil(() => w.Lantern.isSelected);
        return w;
    }

    [Fact]
    public void The_key_brings_the_lantern_up_fading_to_full_and_puts_it_away_fading_out()
    {
        using var w = LanternInHand();
        Assert.Equal(w.Lantern.fullIntnesity, w.Lantern.LanternLight.Intensity);
        Assert.Equal(PlayerArms.LanternID, w.Switcher.currentItem);

        w.Level.Press(KeyCode.X);
        w.Host.StepSeconds(1.5f);
        Assert.False(w.Lantern.isSelected);
        Assert.Equal(0f, w.Lantern.LanternLight.Intensity);
        Assert.False(ArmsWorld.Shown(w.Lantern.Object));
        // The light itself is at 0 by now; oldIntensity keeps the level it had before fading out.
        Assert.Equal(w.Lantern.fullIntnesity, w.Lantern.oldIntensity);
    }

    [Fact]
    public void The_light_steps_down_a_twentieth_each_time_5_points_of_oil_are_burnt()
    {
        using var w = LanternInHand();
        var full = w.Lantern.fullIntnesity;
        // 100 points in 20 seconds is 5 a second: about 94.5 are left after 1.1 seconds, 92 after
        // 1.6 and 87 after 2.6.
        w.Lantern.oilLifeInSec = 20f;
        w.Host.StepSeconds(1.1f);
        Assert.InRange(w.Lantern.oilPercentage, 94f, 95f);
        // The light sinks gradually, so a step of 0.05 needs about a third of a second before it
        // can be read.
        w.Host.StepSeconds(0.5f);
        Assert.Equal(MathF.Round(full - 0.05f, 2, MidpointRounding.ToEven), w.Lantern.LanternLight.Intensity, 3);
        w.Host.StepSeconds(1f);
        Assert.Equal(MathF.Round(full - 0.1f, 2, MidpointRounding.ToEven), w.Lantern.LanternLight.Intensity, 3);
        // Two steps have been taken, at 95 and 90, so the next is due at 85.
        Assert.Equal(85f, w.Lantern.reductionFactor, 3);
    }

    [Fact]
    public void Oil_is_refused_above_the_reload_level_and_below_it_refills_to_full_light()
    {
        using var w = LanternInHand();
        w.Lantern.Object.Send("Reload");
        Assert.False(w.Lantern.isReloading);

        // The light is lowered along with the oil, so that the refill has to raise both.
        w.Lantern.oilPercentage = 30f;
        w.Lantern.reduceIntensity = 0.5f;
        w.Lantern.LanternLight.Intensity = 0.5f;
        w.Host.Step();
        Assert.True(w.Lantern.CanReload);
        w.Lantern.Object.Send("Reload");
        w.Host.StepUntil(() => !w.Lantern.isReloading, 600);
        Assert.Equal(100f, w.Lantern.oilPercentage, 1);
        Assert.Equal(w.Lantern.fullIntnesity, w.Lantern.LanternLight.Intensity);
        Assert.Single(w.Host.AudioPlays.OfClip("sfx/lantern_oil"));
    }

    [Fact]
    public void A_dry_lantern_goes_dark_and_stays_at_zero()
    {
        using var w = LanternInHand();
        w.Lantern.oilLifeInSec = 20f;
        // At 5 points a second the last step at 5 comes after 0.2 seconds and the oil is gone
        // after 1.2.
        w.Lantern.oilPercentage = 6f;
        w.Lantern.reductionFactor = 5f;
        // The light sinks at 0.15 a second from full: long enough to reach the bottom and sit there.
        w.Host.StepSeconds(w.Lantern.fullIntnesity / 0.15f + 3f);
        Assert.Equal(0f, w.Lantern.oilPercentage);
        Assert.Equal(0f, w.Lantern.reduceIntensity);
        Assert.Equal(0f, w.Lantern.LanternLight.Intensity);
        Assert.InRange(w.Lantern.FlameTint.A, 0f, 1f);
    }

    [Fact]
    public void A_saved_lantern_comes_back_with_its_oil_and_light_and_dims_from_there()
    {
        using var w = LanternInHand();
        w.Lantern.OnLoad(JsonNode.Parse("""{"lightPercentage": 42, "lightIntensity": 0.6, "flameAlpha": 0.6}""")!.AsObject());
        Assert.Equal(42f, w.Lantern.oilPercentage);
        Assert.Equal(0.6f, w.Lantern.reduceIntensity, 4);
        // The next step is set 5 points below the loaded oil: 42 - 5 = 37.
        Assert.Equal(37f, w.Lantern.reductionFactor);
        var saved = w.Lantern.OnSave()!;
        Assert.Equal(0.6f, (float)saved["lightIntensity"]!, 4);
        // Text where a number belongs must leave the oil at its present 42 and must not throw.
        w.Lantern.OnLoad(JsonNode.Parse("""{"lightPercentage": "full"}""")!.AsObject());
        Assert.Equal(42f, w.Lantern.oilPercentage);
    }
}
