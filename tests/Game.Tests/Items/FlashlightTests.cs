/*
 * Drives the hand-held torch through a running house scene: its stepped light curve, its key,
 * battery drain, the dead-battery state and reloading. Most tests start from TorchInHand, which
 * returns once the draw clip has ended, then write the charge directly and step the host so that
 * the torch reacts. Key presses go in through the level, while reload requests go to the torch's
 * object as a "Reload" message. The last test instead takes the inventory route, by clicking
 * slots, to show that a refused battery is not used up.
 */
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Items;

public sealed class FlashlightTests
{
    /// <summary>
    /// The rows fit a charge rounded up to the next multiple of 5 and divided by 100: 96 counts as
    /// 100 and gives 1, while 3 counts as 5 and gives 0.05.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(96f, 1f)]
    [InlineData(95f, 0.95f)]
    [InlineData(50f, 0.5f)]
    [InlineData(3f, 0.05f)]
    public void The_light_dims_a_twentieth_for_every_5_percent_gone(float charge, float intensity) =>
        Assert.Equal(intensity, FlashlightScript.TargetIntensity(charge), 4);

    /// <summary>The house with the torch carried and made the flashlight key's light.</summary>
    static HouseArms TorchInHand()
    {
        var w = new HouseArms();
        HouseArms.Inventory.AddItem(PlayerArms.FlashlightItem, 1);
        w.Switcher.currentLightObject = PlayerArms.FlashlightID;
        w.Host.Step();
        w.Level.Press(KeyCode.X);
        // The key is ignored while a clip plays, so callers that press it again need the draw to
        // be over.
        w.Host.StepUntil(() => !w.Torch.AnimationComp.IsPlaying);
        return w;
    }

    [Fact]
    public void The_key_draws_the_torch_which_lights_at_the_top_of_the_draw_and_drains_over_its_battery_life()
    {
        using var w = TorchInHand();
        Assert.True(w.Torch.isSelected);
        Assert.True(w.Torch.isOn);
        Assert.True(w.Torch.LightObject.Enabled);
        Assert.Equal(PlayerArms.FlashlightID, w.Switcher.currentItem);

        // 100 points over 30 seconds is half the charge in 15. A charge just above 50 still shows
        // the 0.55 step, hence the wider range for the light.
        w.Torch.batteryLifeInSec = 30f;
        w.Torch.batteryPercentage = 100f;
        w.Host.StepSeconds(15f);
        Assert.InRange(w.Torch.batteryPercentage, 49f, 51f);
        Assert.InRange(w.Torch.LightObject.Intensity, 0.45f, 0.6f);

        w.Level.Press(KeyCode.X);
        w.Host.StepSeconds(0.5f);
        Assert.False(w.Torch.isSelected);
        Assert.False(ArmsWorld.Shown(w.Torch.Object));
        Assert.False(w.Torch.LightObject.Enabled);
        Assert.Contains(w.Host.AudioPlays.Plays, p => p.Clip.Name == "sfx/flashlight_click");
    }

    [Fact]
    public void At_1_percent_the_light_goes_out_and_the_no_power_clip_plays_once()
    {
        using var w = TorchInHand();
        // Starts just above 1 so that the torch crosses the threshold by draining.
        w.Torch.batteryPercentage = 1.2f;
        w.Host.StepUntil(() => w.Torch.noPower);
        Assert.Equal(0f, w.Torch.LightObject.Intensity);
        Assert.True(w.Torch.AnimationComp.IsPlayingClip(HeldItemClips.NoPower));
        // A clip that looped or was started again would still be playing after this wait.
        w.Host.StepSeconds(2f);
        Assert.False(w.Torch.AnimationComp.IsPlaying);
        Assert.Equal(0f, w.Torch.LightObject.Intensity);
    }

    [Fact]
    public void A_battery_is_refused_above_the_reload_charge_and_below_it_restores_the_charge_and_the_light()
    {
        using var w = TorchInHand();
        w.Torch.batteryPercentage = 80f;
        w.Host.Step();
        Assert.False(w.Torch.CanReload);
        w.Torch.Object.Send("Reload");
        Assert.False(w.Torch.isReloading);

        w.Torch.batteryPercentage = 0.5f;
        // Waiting for the clip as well as the flag sends the reload request when no animation is
        // running.
        w.Host.StepUntil(() => w.Torch.noPower && !w.Torch.AnimationComp.IsPlaying);
        Assert.True(w.Torch.CanReload);
        w.Torch.Object.Send("Reload");
        Assert.True(w.Torch.isReloading);
        w.Host.StepUntil(() => !w.Torch.isReloading);
        Assert.Equal(w.Torch.defaultLightPercentagle, w.Torch.batteryPercentage);
        Assert.False(w.Torch.noPower);
        Assert.True(w.Torch.isOn);
    }

    [Fact]
    public void The_key_does_nothing_while_a_clip_plays_or_when_the_torch_is_not_the_key_light()
    {
        using var w = new HouseArms();
        HouseArms.Inventory.AddItem(PlayerArms.FlashlightItem, 1);
        // With -1 no item is the key's light, so carrying the torch is not enough.
        w.Switcher.currentLightObject = -1;
        w.Host.Step();
        w.Level.Press(KeyCode.X);
        Assert.False(w.Torch.isSelected);

        w.Switcher.currentLightObject = PlayerArms.FlashlightID;
        w.Level.Press(KeyCode.X);
        w.Host.Step();
        // This press comes one frame into the draw; had it counted, the torch would be put away
        // again by the end of the second.
        w.Level.Press(KeyCode.X);
        w.Host.StepSeconds(1f);
        Assert.True(w.Torch.isSelected);
        Assert.True(ArmsWorld.Shown(w.Torch.Object));
    }

    const int BatteryItem = 3;

    [Theory]
    [InlineData(true)]   // already reloading
    [InlineData(false)]  // put away
    public void A_battery_the_torch_refuses_stays_in_the_inventory(bool reloading)
    {
        using var w = TorchInHand();
        // 20 is low enough for a reload to be accepted, so any refusal below comes from the
        // torch's state and not from its charge.
        w.Torch.batteryPercentage = 20f;
        var inventory = HouseArms.Inventory;
        inventory.AddItem(BatteryItem, 2);
        if (reloading)
        {
            w.Torch.Object.Send("Reload");
            Assert.True(w.Torch.isReloading);
        }
        else
        {
            w.Level.Press(KeyCode.X);
            w.Host.StepUntil(() => !ArmsWorld.Shown(w.Torch.Object));
        }
        w.Level.Press(KeyCode.Tab);
        // The battery's slot is selected first, then combining starts, and the next slot clicked
        // is the partner.
        Click(w, inventory.GetItemSlotID(BatteryItem));
        inventory.CombineItem();
        Click(w, inventory.GetItemSlotID(PlayerArms.FlashlightItem));

        Assert.Equal(2, inventory.GetItemAmount(BatteryItem));
        Assert.Equal(20f, w.Torch.batteryPercentage, 1);
    }

    /// <summary>
    /// Moves the pointer onto the slot before clicking it, then runs a frame so the click has taken
    /// effect before the caller goes on.
    /// </summary>
    static void Click(HouseArms w, int slot)
    {
        PointerInjection.Enter(HouseArms.Inventory.Slots[slot]);
        PointerInjection.Click(HouseArms.Inventory.Slots[slot]);
        w.Host.Step();
    }
}
