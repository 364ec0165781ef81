using System.Numerics;
using Quellmark.Helpers;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The zombie's brain. Every frame it walks its route, pauses to look around, chases and attacks the player it
/// sees, heads for where the player was last seen, investigates a patrol point the player passed, turns towards
/// and walks to a noise, or reacts to being hurt; <see cref="intelligence"/> sets how much of that it does.
/// Walking and turning are carried by the animator's root motion, running and chasing by the agent's steering.
/// Distances are measured on the floor plan: the player's origin is the middle of its capsule, the zombie's its feet.
/// </summary>
public sealed partial class ZombieBehaviour : Behaviour
{
    public const string PlayerTag = "Player";

    [NotAuthored] public NPCHealth? npcHealth;
    [NotAuthored] public NavAgent _agent = null!;
    [NotAuthored] public SceneObject? playerObject;
    [NotAuthored] public RandomHelper rand = new();
    [NotAuthored] public AnimatorStateInfo stateInfo, transInfo;
    [NotAuthored] public SceneObject? PlayerCam;
    public Animator _Animator = null!;
    /// <summary>Layers that block sight (and hearing).</summary>
    public LayerMask searchMask = LayerMask.DefaultRaycast;
    /// <summary>Layers whose knocking bodies (<see cref="ImpactEffect"/>) the zombie listens to.</summary>
    public LayerMask attractionMask = LayerMask.DefaultRaycast;
    [NotAuthored] public PatrolPoint[] patrolPoints = [];
    /// <summary>The route; without one the zombie stands where it is between chases.</summary>
    public WaypointGroup? Waypoints;
    /// <summary>The eyes, from the zombie's position.</summary>
    public Vector3 NPCHead = new(0f, 1.6f, 0f);
    /// <summary>Field of view in degrees. Default 110.</summary>
    public float FOVAngle = 110f;
    /// <summary>Radius of the attack sweep in metres. Default 0.3.</summary>
    public float attackColliderHeight = 0.3f;
    public float smoothLookAt = 3f;
    public float smoothStopAgent = 2f;
    /// <summary>Face the player while attacking.</summary>
    public bool enableLookAt;
    /// <summary>0: sight only; 1: also reacts to damage and patrol points; 2: also hears noises.</summary>
    public int intelligence;
    /// <summary>Pause range at waypoints, seconds. Default (1, 2).</summary>
    public Vector2 patrolTime = new(1f, 2f);
    public float patrolPointTime = 6f;
    public float walkSpeed = 0.4f;
    public float runSpeed = 5.5f;
    /// <summary>Seconds cut from the end of a turn clip before the zombie goes on.</summary>
    public float turnStateCutTime;
    /// <summary>Walk by the agent's steering instead of root motion.</summary>
    public bool walkInPlace;
    public bool randomPatrol;
    /// <summary>Pause at each waypoint.</summary>
    public bool waypointPatrol;
    /// <summary>Damage range of a blow (min, max).</summary>
    public Vector2 AttackDamage = new(10f, 20f);
    public float stoppingDistance = 0.6f;
    public float changeStateDistance = 1f;
    public float seeDistance = 15f;
    public float chaseDistance = 4f;
    public float chaseAttackDistance = 1.5f;
    public float attackDistance = 1.7f;
    public float attractionDistance = 15f;
    public float patrolPointDetect = 2f;
    public AudioClip[] AttackSound = [];
    /// <summary>Played at the zombie as it rears back for a blow, when set: the warning a player can react to.</summary>
    public AudioClip? WindUpSound;

    [NotAuthored] public bool isAttracted;
    [NotAuthored] public bool isDead;
    [NotAuthored] public bool lookAt;
    [NotAuthored] public bool rootPosition;
    [NotAuthored] public bool playerChased;
    [NotAuthored] public bool goLastPos;
    [NotAuthored] public bool pathComplete;
    [NotAuthored] public bool playerDead;
    [NotAuthored] public bool patrolPending;
    [NotAuthored] public bool disablePending;
    [NotAuthored] public bool isTurning, turn;
    [NotAuthored] public bool patrol;
    [NotAuthored] public bool load;
    [NotAuthored] public int waypoint;
    [NotAuthored] public Vector3 lastPlayerPos;
    [NotAuthored] public Vector3 patrolPointPos;
    [NotAuthored] public Vector3 playerHeadPos, npcHeadPos;

    HealthManager? playerHealth;
    CapsuleCollider? capsule;
    NPCLookAt? headLook;
    ImpactEffect[] impacts = [];

    protected override void OnCreate()
    {
        _agent = Get<NavAgent>()!;
        var player = Singleton<PlayerController>.Instance;
        if (player != null)
        {
            playerObject = player.Object;
            playerHealth = player.Get<HealthManager>();
            if (playerHealth == null) playerHealth = player.FindInChildren<HealthManager>();
        }
        patrolPoints = FindAll<PatrolPoint>();
        impacts = FindAll<ImpactEffect>();
        npcHealth = Get<NPCHealth>();
        capsule = Get<CapsuleCollider>();
        headLook = Get<NPCLookAt>();
        var camera = Tools.MainCamera();
        if (camera != null) PlayerCam = camera.Object;
        if (_agent == null || _Animator == null) Debug.LogError($"[ZombieBehaviour] '{Object.Path}' needs a navigation agent and an animator; it stays still.");
    }

    protected override void OnStart()
    {
        if (_agent == null) return;
        _agent.StoppingDistance = stoppingDistance;
        _agent.UpdatePosition = false;
        _agent.UpdateRotation = true;
        _agent.IsStopped = false;
        // Its own spot is where it starts out having arrived, so the route begins at once.
        _agent.SetDestination(Transform.Position);
        rootPosition = true;
    }

