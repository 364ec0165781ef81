/*
 * Calls the game manager's HUD methods and reads the resulting UI objects back, stepping frames
 * where a fade, a timer or layout needs time to run. The bar and prompt tests share the HudLevel
 * field, which xUnit rebuilds for each test. The master volume test makes its own level instead,
 * because each case needs different configuration text in place before the level starts.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class HudBarsAndPromptsTests : IDisposable
{
    readonly HudLevel level = new();

    static Vantor_GameManager Gm => HudLevel.Manager;

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData("Key")]
    [InlineData("Old Wooden Item Box")]
    public void The_name_under_the_crosshair_sits_on_a_dark_backing_that_fits_it(string name)
    {
        var gm = Gm;
        // Nothing is under the crosshair here: the interaction ray would hide the name again at once.
        EngineObject.FindFirst<InteractManager>()!.Enabled = false;
        gm.ShowInteractInfo(name);
        level.Host.Step(2);

        var backing = gm.InteractInfoUI.Get<Image>()!;
        var text = gm.InteractInfoUI.FindInChildren<Text>()!;
        Assert.Equal(name, text.Value);
        Assert.True(backing.Color.A >= 0.6f && backing.Color.R < 0.2f, $"backing {backing.Color} is not dark enough to read on");
        var box = Width(backing.RectTransform);
        var words = Width(text.RectTransform);
        // The backing must cover the words with at most 40 units to spare, so one fixed width
        // cannot suit both the short and the long name.
        Assert.InRange(box, words, words + 40f);
    }

    static float Width(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[2].X - corners[0].X;
    }

    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(100f, 1f)]
    public void The_light_bar_reads_values_above_1_as_percentages_and_keeps_its_background_at_0_7(float start, float shown)
    {
        Gm.ShowLightPercentagle(start, true);
        // One second lets the fade finish; the background's alpha is compared exactly below, so it
        // has to land on 0.7 and not just near it.
        level.Host.StepSeconds(1f);

        Assert.True(Gm.LightPercentagle.ActiveSelf);
        Assert.Equal(shown, Gm.lightSlider!.Value, 5);
        Assert.Same(Gm.defaultIcon, Gm.LightPercentagle.Transform.GetChild(0).Object.Get<Image>()!.Sprite);
        Assert.Equal(0.7f, Gm.lightBackground!.Alpha);
    }

    [Fact]
    public void The_light_bar_fades_away_when_asked()
    {
        Gm.ShowLightPercentagle(50f, true);
        level.Host.StepSeconds(1f);
        Gm.ShowLightPercentagle(50f, false);
        level.Host.StepSeconds(1f);

        Assert.False(Gm.LightPercentagle.ActiveSelf);
    }

    [Fact]
    public void The_valve_bar_runs_from_0_to_10_in_time_times_10_seconds_and_stops_when_disabled()
    {
        Gm.NewValveSlider(0f, 2f);
        level.Host.StepSeconds(10f);
        // Ten units over 2 × 10 seconds is 0.5 a second, so 10 seconds give about 5, with 0.1 of
        // slack for frame steps. The further 10.1 seconds pass the 20 second end, where the value
        // must stop at exactly 10.
        Assert.InRange(Gm.ValveSlider.Value, 4.9f, 5.1f);
        level.Host.StepSeconds(10.1f);
        Assert.Equal(10f, Gm.ValveSlider.Value);

        Gm.NewValveSlider(0f, 2f);
        level.Host.StepSeconds(1f);
        Gm.DisableValveSlider();
        // Read after the disable call, so the second that follows would add about 0.5 if the timer
        // were still running.
        var stopped = Gm.ValveSlider.Value;
        level.Host.StepSeconds(1f);
        Assert.False(Gm.ValveSlider.Object.ActiveSelf);
        Assert.Equal(stopped, Gm.ValveSlider.Value);
    }

    [Fact]
    public void Prompts_show_key_names_in_the_key_box_and_mouse_buttons_as_pictures()
    {
        Gm.ShowInteractSprite(1, "Open", Gm.UseKey);
        Gm.ShowInteractSprite(2, "Rotate", Gm.RotateKey);

        // A prompt row's children go by position: 0 is the mouse picture, 1 the key box, 2 the
        // label. Reordering them in the level breaks these lookups.
        var row1 = Gm.KeyboardButton1.Transform;
        Assert.True(Gm.InteractUI.ActiveSelf);
        Assert.Equal("F", row1.GetChild(1).Object.FindInChildren<Text>()!.Value);
        Assert.Equal("Open", row1.GetChild(2).Object.Get<Text>()!.Value);
        Assert.False(row1.GetChild(0).Object.ActiveSelf);
        var row2 = Gm.KeyboardButton2.Transform;
        Assert.True(row2.GetChild(0).Object.ActiveSelf);
        Assert.False(row2.GetChild(1).Object.ActiveSelf);
        // Same compares references, so GetKeySprite must return one shared sprite for a key and
        // not a new one per call.
        Assert.Same(Vantor_GameManager.GetKeySprite("Mouse0"), row2.GetChild(0).Object.Get<Image>()!.Sprite);

        Gm.HideSprites(hideType.Interact);
        Assert.False(Gm.InteractUI.ActiveSelf);
        Assert.False(Gm.KeyboardButton1.ActiveSelf);
    }

    [Fact]
    public void Nothing_is_prompted_while_an_object_is_dragged()
    {
        Gm.isHeld = true;
        // No frame is stepped afterwards, so the refusal has to come from this call itself and not
        // from a later update.
        Gm.ShowInteractSprite(1, "Open", Gm.UseKey);

        Assert.False(Gm.InteractUI.ActiveSelf);
    }

    [Fact]
    public void Examine_prompts_show_only_the_buttons_asked_for()
    {
        Gm.ShowExamineSprites(true, false, true, false, "Put Down", "Read");

        Assert.True(Gm.DownExamineUI.ActiveSelf);
        // The four flags map to the four buttons in order, and the hidden ones leave gaps without
        // shifting the others.
        Assert.Equal([true, false, true, false], new[] { Gm.ExamineButton1, Gm.ExamineButton2, Gm.ExamineButton3, Gm.ExamineButton4 }.Select(b => b.ActiveSelf));
        Assert.Equal("G", Gm.ExamineButton1.Transform.GetChild(1).Object.FindInChildren<Text>()!.Value);
    }
}

/// <summary>
/// Feeds the configured volume through a real file and level start. "0,5" must be refused like
/// "abc", not read as 0.5 or 5, and the volume then stays at 1.
/// </summary>
public sealed class MasterVolumeTests
{
    [Theory]
    [InlineData("0.5", 0.5f, 0)]
    [InlineData("abc", 1f, 1)]
    [InlineData("0,5", 1f, 1)]
    public void The_master_volume_comes_from_the_configuration_and_a_bad_value_keeps_the_last_good_one_with_one_log_line(string stored, float expected, int warnings)
    {
        using var level = new HudLevel(configFile: "[Game]\nVolume \"" + stored + "\"\n");
        level.Host.Step(10);

        Assert.Equal(expected, HudLevel.Manager.masterVolume);
        // Ten frames have run by now, so a warning repeated on each frame would break the exact
        // count.
        Assert.Equal(warnings, level.Host.LogTexts(LogLevel.Warning).Count(t => t.Contains("Volume", StringComparison.Ordinal)));
    }
}
