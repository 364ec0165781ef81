/*
 * Checks how stored key names and the default map combine into the live bindings when a level
 * starts. Each test starts a LevelFixture with a set of defaults and, where needed, the text of a
 * config file, then compares the controller's bindings with what is left in the file. The file is
 * part of the result: it may be created, lose its input section or be overwritten with defaults.
 */
using Vantor.Game.Tests.Config;
using Vantor.Platform;

namespace Vantor.Game.Tests.Bindings;

public sealed class InputBindingsTests
{
    /// <summary>
    /// A small default map, so that a whole result fits in one expected string.
    /// </summary>
    static readonly InputScriptable Three = new([new("Use", KeyCode.F), new("Pickup", KeyCode.G), new("Jump", KeyCode.Space)]);

    static string Keys(InputController controller) =>
        string.Join(" ", controller.InputsList.Select(b => $"{b.Input}={KeyCodes.Name(b.Key)}"));

    [Fact]
    public void A_first_start_binds_every_default_and_writes_the_section()
    {
        using var level = new LevelFixture(LevelFixture.Shipped);
        var controller = LevelFixture.Controller;

        Assert.True(controller.HasInputs());
        Assert.Equal(18, controller.Count());
        Assert.Equal(KeyCode.Mouse1, controller.GetInput("Zoom"));
        // A name that is not in the map gives None and does not throw.
        Assert.Equal(KeyCode.None, controller.GetInput("Dance"));
        // A first start reports the missing file, then writes it; a file not there yet is no error.
        Assert.Contains("Config Error: GameConfig does not exist in the Data folder!", level.Host.LogTexts(LogLevel.Info));
        Assert.Empty(level.Host.LogTexts(LogLevel.Error));
        Assert.All(LevelFixture.Shipped.inputMap, m => Assert.Equal(KeyCodes.Name(m.DefaultKey), LevelFixture.StoredKey(m.InputName)));
    }

    /// <summary>
    /// An input missing from the file becomes None and does not fall back to its default: without
    /// Pickup, only Pickup is lost. One unknown extra, Dance, unbinds all three. Key names ignore
    /// case, so "g" gives G, while "Ee" and the number "32" are refused one by one.
    /// </summary>
    [Theory]
    [InlineData("[Input]\nUse \"E\"\nPickup \"G\"\nJump \"J\"\n", "Use=E Pickup=G Jump=J")]
    [InlineData("[Input]\nUse \"E\"\nJump \"Space\"\n", "Use=E Pickup=None Jump=Space")]
    [InlineData("[Input]\nUse \"E\"\nPickup \"G\"\nJump \"J\"\nDance \"K\"\n", "Use=None Pickup=None Jump=None")]
    [InlineData("[Input]\nUse \"Ee\"\nPickup \"g\"\nJump \"32\"\n", "Use=None Pickup=G Jump=None")]
    public void Stored_keys_override_the_defaults(string file, string expected)
    {
        using var level = new LevelFixture(Three, file);

        Assert.Equal(expected, Keys(LevelFixture.Controller));
        Assert.Empty(level.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void A_garbage_key_name_is_reported_once_and_leaves_the_input_unbound()
    {
        using var level = new LevelFixture(Three, "[Input]\nUse \"Ee\"\nPickup \"G\"\nJump \"Space\"\n");
        // Reads the bindings a second time; the warning about "Ee" must still be there only once.
        LevelFixture.Controller.UpdateInputs();

        Assert.Equal(KeyCode.None, LevelFixture.Controller.GetInput("Use"));
        Assert.Single(level.Host.LogTexts(LogLevel.Warning), line => line.Contains("\"Ee\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_extra_stored_key_removes_the_section_from_the_file()
    {
        // Four stored keys against three inputs: the whole input section goes, and the game
        // section before it must survive unchanged.
        using var level = new LevelFixture(Three, "[Game]\nVolume \"0.8\"\n[Input]\nUse \"E\"\nPickup \"G\"\nJump \"J\"\nDance \"K\"\n");

        Assert.Equal("[Game]\nVolume \"0.8\"\n", ConfigFixture.ReadFile());
    }

    [Fact]
    public void With_rewrite_config_a_rebinding_is_back_to_its_default_at_the_next_level_start()
    {
        using var level = new LevelFixture(new InputScriptable(Three.inputMap, rewriteConfig: true));
        // Rebind only starts waiting; the next key tapped, J, becomes the binding during the step.
        LevelFixture.Controller.Rebind("Jump");
        level.Host.Input.Tap(KeyCode.J);
        level.Host.Step();
        Assert.Equal(KeyCode.J, LevelFixture.Controller.GetInput("Jump"));
        Assert.Equal("J", LevelFixture.StoredKey("Jump"));

        // J is in the file by now, so a plain load would keep it. With rewriteConfig the defaults
        // win and are written back over it.
        level.Reload();

        Assert.Equal(KeyCode.Space, LevelFixture.Controller.GetInput("Jump"));
        Assert.Equal("Space", LevelFixture.StoredKey("Jump"));
    }
}
