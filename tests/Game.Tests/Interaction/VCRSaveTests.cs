/*
 * Checks that the recorder's save record brings back a usable recorder and television. SavedAfter
 * plays a scenario on one VideoCorner, serialises what OnSave returns and disposes that corner; a
 * test then feeds the JSON to OnLoad on a fresh corner and steps it. Motion under way at the save,
 * such as playing, rewinding or ejecting, is expected to come back as a settled state. Malformed
 * records must still leave a recorder the player can work with.
 */
using System.Text.Json;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public class VCRSaveTests
{
    /// <summary>The record as it would come back from a save file.</summary>
    static JsonElement Saved(VCRPlayer recorder) => JsonDocument.Parse(JsonSerializer.Serialize(recorder.OnSave())).RootElement.Clone();

    /// <summary>
    /// The record is read while the corner is still alive, and the corner is disposed on return.
    /// Saved clones the root element, so the JSON stays readable without its document.
    /// </summary>
    static JsonElement SavedAfter(Action<VideoCorner> play)
    {
        using var corner = new VideoCorner();
        play(corner);
        return Saved(corner.Recorder);
    }

    [Fact]
    public void The_record_has_the_keys_in_order_with_the_television_nested()
    {
        var record = SavedAfter(c => c.Insert());

        Assert.Equal(
            ["vhs_tape", "vhs_tape_itag", "vhs_tape_desc", "vhs_tape_texpath", "player_isOn", "player_canEject", "player_canInsert",
             "player_isEjecting", "player_isRewinding", "player_isTapeEnded", "player_isStarted", "player_duration", "player_secdiff",
             "player_minutes", "player_seconds", "vcr_tv"],
            record.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["tv_isOn", "tv_lastframe"], record.GetProperty("vcr_tv").EnumerateObject().Select(p => p.Name));
        // Insert uses the long tape by default, so the saved item ID is 9 and the tag is "long".
        Assert.Equal((9, VideoCorner.LongTag), (record.GetProperty("vhs_tape").GetInt32(), record.GetProperty("vhs_tape_itag").GetString()));
    }

    [Fact]
    public void A_tape_saved_while_playing_comes_back_stopped_at_its_frame_and_plays_on_from_there()
    {
        var record = SavedAfter(c =>
        {
            c.Insert();
            c.Recorder.PlayStopRewind();
            c.Seconds(3.5f);
        });
        using var corner = new VideoCorner();

        corner.Recorder.OnLoad(record);
        // Half a second passes before the checks, so a tape that wrongly kept playing after the
        // load would show up in the time below.
        corner.Seconds(0.5f);

        Assert.Equal(("Stop", "00:03"), corner.Display);
        Assert.Same(corner.Television.Paused, corner.Screen);
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);
        // Saved near 3.5 s and played for 1 s gives about 4.5 s. Had the tape also run during the
        // half second after loading, it would be near 5.0 and out of range.
        Assert.InRange(corner.Television.videoPlayer.Time, 4.2, 4.8);
        Assert.Equal(("> PLAY", "00:04"), corner.Display);
    }

    [Fact]
    public void A_save_made_during_a_rewind_gives_a_loaded_tape_at_zero()
    {
        var record = SavedAfter(c =>
        {
            c.Insert(VideoCorner.ShortTag);
            c.Recorder.PlayStopRewind();
            // The short film lasts 3 seconds, so 3.5 seconds runs past its end and the next press
            // rewinds instead of stopping.
            c.Seconds(3.5f);
            c.Recorder.PlayStopRewind();
            c.Seconds(0.5f);
            Assert.True(c.Recorder.isRewinding);
        });
        using var corner = new VideoCorner();

        corner.Recorder.OnLoad(record);
        corner.Host.Step();

        Assert.Equal(("STAND BY", "00:00"), corner.Display);
        Assert.True(corner.Recorder.canEject);
        Assert.False(corner.Recorder.isRewinding || corner.Recorder.isStarted);
        Assert.Same(corner.Television.ZeroZero, corner.Screen);
    }

    [Fact]
    public void A_save_made_during_an_eject_gives_the_tape_in_the_tray()
    {
        var record = SavedAfter(c =>
        {
            c.Insert();
            c.Recorder.EjectTape();
            // Stops partway through the eject, before the tape has come out.
            c.Seconds(0.5f);
        });
        using var corner = new VideoCorner();

        corner.Recorder.OnLoad(record);
        corner.Host.Step();

        Assert.True(corner.Recorder.VideoTapeObj.ActiveSelf);
        Assert.True(corner.Recorder.VideoTapeObj.Get<Collider>()!.Enabled);
        // The tape in the tray blocks both inserting and ejecting until OnTapeTake clears it.
        Assert.False(corner.Recorder.canInsert || corner.Recorder.canEject);
        Assert.Same(corner.Television.InsertTape, corner.Screen);
        corner.Recorder.OnTapeTake();
        Assert.True(corner.Recorder.canInsert);
    }

    [Fact]
    public void Loading_restores_the_power_that_was_saved_whatever_the_level_start_did()
    {
        // Both devices start switched on, so one toggle each saves them as off; the fresh corner
        // is on again and the load has to override that.
        var record = SavedAfter(c =>
        {
            c.Recorder.PowerOnOff();
            c.Television.PowerOnOff(false);
        });
        using var corner = new VideoCorner();

        corner.Recorder.OnLoad(record);

        Assert.False(corner.Recorder.isOn);
        Assert.False(corner.Television.isOn);
    }

    /// <summary>
    /// The cases are a record that is not an object, one with no keys, one with values of the wrong
    /// type, and one whose tag matches neither film while its flags claim a loaded tape.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"vhs_tape\":\"nine\",\"player_canInsert\":false,\"player_canEject\":true,\"vcr_tv\":3}")]
    [InlineData("{\"vhs_tape\":9,\"vhs_tape_itag\":\"lost\",\"player_canInsert\":false,\"player_canEject\":true,\"player_isOn\":true}")]
    public void A_broken_record_leaves_a_working_recorder(string json)
    {
        using var corner = new VideoCorner();

        corner.Recorder.OnLoad(JsonDocument.Parse(json).RootElement);
        corner.Host.Step();

        // Either outcome lets the player go on: an empty recorder takes a tape, or a tape lies in
        // the tray with its collider on, ready to be picked up.
        Assert.True(corner.Recorder.canInsert || (corner.Recorder.VideoTapeObj.ActiveSelf && corner.Recorder.VideoTapeObj.Get<Collider>()!.Enabled));
        Assert.False(corner.Recorder.canEject);
    }
}
