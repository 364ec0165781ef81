/*
 * Checks which enter, stay and exit callbacks trigger volumes send, and to whom, by reading
 * PhysicsJournal lines after stepping the host. Fixture serves the tests that carry a kinematic
 * ball through a volume: MoveBallTo sets the position and then steps, so the overlap is seen at
 * each new place. The character controller and static geometry tests build their own scenes.
 * Journals are added while the scene is built, before any step, so they hold the first enter too.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>A kinematic ball carried through a 2 m trigger volume at x = 0, one metre per 10 physics steps.</summary>
    sealed class Fixture : IDisposable
    {
        public readonly Host Host;
        public BoxCollider Volume = null!;
        public RigidBody Ball = null!;
        public PhysicsJournal VolumeJournal = null!, BallJournal = null!;

        public Fixture()
        {
            Host = Host.WithScene(_ =>
            {
                Volume = Level.Trigger("Volume", Vector3.Zero, new Vector3(2f, 2f, 2f));
                VolumeJournal = Volume.Object.Add<PhysicsJournal>();
                // Starts at x = -3, well outside the volume's face at x = -1, so the first enter
                // comes from a move.
                Ball = Level.Ball("Ball", new Vector3(-3f, 0f, 0f), 0.25f);
                Ball.IsKinematic = true;
                BallJournal = Ball.Object.Add<PhysicsJournal>();
            }, frameDelta: 0.02f);
        }

        /// <summary>
        /// The ball is placed, not pushed, so it jumps straight to x; more than one step keeps it
        /// resting there and collects stays.
        /// </summary>
        public void MoveBallTo(float x, int steps = 1)
        {
            Ball.Transform.Position = new Vector3(x, 0f, 0f);
            Host.Step(steps);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Passing_through_gives_one_enter_a_stay_every_step_inside_and_one_exit_to_both_sides()
    {
        using var f = new Fixture();
        // Steps of 0.1 put the ball at about 25 places from -1.2 to 1.2 inside the volume. The sum
        // of floats drifts a little, one reason to check the stays below against a range.
        for (var x = -3f; x <= 3f; x += 0.1f) f.MoveBallTo(x);
        foreach (var (journal, other) in new[] { (f.VolumeJournal, "Ball"), (f.BallJournal, "Volume") })
        {
            Assert.Equal(1, journal.Count("Enter:" + other));
            Assert.Equal(1, journal.Count("Exit:" + other));
            // Inside while |x| < 1.25: about 25 steps, each with a stay, between the enter and the exit.
            Assert.InRange(journal.Count("Stay:" + other), 23, 27);
            var enter = journal.Lines.IndexOf("Enter:" + other);
            var exit = journal.Lines.IndexOf("Exit:" + other);
            // A stay directly after the enter means that the step which reports the enter, or the
            // one after it, already reports a stay.
            Assert.Equal("Stay:" + other, journal.Lines[enter + 1]);
            Assert.True(journal.Lines.Skip(enter + 1).Take(exit - enter - 1).All(l => l == "Stay:" + other));
        }
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_collider_that_leaves_the_world_inside_a_volume_sends_no_exit(string how)
    {
        using var f = new Fixture();
        // Three steps at the centre give the enter and at least one stay before the collider is
        // taken away.
        f.MoveBallTo(0f, 3);
        Assert.Equal(1, f.VolumeJournal.Count("Enter:Ball"));
        switch (how)
        {
            case "disable": f.Ball.Get<SphereCollider>()!.Enabled = false; break;
            case "deactivate": f.Ball.Object.SetActive(false); break;
            default: EngineObject.Destroy(f.Ball.Object); break;
        }
        f.Host.Step(5);
        Assert.Equal(0, f.VolumeJournal.Count("Exit:Ball"));
        // The last line is still a stay, so nothing else was logged after the collider went.
        Assert.Equal("Stay:Ball", f.VolumeJournal.Lines[^1]);
        if (how == "disable")
        {
            // Back on inside the volume: it enters again.
            f.Ball.Get<SphereCollider>()!.Enabled = true;
            f.Host.Step();
            Assert.Equal(2, f.VolumeJournal.Count("Enter:Ball"));
        }
    }

    [Fact]
    public void A_character_controller_enters_and_leaves_volumes_both_ways()
    {
        CharacterController player = null!;
        PhysicsJournal volume = null!, self = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            volume = Level.Trigger("Ladder", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 2f)).Object.Add<PhysicsJournal>();
            player = Level.Controller(Vector3.Zero);
            self = player.Object.Add<PhysicsJournal>();
        });
        for (var i = 0; i < 100; i++)
        {
            // A hundred moves of 0.05 carry the player 5 m along x, right through the volume,
            // which spans 1.5 to 2.5. The downward part keeps it pressed to the floor.
            player.Move(new Vector3(0.05f, -0.05f, 0f));
            host.Step();
        }
        Assert.Equal(1, volume.Count("Enter:Player"));
        Assert.Equal(1, volume.Count("Exit:Player"));
        Assert.Equal(1, self.Count("Enter:Ladder"));
        Assert.Equal(1, self.Count("Exit:Ladder"));
        Assert.True(self.Count("Stay:Ladder") > 10);
        // The volume never blocked the capsule.
        Assert.True(player.Transform.Position.X > 4.9f);
    }

    [Fact]
    public void Static_geometry_in_a_static_volume_reports_nothing_and_ignored_pairs_report_nothing()
    {
        PhysicsJournal volume = null!;
        RigidBody ignoredBall = null!;
        using var host = Host.WithScene(_ =>
        {
            // The wall fills x = 0 to 1 and so overlaps the volume from the start, but neither has
            // a rigid body.
            Level.Box("Wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
            var trigger = Level.Trigger("Volume", Vector3.Zero, new Vector3(2f, 2f, 2f));
            volume = trigger.Object.Add<PhysicsJournal>();
            ignoredBall = Level.Ball("Ignored", new Vector3(-0.5f, 0f, 0f), 0.25f);
            ignoredBall.IsKinematic = true;
        });
        // Set before the first step, since the ball already overlaps the volume and would
        // otherwise enter at once. The full name is needed because plain Physics means this test
        // namespace here.
        Vantor.Platform.Physics.IgnoreCollision(ignoredBall.Get<Collider>()!, volume.Get<Collider>()!);
        host.Step(10);
        Assert.Empty(volume.Lines);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_others_still_hear_the_event()
    {
        using var f = new Fixture();
        // Added between two journals on the same object, so the later one hears the event only if
        // delivery goes on after the exception.
        f.Volume.Object.Add<Thrower>();
        var after = f.Volume.Object.Add<PhysicsJournal>();
        // Must be set before the move, as the listener throws during that step.
        f.Host.ExpectExceptions = true;
        f.MoveBallTo(0f);
        Assert.Contains(f.Host.Log, e => e.Level == LogLevel.Exception && e.Text.Contains("trigger listener failed", StringComparison.Ordinal));
        Assert.Equal(1, after.Count("Enter:Ball"));
        Assert.Equal(1, f.BallJournal.Count("Enter:Volume"));
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEntered(Collider other) => throw new InvalidOperationException("trigger listener failed");
    }
}
