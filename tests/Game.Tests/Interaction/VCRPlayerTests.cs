/*
 * Runs the video recorder through its life with a tape: choose, go in, play, stop, rewind, eject,
 * take out. VideoCorner supplies the recorder, a television and a host; tests call the recorder's
 * methods as its buttons would, let time pass with Seconds, and compare the Display pair and the
 * Screen picture. canInsert marks an empty recorder and canEject a loaded one at rest; both are
 * false while a tape is moving or lies in the tray. The order therefore matters, since a call made
 * in the wrong state is ignored.
 */
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public class VCRPlayerTests
{
    [Fact]
    public void A_chosen_tape_goes_in_and_waits_with_the_counter_at_zero_and_the_tv_on_its_zero_picture()
    {
        using var corner = new VideoCorner();
        // A new corner is already powered on and empty, so tests need no power press first.
        Assert.Equal(("STAND BY", "00:00"), corner.Display);
        Assert.Same(corner.Television.InsertTape, corner.Screen);

        corner.Choose(VideoCorner.LongTag);

        Assert.False(corner.Recorder.InsertTrigger.Enabled);
        Assert.True(corner.Recorder.VideoTapeObj.ActiveSelf);
        // While the tape is travelling in, the recorder accepts neither a new tape nor an eject.
        Assert.False(corner.Recorder.canInsert || corner.Recorder.canEject);
        // canEject turning true is the sign that the tape has settled; the wait is capped at 300
        // steps.
        corner.Host.StepUntil(() => corner.Recorder.canEject, 300);
        Assert.Equal(("Waiting", "00:00"), corner.Display);
        Assert.Same(corner.Television.ZeroZero, corner.Screen);
        Assert.Equal(1, corner.Plays("sfx/tape_insert"));
    }

    [Fact]
    public void Play_shows_the_film_and_counts_then_stop_holds_the_picture_and_play_goes_on()
    {
        using var corner = new VideoCorner();
        // Unlike Choose, Insert comes back with the tape ready, so play can be pressed at once.
        corner.Insert();

        corner.Recorder.PlayStopRewind();
        corner.Seconds(2.5f);

        // The counter shows whole seconds rounded down: 2.5 s of play read 00:02.
        Assert.Equal(("> PLAY", "00:02"), corner.Display);
        Assert.Same(corner.Television.renderTexture, corner.Screen);
        Assert.Equal("24", corner.Television.renderTexture.Picture!.Draws[^1].Text);
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);
        Assert.Equal(("Stop", "00:02"), corner.Display);
        Assert.True(corner.Recorder.isStopped);
        // A second has gone by since the stop, yet the film still stands near 2.5.
        Assert.InRange(corner.Television.videoPlayer.Time, 2.4, 2.6);
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);
        Assert.Equal(("> PLAY", "00:03"), corner.Display);
        // Play carries on from about 2.5 instead of starting over; the range leaves a little room
        // for the start-up of the film.
        Assert.InRange(corner.Television.videoPlayer.Time, 3.3, 3.6);
    }

    /// <summary>
    /// Each list is a run of film times. 59.9 still reads 00:59, because fractions are cut and not
    /// rounded, and 60.1 turns over to 01:00. The last row leaps from 10 to 85.5, which must fold
    /// to 60 + 25, or 01:25, although no time near the minute was seen.
    /// </summary>
    [Theory]
    [InlineData(new[] { 58.7, 59.9 }, "00:59")]
    [InlineData(new[] { 59.9, 60.1 }, "01:00")]
    [InlineData(new[] { 59.9, 60.1, 61.0 }, "01:01")]
    [InlineData(new[] { 10.0, 85.5 }, "01:25")]
    public void The_counter_folds_seconds_into_minutes(double[] times, string shown)
    {
        using var corner = new VideoCorner();
        corner.Insert();
        corner.Recorder.PlayStopRewind();
        corner.Recorder.isStarted = false;

        // No frame is stepped in between, so the counter depends on the listed times alone.
        foreach (var time in times) corner.Recorder.UpdateClipTime(time);

        Assert.Equal(shown, corner.Display.Time);
    }

    [Fact]
    public void Ejecting_a_tape_stopped_at_one_minute_five_runs_the_counter_back_then_leaves_the_tape_in_the_tray()
    {
        using var corner = new VideoCorner();
        corner.Insert();
        corner.Recorder.PlayStopRewind();
        // Feeds the counter directly, to reach 01:05 without playing more than a minute of film.
        corner.Recorder.UpdateClipTime(65.3);
        corner.Recorder.PlayStopRewind();
        Assert.Equal(("Stop", "01:05"), corner.Display);

        corner.Recorder.EjectTape();
        corner.Seconds(0.9f);
        // During the first second only the rewind sound and picture run; the counter has not begun
        // to move.
        Assert.Equal("01:05", corner.Display.Time);
        Assert.Same(corner.Television.Rewind, corner.Screen);
        corner.Seconds(0.3f);
        Assert.Equal("Rewind", corner.Display.State);
        // 65 steps of 0.06 s (each a whole number of frames) after the second of rewind sound.
        corner.Seconds(3.2f);
        // 4.4 s have passed since the eject (0.9 + 0.3 + 3.2), short of the 1 + 65 × 0.06 = 4.9 s
        // the run back needs at the least. The next 1.6 s bring it to 6.0, past the end of the
        // rewind but still within the eject.
        Assert.True(corner.Recorder.isRewinding);
        corner.Seconds(1.6f);
        Assert.False(corner.Recorder.isRewinding);
        Assert.Equal(("STAND BY", "00:00"), corner.Display);
        Assert.True(corner.Recorder.isEjecting);
        corner.Seconds(2f);

        // The tape now waits in the tray: its collider is on so that it can be picked up, and the
        // recorder stays closed to a new tape until it has been taken.
        Assert.False(corner.Recorder.isEjecting || corner.Recorder.canEject || corner.Recorder.canInsert);
        Assert.True(corner.Recorder.VideoTapeObj.Get<Collider>()!.Enabled);
        Assert.Same(corner.Television.InsertTape, corner.Screen);
        Assert.Equal(1, corner.Plays("sfx/tape_rewind"));
        Assert.Equal(1, corner.Plays("sfx/tape_eject"));
    }

    [Fact]
    public void A_tape_that_never_played_comes_out_without_rewinding_and_taking_it_empties_the_recorder()
    {
        using var corner = new VideoCorner();
        corner.Insert();

        corner.Recorder.EjectTape();
        // With the counter at zero there is nothing to run back, so the eject alone has to fit
        // into these 2 s.
        corner.Seconds(2f);

        Assert.False(corner.Recorder.canEject || corner.Recorder.isEjecting);
        Assert.Equal(0, corner.Plays("sfx/tape_rewind"));
        // Taking the tape, not the end of the eject, is what frees the recorder: it clears the
        // tape id and turns the insert trigger back on.
        corner.Recorder.OnTapeTake();
        Assert.True(corner.Recorder.canInsert);
        Assert.True(corner.Recorder.InsertTrigger.Enabled);
        Assert.False(corner.Recorder.VideoTapeObj.ActiveSelf);
        Assert.Null(corner.Recorder.tapeID);
    }

    [Fact]
    public void At_the_end_of_the_tape_play_becomes_rewind_and_after_the_rewind_play_again()
    {
        using var corner = new VideoCorner();
        var button = corner.Recorder.Object.Add<UIObjectInfo>();
        button.changeUseText = true;
        // Hooked up so the test can watch the recorder rename its play button through falseTitle.
        corner.Recorder.PlayStopRewindTrigger = button;
        corner.Insert(VideoCorner.ShortTag);
        corner.Recorder.PlayStopRewind();

        corner.Seconds(3.2f);

        Assert.True(corner.Recorder.isTapeEnded);
        Assert.Equal(("Stop", "00:02"), corner.Display);
        Assert.Equal("Rewind", button.falseTitle);
        Assert.Same(corner.Television.Stop, corner.Screen);
        // The same button now rewinds. One second of sound plus two counter steps of 0.06 s fit
        // well into 1.5 s, and unlike an eject this leaves the tape inside and ready to play.
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1.5f);
        Assert.Equal(("STAND BY", "00:00"), corner.Display);
        Assert.Equal("Play", button.falseTitle);
        Assert.Same(corner.Television.ZeroZero, corner.Screen);
        Assert.True(corner.Recorder.canEject);
        Assert.False(corner.Recorder.isStarted || corner.Recorder.isTapeEnded);
    }

    [Fact]
    public void Power_off_during_play_stops_at_the_frame_and_power_on_shows_stop_and_resumes_from_there()
    {
        using var corner = new VideoCorner();
        corner.Insert();
        corner.Recorder.PlayStopRewind();
        corner.Seconds(4f);

        corner.Recorder.PowerOnOff();
        corner.Seconds(1f);
        // With the power off the display holds no text at all, which reads as a pair of nulls.
        Assert.Equal((null, null), corner.Display);
        Assert.Same(corner.Television.NoInput, corner.Screen);
        Assert.False(corner.Television.videoPlayer.IsPlaying);

        corner.Recorder.PowerOnOff();
        corner.Seconds(0.5f);
        // The film starts a little after the button, so 4 s of stepping show 00:03. Power on
        // brings that counter back but does not start the film by itself.
        Assert.Equal(("Stop", "00:03"), corner.Display);
        Assert.Same(corner.Television.Paused, corner.Screen);
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);
        // About 4 s before the power cut plus 1 s now: the position has survived being switched
        // off.
        Assert.InRange(corner.Television.videoPlayer.Time, 4.5, 5.2);
        Assert.Equal("00:04", corner.Display.Time);
    }

    [Fact]
    public void Stop_pressed_while_the_film_is_still_being_prepared_keeps_it_stopped()
    {
        using var corner = new VideoCorner();
        corner.Insert();

        corner.Recorder.PlayStopRewind();
        // Pressed before a single frame has run, while the film is still being prepared. When the
        // preparation finishes, it must notice the stop and not start playing.
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);

        Assert.False(corner.Television.videoPlayer.IsPlaying);
        Assert.Equal(("Stop", "00:00"), corner.Display);
    }

    [Fact]
    public void Power_is_refused_while_a_tape_goes_in_rewinds_or_comes_out()
    {
        using var corner = new VideoCorner();
        corner.Choose(VideoCorner.LongTag);
        // The tape is still on its way in, so the press is dropped and the recorder stays on.
        corner.Recorder.PowerOnOff();
        Assert.True(corner.Recorder.isOn);
        corner.Host.StepUntil(() => corner.Recorder.canEject, 300);
        Assert.True(corner.Recorder.canEject);
        corner.Recorder.PlayStopRewind();
        corner.Seconds(3f);

        corner.Recorder.EjectTape();
        // Comes straight after the eject, when the rewind has just begun. Cutting the power here
        // would strand the tape halfway.
        corner.Recorder.PowerOnOff();
        // Long enough for the sound, a few counter steps and the tray, so the sequence is seen to
        // finish in spite of the power press.
        corner.Seconds(6f);

        Assert.True(corner.Recorder.isOn);
        Assert.False(corner.Recorder.canEject || corner.Recorder.isEjecting);
    }

    [Fact]
    public void A_real_pause_holds_the_film_and_the_recorder_sounds_and_resuming_goes_on()
    {
        using var corner = new VideoCorner();
        corner.Insert();
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);

        corner.Recorder.OnPauseEvent(true);
        // Read after the pause began, so the comparison below can ask for exactly the same time.
        var held = corner.Television.videoPlayer.Time;
        corner.Seconds(1f);
        Assert.Equal(held, corner.Television.videoPlayer.Time);
        Assert.False(corner.Recorder.VCRAudio.IsPlaying);

        corner.Recorder.OnPauseEvent(false);
        corner.Seconds(1f);
        Assert.InRange(corner.Television.videoPlayer.Time, held + 0.9, held + 1.1);
    }

    [Fact]
    public void A_stopped_tape_stays_stopped_through_a_real_pause()
    {
        using var corner = new VideoCorner();
        corner.Insert();
        corner.Recorder.PlayStopRewind();
        corner.Seconds(1f);
        corner.Recorder.PlayStopRewind();

        corner.Recorder.OnPauseEvent(true);
        // Resuming must restart just what the pause itself had halted; this film was stopped by
        // the button beforehand.
        corner.Recorder.OnPauseEvent(false);
        corner.Seconds(1f);

        Assert.False(corner.Television.videoPlayer.IsPlaying);
        Assert.Equal("Stop", corner.Display.State);
    }

    [Fact]
    public void The_tape_slot_asks_the_inventory_for_a_known_tape_and_the_chosen_one_goes_in()
    {
        using var corner = new VideoCorner();
        var inventory = Singleton<Vantor.Inventory>.Instance!;
        // Both tapes share one item id and differ by tag. The recorder has no entry for "blank",
        // so that slot must not be offered.
        inventory.AddItem(VideoCorner.TapeID, 1, new CustomItemData { itemTag = "blank" });
        inventory.AddItem(VideoCorner.TapeID, 1, new CustomItemData { itemTag = VideoCorner.ShortTag });
        corner.Host.Step();

        corner.Recorder.InsertTape();
        corner.Host.Step();

        // The inventory keeps the recorder as the script waiting for the choice, which is how the
        // picked item finds its way back to it.
        Assert.Same(corner.Recorder, inventory.selectedScript);
        Assert.Equal([false, true], inventory.Slots.Take(2).Select(s => s.Get<InventorySlot>()!.isCombinable));
        inventory.selectedSlotID = 1;
        // Picks the second slot, as a player would after the inventory has opened for the
        // recorder.
        inventory.CombineWith(inventory.GetSlotItem(1)!, 1);
        corner.Host.StepUntil(() => corner.Recorder.canEject, 300);
        Assert.Equal(VideoCorner.ShortTag, corner.Recorder.tapeCID);
        // The tape with the chosen tag is the one used up. Removing by id alone could have taken
        // the blank one, which comes first.
        Assert.Equal("blank", Assert.Single(inventory.ItemsCache, e => e.item.ID == VideoCorner.TapeID).customData.itemTag);
    }

    [Fact]
    public void Without_a_tape_the_slot_says_so()
    {
        using var corner = new VideoCorner();

        corner.Recorder.InsertTape();
        corner.Host.Step();

        Assert.Contains(HudLevel.Shown(), n => n.Message == "YOU DON'T HAVE ANY VIDEO TAPES!");
        // A refused insert has to leave the slot open for another try.
        Assert.True(corner.Recorder.canInsert);
    }

    [Fact]
    public void Inserting_while_off_says_to_power_on_first()
    {
        using var corner = new VideoCorner();
        // The corner starts switched on, so one press turns it off.
        corner.Recorder.PowerOnOff();

        corner.Recorder.InsertTape();
        corner.Host.Step();

        Assert.Contains(HudLevel.Shown(), n => n.Message == "POWER ON VHS PLAYER FIRST!");
        Assert.True(corner.Recorder.canInsert);
    }

    /// <summary>
    /// The two rows separate a recorder with no tape entries at all from one that has entries but
    /// none for this tag; each logs its own error.
    /// </summary>
    [Theory]
    [InlineData(false, "[VHS Player] Please set Video Tape settings!")]
    [InlineData(true, "[VHS Player] No video tape is set for the tag \"blank\"; the tape goes back to the tray.")]
    public void A_tape_the_recorder_cannot_play_is_logged_and_lies_in_the_tray_to_be_taken_back(bool withEntries, string logged)
    {
        using var corner = new VideoCorner();
        if (!withEntries) corner.Recorder.VideoTapes.Clear();

        corner.Choose("blank");
        corner.Seconds(2f);

        Assert.Contains(logged, corner.Host.LogTexts(LogLevel.Error));
        Assert.True(corner.Recorder.VideoTapeObj.ActiveSelf);
        Assert.True(corner.Recorder.VideoTapeObj.Get<Collider>()!.Enabled);
        // The id stays with the recorder until the tape is taken, so the tape in the tray is still
        // known for what it is.
        Assert.Equal(9, corner.Recorder.tapeID);
        // A tape that cannot be played must not start a film or a second eject; taking it out is
        // what makes the recorder usable again.
        corner.Recorder.PlayStopRewind();
        corner.Recorder.EjectTape();
        Assert.False(corner.Recorder.isPlaying || corner.Recorder.isEjecting);
        corner.Recorder.OnTapeTake();
        Assert.True(corner.Recorder.canInsert);
    }

    [Fact]
    public void Buttons_in_the_wrong_state_do_nothing()
    {
        using var corner = new VideoCorner();
        // First the empty recorder: play, eject and take have nothing to work on, and it stays
        // open for a tape.
        corner.Recorder.PlayStopRewind();
        corner.Recorder.EjectTape();
        corner.Recorder.OnTapeTake();
        Assert.Equal((false, false, true), (corner.Recorder.isPlaying, corner.Recorder.isEjecting, corner.Recorder.canInsert));

        corner.Insert();
        // Now a loaded recorder that is switched off, where the buttons must leave the tape in
        // place and ready to eject later.
        corner.Recorder.PowerOnOff();
        corner.Recorder.PlayStopRewind();
        corner.Recorder.EjectTape();
        corner.Recorder.InsertTape();
        corner.Seconds(1f);

        Assert.Equal((false, false, false), (corner.Recorder.isPlaying, corner.Recorder.isEjecting, corner.Recorder.canInsert));
        Assert.True(corner.Recorder.canEject);
    }

    [Fact]
    public void A_recorder_without_a_television_says_so_and_its_buttons_do_nothing()
    {
        // Built without VideoCorner, since that would provide the television this case has to
        // lack.
        using var host = Host.WithScene(_ =>
        {
            var vcr = new SceneObject("VCR").Add<VCRPlayer>();
            // Asks to start switched on, yet without a television isOn must end up false.
            vcr.TurnOn = true;
        });
        var recorder = EngineObject.FindAll<VCRPlayer>().Single();

        recorder.PowerOnOff();
        recorder.InsertTape();
        // Hands over a tape directly, past the inventory, to reach the insert path that InsertTape
        // would normally guard.
        recorder.OnItemSelect(9, new CustomItemData { itemTag = "tape_1" });
        host.Step();

        Assert.Contains("[VHS Player] Please assing VHS TV.", host.LogTexts(LogLevel.Error));
        Assert.False(recorder.isOn);
    }
}
