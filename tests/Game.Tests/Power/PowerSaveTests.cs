/*
 * Changes the power, monitor and radio, saves everything, restarts the level and checks that each
 * state came back.
 */
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Persistence;

namespace Vantor.Game.Tests.Power;

public sealed class PowerSaveTests
{
    [Fact]
    public void A_full_save_brings_back_the_cut_power_the_switch_the_monitor_channel_and_the_silent_radio()
    {
        using var level = new SaveLevel();
        // The switch moves before the lever because it refuses while the power is cut.
        HousePower.WorkLampSwitch.SwitchLight();
        level.Host.Step();
        HousePower.FuseLever.InteractEvent.Invoke();
        HouseSecurity.Monitor.TurnOnOff();
        level.Host.Step();
        HouseSecurity.Monitor.ChangeChannel();
        // The wait outlasts the monitor's pause between channel changes. Without it the second
        // change would be ignored and channel 1 saved, where the path 0, 1, 2 is expected.
        level.Host.StepSeconds(1.2f);
        HouseSecurity.Monitor.ChangeChannel();
        HouseRadio.Radio.UseObject();
        level.Host.Step();
        level.Save(allData: true);

        Prefs.Prefs.Game_LoadState(1);
        level.Restart();

        Assert.False(HousePower.Supply.isPoweredOn);
        Assert.False(HousePower.WorkLampSwitch.defaultPower);
        Assert.All(HousePower.WorkLamps, l => Assert.False(l.Enabled));
        Assert.True(HouseSecurity.Monitor.isOn);
        Assert.Equal(2, HouseSecurity.Monitor.channel);
        Assert.True(HouseSecurity.Monitor.Cameras[2].Enabled);
        Assert.False(HouseRadio.Radio.isOn);
        Assert.False(HouseRadio.Radio.radioAudioSource.IsPlaying);
    }
}
