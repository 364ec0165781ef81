/*
 * Plays the study walkthrough while recording its input, replays that recording in a second house
 * and compares how the two runs end. PlayHouse builds the house before it asks for the input
 * source, so each source is made when its own house is in place. The finish checks read variables
 * that the source callback fills, and so work only after that callback has run.
 */
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>A session recorded while it is played replays to the same end: the basis of attaching a recording to a fault report.</summary>
public sealed class RecordedSessionTests
{
    static string StudyScript() => File.ReadAllText(Path.Combine(Application.ContentPath, "data", "walkthroughs", "study.txt"));

    /// <summary>Plays the house on <paramref name="source"/> until <paramref name="finished"/>, then reports where it ended.</summary>
    static (System.Numerics.Vector3 Feet, float Yaw, bool DoorOpen) PlayHouse(Func<IInputSource> source, Func<bool> finished)
    {
        using var house = new HouseInteraction();
        house.Host.Engine.InputSource = source();
        house.Host.StepUntil(finished, 60 * 15);
        // A further second lets any movement or door swing started by the last input play out
        // before the end is measured.
        house.Host.StepSeconds(1f);
        Assert.Empty(house.Host.LogTexts(LogLevel.Exception));
        var player = HouseInteraction.Player.Transform;
        return (player.Position, player.EulerAngles.Y, HouseDoors.StudyDoor.isOpened);
    }

    [Fact]
    public void The_study_walkthrough_recorded_while_played_replays_to_the_same_place_and_state()
    {
        var text = new StringWriter();
        ReplayInputSource? played = null;
        InputRecorder? recorder = null;
        var original = PlayHouse(() =>
        {
            played = new ReplayInputSource(InputScript.Parse(StudyScript(), "study.txt"), () => Time.UnscaledGameTime);
            recorder = new InputRecorder(played, () => Time.UnscaledGameTime, text);
            return recorder;
        }, () => played!.IsFinished);
        // The recorder is closed before its text is parsed for the replay.
        recorder!.Dispose();

        ReplayInputSource? replay = null;
        var replayed = PlayHouse(() =>
        {
            replay = new ReplayInputSource(InputScript.Parse(text.ToString(), "recording.txt"), () => Time.UnscaledGameTime);
            return replay;
        }, () => replay!.IsFinished);

        // Two runs in which nothing happened would also be equal, so the door must really have
        // been opened. The comparison after it is exact, with no tolerance on position or yaw.
        Assert.True(original.DoorOpen);
        Assert.Equal(original, replayed);
    }
}
