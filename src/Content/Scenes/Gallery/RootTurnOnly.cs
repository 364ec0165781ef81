using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Takes the animator's root motion on this object and applies only its turn, so a walking clip stays in place.</summary>
public sealed class RootTurnOnly : Behaviour
{
    protected override void OnAnimatorMove()
    {
        var animator = Object.Get<Animator>();
        if (animator != null) Transform.Rotation = animator.RootRotation;
    }
}
