/*
 * Checks how the options screen carries settings between the configuration file, its own controls
 * and the renderer or window. The first two tests cover the conversions between list indices and
 * renderer values; the others build an OptionsScreen, which resets the static configuration and
 * quality settings before it starts. In a level, stored values are applied at start, while in the
 * menu they wait for apply. Stored resets the configuration and reads the file again, so checks
 * that use it prove what was really written.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

public sealed class OptionsTests
{
    /// <summary>
    /// Graphics numbers are list indices, not renderer values, except for the shadow distance:
    /// Antialiasing 2 means 4 samples. The key ShadowProjecion is read with exactly this spelling.
    /// </summary>
    const string StoredGraphics = """
        [Game]
        Volume "0.4"
        Sensitivity "7.5"
        [Graphic]
        PostProcessing_Grain "True"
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
    /// Texture quality runs against the renderer's limit, so index 0 gives limit 3 and index 3
    /// gives limit 0. An index outside the list, such as 7 or -1, falls back to 0 samples, limit 0,
    /// one bone and no cascades; index 3 is already past the end for cascades.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1, 0)]
    [InlineData(1, 2, 2, 2, 2)]
    [InlineData(2, 4, 1, 4, 4)]
    [InlineData(3, 8, 0, Quality.UnlimitedSkinWeights, 0)]
    [InlineData(7, 0, 0, 1, 0)]
    [InlineData(-1, 0, 0, 1, 0)]
    public void List_indices_convert_to_renderer_settings(int index, int samples, int textureLimit, int bones, int cascades)
    {
        Assert.Equal(samples, UICustomOptions.ConvertAALevel(index));
        Assert.Equal(textureLimit, UICustomOptions.ConvertTQLevel(index));
        Assert.Equal(bones, UICustomOptions.ConvertSkinWeights(index));
        Assert.Equal(cascades, UICustomOptions.ConvertSCLevel(index));
    }

    /// <summary>
    /// The arguments come in pairs, a renderer value and then the index expected for it. The last
    /// row holds values that match no list entry, 6 samples, limit 9 and 3 cascades, and each reads
    /// back as index 0.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 0, 3, 4, 2)]
    [InlineData(4, 2, 3, 0, 2, 1)]
    [InlineData(2, 1, 1, 2, 1, 0)]
    [InlineData(6, 0, 9, 0, 3, 0)]
    public void Renderer_settings_read_back_as_list_indices(int samples, int aa, int limit, int tq, int cascades, int sc)
    {
        Assert.Equal(aa, UICustomOptions.DDAntialiasingLevel(samples));
        Assert.Equal(tq, UICustomOptions.DDTextureQuality(limit));
        Assert.Equal(sc, UICustomOptions.DDSCascadesLevel(cascades));
        Assert.Equal(3, UICustomOptions.DDSkinWeightsLevel(Quality.UnlimitedSkinWeights));
        // Three bones is not one of the choices, so it falls back to index 0.
        Assert.Equal(0, UICustomOptions.DDSkinWeightsLevel(3));
    }

    [Fact]
    public void In_a_level_every_stored_graphics_value_is_applied_at_start_and_nothing_is_written()
    {
        // The stored text ends without a line break, so the added section has to bring its own.
        using var screen = new OptionsScreen(inLevel: true, StoredGraphics + "\n[Input]\nUse \"F\"");
        var before = File.GetLastWriteTimeUtc(Config.ConfigFixture.FilePath);
        var options = OptionsScreen.Options;

        Assert.Equal(4, Quality.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.ForceEnable, Quality.AnisotropicFiltering);
        // Index 0 is the lowest texture quality and becomes limit 3, and the cascade index 2 below
        // becomes 4 cascades.
        Assert.Equal(3, Quality.TextureLimit);
        Assert.Equal(Quality.UnlimitedSkinWeights, Quality.SkinWeights);
        Assert.Equal(0, Quality.VSyncCount);
        Assert.Equal(ShadowResolution.VeryHigh, Quality.ShadowResolution);
        Assert.Equal(ShadowQuality.HardOnly, Quality.Shadows);
        Assert.Equal(4, Quality.ShadowCascades);
        Assert.Equal(ShadowProjection.CloseFit, Quality.ShadowProjection);
        // Shown only: no part of the game applies post-processing or the shadow distance.
        Assert.Equal(40f, Quality.ShadowDistance);
        Assert.Equal(25f, options.ShadowDistanceSlider.Value);
        Assert.True(options.GrainToggle.IsOn);
        Assert.True(options.MotionBlurToggle.IsOn);
        Assert.Equal(0.4f, options.VolumeSlider.Value);
        Assert.Equal(7.5f, options.SensitivitySlider.Value);
        Assert.Equal("Medium", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        // Filling the lists from stored values must not count as the player changing a detail, or
        // the screen would switch to Custom on opening.
        Assert.False(options.custom);

        // Further steps would expose a late change event that moves the list to Custom or starts a
        // write.
        screen.Host.Step(3);
        Assert.Equal("Medium", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        // Writes land in the background, so the file's time means nothing until they have
        // finished.
        ConfigManager.WaitForWrites();
        Assert.Equal(before, File.GetLastWriteTimeUtc(Config.ConfigFixture.FilePath));
    }

    [Fact]
    public void In_the_menu_stored_values_are_shown_and_applied_only_on_apply_which_stores_them_all()
    {
        using var screen = new OptionsScreen(inLevel: false, StoredGraphics);
        var options = OptionsScreen.Options;
        Assert.Equal(2, options.AntialiasingDropdown.Value);
        // The list shows the stored index 2 while the renderer keeps the fixture's default of 0,
        // since the menu applies nothing at start.
        Assert.Equal(0, Quality.AntiAliasing);

        options.AntialiasingDropdown.Value = 3;
        options.VolumeSlider.Value = 0.8f;
        options.SensitivitySlider.Value = 20f;
        options.BloomToggle.IsOn = true;
        screen.Apply();

        Assert.Equal(8, Quality.AntiAliasing);
        // Only what changed goes to the renderer on apply.
        Assert.Equal(0, Quality.TextureLimit);
        Assert.True(options.configHandler!.Spinner!.Object.ActiveSelf);
        Assert.Equal("3", OptionsScreen.Stored("Graphic", "Antialiasing"));
        Assert.Equal("True", OptionsScreen.Stored("Graphic", "PostProcessing_Bloom"));
        // This list was not touched, yet its value is written along with the changed ones. The
        // renderer's limit stayed at 0, which as an index would have been 3.
        Assert.Equal("0", OptionsScreen.Stored("Graphic", "TextureQuality"));
        Assert.Equal("0.8", OptionsScreen.Stored("Game", "Volume"));
        Assert.Equal("20", OptionsScreen.Stored("Game", "Sensitivity"));
        Assert.Equal("25", OptionsScreen.Stored("Graphic", "ShadowDistance"));
    }

    [Fact]
    public void Without_stored_graphics_the_screen_shows_the_renderers_settings_and_writes_them()
    {
        // With no configuration file the lists take the fixture's renderer defaults: limit 0 shows
        // as index 3, 4 bones as index 2, 1 cascade as index 0 and level 2 as High.
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        Assert.Equal(0, options.AntialiasingDropdown.Value);
        Assert.Equal(3, options.TextureQualityDropdown.Value);
        Assert.Equal(2, options.SkinWeightsDropdown.Value);
        Assert.Equal(0, options.ShadowCascadesDropdown.Value);
        Assert.Equal("High", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        Assert.True(options.isLoaded);
        // Apply was never pressed, so these values were written by the start itself.
        Assert.Equal("3", OptionsScreen.Stored("Graphic", "TextureQuality"));
        Assert.Equal("40", OptionsScreen.Stored("Graphic", "ShadowDistance"));
        Assert.Equal("False", OptionsScreen.Stored("Graphic", "PostProcessing_Grain"));
    }

    [Fact]
    public void Bad_stored_values_fall_back_to_the_renderers_settings_with_a_warning()
    {
        // The bad values differ in kind: text that is no number, NaN, which parses as a float but
        // is refused, indices past either end of a list, and a word that is no boolean.
        using var screen = new OptionsScreen(inLevel: true, """
            [Game]
            Volume "loud"
            Sensitivity "NaN"
            [Graphic]
            Antialiasing "banana"
            TextureQuality "9"
            ShadowCascades "-1"
            PostProcessing_Grain "maybe"
            ShadowDistance "12.5"
            GraphicQuality "40"
            """);
        var options = OptionsScreen.Options;

        Assert.Equal(0, options.AntialiasingDropdown.Value);
        Assert.Equal(3, options.TextureQualityDropdown.Value);
        Assert.Equal(0, options.ShadowCascadesDropdown.Value);
        Assert.Equal("High", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        Assert.False(options.GrainToggle.IsOn);
        // The fractional distance is not refused but comes out as the whole number 12, which is
        // why its key is missing from the warnings expected below.
        Assert.Equal(12f, options.ShadowDistanceSlider.Value);
        // Volume falls back to 1 and sensitivity to 15, neither of which comes from the renderer.
        Assert.Equal(1f, options.VolumeSlider.Value);
        Assert.Equal(15f, options.SensitivitySlider.Value);
        Assert.Equal(0, Quality.TextureLimit);
        var warnings = screen.Host.LogTexts(LogLevel.Warning).ToList();
        foreach (var key in new[] { "Antialiasing", "TextureQuality", "ShadowCascades", "PostProcessing_Grain", "GraphicQuality", "Volume", "Sensitivity" })
            Assert.Contains(warnings, line => line.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void Choosing_a_preset_sets_every_detailed_list_and_apply_gives_them_to_the_renderer()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        // Custom is added after the four presets from the file, so it takes index 4 here.
        Assert.Equal(["Low", "Medium", "High", "Ultra", "Custom"], options.QualityDropdown.Options);

        // Setting the value raises the same change as a player's choice. The preset fills the
        // detailed lists, and the screen must still say Low rather than take those changes for
        // manual ones.
        options.QualityDropdown.Value = 0;
        screen.Host.Step();
        Assert.Equal("Low", options.QualityDropdown.Options[options.QualityDropdown.Value]);
        Assert.Equal(15f, options.ShadowDistanceSlider.Value);
        screen.Apply();

        Assert.Equal(0, Quality.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.Disable, Quality.AnisotropicFiltering);
        // Limit 1 is texture index 2 seen from the renderer's side.
        Assert.Equal(1, Quality.TextureLimit);
        Assert.Equal(1, Quality.SkinWeights);
        Assert.Equal(0, Quality.VSyncCount);
        Assert.Equal(ShadowResolution.Low, Quality.ShadowResolution);
        Assert.Equal(ShadowQuality.Disable, Quality.Shadows);
        Assert.Equal("0", OptionsScreen.Stored("Graphic", "GraphicQuality"));
        Assert.Equal("15", OptionsScreen.Stored("Graphic", "ShadowDistance"));
    }

    [Fact]
    public void Changing_a_detail_after_loading_switches_to_Custom_and_then_presets_only_change_the_level()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;

        // One manual change to a detail is enough to leave the preset.
        options.ShadowQualityDropdown.Value = 1;
        screen.Host.Step();
        Assert.True(options.custom);
        Assert.Equal(options.GetCustomQuality(), options.QualityDropdown.Value);
        Assert.Equal("Custom", options.QualityDropdown.Options[options.QualityDropdown.Value]);

        // Once custom is set, choosing Ultra moves only the quality level. Antialiasing stays at 0
        // and the shadow quality picked by hand stays at 1.
        options.QualityDropdown.Value = 3;
        screen.Host.Step();
        Assert.Equal(3, options.QualityLevel);
        Assert.Equal(0, options.AntialiasingDropdown.Value);
        Assert.Equal(1, options.ShadowQualityDropdown.Value);
    }

    [Fact]
    public void Full_screen_and_a_resolution_go_to_the_window_on_apply()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        // The fixture offers the sizes smallest first and the list shows them largest first, so
        // the starting 1280x720 sits at index 2.
        Assert.Equal(["1920x1080", "1600x900", "1280x720"], options.ResolutionDropdown.Options);
        Assert.Equal(2, options.ResolutionDropdown.Value);
        // Clears whatever the start asked of the window, so that the checks below see only
        // requests made by this test.
        Display.TakeRequests();

        options.ResolutionDropdown.Value = 1;
        options.FullscreenToggle.IsOn = true;
        screen.Host.Step();
        // Neither choice reaches the window before apply, and since they are not quality details
        // they do not switch the screen to Custom.
        Assert.Equal((null, null), Display.TakeRequests());
        Assert.False(options.custom);

        screen.Apply();
        Assert.Equal((new Resolution(1600, 900), (bool?)true), Display.TakeRequests());
    }

    [Fact]
    public void Without_key_bindings_beside_it_the_screen_logs_and_stays_inert()
    {
        // The manager has the configuration handler but no InputController, so the screen reports
        // the gap and never loads.
        using var screen = new OptionsScreen(inLevel: true, withBindings: false);
        Assert.Contains("[Options] UICustomOptions does not work without ConfigHandler and InputController script!", screen.Host.LogTexts(LogLevel.Error));
        var options = OptionsScreen.Options;
        screen.Host.Step(2);
        // Applying in this state must not write controls that were never filled, hence the check
        // that no Graphic section appears.
        options.ApplyAllSettings();
        Assert.False(options.isLoaded);
        Assert.False(ConfigManager.ContainsSection("Graphic"));
    }

    [Fact]
    public void Apply_without_the_key_bindings_reports_it_and_still_stores_the_graphics_and_general_values()
    {
        using var screen = new OptionsScreen(inLevel: true);
        var options = OptionsScreen.Options;
        // Here the bindings vanish after the screen has loaded, unlike the test above, so the
        // lists hold real values that are worth storing.
        EngineObject.Destroy(options.inputController!);
        screen.Host.Step();
        options.VSyncDropdown.Value = 2;
        options.VolumeSlider.Value = 0.25f;

        options.ApplyAllSettings();

        Assert.Contains("Options Error: InputController script does not found!", screen.Host.LogTexts(LogLevel.Error));
        // The reported error must not cut the apply short: the new value reaches the renderer, and
        // both the graphics and the general sections are written.
        Assert.Equal(2, Quality.VSyncCount);
        Assert.Equal("2", OptionsScreen.Stored("Graphic", "VSync"));
        Assert.Equal("0.25", OptionsScreen.Stored("Game", "Volume"));
    }
}
