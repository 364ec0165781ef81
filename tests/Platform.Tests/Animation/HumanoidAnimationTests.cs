/*
 * Runs the player and zombie animator controllers on the box-built humanoid and checks states,
 * drawing, layers, clip events, root motion and look-at. Rig builds a host holding one body, and
 * each test then sets animator parameters, steps the host and reads bone transforms or state
 * information. Parameters take effect only as the host steps, so a step or a wait comes before
 * each reading. The caller owns the host that Rig returns and must dispose it.
 */
using System.Numerics;
using Vantor.Content;

namespace Vantor.Platform.Tests.Animation;

public class HumanoidAnimationTests
{
    /// <summary>
    /// Receives the attack clip's event through the method name AttackPlayer, so renaming the
    /// method would leave the count at zero.
    /// </summary>
    public sealed class StrikeCounter : Behaviour
    {
        public int Strikes;

        public void AttackPlayer() => Strikes++;
    }

    /// <summary>
    /// Aims far to the right (+X) at about head height. The weights 0.2, 0.5 and 0.7 rise in the
    /// chest, head, eyes order that the look-at test expects.
    /// </summary>
    public sealed class LookRight : Behaviour
    {
        protected override void OnAnimatorLookAt()
        {
            var animator = Get<Animator>()!;
            animator.SetLookAt(1f, 0.2f, 0.5f, 0.7f, 0.5f);
            animator.LookAtTarget = new Vector3(5f, 1.7f, 0.2f);
        }
    }

    /// <summary>
    /// Frames last 0.05 seconds, so ten steps are half a second. Root motion is on, which lets the
    /// walk and turn clips move the body itself.
    /// </summary>
    static (Host Host, Animator Animator, SkinnedMeshRenderer Body) Rig(AnimatorController controller, HumanoidLook look)
    {
        Animator animator = null!;
        SkinnedMeshRenderer body = null!;
        var host = Host.WithScene(_ =>
        {
            body = HumanoidRig.Build("Humanoid", look);
            body.Object.Add<StrikeCounter>();
            animator = body.Object.Add<Animator>();
            animator.Controller = controller;
            animator.ApplyRootMotion = true;
        }, 0.05f);
        return (host, animator, body);
    }

    static float Yaw(Transform t) => Rotations.ToEuler(t.Rotation).Y;

    [Fact]
    public void Every_state_of_both_controllers_plays_on_the_rig_with_every_track_bound()
    {
        foreach (var (controller, look) in new[] { (BodyAnimatorController.Build(), HumanoidLook.Player), (ZombieAnimatorController.Build(), HumanoidLook.Zombie) })
        {
            Assert.Empty(controller.Validate());
            var (host, animator, body) = Rig(controller, look);
            using (host)
            {
                // Reads the bone paths by reflection, so a bone added to HumanoidBones is checked
                // without touching this test. Each public field there must hold a path string, and
                // the rig must have exactly one part for each.
                var bones = typeof(HumanoidBones).GetFields().Select(f => (string)f.GetValue(null)!).ToArray();
                Assert.All(bones, path => Assert.NotNull(body.Transform.Find(path)));
                Assert.Equal(bones.Length, body.Parts.Count);
                for (var layer = 0; layer < animator.LayerCount; layer++)
                {
                    foreach (var state in controller.Layers[layer].States)
                    {
                        animator.Play(state.Name, layer);
                        host.Step();
                        Assert.Equal(state.Name, animator.GetCurrentStateInfo(layer).Name);
                    }
                }
                Assert.Empty(host.LogTexts(LogLevel.Warning));
                Assert.Empty(host.LogTexts(LogLevel.Error));
            }
        }
    }

    [Fact]
    public void The_body_draws_one_box_a_bone_where_the_bone_is_in_its_colour_and_not_while_switched_off()
    {
        var (host, animator, body) = Rig(BodyAnimatorController.Build(), HumanoidLook.Player);
        using var _ = host;
        var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 1f, -4f);
        eye.Add<Camera>();
        host.Step();

        // Reads the plan of the latest frame, so it must be called again after a step to see a
        // change.
        DrawItem[] Boxes() => FramePlanner.Current.Plans[0].Items.ToArray().Where(i => i.Renderer == body).ToArray();
        var boxes = Boxes();
        Assert.Equal(body.Parts.Count, boxes.Length);
        var head = body.Transform.Find(HumanoidBones.Head)!;
        // Colour alone could match other skin-coloured boxes, so the centre must also lie within a
        // millimetre of the offset point on the head bone.
        var headBox = Assert.Single(boxes, b => b.Material.Color == HumanoidLook.Player.Skin && Vector3.Distance(b.World.Translation, head.LocalToWorldPoint(new Vector3(0f, 0.11f, 0.01f))) < 1e-3f);
        // The length of the world matrix's second row is the scale along the box's own Y axis,
        // whatever its rotation.
        Assert.Equal(0.24f, new Vector3(headBox.World.M21, headBox.World.M22, headBox.World.M23).Length(), 3);

