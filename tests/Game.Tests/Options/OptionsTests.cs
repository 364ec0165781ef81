/*
 * Runs the options screen against missing, old, faulty and current configuration files, and checks
 * that the controls, the renderer's static Quality and the stored text agree. Most tests build an
 * OptionsScreen, change controls, step the host so the screen notices, apply, and read the file
 * back through Stored. StartupGraphics.Apply is exercised as the launch step, which carries a file
 * into Quality without the screen. GraphicChoices links a setting's stored text, its list position
 * and its renderer value.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

public sealed class OptionsTests
{
    // A file written when the lists were stored by position, before they lost their dead entries.
    const string OldPositionsFile = """
        [Game]
        Volume "0.4"
        Sensitivity "7.5"
        [Graphic]
        PostProcessing_Grain "False"
        PostProcessing_Bloom "False"
        PostProcessing_MotionBlur "True"
        PostProcessing_AmbientOcclusion "False"
        GraphicQuality "1"
        Antialiasing "2"
        Anisotropic "2"
        TextureQuality "0"
        SkinWeight "3"
        VSync "0"
        ShadowResolution "3"
        ShadowQuality "1"
        ShadowCascades "2"
        ShadowProjecion "0"
        ShadowDistance "25"
        """;

    /// <summary>
    /// The entry is the expected position in today's list, and -1 means the text is refused. A
    /// number is read as a position in the old list, so the old "1" and "3" for anti-aliasing both
    /// land on 4x at position 1. A name has to belong to the setting itself.
    /// </summary>
    [Theory]
    [InlineData("Antialiasing", "m_4x", 1)]
    [InlineData("Antialiasing", "Disabled", 0)]
    [InlineData("Antialiasing", "1", 1)] // the old 2x
    [InlineData("Antialiasing", "3", 1)] // the old 8x
    [InlineData("Antialiasing", "4", -1)]
    [InlineData("ShadowQuality", "2", 1)] // the old hard-and-soft
    [InlineData("ShadowQuality", "HardOnly", -1)]
    [InlineData("TextureQuality", "HalfRes", 2)]
    [InlineData("TextureQuality", "0", 0)]
    [InlineData("TextureQuality", "-1", -1)]
    [InlineData("VSync", "fullres", -1)]
    [InlineData("VSync", "EverySecondVBank", 2)]
    public void A_stored_text_names_a_value_or_an_old_list_position(string key, string stored, int entry)
    {
        var choice = GraphicChoices.All.Single(c => c.Key == key);
        // For a refused text only the false result matters, so the value read is not checked.
        Assert.Equal(entry >= 0, choice.TryRead(stored, out var read));
        if (entry >= 0) Assert.Equal(entry, read);
    }

    [Fact]
    public void In_a_level_an_old_file_of_list_positions_is_applied_as_before_and_nothing_is_written()
    {
        using var screen = new OptionsScreen(inLevel: true, OldPositionsFile + "\n[Input]\nUse \"F\"");
        var before = File.GetLastWriteTimeUtc(Config.ConfigFixture.FilePath);
        var options = OptionsScreen.Options;

        // The stored "2" is an old list position and comes out as 4 samples, not as 2.
        Assert.Equal(4, Quality.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.ForceEnable, Quality.AnisotropicFiltering);
        // The texture list runs the opposite way to the renderer's limit: position 0 gives limit
        // 3, and position 3 gives limit 0.
        Assert.Equal(3, Quality.TextureLimit);
        Assert.Equal(0, Quality.VSyncCount);
        Assert.Equal(ShadowResolution.VeryHigh, Quality.ShadowResolution);
        Assert.Equal(ShadowQuality.All, Quality.Shadows);
        Assert.Equal(25f, Quality.ShadowDistance);
        Assert.False(Quality.FilmGrain);
        Assert.False(options.GrainToggle.IsOn);
        Assert.Equal(0.4f, options.VolumeSlider.Value);
        Assert.Equal(7.5f, options.SensitivitySlider.Value);
        Assert.Equal("Medium", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        Assert.Equal(1, Quality.Level);
        // Filling the controls from the file must not count as a change by the player, or the
        // preset would turn to Custom.
        Assert.False(options.custom);

        // The screen reacts to changed controls in a later step, so a few more frames must pass
        // before the preset can be said to hold.
        screen.Host.Step(3);
        Assert.Equal("Medium", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        // Waiting first means a rewrite still under way would show up in the file's time.
        ConfigManager.WaitForWrites();
        Assert.Equal(before, File.GetLastWriteTimeUtc(Config.ConfigFixture.FilePath));
    }

    [Fact]
    public void Apply_stores_names_and_numbers_that_the_next_start_reads_back_to_the_same_renderer()
    {
        string stored;
        using (var menu = new OptionsScreen(inLevel: false, OldPositionsFile))
        {
            var options = OptionsScreen.Options;
            Assert.Equal(1, options.AntialiasingDropdown.Value);
            // On the menu the file fills the controls but leaves the renderer alone: the list
            // shows 4x at position 1 while Quality keeps its default of 0. In a level, loading the
            // screen also sets Quality.
            Assert.Equal(0, Quality.AntiAliasing);

            options.AntialiasingDropdown.Value = 0;
            options.TextureQualityDropdown.Value = 2;
            options.GrainToggle.IsOn = true;
            options.VolumeSlider.Value = 0.8f;
            // This step lets the screen see the changed lists before apply, so the file's preset
            // "1" is stored as Custom.
            menu.Host.Step();
            menu.Apply();

            Assert.Equal(0, Quality.AntiAliasing);
            Assert.Equal(1, Quality.TextureLimit);
            Assert.True(Quality.FilmGrain);
            Assert.True(options.configHandler!.Spinner!.Object.ActiveSelf);
            Assert.Equal("Disabled", OptionsScreen.Stored("Graphic", "Antialiasing"));
            Assert.Equal("HalfRes", OptionsScreen.Stored("Graphic", "TextureQuality"));
            // Anisotropic was not touched here, yet its old "2" is rewritten as a name, so apply
            // stores unchanged lists too.
            Assert.Equal("ForceEnable", OptionsScreen.Stored("Graphic", "Anisotropic"));
            Assert.Equal("Custom", OptionsScreen.Stored("Graphic", "GraphicQuality"));
            Assert.Equal("True", OptionsScreen.Stored("Graphic", "PostProcessing_Grain"));
            Assert.Equal("0.8", OptionsScreen.Stored("Game", "Volume"));
            stored = Config.ConfigFixture.ReadFile();
        }

        // The next start: the launch applies the file, then a level shows it.
        using var level = new OptionsScreen(inLevel: false, stored);
        // The stored value is Disabled, which equals the default of 0. Setting 4 first makes sure
        // that the 0 below comes from StartupGraphics.
        Quality.AntiAliasing = 4;
        StartupGraphics.Apply(Config.ConfigFixture.FilePath);
        Assert.Equal((0, 1, AnisotropicFiltering.ForceEnable, ShadowResolution.VeryHigh, 25f, true),
            (Quality.AntiAliasing, Quality.TextureLimit, Quality.AnisotropicFiltering, Quality.ShadowResolution, Quality.ShadowDistance, Quality.FilmGrain));
        Assert.Equal("Custom", OptionsScreen.Options.QualityDropdown.Options[OptionsScreen.Options.QualityDropdown.Value]);
    }

    /// <summary>
    /// An unknown text such as "sixteen" leaves the renderer at its default of 0 samples.
    /// </summary>
    [Theory]
    [InlineData("m_4x", 4)]
    [InlineData("3", 4)] // an old file's 8x
    [InlineData("Disabled", 0)]
    [InlineData("sixteen", 0)]
    public void The_launch_gives_the_stored_anti_aliasing_to_the_renderer_before_the_window_opens(string stored, int samples)
    {
        // The screen is built first because its constructor resets Quality. The file is written
        // afterwards, so only StartupGraphics can bring the value in.
        using var screen = new OptionsScreen(inLevel: false);
        Config.ConfigFixture.WriteFile($"[Graphic]\nAntialiasing \"{stored}\"\n");
        StartupGraphics.Apply(Config.ConfigFixture.FilePath);
        Assert.Equal(samples, Quality.AntiAliasing);
    }

    [Fact]
    public void The_launch_survives_a_missing_or_garbage_file_with_the_renderers_defaults()
    {
        using var screen = new OptionsScreen(inLevel: false);
        // Comparing the version before and after covers both calls at once, without listing the
        // settings.
        var version = Quality.Version;
        StartupGraphics.Apply(Path.Combine(Path.GetDirectoryName(Config.ConfigFixture.FilePath)!, "absent.cfg"));
        Config.ConfigFixture.WriteFile([0xFF, 0xFE, 0x00, 0x41, 0x22]);
        StartupGraphics.Apply(Config.ConfigFixture.FilePath);
        Assert.Equal(version, Quality.Version);
    }

    [Fact]
    public void A_first_run_shows_the_preset_in_effect_with_film_grain_ticked_and_writes_it_by_name()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        // The harness starts Quality at level 2, which is "High" in its list of names.
        var high = options.graphicSettings!.qualityLevels.Single(q => q.QualityName == "High");
        Assert.Equal("High", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        // The harness defaults have to match the shipped High preset in each of these choices.
        // Changing one without the other breaks this test.
        foreach (var choice in GraphicChoices.All) Assert.Equal(choice.PresetEntry(high), choice.FromRenderer());
        Assert.Equal(high.m_ShadowDistance, options.ShadowDistanceSlider.Value);
        Assert.True(options.GrainToggle.IsOn);
        Assert.True(options.isLoaded);
        // Nothing pressed apply, so these values were written by loading the screen in a level
        // without a configuration file.
        Assert.Equal("FullRes", OptionsScreen.Stored("Graphic", "TextureQuality"));
        Assert.Equal("High", OptionsScreen.Stored("Graphic", "GraphicQuality"));
        Assert.Equal("True", OptionsScreen.Stored("Graphic", "PostProcessing_Grain"));
    }

    [Fact]
    public void Renderer_settings_that_match_no_preset_show_Custom()
    {
        // The other settings stay at the High defaults, so one differing list is enough to show
        // Custom when no preset is stored.
        using var screen = new OptionsScreen(inLevel: true, "[Graphic]\nTextureQuality \"QuarterRes\"\n");
        Assert.Equal("Custom", OptionsScreen.Options.QualityDropdown.Options[OptionsScreen.Options.QualityDropdown.Value]);
    }

    [Fact]
    public void Bad_stored_values_fall_back_to_the_renderers_settings_with_a_warning()
    {
        // The faults differ in kind: text that is no number, unknown names, and positions past
        // either end of a list. "NaN" is special because .NET can parse it as a float, yet it must
        // still be refused.
        using var screen = new OptionsScreen(inLevel: true, """
            [Game]
            Volume "loud"
            Sensitivity "NaN"
            [Graphic]
            Antialiasing "banana"
            TextureQuality "9"
            ShadowResolution "-1"
            PostProcessing_Grain "maybe"
            ShadowDistance "12.5"
            GraphicQuality "40"
            """);
        var options = OptionsScreen.Options;

        // The expected positions come from the renderer's defaults: no anti-aliasing is 0, texture
        // limit 0 is position 3, and medium shadow resolution is 1.
        Assert.Equal(0, options.AntialiasingDropdown.Value);
        Assert.Equal(3, options.TextureQualityDropdown.Value);
        Assert.Equal(1, options.ShadowResolutionDropdown.Value);
        Assert.Equal("High", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        Assert.True(options.GrainToggle.IsOn);
        // A fraction is not refused but cut to a whole number, 12.5 to 12, which is why
        // ShadowDistance is missing from the warnings checked below.
        Assert.Equal(12f, options.ShadowDistanceSlider.Value);
        Assert.Equal(1f, options.VolumeSlider.Value);
        Assert.Equal(15f, options.SensitivitySlider.Value);
        Assert.Equal(0, Quality.TextureLimit);
        var warnings = screen.Host.LogTexts(LogLevel.Warning).ToList();
        foreach (var key in new[] { "Antialiasing", "TextureQuality", "ShadowResolution", "PostProcessing_Grain", "GraphicQuality", "Volume", "Sensitivity" })
            Assert.Contains(warnings, line => line.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void Choosing_a_preset_sets_every_list_and_apply_gives_them_to_the_renderer()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        // Custom follows the shipped presets, so a preset's position in this list is also its
        // quality level.
        Assert.Equal(["Low", "Medium", "High", "Ultra", "Custom"], options.QualityDropdown.Options);

        options.QualityDropdown.Value = 3;
        // One step carries the preset into the other controls. The renderer is checked only after
        // apply.
        screen.Host.Step();
        Assert.Equal("Ultra", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        Assert.Equal(60f, options.ShadowDistanceSlider.Value);
        screen.Apply();

        Assert.Equal(4, Quality.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.ForceEnable, Quality.AnisotropicFiltering);
        Assert.Equal(0, Quality.TextureLimit);
        Assert.Equal(ShadowResolution.VeryHigh, Quality.ShadowResolution);
        Assert.Equal(60f, Quality.ShadowDistance);
        Assert.Equal(3, Quality.Level);
        Assert.Equal("Ultra", OptionsScreen.Stored("Graphic", "GraphicQuality"));
        Assert.Equal("60", OptionsScreen.Stored("Graphic", "ShadowDistance"));
    }

    [Fact]
    public void Changing_a_detail_after_loading_switches_to_Custom_and_then_presets_only_change_the_level()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;

        options.ShadowQualityDropdown.Value = 0;
        // The switch to Custom happens in the step after the change, not in the setter's own
        // assertion-free moment.
        screen.Host.Step();
        Assert.True(options.custom);
        Assert.Equal(options.GetCustomQuality(), options.QualityDropdown.Value);
        Assert.Equal("Custom", options.QualityDropdown.Options[options.QualityDropdown.Value]);

        options.QualityDropdown.Value = 3;
        screen.Host.Step();
        Assert.Equal(3, options.QualityLevel);
        // Once custom is set, picking Ultra records level 3 but leaves the details alone. Without
        // it, Ultra would bring 4x anti-aliasing, as the preset test shows.
        Assert.Equal(0, options.AntialiasingDropdown.Value);
        Assert.Equal(0, options.ShadowQualityDropdown.Value);
    }

    [Fact]
    public void Only_settings_the_renderer_acts_on_are_on_the_screen_and_anti_aliasing_says_it_needs_a_restart()
    {
        using var screen = new OptionsScreen(inLevel: false);
        // Inactive objects are searched too, so a label on a hidden panel would also be found.
        var texts = screen.Page.FindAllInChildren<Text>(includeInactive: true).Select(t => t.Value).ToList();
        Assert.Contains("Needs a restart", texts);
        foreach (var gone in new[] { "SKIN WEIGHTS", "SHADOW CASCADES", "SHADOW PROJECTION", "BLOOM", "MOTION BLUR", "AMBIENT OCCLUSION" })
            Assert.DoesNotContain(gone, texts);
        Assert.Equal(["Off", "On"], OptionsScreen.Options.ShadowQualityDropdown.Options);
        Assert.Equal(["Off", "4x"], OptionsScreen.Options.AntialiasingDropdown.Options);
    }

    [Fact]
    public void Full_screen_and_a_resolution_go_to_the_window_on_apply()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        // The list shows the largest size first, the reverse of the order in OptionsScreen.Sizes.
        // Position 2 is therefore 1280x720 and position 1 is 1600x900.
        Assert.Equal(["1920x1080", "1600x900", "1280x720"], options.ResolutionDropdown.Options);
        Assert.Equal(2, options.ResolutionDropdown.Value);
        // Requests made while loading are taken and dropped here, so the checks below see only
        // what this test causes.
        Display.TakeRequests();

        options.ResolutionDropdown.Value = 1;
        options.FullscreenToggle.IsOn = true;
        screen.Host.Step();
        Assert.Equal((null, null), Display.TakeRequests());
        // Size and window mode are not part of a preset, so changing them must not switch it to
        // Custom.
        Assert.False(options.custom);

        screen.Apply();
        Assert.Equal((new Resolution(1600, 900), (bool?)true), Display.TakeRequests());
    }

    [Fact]
    public void Without_key_bindings_beside_it_the_screen_logs_and_stays_inert()
    {
        using var screen = new OptionsScreen(inLevel: true, withBindings: false);
        Assert.Contains("[Options] UICustomOptions does not work without ConfigHandler and InputController script!", screen.Host.LogTexts(LogLevel.Error));
        var options = OptionsScreen.Options;
        screen.Host.Step(2);
        // Without bindings the harness builds no page and so has no apply button, which is why the
        // method is called directly. It must store nothing.
        options.ApplyAllSettings();
        Assert.False(options.isLoaded);
        Assert.False(ConfigManager.ContainsSection("Graphic"));
    }

    [Fact]
    public void Apply_without_the_key_bindings_reports_it_and_still_stores_the_graphics_and_general_values()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        EngineObject.Destroy(options.inputController!);
        // The step gives the engine a frame to complete the destruction before apply looks for the
        // bindings.
        screen.Host.Step();
        options.VSyncDropdown.Value = 2;
        options.VolumeSlider.Value = 0.25f;

        options.ApplyAllSettings();

        Assert.Contains("Options Error: InputController script does not found!", screen.Host.LogTexts(LogLevel.Error));
        // The missing bindings are logged as an error, but that must not stop the graphics and
        // general values from being applied and stored.
        Assert.Equal(2, Quality.VSyncCount);
        Assert.Equal("EverySecondVBank", OptionsScreen.Stored("Graphic", "VSync"));
        Assert.Equal("0.25", OptionsScreen.Stored("Game", "Volume"));
    }
}
