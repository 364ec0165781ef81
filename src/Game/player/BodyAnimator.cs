/*
 * Poses the player's body each frame from the controller's state, the held keys and the mouse.
 * OnCreate finds the parts and OnStart records the resting placement that later offsets return to.
 * OnFrame then takes one of three paths: Uncontrolled, a wait through Settle, or Controlled, which
 * slides the body, runs Walking and sets the animator's flags. These paths only change fields such
 * as localEuler, tempArmsWeight and walkSpeed, and the end of OnFrame writes them out. The spine
 * angle worked out there is applied in OnLateFrame.
 */
using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The full body under the first-person camera: feeds its animator with the player's movement, slides it to
/// the stance's offset, turns it towards a sideways walk, bends the spine towards the view and hides it when
/// prone if asked to.
/// </summary>
public sealed partial class BodyAnimator : Behaviour
{
    public const string ArmsLayer = "Arms Layer";

    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public PlayerController? controller;
    [NotAuthored] public Animator? anim;
    [NotAuthored] public Transform? cam;
    /// <summary>The spine bone turned towards the view. Required.</summary>
    public Transform MiddleSpine = null!;
    /// <summary>The layer (a plain layer number) the meshes move to when the camera must not see them.</summary>
    public int InvisibleMask;
    /// <summary>
    /// The smoothing values are rates per second, multiplied by the frame time to give the share of
    /// the remaining gap closed in a frame. At 8 and a frame of 1/60 s that is about 13%: a turn
    /// from 0 towards 60 covers 8 degrees first, then about 7.
    /// </summary>
    public float TurnSmooth = 8f;
    public float AdjustSmooth = 6f;
    public float OverrideSmooth = 4f;
    public float BackOverrideSmooth = 6f;
    /// <summary>
    /// The backward angles have the opposite sign to their side: right alone turns to 60, right
    /// with backward to -35.
    /// </summary>
    public float RightAngle = 60f, UpRightAngle = 35f, BackRightAngle = -35f;
    public float LeftAngle = -60f, UpLeftAngle = -35f, BackLeftAngle = 35f;
    /// <summary>
    /// Below this velocity the walk plays at SlowWalkSpeed: 2 gives 0.6, while 2.5 gives 1.
    /// </summary>
    public float SlowWalkVelocity = 2.5f;
    public float NormalWalkSpeed = 1f, SlowWalkSpeed = 0.6f;
    /// <summary>
    /// Together with blockStopVelocity this leaves a gap in which Walking changes nothing: at 0.15
    /// the body keeps walking or standing as it was, so it does not flicker around one threshold.
    /// </summary>
    public float animStartVelocity = 0.2f;
    public float blockStopVelocity = 0.1f;
    public bool enableShadows = true;
    public bool visibleToCamera = true;
    public bool proneDisableBody;
    [NotAuthored] public Vector3 originalOffset;
    public Vector3 runningOffset, crouchOffset, jumpOffset, proneOffset, turnOffset;
    /// <summary>Fixed rotation added to the body, Euler degrees.</summary>
    public Vector3 bodyAngle;
    /// <summary>Least and most spine turn, degrees.</summary>
    public Vector2 spineMaxRotation = new(-40f, 40f);
    /// <summary>
    /// The body's rotation without bodyAngle; after OnStart only its Y is changed here.
    /// </summary>
    [NotAuthored] public Vector3 localEuler;
    [NotAuthored] public float tempArmsWeight;
    [NotAuthored] public float mouseRotation, spineAngle;
    [NotAuthored] public bool m_fwd, m_bwd, m_lt, m_rt;
    [NotAuthored] public Vector3 yRotation;
    [NotAuthored] public float walkSpeed;
    /// <summary>
    /// waitFixed turns true once the wait after regaining control is over; blockWalk is set by
    /// Walking when the body counts as stopped.
    /// </summary>
    [NotAuthored] public bool waitFixed, blockWalk;

    readonly List<SkinnedMeshRenderer> meshes = new();

    protected override void OnCreate()
    {
        gameManager = FindAll<Vantor_GameManager>().FirstOrDefault();
        var top = Transform.Root;
        controller = top.FindInChildren<PlayerController>(true);
        anim = FindInChildren<Animator>(true);
        var registry = top.Get<ScriptManager>();
        cam = registry != null && registry.MainCamera != null ? registry.MainCamera.Transform : null;
        Object.FindAllInChildren(meshes, true);
    }

    protected override void OnStart()
    {
        SetBool("Idle", true);
        walkSpeed = NormalWalkSpeed;
        localEuler = Transform.LocalEulerAngles;
        originalOffset = Transform.LocalPosition;
        foreach (var mesh in meshes)
        {
            if (!enableShadows) mesh.CastShadows = false;
            if (!visibleToCamera) mesh.Object.Layer = InvisibleMask;
        }
    }

    protected override void OnFrame()
    {
        if (controller == null) return;
        var pc = controller;
        mouseRotation = Input.GetAxis("Mouse X");
        m_fwd = Input.GetKey(pc.ForwardKey);
        m_bwd = Input.GetKey(pc.BackwardKey);
        m_lt = Input.GetKey(pc.LeftKey);
        m_rt = Input.GetKey(pc.RightKey);
        // Prone sets this flag too, so the animator is not told the two stances apart here.
        SetBool("Crouch", pc.state is PlayerController.Crouching or PlayerController.Prone);

        if (!pc.controllable) Uncontrolled(pc);
        else if (!waitFixed) StartRoutine(Settle());
        else Controlled(pc);

        var p = Transform.LocalPosition;
        // Sliding only approaches its target, hence the 0.1 margin: with a proneOffset.Y of -1 the
        // body can hide from -0.9 down, provided Z has also arrived.
        var hide = proneDisableBody && (double)p.Y <= (double)proneOffset.Y + 0.1 && (double)p.Z <= (double)proneOffset.Z + 0.1;
        foreach (var mesh in meshes) mesh.Enabled = !hide;
        if (anim != null)
        {
            var arms = anim.GetLayerIndex(ArmsLayer);
            if (arms >= 0) anim.SetLayerWeight(arms, tempArmsWeight);
            anim.SetFloat("WalkSpeed", walkSpeed);
        }
        // bodyAngle is added only on output; stored in localEuler it would build up frame after
        // frame.
        Transform.LocalEulerAngles = localEuler + bodyAngle;
        // Runs after the body has moved and turned, because the camera's position is measured in
        // the body's local space.
        SpineTowardsView();
    }

