using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Moves the first-person player: ramped key axes, walking, running and slow walking, three stances with a
/// head-room test before rising, jumping with an anti-bunny-hop counter, sliding on steep ground, ladders,
/// water, falling damage with a landing tilt, camera and arm bob clips, and pushing loose bodies.
/// </summary>
public sealed partial class PlayerController : Singleton<PlayerController>, IPlayerControllable
{
    public const int Standing = 0;
    public const int Crouching = 1;
    public const int Prone = 2;

    /// <summary>The moved capsule. Required.</summary>
    public CharacterController controller = null!;
    /// <summary>The player's registry, when the level has one.</summary>
    public ScriptManager? scriptManager;

    /// <summary>What frees the hands on ladders; found at start when the level has one.</summary>
    [NotAuthored] public IFreeHands? switcher;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public HealthManager? hm;
    [NotAuthored] public Footsteps? footsteps;

    public float walkSpeed = 4f;
    public float runSpeed = 7f;
    public float crouchSpeed = 2f;
    public float proneSpeed = 1f;
    public float inWaterSpeed = 2f;
    public float inWaterJumpSpeed = 5f;
    public float jumpSpeed = 7f;
    public float climbSpeed = 1.5f;
    /// <summary>Seconds between ladder sounds. Default 0.5.</summary>
    public float climbRate = 0.5f;
    public float pushSpeed = 0.2f;
    public float startWalkSpeed = 2f;
    public float stopWalkSpeed = 2.2f;
    public float directionChangeSpeed = 2f;
    public int stateTransitionSpeed = 3;
    public float baseGravity = 24f;
    public float fallDamageMultiplier = 5f;
    /// <summary>Water at least this deep (metres) over the landing point softens a fall. Default 0.4, about knee deep.</summary>
    public float softLandingDepth = 0.4f;
    /// <summary>The share of a fall's damage that a landing in such water still does. Default 0.25.</summary>
    public float softLandingDamage = 0.25f;
    public float standFallTreshold = 8f;
    public float crouchFallTreshold = 4f;
    public float slideLimit = 45f;
    public bool airControl;
    public float playerNormalHeight = 2f;
    public float playerCrouchHeight = 1.4f;
    public float playerProneHeight = 0.6f;
    public float camNormalHeight = 0.9f;
    public float camCrouchHeight = 0.2f;
    public float camProneHeight = -0.4f;
    public Vector3 normalCenter = Vector3.Zero;
    public Vector3 crouchCenter = new(0f, -0.3f, 0f);
    public Vector3 proneCenter = new(0f, -0.7f, 0f);
    public float groundCheckOffset = 0.1f;
    public float groundCheckRadius = 0.3f;
    public float rayDistance;
    public float gravity = 24f;
    public float fallingDamageThreshold;
    public float fallDistance;
    public float slideSpeed = 8f;
    /// <summary>Constant downward speed while grounded, which keeps the capsule on slopes and steps. Default 0.75.</summary>
    public float antiBumpFactor = 0.75f;
    /// <summary>Grounded frames without the jump key before the next jump. Default 1.</summary>
    public float antiBunnyHopFactor = 1f;
    public float spamWaitTime = 0.5f;
    public bool antiSpam, sliding, falling;

    /// <summary>Camera bob clips, when the camera holder has them.</summary>
    public ClipAnimation? cameraAnimations;
    public string runAnimation = "CameraRun";
    public string walkAnimation = "CameraWalk";
    public string idleAnimation = "CameraIdle";
    public float runAnimSpeed = 1f;
    public float walkAnimSpeed = 1f;
    /// <summary>Arm bob clips, when the arms have them.</summary>
    public ClipAnimation? armsAnimations;
    public string armsRunAnimation = "ArmsRun";
    public string armsWalkAnimation = "ArmsWalk";
    public string armsIdleAnimation = "ArmsIdle";
    public float adjustAnimSpeed = 7f;

