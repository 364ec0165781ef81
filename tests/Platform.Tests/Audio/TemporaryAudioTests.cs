/*
 * Covers the static helpers that play a clip without a source set up by the caller. Each call
 * makes a temporary named object in the running scene, which goes away when its clip has ended.
 * The tests find that object by name, step the host frame by frame to see when it disappears, and
 * read the play record for volume and blend.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Mixing;

public class TemporaryAudioTests
{
    static Host SceneWithListenerAtOrigin() => Host.WithScene(_ => new SceneObject("Ears").Add<AudioListener>());

    [Fact]
    public void PlayOneShot2D_makes_a_flat_OneShotAudio_object_that_goes_after_the_clip()
    {
        using var host = SceneWithListenerAtOrigin();
        var clip = TestClips.Constant(0.5f, name: "hint");

        Audio.PlayOneShot2D(new Vector3(40, 0, 0), clip, 0.8f);

        var obj = EngineObject.FindByName(Audio.OneShot2DObjectName);
        Assert.NotNull(obj);
        Assert.Equal(new Vector3(40, 0, 0), obj.Transform.Position);
        var play = Assert.Single(host.AudioPlays.Plays);
        Assert.Equal((AudioPlayKind.OneShot2D, 0.8f, 0f), (play.Kind, play.Volume, play.SpatialBlend));
        // The 0.5 s clip lasts 30 frames, so the object must survive 29 and be gone after the
        // next.
        host.Step(29);
        Assert.True(obj != null);
        host.Step();
        // The local still refers to the same instance; the engine's own == reports a destroyed
        // object as null. Assert.Null would look at the reference and fail here.
        Assert.True(obj == null);
    }

    [Fact]
    public void PlayAtPoint_is_fully_3D_and_records_its_distance_gain()
    {
        using var host = SceneWithListenerAtOrigin();

        Audio.PlayAtPoint(TestClips.Constant(0.25f, name: "bang"), new Vector3(0, 0, 4), 0.5f);

        var play = Assert.Single(host.AudioPlays.Plays);
        Assert.Equal((AudioPlayKind.AtPoint, "bang", 0.5f, 1f), (play.Kind, play.Clip.Name, play.Volume, play.SpatialBlend));
        Assert.Equal(0.25f, play.DistanceGain, 5); // 1 m minimum over 4 m
        Assert.Equal(new Vector3(0, 0, 4), play.Position);
        Assert.Equal(15, host.StepUntil(() => EngineObject.FindByName(Audio.PointObjectName) == null));
    }

    [Fact]
    public void Temporary_objects_go_on_the_audio_clock_even_with_time_stopped()
    {
        using var host = SceneWithListenerAtOrigin();
        // The object's lifetime must follow the sound, not scaled time; otherwise it would stay in
        // the scene for as long as the game is paused.
        Time.Scale = 0f;

        Audio.PlayOneShot2D(Vector3.Zero, TestClips.Constant(0.5f), 1f);

        Assert.Equal(30, host.StepUntil(() => EngineObject.FindByName(Audio.OneShot2DObjectName) == null));
    }

    [Fact]
    public void A_missing_clip_or_no_running_scene_warns_and_makes_nothing()
    {
        // The inner block disposes the host before the last part, which needs no scene to be
        // running. The log capture then takes over from the host's log.
        using (var host = SceneWithListenerAtOrigin())
        {
            Audio.PlayAtPoint(null, Vector3.Zero);
            Audio.PlayOneShot2D(Vector3.Zero, null, 1f);

            Assert.Equal(2, host.LogTexts(LogLevel.Warning).Count());
            Assert.Null(EngineObject.FindByName(Audio.PointObjectName));
            Assert.Null(EngineObject.FindByName(Audio.OneShot2DObjectName));
        }
        using var log = new IO.LogCapture();
        Audio.PlayAtPoint(TestClips.Constant(0.1f), Vector3.Zero);
        Assert.Contains("no scene is running", Assert.Single(log.At(LogLevel.Warning)).Text, StringComparison.Ordinal);
    }
}