    /// <summary>After control returns the body waits one physics step, so it does not react to the frame that gave it back.</summary>
    IEnumerator Settle()
    {
        yield return Wait.PhysicsStep;
        waitFixed = true;
    }

    void Uncontrolled(PlayerController pc)
    {
        // Makes the next return of control wait through Settle again.
        waitFixed = false;
        SetBool("MoveForward", false);
        SetBool("MoveBackward", false);
        SetBool("TurningRight", false);
        SetBool("TurningLeft", false);
        if (pc.IsGrounded())
        {
            tempArmsWeight = GameMath.Lerp(tempArmsWeight, 0f, Time.FrameTime * BackOverrideSmooth);
            SetBool("isJumping", false);
            SetBool("Idle", true);
            // Only a standing body slides back; a crouched or prone one keeps its offset while
            // control is away.
            if (pc.state == PlayerController.Standing) Slide(originalOffset);
        }
        else SetBool("isJumping", true);
        localEuler.Y = GameMath.Lerp(localEuler.Y, 0f, Time.FrameTime * TurnSmooth);
    }

    void Controlled(PlayerController pc)
    {
        if (OffsetTarget(pc) is { } target) Slide(target);
        // Must precede the flags below, which read the blockWalk it sets. With forward held at a
        // velocity of 0.05 and no side key, the body shows Idle and not Run.
        Walking(pc.velMagnitude);
        if (pc.IsGrounded())
        {
            SetBool("Idle", !pc.MoveKeyPressed() || blockWalk);
            SetBool("isJumping", false);
            SetBool("Run", pc.run && !blockWalk);
            tempArmsWeight = GameMath.Lerp(tempArmsWeight, 0f, Time.FrameTime * BackOverrideSmooth);
        }
        else
        {
            SetBool("isJumping", true);
            SetBool("Idle", false);
            tempArmsWeight = GameMath.Lerp(tempArmsWeight, 1f, Time.FrameTime * OverrideSmooth);
        }
        Turning(pc);
    }

    /// <summary>
    /// Null means hold the current position. The order decides: running forward outside a crouch
    /// wins even in the air, so a running jump uses runningOffset, not jumpOffset.
    /// </summary>
    Vector3? OffsetTarget(PlayerController pc)
    {
        var moving = pc.velMagnitude >= animStartVelocity;
        if (pc.run && pc.state != PlayerController.Crouching && m_fwd) return moving ? runningOffset : null;
        if (!pc.IsGrounded()) return jumpOffset;
        if (pc.state == PlayerController.Prone) return proneOffset;
        if (pc.state == PlayerController.Crouching) return crouchOffset;
        if ((m_lt || m_rt) && !m_fwd && !m_bwd) return moving ? turnOffset : null;
        return originalOffset;
    }

    void Slide(Vector3 target) => Transform.LocalPosition = Vectors.Lerp(Transform.LocalPosition, target, Time.FrameTime * AdjustSmooth);

    void Turning(PlayerController pc)
    {
        if (!pc.controllable || gameManager == null || !gameManager.IsEnabled<MouseLook>())
        {
            SetBool("TurningRight", false);
            SetBool("TurningLeft", false);
            return;
        }
        // A small movement, such as 0.05, matches no branch and keeps the last flags; only exactly
        // 0 clears them.
        if (mouseRotation > 0.1f)
        {
            SetBool("TurningRight", true);
            SetBool("TurningLeft", false);
        }
        else if (mouseRotation < -0.1f)
        {
            SetBool("TurningRight", false);
            SetBool("TurningLeft", true);
        }
        else if (mouseRotation == 0f)
        {
            SetBool("TurningRight", false);
            SetBool("TurningLeft", false);
        }
    }

    protected override void OnLateFrame()
    {
        if (MiddleSpine != null) MiddleSpine.LocalRotation = Rotations.Euler(yRotation);
        // Cancels any local shift of the animator's object, so the stance offset comes from Slide
        // alone.
        if (anim != null) anim.Transform.LocalPosition = Vector3.Zero;
    }

    void SpineTowardsView()
    {
        if (cam == null || MiddleSpine == null) return;
        var p = Transform.WorldToLocalPoint(cam.Position);
        // The angle to the camera around the vertical axis, in whole degrees. A camera at local X
        // 1, Z 2 gives 27; at X 1, Z 1 it gives 45, cut to 40 by the default limits. Math.Clamp
        // throws when the lower limit exceeds the upper.
        spineAngle = Math.Clamp(MathF.Round(MathF.Atan2(p.X, p.Z) * 57.29578f), spineMaxRotation.X, spineMaxRotation.Y);
        var current = MiddleSpine.LocalEulerAngles;
        // Replaces only Y, keeping the bone's current X and Z.
        yRotation = new Vector3(current.X, spineAngle, current.Z);
    }

    void SetBool(string name, bool value)
    {
        if (anim != null) anim.SetBool(name, value);
    }
}