    /// <summary>Foam at the water surface, when the level has water.</summary>
    public SceneObject? waterFoam;
    /// <summary>The live foam; reads as empty once destroyed, so the next stay in water makes a new one.</summary>
    [NotAuthored] public ParticleSystem? emiter;

    public LayerMask checkDistanceMask = LayerMask.DefaultRaycast;
    /// <summary>Camera holder whose local height follows the stance. Required.</summary>
    public Transform cameraGO = null!;
    /// <summary>Holders tilted on landing (camera, held item), when set.</summary>
    public Transform? fallEffect, fallEffectWeap;
    /// <summary>Ladder sound source, when set.</summary>
    public AudioSource? aSource;

    public int state;
    public bool onLadder;
    public Vector3 moveDirection;
    public bool run;
    public bool canRun = true;
    public bool grounded;

    /// <summary>Player input accepted; the game manager switches it.</summary>
    public bool controllable { get; set; } = true;

    /// <summary>Set by the camera shaker while it shakes; the bob clips wait meanwhile.</summary>
    public bool shakeCamera;
    public float speed;
    public float velMagnitude;
    public Hit hit;
    public bool useLadder = true;
    public bool ladderJump;
    public bool walkStarted;
    public float playTime;
    public float climbDownThreshold = -0.4f;
    public float highestPoint;
    public int jumpTimer;
    public Vector3 climbDirection = Vector3.UnitY;
    public Vector3 lateralMove, ladderMovement;
    public Vector3 currentPosition, lastPosition;

    [NotAuthored] public KeyCode ForwardKey, BackwardKey, LeftKey, RightKey, JumpKey, RunKey, CrouchKey, ProneKey, ZoomKey;
    public float inputY, inputX;

    bool InWater => footsteps != null && footsteps.inWater;

    protected override void OnCreate()
    {
        inputManager = scriptManager != null ? scriptManager.GetScript<InputController>() : Singleton<InputController>.Instance;
        hm = Get<HealthManager>();
        footsteps = Get<Footsteps>();
    }

    protected override void OnStart()
    {
        rayDistance = controller.Height * 0.5f + 1.1f;
        slideLimit = controller.SlopeLimit - 0.2f;
        if (cameraAnimations != null)
        {
            cameraAnimations.WrapMode = WrapMode.Loop;
            SetClipSpeed(cameraAnimations, runAnimation, runAnimSpeed);
            SetClipSpeed(cameraAnimations, walkAnimation, walkAnimSpeed);
        }
        if (armsAnimations != null)
        {
            armsAnimations.WrapMode = WrapMode.Loop;
            armsAnimations.Stop();
        }
        switcher = scriptManager != null ? scriptManager.bl_ItemSwitcher as IFreeHands : null;
        currentPosition = lastPosition = Transform.Position;
        highestPoint = currentPosition.Y;
    }

    protected override void OnFrame()
    {
        Transform.SiblingIndex = 1;
        ReadKeys();
        velMagnitude = controller.Velocity.Length();
        var diagonal = UpdateAxes();

        if (onLadder)
        {
            LadderStep();
            highestPoint = Transform.Position.Y;
            run = false;
            grounded = false;
            fallDistance = 0f;
            CrossFade(armsAnimations, armsIdleAnimation);
            CrossFade(cameraAnimations, idleAnimation);
            return;
        }

        if (grounded) GroundedStep(diagonal);
        else AirborneStep();
        UpdateBob();
        StanceKeys();
        ApplyStance();

        moveDirection.Y -= gravity * Time.FrameTime;
        var sides = controller.Move(moveDirection * Time.FrameTime);
        grounded = (sides & ContactSides.Below) != 0;
    }

    protected override void OnLateFrame() => lastPosition = currentPosition;

    void ReadKeys()
    {
        if (inputManager == null || !inputManager.HasInputs()) return;
        ForwardKey = inputManager.GetInput("Forward");
        BackwardKey = inputManager.GetInput("Backward");
        LeftKey = inputManager.GetInput("Left");
        RightKey = inputManager.GetInput("Right");
        JumpKey = inputManager.GetInput("Jump");
        RunKey = inputManager.GetInput("Run");
        CrouchKey = inputManager.GetInput("Crouch");
        ProneKey = inputManager.GetInput("Prone");
        ZoomKey = inputManager.GetInput("Zoom");
    }

