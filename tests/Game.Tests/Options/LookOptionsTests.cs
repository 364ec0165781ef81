/*
 * Checks how the static LookOptions values reach a player's camera and mouse look, and how the
 * options screen stores and reloads them. The player tests set LookOptions directly and step a
 * PlayerWorld, while the round trip uses two OptionsScreens one after the other.
 */
using Quellmark.Configuration;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

public sealed class LookOptionsTests : IDisposable
{
    /// <summary>
    /// LookOptions is static and outlives each world. xUnit disposes the test class after each
    /// test, so a value set in one does not carry over into the next.
    /// </summary>
    public void Dispose() => LookOptions.Reset();

    static MouseLook Look(PlayerWorld world) => world.Player.FindInChildren<MouseLook>()!;

    [Fact]
    public void A_chosen_field_of_view_reaches_the_players_camera_and_the_zoom_keeps_its_ratio()
    {
        using var world = new PlayerWorld();
        var functions = world.Player.Get<PlayerFunctions>()!;
        // The ratio is taken before the change, because both fields of view are expected to move
        // with the option.
        var ratio = functions.ZoomFOV / functions.NormalFOV;

        LookOptions.FieldOfView = 100f;
        world.Host.Step(240);

        Assert.Equal(100f, functions.NormalFOV);
        Assert.Equal(100f * ratio, functions.ZoomFOV, 3);
        Assert.Equal(100f, functions.MainCamera!.FieldOfView, 1);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Invert_Y_turns_the_pitch_the_other_way(bool invert, float sign)
    {
        using var world = new PlayerWorld();
        var look = Look(world);
        // With the field of view pinned at 60 and zoom off, the same mouse move gives a pitch of 3
        // in both cases and only the sign differs.
        look.mainCamera!.FieldOfView = 60f;
        world.Player.Get<PlayerFunctions>()!.zoomEnabled = false;
        LookOptions.InvertY = invert;

        world.Host.Input.MoveMouse(0f, -25f);
        world.Host.Step();

        Assert.Equal(sign * 3f, look.rotationY, 3);
    }

    [Fact]
    public void Mouse_smoothing_is_off_for_a_new_player_and_the_stored_choice_turns_it_on()
    {
        using var world = new PlayerWorld();
        var look = Look(world);
        world.Host.Step();
        Assert.False(look.smoothLook);

        LookOptions.MouseSmoothing = true;
        world.Host.Step();
        Assert.True(look.smoothLook);
    }

    [Fact]
    public void The_view_options_round_trip_through_the_file_and_a_level_hands_them_to_the_look()
    {
        string stored;
        using (var menu = new OptionsScreen(inLevel: false))
        {
            var options = OptionsScreen.Options;
            Assert.Equal(65f, options.FieldOfViewSlider.Value);
            Assert.False(options.MouseSmoothingToggle.IsOn);
            // Null means the player has chosen nothing, even though the slider shows 65.
            Assert.Null(LookOptions.FieldOfView);

            options.FieldOfViewSlider.Value = 90f;
            options.InvertYToggle.IsOn = true;
            menu.Apply();
            Assert.Equal("90", OptionsScreen.Stored("Game", "FieldOfView"));
            Assert.Equal("True", OptionsScreen.Stored("Game", "InvertY"));
            Assert.Equal("False", OptionsScreen.Stored("Game", "MouseSmoothing"));
            stored = Config.ConfigFixture.ReadFile();
        }
        // Disposing the menu screen reset LookOptions, so the values checked below can only come
        // from the stored text.
        Assert.Null(LookOptions.FieldOfView);

        using var level = new OptionsScreen(inLevel: true, stored);
        Assert.Equal((90f, true, false), (LookOptions.FieldOfView, LookOptions.InvertY, LookOptions.MouseSmoothing));
    }

    [Fact]
    public void A_field_of_view_outside_the_range_is_brought_inside_it()
    {
        LookOptions.FieldOfView = 30f;
        Assert.Equal(LookOptions.MinFieldOfView, LookOptions.FieldOfView);
        // NaN counts as no choice and gives null, whereas the 30 above is raised to the minimum.
        LookOptions.FieldOfView = float.NaN;
        Assert.Null(LookOptions.FieldOfView);
    }
}