    protected override void OnFrame()
    {
        if (playerObject == null || _agent == null || _Animator == null) return;
        playerDead = playerHealth != null && playerHealth.isDead;
        stateInfo = _Animator.GetCurrentStateInfo(0);
        transInfo = _Animator.GetNextStateInfo(0);
        var player = playerObject.Transform.Position;
        playerHeadPos = new Vector3(player.X, PlayerCam != null ? PlayerCam.Transform.Position.Y : player.Y, player.Z);
        var position = Transform.Position;
        _agent.NextPosition = position + 0.9f * (_agent.NextPosition - position);

        if (npcHealth == null || isDead || load) return;
        npcHeadPos = position + NPCHead;

        if (SearchForPlayer()) Chase(player);
        else PlayerLost();

        if (intelligence >= 1 && npcHealth.damageTaken && !isAttracted)
        {
            AttractZombie(player);
            isAttracted = true;
        }
        if (intelligence >= 2 && !isAttracted)
        {
            var noise = SoundDetection();
            if (noise != Vector3.Zero)
            {
                SoundAttract(noise);
                isAttracted = true;
                patrol = true;
            }
        }
    }

    void Chase(Vector3 player)
    {
        lastPlayerPos = player;
        // Planned again only once the player has moved: a standing player needs no new path every frame.
        if (!_agent.HasPath || Vector3.DistanceSquared(_agent.Destination, lastPlayerPos) > 0.0025f) _agent.Destination = lastPlayerPos;
        rootPosition = false;
        _agent.Speed = runSpeed;
        if (!disablePending)
        {
            DisablePendingAnimations();
            disablePending = true;
        }
        if (headLook != null) headLook.lookAtTargetPosition = playerHeadPos;

        var distance = PlayerDistance();
        var attacking = distance <= attackDistance;
        SetAnimatorState(npcStates.Attack, attacking, false);
        lookAt = attacking && enableLookAt;
        var running = distance >= chaseAttackDistance;
        SetAnimatorState(npcStates.Run, running, false);
        SetAnimatorState(npcStates.Patrol, !running, false);
        StopAgent(!running);
        playerChased = true;
        goLastPos = false;
    }

    void PlayerLost()
    {
        StopAgent(false);
        if (playerChased)
        {
            if (!goLastPos)
            {
                SetNewDestination(lastPlayerPos);
                goLastPos = true;
            }
            foreach (var point in patrolPoints)
                if (point != null && point.InTrigger) patrolPointPos = point.Position;
            if (PathCompleted())
            {
                if (intelligence >= 1 && patrolPointPos != Vector3.Zero && Vector3.Distance(lastPlayerPos, patrolPointPos) <= patrolPointDetect)
                {
                    patrol = true;
                    rootPosition = true;
                    StopRoutines();
                    StartRoutine(InvestigatePatrolPoint());
                    foreach (var point in patrolPoints)
                        if (point != null) point.zombieInTrigger = false;
                }
                playerChased = false;
                isAttracted = false;
            }
        }
        else if (!patrol)
        {
            if (!isAttracted)
            {
                disablePending = false;
                playerChased = false;
                rootPosition = !walkInPlace;
                _agent.Speed = walkSpeed;
                WaypointSequence();
            }
            else if (!isTurning) StartRoutine(Patrol(7f));
        }
        if (turn) rootPosition = true;
    }

    /// <summary>Called by the health: off stops the brain, the animator (for the ragdoll), the agent and the capsule.</summary>
    public void StateMachine(bool enabled)
    {
        isDead = !enabled;
        if (_Animator != null) _Animator.Enabled = enabled;
        if (_agent != null) _agent.IsStopped = !enabled;
        if (capsule != null) capsule.Enabled = enabled;
        if (enabled) return;
        // The body is the ragdoll's now: neither a running agent's braking nor a pause or an investigation still
        // running (which would set the agent walking again) may drag it along.
        StopRoutines();
        if (_agent == null) return;
        _agent.Velocity = Vector3.Zero;
        _agent.UpdatePosition = false;
    }

    /// <summary>Called by the attack clip's event at the strike: the blow lands when the player is in reach.</summary>
    public void AttackPlayer()
    {
        if (inAttackCollider() && playerHealth != null)
            playerHealth.ApplyDamage(GameRandom.Shared.Range(AttackDamage.X, AttackDamage.Y) * GameMode.Current.ZombieDamageScale);
        if (AttackSound.Length > 0) Audio.PlayAtPoint(AttackSound[rand.Range(0, AttackSound.Length)], Transform.Position, 1f);
    }

    /// <summary>Called by the attack clip's event as the arms go up.</summary>
    public void AttackWindUp()
    {
        if (WindUpSound != null) Audio.PlayAtPoint(WindUpSound, Transform.Position, 1f);
    }

    public float PlayerDistance() => playerObject == null ? float.PositiveInfinity : DistanceTo(playerObject.Transform.Position);

    public float DistanceTo(Vector3 target)
    {
        var d = target - Transform.Position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    static readonly string[] Flags = ["Patrol", "isWalking", "isRunning", "isAttacking"];

    public void DisablePendingAnimations()
    {
        foreach (var flag in Flags) _Animator.SetBool(flag, false);
    }

    public void SetAnimatorState(npcStates npcState, bool state, bool disableOthers)
    {
        if (disableOthers) DisablePendingAnimations();
        _Animator.SetBool(Flags[(int)npcState], state);
    }

    /// <summary>Stops every routine of the brain; a turn cut short hands the rotation back to the agent.</summary>
    void StopRoutines()
    {
        StopAllRoutines();
        if (!turn && !isTurning) return;
        turn = false;
        isTurning = false;
        if (_agent != null) _agent.UpdateRotation = true;
    }
}
