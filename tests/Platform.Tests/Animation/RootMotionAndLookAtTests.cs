/*
 * Checks what the Animator does with root motion, look-at and the PoseWritten event, using tiny
 * clips whose result can be worked out by hand. Walk and TurnRight supply root tracks, and Single
 * wraps a clip in a controller with one layer and one state, which starts without a Play call.
 * RootTaker and Looker are behaviours on the animated object that the Animator calls back during a
 * step. Each test builds its scene, steps a known time and compares transforms.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Animation;

public class RootMotionAndLookAtTests
{
    /// <summary>One metre forward per second, looping: the root track of a walk.</summary>
    static AnimationClip Walk() => new AnimationClip("Walk") { WrapMode = WrapMode.Loop }
        .PositionTrack("", Key.Linear(0f, Vector3.Zero), Key.Linear(1f, Vector3.UnitZ));

    /// <summary>A quarter turn to the right over one second, played once.</summary>
    static AnimationClip TurnRight() => new AnimationClip("Turn") { WrapMode = WrapMode.Once }
        .RotationTrack("", Key.Linear(0f, Vector3.Zero), Key.Linear(1f, new Vector3(0f, 90f, 0f)));

    static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddLayer("Base").AddState(clip.Name, clip);
        return controller;
    }

    public sealed class RootTaker : Behaviour
    {
        public int Moves;
        public Vector3 LastRoot;

        /// <summary>
        /// Having this override on the object makes the Animator hand over its root motion: it
        /// still works out RootPosition and DeltaPosition but leaves the transform alone.
        /// </summary>
        protected override void OnAnimatorMove()
        {
            var a = Get<Animator>()!;
            Moves++;
            LastRoot = a.RootPosition;
        }
    }

    public sealed class Looker : Behaviour
    {
        public Vector3 Target;
        public float Clamp;

        protected override void OnAnimatorLookAt()
        {
            // Only the head has a part weight, so the whole turn shows on the head. Target and
            // Clamp are read at each call, so a test must set them before it steps.
            var a = Get<Animator>()!;
            a.SetLookAt(1f, body: 0f, head: 1f, eyes: 0f, clamp: Clamp);
            a.LookAtTarget = Target;
        }
    }

    [Fact]
    public void Applied_root_motion_moves_the_object_along_its_own_facing_across_loop_ends()
    {
        Animator animator = null!;
        using var host = Host.WithScene(_ =>
        {
            animator = new SceneObject("Zombie").Add<Animator>();
            animator.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
            animator.Controller = Single(Walk());
            animator.ApplyRootMotion = true;
        }, 0.125f);

        // Twelve frames of 0.125 s make 1.5 s, one and a half loops. Facing 90 degrees turns the
        // clip's +Z into +X, hence 1.5 on X. If the jump back from 1 to 0 at the loop end counted
        // as movement, only 0.5 would be left.
        host.Step(12);
        var p = animator.Transform.Position;
        Assert.Equal(1.5f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
    }

    [Fact]
    public void Root_rotation_turns_the_object_and_stops_with_a_held_clip()
    {
        Animator animator = null!;
        using var host = Host.WithScene(_ =>
        {
            animator = new SceneObject("Zombie").Add<Animator>();
            animator.Controller = Single(TurnRight());
            animator.ApplyRootMotion = true;
        }, 0.25f);

        // Half of the one-second quarter turn gives 45 degrees. The next six frames reach 2 s, a
        // second past the end, and the yaw must stay at 90 instead of turning on.
        host.Step(2);
        Assert.Equal(45f, animator.Transform.EulerAngles.Y, 2);
        host.Step(6);
        Assert.Equal(90f, animator.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_behaviour_that_takes_root_motion_gets_the_root_and_the_object_is_not_moved_for_it()
    {
        Animator animator = null!;
        RootTaker taker = null!;
        using var host = Host.WithScene(_ =>
        {
            var obj = new SceneObject("Zombie");
            animator = obj.Add<Animator>();
            taker = obj.Add<RootTaker>();
            animator.Controller = Single(Walk());
            animator.ApplyRootMotion = true;
        }, 0.25f);

        host.Step();
        Assert.Equal(1, taker.Moves);
        Assert.Equal(0.25f, taker.LastRoot.Z, 4);
        // The object stays at the origin even though ApplyRootMotion is on, while the 0.25 m of
        // this frame is still reported in DeltaPosition.
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
        Assert.Equal(0.25f, animator.DeltaPosition.Z, 4);
    }

    /// <summary>
    /// The expected angles fit a limit of 180 × (1 - clamp) degrees: at 0.5 a target 180 degrees
    /// away is cut to 90, and at 1 the head does not move at all.
    /// </summary>
    [Theory]
    // Free: the head faces the target. Clamped at 0.5: it turns at most a quarter circle towards a target behind.
    [InlineData(0f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 1f, 0f, 1f, 45f)]
    [InlineData(0.5f, 0f, 0f, -1f, 90f)]
    [InlineData(1f, 1f, 0f, 0f, 0f)]
    public void Look_at_turns_the_head_towards_the_target_within_the_clamp(float clamp, float tx, float ty, float tz, float expectedYaw)
    {
        // The clip has no tracks, so its length is given outright, and look-at alone can turn the
        // head.
        var controller = Single(new AnimationClip("Stand") { WrapMode = WrapMode.Loop, Length = 1f });
        Animator animator = null!;
        SceneObject head = null!;
        Looker looker = null!;
        using var host = Host.WithScene(_ =>
        {
            var obj = new SceneObject("Zombie");
            head = new SceneObject("Head", obj.Transform);
            animator = obj.Add<Animator>();
            looker = obj.Add<Looker>();
            animator.LookAtHead = head.Transform;
            animator.Controller = controller;
        });
        looker.Clamp = clamp;
        // The factor 5 moves the target away from the head, which sits at the origin, without
        // changing its direction.
        looker.Target = new Vector3(tx, ty, tz) * 5f;

        host.Step();
        // The target straight behind turns either way; the angle from forward is what the clamp limits.
        var turned = Vectors.Angle(Vector3.UnitZ, head.Transform.Forward);
        Assert.Equal(expectedYaw, turned, 1);
    }

    [Fact]
    public void Pose_written_comes_after_the_pose_so_an_override_sticks()
    {
        var controller = Single(AnimationFixtures.HoldAt("Hold", 4f, path: "Spine"));
        Animator animator = null!;
        SceneObject spine = null!;
        using var host = Host.WithScene(_ =>
        {
            animator = new SceneObject("Body").Add<Animator>();
            // The name must match the path of the clip's track, or the pose would not reach this
            // object.
            spine = new SceneObject("Spine", animator.Transform);
            animator.Controller = controller;
        });
        var seenByOverride = 0f;
        animator.PoseWritten += a =>
        {
            seenByOverride = spine.Transform.LocalPosition.X;
            spine.Transform.LocalPosition = Vector3.Zero;
        };

        // The second frame matters: the handler zeroed the spine in the first, so seeing 4 again
        // shows that the pose is written anew before the event, and the final zero shows that
        // nothing overwrites the handler.
        host.Step(2);
        Assert.Equal(4f, seenByOverride, 4);
        Assert.Equal(Vector3.Zero, spine.Transform.LocalPosition);
    }
}
