/*
 * Walks a player through trigger volumes that carry a TriggerHint and checks the text shown, its
 * timing and its sound. TriggerWorld supplies the scene, the walker and the notification; its
 * callback sets up the hints before the world runs. Enter and Leave move the walker by the
 * position of a volume.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class HintTests
{
    [Fact]
    public void A_hint_names_the_key_bound_to_the_input_in_braces_and_shows_only_on_the_first_entry()
    {
        TriggerHint hint = null!;
        using var world = new TriggerWorld(() =>
        {
            hint = TriggerWorld.Volume("Hint", 0f).Add<TriggerHint>();
            hint.Hint = "Press {Use} to open the door";
            hint.TimeShow = 1f;
        });

        world.Enter(0f);
        Assert.True(TriggerWorld.Manager.HintNotification.ActiveSelf);
        Assert.Equal("Press F to open the door", TriggerWorld.HintText);
        Assert.True(hint.isShown);

        world.Leave();
        // Well past the one second of TimeShow, so the notification has gone before the second
        // entry.
        world.Host.StepSeconds(6f);
        Assert.False(TriggerWorld.Manager.HintNotification.ActiveSelf);
        world.Enter(0f);
        world.Host.StepSeconds(0.2f);
        Assert.False(TriggerWorld.Manager.HintNotification.ActiveSelf);
        // The hint's own text has been rewritten with the key name, so the braces are no longer in
        // it.
        Assert.Equal("Press F to open the door", hint.Hint);
    }

    // Fifty single-precision steps of 0.02 come to just under 1, so the 51st frame from entry shows it.
    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void The_hint_delay_counts_frames_not_seconds(int framesPerSecond)
    {
        TriggerHint hint = null!;
        using var world = new TriggerWorld(() =>
        {
            hint = TriggerWorld.Volume("Hint", 0f).Add<TriggerHint>();
            hint.Hint = "Something moved upstairs";
            hint.ShowAfter = 1f;
        }, 1f / framesPerSecond);

        // The walker is placed directly, so that the count can begin on the very frame timedShow
        // turns on.
        world.Walker.Transform.Position = new System.Numerics.Vector3(0f, 1f, 0f);
        world.Host.StepUntil(() => hint.timedShow, 10);
        // That frame counts as the first. Reaching 51 takes 1.7 seconds at 30 frames a second but
        // about 0.43 at 120. The cap of 500 ends the loop if the hint never shows.
        var frames = 1;
        while (!hint.isShown && frames < 500)
        {
            world.Host.Step();
            frames++;
        }

        Assert.Equal(51, frames);
        Assert.Equal("Something moved upstairs", TriggerWorld.HintText);
    }

    [Fact]
    public void A_hint_sound_without_an_audio_source_is_reported_and_the_hint_still_shows()
    {
        TriggerHint silent = null!, voiced = null!;
        using var world = new TriggerWorld(() =>
        {
            silent = TriggerWorld.Volume("Silent", 0f).Add<TriggerHint>();
            silent.Hint = "Quiet";
            silent.HintSound = Resources.Load<AudioClip>("sfx/paper");
            var voicedObject = TriggerWorld.Volume("Voiced", 10f);
            voicedObject.Add<AudioSource>().SpatialBlend = 1f;
            voiced = voicedObject.Add<TriggerHint>();
            voiced.Hint = "Loud";
            voiced.HintSound = Resources.Load<AudioClip>("sfx/paper");
        });
        Assert.Contains("[TriggerHint] HintSound require an a AudioSource Component!", world.Host.LogTexts(LogLevel.Error));
        // The scene set this source to fully spatial, so zero shows that the hint itself made it
        // flat.
        Assert.Equal(0f, voiced.soundEffects!.SpatialBlend);

        world.Enter(0f);
        Assert.Equal("Quiet", TriggerWorld.HintText);
        // Without a source there is nothing to play the clip, but the text has still appeared.
        Assert.Empty(world.Host.AudioPlays.OfClip("sfx/paper"));
        world.Enter(10f);
        Assert.Equal("Loud", TriggerWorld.HintText);
        Assert.Equal(voiced.soundEffects, Assert.Single(world.Host.AudioPlays.OfClip("sfx/paper")).Source);
    }
}
