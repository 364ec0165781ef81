/*
 * Sends walkers and crates through trigger volumes and counts what the triggers do. The build
 * callback given to TriggerWorld creates the volumes along the x axis while the scene loads; after
 * that Enter and Leave move the tagged walker and step the physics. The counters are closures
 * filled by the trigger events, so they can be read right after a move.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

public sealed class TriggerTests
{
    [Fact]
    public void A_once_trigger_fires_a_single_time_and_a_more_times_trigger_on_every_entry()
    {
        TriggerEvent once = null!, more = null!;
        int onceFired = 0, moreFired = 0;
        using var world = new TriggerWorld(() =>
        {
            once = TriggerWorld.Volume("Once", 0f).Add<TriggerEvent>();
            once.triggerEvent.Add(() => onceFired++);
            more = TriggerWorld.Volume("More", 10f).Add<TriggerEvent>();
            // The other trigger keeps its default mode, which is the one that fires a single time.
            more.Mode = TriggerEvent.modes.MoreTimes;
            more.triggerEvent.Add(() => moreFired++);
        });

        // Three rounds through both volumes give 1 and 3 firings. The repeating trigger sets
        // isPlayed on entry and clears it on exit, whereas the single one keeps it set.
        for (var i = 0; i < 3; i++)
        {
            world.Enter(0f);
            world.Leave();
            world.Enter(10f);
            Assert.True(more.isPlayed);
            world.Leave();
            Assert.False(more.isPlayed);
        }

        Assert.Equal(1, onceFired);
        Assert.True(once.isPlayed);
        Assert.Equal(3, moreFired);

        // As a save made while the player stood inside restores it: no exit will come to re-arm it.
        more.isPlayed = true;
        // The entry must fire even though isPlayed is already set, taking the count from 3 to 4.
        world.Enter(10f);
        Assert.Equal(4, moreFired);
    }

    [Fact]
    public void Only_the_player_sets_a_volume_off()
    {
        var fired = 0;
        SceneObject crate = null!;
        using var world = new TriggerWorld(() =>
        {
            TriggerWorld.Volume("Volume", 0f).Add<TriggerEvent>().triggerEvent.Add(() => fired++);
            crate = new SceneObject("Crate");
            crate.Transform.Position = TriggerWorld.Outside + new System.Numerics.Vector3(0f, 0f, 5f);
            // The crate gets the same controller as the walker but not the player's tag, so the
            // tag is what tells them apart.
            crate.Add<CharacterController>();
        });
        // The same spot Enter(0f) uses, the centre of the volume.
        crate.Transform.Position = new System.Numerics.Vector3(0f, 1f, 0f);
        world.Host.Step(3);
        Assert.Equal(0, fired);
        world.Enter(0f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_trigger_animation_plays_its_clip_and_sound_at_the_object_once()
    {
        TriggerAnimation trigger = null!;
        using var world = new TriggerWorld(() =>
        {
            var animated = new SceneObject("Door");
            // At x 3 the door stands clear of the volume, which reaches from -1 to 1, so the
            // sound's position tells the two apart.
            animated.Transform.Position = new System.Numerics.Vector3(3f, 1f, 0f);
            var clips = animated.Add<ClipAnimation>();
            // Otherwise the clip could start with the scene, and IsPlaying would prove nothing
            // about the trigger.
            clips.PlayAutomatically = false;
            clips.Clip = new AnimationClip("Swing").PositionTrack("", Key.Linear(0f, animated.Transform.Position), Key.Linear(1f, animated.Transform.Position + System.Numerics.Vector3.UnitY));
            trigger = TriggerWorld.Volume("Volume", 0f).Add<TriggerAnimation>();
            trigger.AnimationObject = clips;
            trigger.AnimationSound = Resources.Load<AudioClip>("sfx/door_creak_open");
        });

        world.Enter(0f);
        Assert.True(trigger.AnimationObject.IsPlaying);
        world.Leave();
        world.Enter(0f);

        // Two entries but a single play. Its position is the door's starting point, not the centre
        // of the volume at x 0.
        var play = Assert.Single(world.Host.AudioPlays.OfClip("sfx/door_creak_open"));
        Assert.Equal(new System.Numerics.Vector3(3f, 1f, 0f), play.Position);
        Assert.Equal(0.5f, play.Volume);
        Assert.Equal(1f, play.SpatialBlend);
    }
}
