/*
 * Tests the Animator by stepping a hosted scene frame by frame and reading the state it reports
 * and the pose of its bones. TwoStates builds the usual controller, Run puts it on a "Body" object
 * with one child bone, and BoneX reads the result. The clips hold still at x = 0 or x = 10, so the
 * bone's position tells which state is showing, or how far a blend has come. Run returns a live
 * host, which the caller must dispose. Frames last 0.1 s unless a test says otherwise, and the
 * expected values follow from counting them.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Animation;

public class AnimatorTests
{
    // An animator's tracks on its own object are root motion, so the pose under test is a child bone's.
    const string Bone = "Hips";

    /// <summary>A controller with "Idle" (bone at x = 0) and "Move" (x = 10), and the transition Idle → Move set up by <paramref name="wire"/>.</summary>
    static AnimatorController TwoStates(Action<AnimatorController, AnimatorTransition> wire, float duration = 0f)
    {
        var controller = new AnimatorController("Test");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationFixtures.HoldAt("IdleClip", 0f, path: Bone));
        var move = layer.AddState("Move", AnimationFixtures.HoldAt("MoveClip", 10f, path: Bone));
        // The transition already has its duration when wire receives it, and wire adds the
        // parameters and conditions before any animator sees the controller. A duration of 0
        // switches without a blend.
        wire(controller, idle.AddTransition(move).BlendFor(duration));
        return controller;
    }

    static (Host Host, Animator Animator) Run(AnimatorController controller, float frameDelta = 0.1f)
    {
        Animator animator = null!;
        var host = Host.WithScene(scene =>
        {
            animator = new SceneObject("Body").Add<Animator>();
            // The child carries the name used as the track path in the clips, so the tracks find
            // something to move.
            _ = new SceneObject(Bone, animator.Transform);
            animator.Controller = controller;
        }, frameDelta);
        return (host, animator);
    }

    static float BoneX(Animator animator) => animator.Transform.Find(Bone)!.LocalPosition.X;

    /// <summary>
    /// Each row gives the condition's threshold, then the value set on the animator. The rows with
    /// 0.5 against 0.5 and 0 against an unset trigger pin down the edges: Greater is strict, and a
    /// trigger does not fire by itself.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Less, -45f, -90f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.NotEquals, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Trigger, ConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Trigger, ConditionMode.If, 0f, 0f, false)]
    public void Transitions_follow_each_kind_of_condition(AnimatorParameterType type, ConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = TwoStates((c, t) =>
        {
            // For IfNot the bool starts as true, so the value set later causes the move and not
            // the default. The switch is only there to add the parameter, hence the discard.
            _ = type switch
            {
                AnimatorParameterType.Bool => c.AddBool("P", mode == ConditionMode.IfNot),
                AnimatorParameterType.Float => c.AddFloat("P"),
                AnimatorParameterType.Int => c.AddInt("P"),
                _ => c.AddTrigger("P"),
            };
            t.When("P", mode, threshold);
        });
        var (host, animator) = Run(controller);
        using (host)
        {
            switch (type)
            {
                case AnimatorParameterType.Bool: animator.SetBool("P", value != 0f); break;
                case AnimatorParameterType.Float: animator.SetFloat("P", value); break;
                case AnimatorParameterType.Int: animator.SetInteger("P", (int)value); break;
                // A trigger has no value to set, so a row with 0 simply leaves it alone.
                default: if (value != 0f) animator.SetTrigger("P"); break;
            }
            host.Step(3);
            Assert.Equal(moves ? "Move" : "Idle", animator.GetCurrentStateInfo(0).Name);
            // The pose is checked along with the name, since a state could be reported as current
            // while its clip never reached the bone.
            Assert.Equal(moves ? 10f : 0f, BoneX(animator), 4);
            // No warning may appear, so the parameter and the bone path were both found.
            Assert.Empty(host.LogTexts(LogLevel.Warning));
        }
    }

    [Fact]
    public void A_trigger_starts_one_transition_and_is_used_up()
    {
        var controller = new AnimatorController("Turner").AddTrigger("Turn");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationFixtures.HoldAt("IdleClip", 0f, path: Bone));
        var turn = layer.AddState("Turn", AnimationFixtures.HoldAt("TurnClip", 1f, WrapMode.Once, Bone));
        // This transition can start from any state, so only the used-up trigger keeps Turn from
        // starting again.
        layer.AddAnyStateTransition(turn).OnTrigger("Turn").BlendFor(0f);
        // Leads back to Idle once the one-second clip has played through, without any condition.
        turn.AddTransition(idle).ExitAt(1f).BlendFor(0f);
        var (host, animator) = Run(controller);
        using (host)
        {
            var turns = 0;
            var wasTurning = false;
            animator.SetTrigger("Turn");
            // Forty frames make 4 s, long enough for several one-second turns if the trigger
            // stayed set.
            for (var i = 0; i < 40; i++)
            {
                host.Step();
                var turning = animator.GetCurrentStateInfo(0).IsName("Turn");
                // Counts only the frames on which Turn begins: a turn seen over ten frames in a
                // row still adds one.
                if (turning && !wasTurning) turns++;
                wasTurning = turning;
            }
            Assert.Equal(1, turns);
            Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        }
    }

    [Fact]
    public void Exit_time_holds_a_transition_until_that_share_of_the_clip_has_played()
    {
        var controller = TwoStates((c, t) => t.ExitAt(0.5f));
        var (host, animator) = Run(controller);
        using (host)
        {
            // Four frames reach 0.4 of the one-second clip, short of the 0.5 exit time; two more
            // reach 0.6 and the transition goes without any condition.
            host.Step(4);
            Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
            host.Step(2);
            Assert.Equal("Move", animator.GetCurrentStateInfo(0).Name);
        }
    }

    [Fact]
    public void On_a_loop_an_exit_time_below_one_waits_for_the_next_pass_when_its_condition_comes_late()
    {
        var controller = TwoStates((c, t) =>
        {
            c.AddBool("Go");
            t.ExitAt(0.5f).WhenTrue("Go");
        });
        var (host, animator) = Run(controller);
        using (host)
        {
            // At 0.7 the first pass is already beyond the exit time when "Go" turns true. Fourteen
            // frames reach 1.4, still before the next exit point at 1.5, so Idle holds; sixteen
            // reach 1.6 and the move has happened.
            host.Step(7);
            animator.SetBool("Go", true);
            host.Step(7);
            Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
            host.Step(2);
            Assert.Equal("Move", animator.GetCurrentStateInfo(0).Name);
        }
    }

    [Fact]
    public void A_transition_blends_the_two_states_over_its_duration()
    {
        var controller = TwoStates((c, t) => c.AddBool("Go").AddFloat("Unused"), duration: 0.4f);
        // The callback added only parameters, so the condition is put on Idle's single transition
        // here, before the animator runs.
        controller.Layers[0].States[0].Transitions[0].WhenTrue("Go");
        var (host, animator) = Run(controller);
        using (host)
        {
            animator.SetBool("Go", true);
            host.Step(3);
            Assert.True(animator.IsInTransition(0));
            Assert.Equal("Move", animator.GetNextStateInfo(0).Name);
            // The first frame starts the blend and the next two add 0.1 s each: 0.2 of 0.4 s is
            // half, and half way from 0 to 10 is 5. Two more frames complete it.
            Assert.Equal(5f, BoneX(animator), 3);
            host.Step(2);
            Assert.False(animator.IsInTransition(0));
            Assert.Equal(10f, BoneX(animator), 3);
        }
    }

    [Fact]
    public void A_layer_overrides_the_bones_it_animates_by_its_weight()
    {
        // The base clip moves both arm and leg, while the upper layer's clip moves only the arm;
        // the leg therefore shows whether a layer leaves alone what it does not animate.
        var armDown = new AnimationClip("ArmDown") { WrapMode = WrapMode.Loop }
            .RotationTrack("Arm", Key.Linear(0f, Vector3.Zero), Key.Linear(1f, Vector3.Zero))
            .PositionTrack("Leg", Key.Linear(0f, Vector3.UnitY), Key.Linear(1f, Vector3.UnitY));
        var armUp = new AnimationClip("ArmUp") { WrapMode = WrapMode.Loop }
            .RotationTrack("Arm", Key.Linear(0f, new Vector3(90f, 0f, 0f)), Key.Linear(1f, new Vector3(90f, 0f, 0f)));
        var controller = new AnimatorController("Body");
        controller.AddLayer("Base").AddState("Idle", armDown);
        // Starts at weight 0, so at first the base layer's arm pose shows unchanged.
        controller.AddLayer("Arms Layer", 0f).AddState("Raise", armUp);
        SceneObject arm = null!, leg = null!;
        Animator animator = null!;
        using var host = Host.WithScene(_ =>
        {
            animator = new SceneObject("Body").Add<Animator>();
            arm = new SceneObject("Arm", animator.Transform);
            leg = new SceneObject("Leg", animator.Transform);
            animator.Controller = controller;
        });

        var arms = animator.GetLayerIndex("Arms Layer");
        // Layers are numbered in the order they were added, and an unknown name gives -1.
        Assert.Equal(1, arms);
        Assert.Equal(-1, animator.GetLayerIndex("Tail Layer"));
        host.Step();
        Assert.Equal(0f, arm.Transform.LocalEulerAngles.X, 2);
        animator.SetLayerWeight(arms, 0.5f);
        // The new weight reaches the bones on the next frame. At 0.5 the arm stands half way
        // between 0 and 90 degrees, at 45, and the leg keeps the base layer's y = 1.
        host.Step();
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(1f, leg.Transform.LocalPosition.Y, 4);
        animator.SetLayerWeight(arms, 1f);
        host.Step();
        Assert.Equal(90f, arm.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void The_current_state_reports_its_length_at_its_speed_and_its_normalised_time()
    {
        var controller = new AnimatorController("Walker").AddFloat("WalkSpeed", 2f);
        var clip = AnimationFixtures.HoldAt("Walk", 0f, path: Bone);
        // Replaces the one second covered by the clip's keys, so that length and normalised time
        // give different numbers below.
        clip.Length = 2f;
        var walk = controller.AddLayer("Base").AddState("Walk", clip);
        walk.SpeedParameter = "WalkSpeed";
        var (host, animator) = Run(controller, frameDelta: 0.25f);
        using (host)
        {
            host.Step(2);
            // Two seconds of clip at speed 2 last 1 s. Two frames of 0.25 s at that speed play 1 s
            // of the clip, which is 0.5 of its length.
            Assert.Equal(1f, animator.CurrentStateLength(0), 4);
            Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
            animator.SetFloat("WalkSpeed", 1f);
            // No frame is stepped in between: the length is worked out from the parameter's
            // present value.
            Assert.Equal(2f, animator.CurrentStateLength(0), 4);
        }
    }

    [Fact]
    public void Wrong_parameter_names_and_types_are_logged_once_and_ignored()
    {
        var controller = TwoStates((c, t) => c.AddBool("Run"));
        var (host, animator) = Run(controller);
        using (host)
        {
            animator.SetBool("Runn", true);
            animator.SetBool("Runn", true);
            animator.SetFloat("Run", 3f);
            Assert.False(animator.GetBool("Run"));
            // One error for the unknown "Runn", although it was set twice, and one for setting the
            // bool "Run" as a float.
            Assert.Equal(2, host.LogTexts(LogLevel.Error).Count());
        }
    }

    [Fact]
    public void Clip_events_in_states_call_the_animated_object()
    {
        var attack = new AnimationClip("Attack") { WrapMode = WrapMode.Loop, Length = 1f }.AddEvent(0.4f, "Strike");
        var controller = new AnimatorController("Zombie");
        controller.AddLayer("Base").AddState("Attack", attack);
        EventListener listener = null!;
        using var host = Host.WithScene(_ =>
        {
            var obj = new SceneObject("Zombie");
            listener = obj.Add<EventListener>();
            obj.Add<Animator>().Controller = controller;
        }, 0.1f);

        // Twenty-five frames make 2.5 s, and the event at 0.4 s of each one-second pass falls due
        // at 0.4, 1.4 and 2.4.
        host.Step(25);
        Assert.Equal(["Strike", "Strike", "Strike"], listener.Heard);
    }

    [Fact]
    public void Switched_off_the_animator_leaves_the_bones_where_they_are()
    {
        var controller = TwoStates((c, t) => c.AddBool("Unused"));
        var (host, animator) = Run(controller);
        using (host)
        {
            host.Step();
            animator.Enabled = false;
            // Neither state puts the bone at 3, so any write by the disabled animator would show.
            animator.Transform.Find(Bone)!.LocalPosition = new Vector3(3f, 0f, 0f);
            host.Step(3);
            // Compared without a tolerance, because the value must be left untouched and not
            // merely come close.
            Assert.Equal(3f, BoneX(animator));
        }
    }
}