    /// <summary>Ramps both axes and returns the diagonal factor.</summary>
    float UpdateAxes()
    {
        if (!controllable)
        {
            inputX = inputY = 0f;
            return 1f;
        }
        inputY = RampAxis(inputY, Input.GetKey(ForwardKey), Input.GetKey(BackwardKey));
        inputX = RampAxis(inputX, Input.GetKey(RightKey), Input.GetKey(LeftKey), negativeFirst: true);
        if (MathF.Abs(inputX) == 1f || MathF.Abs(inputY) == 1f) walkStarted = true;
        if (inputX == 0f || inputY == 0f) walkStarted = false;
        return inputX != 0f && inputY != 0f ? 0.7071f : 1f;
    }

    /// <summary>
    /// The positive key wins over the negative one (for the sideways axis the left key is tested first), and a
    /// reversal first runs the axis back to 0.
    /// </summary>
    float RampAxis(float value, bool positive, bool negative, bool negativeFirst = false)
    {
        float Rate(bool held) => walkStarted ? directionChangeSpeed : held ? startWalkSpeed : stopWalkSpeed;
        if (negativeFirst)
        {
            if (negative) return InputHelper.GetKeyAxis(InputHelper.Axis.Out, value, true, Rate(true));
            if (value < 0f) return InputHelper.GetKeyAxis(InputHelper.Axis.Out, value, false, Rate(false));
            if (positive) return InputHelper.GetKeyAxis(InputHelper.Axis.In, value, true, Rate(true));
            if (value > 0f) return InputHelper.GetKeyAxis(InputHelper.Axis.In, value, false, Rate(false));
            return value;
        }
        if (positive) return InputHelper.GetKeyAxis(InputHelper.Axis.In, value, true, Rate(true));
        if (value > 0f) return InputHelper.GetKeyAxis(InputHelper.Axis.In, value, false, Rate(false));
        if (negative) return InputHelper.GetKeyAxis(InputHelper.Axis.Out, value, true, Rate(true));
        if (value < 0f) return InputHelper.GetKeyAxis(InputHelper.Axis.Out, value, false, Rate(false));
        return value;
    }

    void GroundedStep(float diagonal)
    {
        gravity = baseGravity;
        if (Physics.Raycast(Transform.Position, -Vector3.UnitY, out hit, rayDistance, checkDistanceMask, hitTriggers: false))
            sliding = Vectors.Angle(hit.Normal, Vector3.UnitY) > slideLimit;
        if (canRun && state == Standing)
            run = Input.GetKey(RunKey) && Input.GetKey(ForwardKey) && !Input.GetKey(ZoomKey) && !InWater && controllable;

        if (falling) Land();

        if (sliding)
        {
            var n = hit.Normal;
            var down = new Vector3(n.X, -n.Y, n.Z);
            down -= n * Vector3.Dot(down, n);
            moveDirection = Vector3.Normalize(down) * slideSpeed;
            sliding = false;
            return;
        }

        speed = state switch
        {
            Prone => proneSpeed,
            Crouching => crouchSpeed,
            _ => run ? runSpeed : Input.GetKey(ZoomKey) ? crouchSpeed : InWater ? inWaterSpeed : walkSpeed,
        };
        if (state != Standing) run = false;
        moveDirection = Transform.LocalToWorldDirection(new Vector3(diagonal * inputX, -antiBumpFactor, diagonal * inputY)) * speed;
        if (controllable) JumpKeyStep();
    }

    void JumpKeyStep()
    {
        if (!Input.GetKey(JumpKey))
        {
            jumpTimer++;
            return;
        }
        if (jumpTimer < antiBunnyHopFactor) return;
        jumpTimer = 0;
        if (state == Standing) moveDirection.Y = InWater ? inWaterJumpSpeed : jumpSpeed;
        else if (CheckDistance() > 1.6f)
        {
            state = Standing;
            StartRoutine(StanceBlock());
        }
    }

