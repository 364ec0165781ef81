using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>
/// The player's own body under the camera: the humanoid rig without its head (the camera sits where the head
/// would be), a little behind the view so looking down shows the chest, legs and feet.
/// </summary>
internal static class PlayerBody
{
    static readonly string[] Headless = ["Neck", "Head", "LeftEye", "RightEye"];

    public static BodyAnimator Create(SceneObject player)
    {
        var body = new SceneObject("Body", player.Transform);
        body.Transform.LocalPosition = new Vector3(0f, -1f, -0.08f);
        var rig = HumanoidRig.Build("Rig", HumanoidLook.Player, body.Transform);
        rig.Parts.RemoveAll(part => part.Bone != null && Headless.Contains(part.Bone.Object.Name));
        rig.Object.Add<Animator>().Controller = BodyAnimatorController.Build();

        var animator = body.Add<BodyAnimator>();
        animator.MiddleSpine = rig.Transform.Find(HumanoidBones.Spine)!;
        animator.runningOffset = new Vector3(0f, -1f, -0.18f);
        animator.crouchOffset = new Vector3(0f, -0.95f, -0.16f);
        animator.jumpOffset = new Vector3(0f, -1f, -0.16f);
        animator.proneOffset = new Vector3(0f, -1.25f, -0.8f);
        animator.turnOffset = new Vector3(0f, -1f, -0.14f);
        animator.proneDisableBody = true;
        return animator;
    }
}
