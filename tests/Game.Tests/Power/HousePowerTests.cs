/*
 * Puts the house's electrical circuit through cuts and returns and checks the lamps, glowing
 * materials, switch, hint and log afterwards. xUnit builds a new instance for each test and
 * disposes it afterwards, so each one starts with a new HouseInteraction. Tests aim the player
 * with LookAt, press use and read the outcome through the static HousePower members.
 * ThrowFuseLever is the shared step: called once it cuts the power, called again it restores it.
 * The flicker test works the supply directly instead.
 */
using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Interaction;
using Vantor.Platform;

namespace Vantor.Game.Tests.Power;

/// <summary>The basement fuse box, its circuit and the work-lamp switch, worked by the player's use key.</summary>
public sealed class HousePowerTests : IDisposable
{
    static readonly Vector3 ByTheFuseBox = new(-1.2f, HouseLevel.BasementHeight, 23.7f);

    // Square in front of the lever, so the aim meets the handle's face rather than grazing the plate behind it.
    static readonly Vector3 BeforeTheLever = new(-1.1f, HouseLevel.BasementHeight, 23.3f);

    readonly HouseInteraction house = new();

    public void Dispose() => house.Dispose();

    /// <summary>
    /// Takes the first scene root under which the name is found. A name found under no root makes
    /// First throw, so a renamed lamp fails the test.
    /// </summary>
    static Light Lamp(string name) => HouseInteraction.Gm.Object.Scene!.GetRoots().Select(r => r.Transform.Find(name)).First(t => t != null)!.Object.Get<Light>()!;

    static string Hint => HouseInteraction.Gm.HintText!.Value;

    /// <summary>
    /// Toggles the lever from whichever position it is in. The ray is checked before the press, so
    /// a missed aim is reported apart from a lever that did not respond. It leaves the player aimed
    /// at the lever, so callers must aim again before using anything else.
    /// </summary>
    void ThrowFuseLever()
    {
        house.LookAt(HousePower.FuseLever.Object, BeforeTheLever);
        var wasUp = HousePower.FuseLever.isUp;
        Assert.True(HouseInteraction.Ray.RaycastObject == HousePower.FuseLever.Object, "the ray is not on the lever");
        house.PressUse();
        house.Host.StepSeconds(0.6f);
        Assert.True(wasUp != HousePower.FuseLever.isUp, "the lever did not move");
    }

    [Fact]
    public void The_fuse_lever_cuts_the_house_lamps_and_the_indicator_and_brings_them_back()
    {
        string[] circuit = ["Hall Lamp", "Corridor Bulb", "Basement Tube", "Corridor Flicker Lamp"];
        Assert.All(circuit, n => Assert.True(Lamp(n).Enabled, n));

        ThrowFuseLever();

        Assert.False(HousePower.Supply.isPoweredOn);
        Assert.All(circuit, n => Assert.False(Lamp(n).Enabled, n));
        Assert.All(HousePower.WorkLamps, l => Assert.False(l.Enabled));
        Assert.False(HousePower.Indicator.FindInChildren<Light>(true)!.Enabled);
        Assert.Equal(Color.Black, HousePower.Indicator.Get<MeshRenderer>()!.Material.GetColor(ShaderProperties.EmissionColor));
        // The glow is a material colour separate from the Light, so a disabled lamp alone does not
        // prove a dark bulb.
        var corridorBulb = Lamp("Corridor Bulb").Transform.Find("Bulb")!.Object.Get<MeshRenderer>()!;
        Assert.Equal(Color.Black, corridorBulb.Material.GetColor(ShaderProperties.EmissionColor));
        // The tower's lamp and the emergency light have their own batteries.
        Assert.True(Lamp("Tower Lamp").Enabled);
        Assert.True(Lamp("Emergency Light").Enabled);

        ThrowFuseLever();

        Assert.True(HousePower.Supply.isPoweredOn);
        Assert.All(circuit, n => Assert.True(Lamp(n).Enabled, n));
        Assert.All(HousePower.WorkLamps, l => Assert.True(l.Enabled));
        Assert.True(HousePower.Indicator.FindInChildren<Light>(true)!.Enabled);
        Assert.NotEqual(Color.Black, corridorBulb.Material.GetColor(ShaderProperties.EmissionColor));
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void The_work_lamp_switch_keeps_its_position_through_a_cut_and_refuses_with_the_hint_while_the_power_is_off()
    {
        var flip = HousePower.WorkLampSwitch;
        house.LookAt(flip.Object, ByTheFuseBox);
        // The lamps start lit, so the first press turns them off and the second leaves the switch
        // on for the cut below.
        house.PressUse();
        Assert.All(HousePower.WorkLamps, l => Assert.False(l.Enabled));
        house.PressUse();
        Assert.All(HousePower.WorkLamps, l => Assert.True(l.Enabled));
        // One click sound serves both ways.
        Assert.Equal(2, house.Plays(flip.SwitchOn));

        ThrowFuseLever();
        house.LookAt(flip.Object, ByTheFuseBox);
        // Counted after the lever has been thrown, so the comparison below covers the refused
        // press alone.
        var clicks = house.Plays(flip.SwitchOn);
        house.PressUse();

        Assert.Equal(HousePower.OffHint, Hint);
        Assert.True(HouseInteraction.Gm.HintText!.Object.ActiveInHierarchy);
        Assert.Equal(clicks, house.Plays(flip.SwitchOn));
        // defaultPower is the position of the switch and isPoweredOn is whether it delivers power.
        // During a cut they differ: true and false here, which is how the lamps can return by
        // themselves.
        Assert.True(flip.defaultPower);
        Assert.False(flip.isPoweredOn);

        ThrowFuseLever();
        Assert.True(flip.isPoweredOn);
        Assert.All(HousePower.WorkLamps, l => Assert.True(l.Enabled));
    }

    [Fact]
    public void A_switch_turned_off_before_the_cut_stays_off_when_the_power_returns()
    {
        var flip = HousePower.WorkLampSwitch;
        house.LookAt(flip.Object, ByTheFuseBox);
        // One press from the lit start leaves the switch off before the cut and the return.
        house.PressUse();
        ThrowFuseLever();
        ThrowFuseLever();

        Assert.False(flip.isPoweredOn);
        Assert.All(HousePower.WorkLamps, l => Assert.False(l.Enabled));
    }

    [Fact]
    public void The_flickering_corridor_lamp_goes_dark_when_the_power_is_cut_in_the_middle_of_its_looping_clip()
    {
        var flicker = HousePower.CorridorFlicker;
        house.Host.StepSeconds(1f);
        Assert.True(flicker.anim!.IsPlaying);
        Assert.True(flicker.lightObj.Enabled);

        // Cutting at the supply skips the lever's 0.6 seconds, so the asserts look at the frame
        // right after the cut.
        HousePower.Supply.SwitchElectricity(false);
        house.Host.Step();

        Assert.False(flicker.lightObj.Enabled);
        Assert.False(flicker.anim.IsPlaying);
        Assert.Equal(Color.Black, flicker.meshRenderer!.Material.GetColor(ShaderProperties.EmissionColor));

        HousePower.Supply.SwitchElectricity(true);
        house.Host.Step();
        Assert.True(flicker.lightObj.Enabled);
        Assert.True(flicker.anim.IsPlaying);
    }
}
