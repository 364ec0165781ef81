/*
 * Checks a jumpscare volume and the breathing that follows it, using a walker that is moved in and
 * out of the trigger. Scene objects are made inside the callback given to TriggerWorld, which runs
 * it while the level is being built. The first test follows the volume's clip, sound and camera
 * shake; the others follow the player's JumpscareEffects, which later fades the breath sound,
 * stops it and restores its volume.
 */
using Quellmark.Camera.Shaker;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class JumpscareTests
{
    [Fact]
    public void A_jumpscare_plays_once_its_clip_its_sting_and_one_camera_shake()
    {
        Jumpscare scare = null!;
        using var world = new TriggerWorld(() =>
        {
            var figure = new SceneObject("Figure");
            var clips = figure.Add<ClipAnimation>();
            // With automatic play off, a clip found playing later can only have been started by
            // the scare.
            clips.PlayAutomatically = false;
            clips.Clip = new AnimationClip("Rise").PositionTrack("", Key.Linear(0f, System.Numerics.Vector3.Zero), Key.Linear(2f, System.Numerics.Vector3.UnitY));
            scare = TriggerWorld.Volume("Scare", 0f).Add<Jumpscare>();
            scare.AnimationObject = clips;
            scare.AnimationSound = Resources.Load<AudioClip>("sfx/sting_2");
        });
        var shaker = TriggerWorld.Player.Object.FindInChildren<CameraShaker>()!;
        Assert.NotNull(scare.effects);

        // Moved by hand instead of through Enter, which steps three frames regardless; StepUntil
        // stops as soon as the scare has played, while its shake is still listed.
        world.Walker.Transform.Position = new System.Numerics.Vector3(0f, 1f, 0f);
        world.Host.StepUntil(() => scare.isPlayed, 10);
        Assert.Single(shaker.cameraShakeInstances);
        Assert.True(scare.AnimationObject!.IsPlaying);
        world.Leave();
        world.Enter(0f);

        var sting = Assert.Single(world.Host.AudioPlays.OfClip("sfx/sting_2"));
        Assert.Equal(AudioPlayKind.OneShot2D, sting.Kind);
        Assert.Equal(0.5f, sting.Volume);
        // The first shake may have ended by now, so none or one is accepted; two would mean that
        // coming back set off another.
        Assert.True(shaker.cameraShakeInstances.Count <= 1);
    }

    [Fact]
    public void Thirty_three_seconds_after_a_scare_the_breathing_fades_at_the_lerp_speed_and_stops()
    {
        using var world = new TriggerWorld(() => TriggerWorld.Volume("Scare", 0f).Add<Jumpscare>());
        var effects = TriggerWorld.Player.Get<JumpscareEffects>()!;
        var breath = effects.PlayerBreath!;
        breath.Volume = 0.8f;
        breath.Play();

        world.Enter(0f);
        world.Host.StepSeconds(32.5f);
        Assert.Equal(0.8f, breath.Volume);
        Assert.False(effects.isFeelingBetter);

        world.Host.StepUntil(() => effects.isFeelingBetter, 60);
        Assert.InRange(Time.GameTime, 33f, 33.6f);
        // Sixty frames each keep 59/60 of the volume, which leaves about 0.365 of it: 0.8 falls to
        // roughly 0.29.
        world.Host.Step(60);
        // A second of blending towards 0 by LerpSpeed × frame time each frame.
        Assert.Equal(0.8f * MathF.Pow(59f / 60f, 60f), breath.Volume, 0.002f);
        world.Host.StepSeconds(5f);
        Assert.False(breath.IsPlaying);
        Assert.False(effects.isFeelingBetter);
    }

    [Fact]
    public void Once_the_breathing_has_faded_out_it_has_its_volume_back_for_the_next_scare()
    {
        using var world = new TriggerWorld(() => TriggerWorld.Volume("Scare", 0f).Add<Jumpscare>());
        var effects = TriggerWorld.Player.Get<JumpscareEffects>()!;
        var breath = effects.PlayerBreath!;
        breath.Volume = 0.8f;
        breath.Play();

        effects.Scare(1f);
        world.Host.StepSeconds(8f);
        Assert.False(breath.IsPlaying);

        Assert.Equal(0.8f, breath.Volume);
    }
}