        body.Enabled = false;
        host.Step();
        Assert.Empty(Boxes());
    }

    [Fact]
    public void The_body_walks_on_its_flags_and_the_arms_layer_raises_the_arms_over_the_walk()
    {
        var (host, animator, body) = Rig(BodyAnimatorController.Build(), HumanoidLook.Player);
        using var _ = host;
        var leg = body.Transform.Find(HumanoidBones.LeftUpperLeg)!;
        var arm = body.Transform.Find(HumanoidBones.LeftUpperArm)!;
        animator.SetBool("Idle", false);
        animator.SetBool("MoveForward", true);
        host.Step(10);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"));
        // Taken half a second in, once Walk is the current state; five more steps give the thigh
        // 0.25 seconds to swing.
        var before = leg.LocalRotation;
        host.Step(5);
        Assert.True(Rotations.Angle(before, leg.LocalRotation) > 10f, "a quarter of a stride swings the thigh");

        var arms = animator.GetLayerIndex(BodyAnimatorController.ArmsLayer);
        Assert.Equal(1, arms);
        // Angles wrap at 360, so this means within 40 degrees of zero on either side.
        Assert.True(Rotations.ToEuler(arm.LocalRotation).X is < 40f or > 320f, "walking, the arm hangs down");
        animator.SetLayerWeight(arms, 1f);
        host.Step();
        // 290 to 320 is the same as 40 to 70 degrees below zero, outside the hanging range above.
        Assert.InRange(Rotations.WrapDegrees(Rotations.ToEuler(arm.LocalRotation).X), 290f, 320f);
    }

    [Fact]
    public void The_zombie_attack_strikes_once_a_pass_and_the_walk_carries_it_forwards()
    {
        var (host, animator, body) = Rig(ZombieAnimatorController.Build(), HumanoidLook.Zombie);
        using var _ = host;
        animator.SetBool("isAttacking", true);
        // Strikes fall at StrikeTime and then one and two AttackLengths later, which makes three.
        // The extra 0.2 seconds leaves room for the last one to arrive on a late frame.
        host.StepSeconds(ZombieClips.StrikeTime + 2 * ZombieClips.AttackLength + 0.2f);
        Assert.Equal(3, body.Get<StrikeCounter>()!.Strikes);

        animator.SetBool("isAttacking", false);
        animator.SetBool("isWalking", true);
        host.StepSeconds(0.5f);
        // Measured half a second after the flags change, to keep the change from attack to walk
        // out of the distance. The next 1.4 seconds must cover one WalkStride.
        var start = body.Transform.Position;
        host.StepSeconds(1.4f);
        Assert.Equal(ZombieClips.WalkStride, body.Transform.Position.Z - start.Z, 2);
        Assert.Equal(0f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Look_at_turns_the_chest_a_little_the_head_more_and_the_eyes_most_towards_the_target()
    {
        var (host, animator, body) = Rig(ZombieAnimatorController.Build(), HumanoidLook.Zombie);
        using var _ = host;
        HumanoidRig.BindLookAt(animator);
        body.Object.Add<LookRight>();
        host.Step(3);
        // Gives the part of the bone's forward direction that points along +X: 0 facing straight
        // ahead, 1 facing fully right.
        float TurnRight(string bone) => Vector3.Dot(Rotations.Forward(body.Transform.Find(bone)!.Rotation), Vector3.UnitX);
        var (chest, head, eye) = (TurnRight(HumanoidBones.Chest), TurnRight(HumanoidBones.Head), TurnRight(HumanoidBones.LeftEye));
        Assert.True(chest > 0.05f && head > chest && eye > head, $"chest {chest}, head {head}, eye {eye}");
    }

    [Theory]
    [InlineData(100f, "Turn Right 90", 90f)]
    [InlineData(-60f, "Turn Left 90", 270f)]
    [InlineData(170f, "Turn Right 180", 180f)]
    [InlineData(-150f, "Turn Left 180", 180f)]
    public void Turn_plays_the_clip_the_angle_calls_for_and_its_root_motion_turns_the_zombie(float angle, string clip, float yaw)
    {
        var (host, animator, body) = Rig(ZombieAnimatorController.Build(), HumanoidLook.Zombie);
        using var _ = host;
        host.Step();
        animator.SetFloat("Angle", angle);
        animator.SetTrigger("Turn");
        host.Step();
        // One step after the trigger the turn is still blending in, so it is the next state, not
        // yet the current one.
        Assert.True(animator.GetNextStateInfo(0).IsName(clip));
        host.StepUntil(() => !animator.IsInTransition(0));
        var length = animator.CurrentStateLength(0);
        // Rebuilds the expected clip from the angle: -60 asks for Turn(-90) and -150 for
        // Turn(-180), the sign giving the side.
        Assert.Equal(ZombieClips.Turn(MathF.Abs(angle) > ZombieAnimatorController.HalfTurnFrom ? MathF.CopySign(180f, angle) : MathF.CopySign(90f, angle)).Length, length, 3);
        // Waits for the blend back to Idle to end, since the turn is complete only then.
        host.StepUntil(() => animator.GetCurrentStateInfo(0).IsName("Idle") && !animator.IsInTransition(0));
        // DeltaAngle compares around the circle, so a yaw of -90 matches 270 and both half turns
        // match 180.
        Assert.InRange(MathF.Abs(GameMath.DeltaAngle(Yaw(body.Transform), yaw)), 0f, 4f);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }
}
