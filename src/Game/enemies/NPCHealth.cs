using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A zombie's hit points. Every collider of its skeleton forwards weapon hits here; when the points run out the
/// skeleton becomes a physics ragdoll, the brain stops and the objective trigger on the zombie (if any) fires, once.
/// </summary>
public sealed class NPCHealth : Behaviour
{
    /// <summary>The skeleton's root bone. Required.</summary>
    public Transform Hips = null!;
    /// <summary>Tag given to every body collider, so weapons choose flesh impacts. Default "Flesh".</summary>
    public string FleshTag = "Flesh";
    public int Health = 100;
    /// <summary>Played at the zombie on every hit, when set.</summary>
    public AudioClip? HtAudio;
    /// <summary>Bones whose colliders scale the damage; colliders in no zone take it as it comes.</summary>
    public HitZone[] HitZones = [];

    [NotAuthored] public RigidBody[] RigidbodyCache = [];
    [NotAuthored] public Collider[] ColliderCache = [];
    [NotAuthored] public ZombieBehaviour ai = null!;
    [NotAuthored] public bool isDead;
    /// <summary>Set by every hit; the brain reads and clears it.</summary>
    [NotAuthored] public bool damageTaken;

    TriggerObjective? objective;

    protected override void OnCreate()
    {
        if (Hips != null)
        {
            RigidbodyCache = Hips.Object.FindAllInChildren<RigidBody>(true);
            ColliderCache = Hips.Object.FindAllInChildren<Collider>(true);
        }
        else Debug.LogError($"[NPCHealth] '{Object.Path}' has no Hips bone; it has no body to hit.");
        ai = Get<ZombieBehaviour>()!;
        objective = Get<TriggerObjective>();
    }

    protected override void OnStart()
    {
        Ragdoll(false);
        foreach (var collider in ColliderCache)
        {
            var part = collider.Object.Get<NPCBodyPart>();
            if (part == null) part = collider.Object.Add<NPCBodyPart>();
            part.health = this;
            part.DamageMultiplier = MultiplierFor(collider.Transform);
            collider.Object.Tag = FleshTag;
        }
    }

    public void Damage(int damage)
    {
        if (Health <= 0) return;
        Health -= damage;
        damageTaken = true;
        if (HtAudio != null) Audio.PlayAtPoint(HtAudio, Transform.Position, 1f);
    }

    protected override void OnFrame()
    {
        // The ragdoll is made once: setting its bodies again every frame would keep them from ever sleeping.
        if (Health > 0 || isDead) return;
        Health = 0;
        Ragdoll(true);
    }

    public void Ragdoll(bool enabled)
    {
        if (ai != null) ai.StateMachine(!enabled);
        var playerCollider = ai != null && ai.playerObject != null ? ai.playerObject.Get<CharacterController>() : null;
        foreach (var body in RigidbodyCache)
        {
            foreach (var collider in body.Colliders)
            {
                if (playerCollider != null) Physics.IgnoreCollision(collider, playerCollider);
                collider.IsTrigger = !enabled;
            }
            body.IsKinematic = !enabled;
            body.UseGravity = enabled;
            // The limbs are thin and a shot or a fall throws them fast: swept, they stop at a jamb or a wall
            // instead of passing through it between two steps.
            if (enabled) body.CollisionMode = CollisionMode.Continuous;
        }
        if (!enabled || isDead) return;
        isDead = true;
        if (objective != null) objective.OnTrigger();
    }

    float MultiplierFor(Transform bone)
    {
        // The nearest zone up the hierarchy wins, so a hand under the arm's zone takes the arm's multiplier.
        for (var t = bone; t != null; t = t.Parent)
        {
            foreach (var zone in HitZones)
                if (zone.Bone == t) return zone.Multiplier;
            if (t == Hips) break;
        }
        return 1f;
    }
}