    void AirborneStep()
    {
        currentPosition = Transform.Position;
        if (currentPosition.Y > lastPosition.Y || !falling)
        {
            highestPoint = currentPosition.Y;
            falling = true;
        }
        if (airControl)
        {
            var steer = Transform.LocalToWorldDirection(new Vector3(inputX * speed, 0f, inputY * speed));
            moveDirection.X = steer.X;
            moveDirection.Z = steer.Z;
        }
    }

    void UpdateBob()
    {
        if (!grounded)
        {
            if (!shakeCamera) PlayBob(armsIdleAnimation, idleAnimation);
            run = false;
            return;
        }
        if (shakeCamera) return;
        if (run)
        {
            if (velMagnitude > walkSpeed) PlayBob(armsRunAnimation, runAnimation);
            else if (velMagnitude < crouchSpeed) PlayBob(armsIdleAnimation, idleAnimation);
        }
        else if (velMagnitude > crouchSpeed)
        {
            if (armsAnimations != null) SetClipSpeed(armsAnimations, armsWalkAnimation, velMagnitude / adjustAnimSpeed);
            PlayBob(armsWalkAnimation, walkAnimation);
        }
        else if (velMagnitude < crouchSpeed) PlayBob(armsIdleAnimation, idleAnimation);
    }

    void PlayBob(string arms, string camera)
    {
        CrossFade(armsAnimations, arms);
        CrossFade(cameraAnimations, camera);
    }

    static void CrossFade(ClipAnimation? animation, string clip)
    {
        if (animation != null && !animation.IsPlayingClip(clip)) animation.CrossFade(clip);
    }

    static void SetClipSpeed(ClipAnimation animation, string clip, float speed)
    {
        if (animation[clip] is { } s) s.Speed = speed;
    }

    /// <summary>Whether the ground-check sphere under the capsule touches anything, or the last move landed.</summary>
    public bool IsGrounded()
    {
        var bottom = CapsuleBottom() - new Vector3(0f, groundCheckOffset, 0f);
        return Physics.CheckSphere(bottom, groundCheckRadius, checkDistanceMask, hitTriggers: false) || grounded;
    }

    public bool MoveKeyPressed() =>
        Input.GetKey(ForwardKey) || Input.GetKey(BackwardKey) || Input.GetKey(LeftKey) || Input.GetKey(RightKey);

    Vector3 CapsuleBottom() =>
        Transform.Position + Transform.LocalToWorldDirection(controller.Center) - new Vector3(0f, controller.Height * 0.5f, 0f);

    /// <summary>
    /// Head room above the capsule's bottom: the distance a sphere of the capsule's radius travels upward before
    /// it meets something, or 3 when nothing is within 10. The floor and the capsule itself, which the sphere
    /// starts in, do not count.
    /// </summary>
    public float CheckDistance() =>
        Physics.SphereCast(CapsuleBottom(), controller.Radius, Vector3.UnitY, out var above, 10f, checkDistanceMask, hitTriggers: false)
            ? above.Distance
            : 3f;

    /// <summary>Puts the foam at the player's feet on the water surface, making it on first use.</summary>
    public void PlayerInWater(float top)
    {
        if (emiter == null)
        {
            if (waterFoam == null) return;
            var made = Instantiate(waterFoam, Transform.Position, Quaternion.Identity);
            emiter = made.Get<ParticleSystem>();
            if (emiter == null) return;
        }
        var p = Transform.Position;
        emiter.Transform.Position = new Vector3(p.X, top, p.Z);
    }

    protected override void OnControllerHit(ControllerHit hit)
    {
        var body = hit.Body;
        if (body == null || body.IsKinematic || controller.CollisionFlags == ContactSides.Below) return;
        body.Velocity = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * pushSpeed;
    }
}
