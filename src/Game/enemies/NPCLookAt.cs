using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>Turns the zombie's head towards <see cref="lookAtTargetPosition"/> through the animator's look-at.</summary>
public sealed class NPCLookAt : Behaviour
{
    /// <summary>The head bone. Without it the look-at is switched off.</summary>
    public Transform? head;
    [NotAuthored] public Vector3 lookAtTargetPosition;
    /// <summary>Seconds the look takes to let go. Default 0.2.</summary>
    public float lookAtCoolTime = 0.2f;
    /// <summary>Seconds the look takes to take hold. Default 0.2.</summary>
    public float lookAtHeatTime = 0.2f;
    public bool looking = true;
    [NotAuthored] public Vector3 lookAtPosition;
    [NotAuthored] public Animator? animator;
    [NotAuthored] public float lookAtWeight;

    protected override void OnStart()
    {
        if (head == null)
        {
            Debug.LogError("No head transform - LookAt disabled");
            Enabled = false;
            return;
        }
        animator = Get<Animator>();
        lookAtTargetPosition = lookAtPosition = head.Position + Transform.Forward;
    }

    protected override void OnAnimatorLookAt()
    {
        if (head == null || animator == null) return;
        var headPosition = head.Position;
        lookAtTargetPosition.Y = headPosition.Y;
        var turned = Vectors.RotateTowards(lookAtPosition - headPosition, lookAtTargetPosition - headPosition, Time.FrameTime * 6.28f, float.PositiveInfinity);
        lookAtPosition = headPosition + turned;
        var rate = looking ? 1f / lookAtHeatTime : 1f / lookAtCoolTime;
        lookAtWeight = GameMath.MoveTowards(lookAtWeight, looking ? 1f : 0f, Time.FrameTime * rate);
        animator.SetLookAt(lookAtWeight, 0.2f, 0.5f, 0.7f, 0.5f);
        animator.LookAtTarget = lookAtPosition;
    }
}
