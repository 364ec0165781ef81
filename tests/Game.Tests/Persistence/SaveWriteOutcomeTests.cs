/*
 * Runs real saves in a Sandbox level and checks what is left on disk and on the HUD once the write
 * has ended. The write ends after the call that starts it has returned, so a test waits for it and
 * then steps two frames to let the handler act on the result. The tests cover next-scene data
 * asked for before or after a full save, a write that fails, and the number picked for a new save.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>How the end of a save's write (done or failed) shows, through the real save handler in the Sandbox.</summary>
public sealed class SaveWriteOutcomeTests
{
    [Fact]
    public void A_full_save_finishing_keeps_next_scene_data_asked_for_after_it_began()
    {
        using var level = new SaveLevel();
        SaveLevel.Health.Health = 64f;

        SaveLevel.Handler.SaveGame(true);
        SaveLevel.Handler.SaveNextSceneData("Sandbox");
        level.WaitForWrite();
        // Whatever the handler does on finishing must spare data requested while the write was
        // still under way.
        level.Host.Step(2);

        Assert.True(File.Exists(SaveGameHandler.NextSceneDataPath));
        Assert.True(File.Exists(SaveLevel.SavesFolder + "Save0.sav"));
    }

    [Fact]
    public void A_full_save_finishing_still_deletes_next_scene_data_from_before_it()
    {
        using var level = new SaveLevel();
        SaveLevel.Handler.SaveNextSceneData("Sandbox");
        level.WaitForWrite();

        level.Save(allData: true);
        level.Host.Step(2);

        Assert.False(File.Exists(SaveGameHandler.NextSceneDataPath));
    }

    [Fact]
    public void A_failed_write_tells_the_player_on_the_hud()
    {
        // Encryption is on with an unusable key, which makes the write itself fail.
        using var level = new SaveLevel(encrypt: true, configure: h => h.SaveLoadSettings.cipherKey = "too short");

        level.Save(allData: true);
        level.Host.Step(2);

        var shown = SaveLevel.Manager.NotificationPanel.FindAllInChildren<Notification>(true).Select(n => n.Graphic.FindInChildren<Text>()!.Value);
        Assert.Contains(SaveGameHandler.SaveFailedMessage.ToUpperInvariant(), shown);
    }

    /// <summary>
    /// A damaged save holds its number, so 2 set aside gives 3. A set-aside temporary file holds
    /// none, so the next number after Save0 is 1.
    /// </summary>
    [Theory]
    [InlineData("Save2.sav.bad", "Save3.sav")]
    [InlineData("Save4.sav.1.bad", "Save5.sav")]
    [InlineData("Save2.sav.tmp.bad", "Save1.sav")]
    public void A_new_save_never_takes_the_number_of_a_save_set_aside(string setAside, string expected)
    {
        using var level = new SaveLevel();
        Directory.CreateDirectory(SaveLevel.SavesFolder);
        File.WriteAllText(SaveLevel.SavesFolder + "Save0.sav", "{}");
        File.WriteAllText(SaveLevel.SavesFolder + setAside, "damaged");

        level.Save(allData: true);

        Assert.Equal(expected, Prefs.Prefs.Game_SaveName());
        Assert.Equal("damaged", File.ReadAllText(SaveLevel.SavesFolder + setAside));
    }
}
