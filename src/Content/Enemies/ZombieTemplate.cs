using System.Numerics;
using Vantor.Content.Props;
using Vantor.Platform;
using static Vantor.Content.HumanoidBones;

namespace Vantor.Content.Enemies;

/// <summary>
/// A zombie as the level places it: the dressed skeleton with the zombie's animator, a navigation agent, a capsule,
/// its health and its brain. Each bone that can be hit has a collider and a rigid body joined to its parent's: kinematic
/// triggers that follow the animation while it lives, a ragdoll when it dies.
/// </summary>
public static class ZombieTemplate
{
    public const int EnemyLayer = 12;
    public const string EnemyLayerName = "Enemy";
    public const string ZombieTag = "Zombie";

    /// <summary>What blocks a zombie's sight and hearing: everything solid but zombies, water, the player's held items and "Ignore Raycast".</summary>
    public static LayerMask SightMask =>
        LayerMask.Everything.Without(EnemyLayer).Without(Layers.IgnoreRaycast).Without(WaterLayer).Without(Player.PlayerArms.ArmsLayer);

    const int WaterLayer = 4;

    /// <summary>
    /// The rig is built at a man's height; the zombie stands a head taller than that, so a level shot from the
    /// player's eyes at arm's length meets its head and shoulders instead of passing over its stooped back.
    /// </summary>
    public const float BodyScale = 1.12f;

    /// <summary>Metres a second it chases: a running player (7) gets away, even one slowed by low health (3.5).</summary>
    public const float ChaseSpeed = 3.2f;

    /// <summary>Damage of one blow, from x to y: a full-health player standing still lasts about eight blows.</summary>
    public static readonly Vector2 BlowDamage = new(10f, 15f);

    /// <summary>Head shots count four times, body hits as they come, limbs half.</summary>
    public const float HeadMultiplier = 4f;
    public const float LimbMultiplier = 0.5f;

    enum Shape { Box, Sphere, Capsule }

    // Each hit zone: the bone, its collider (centre and size about the bone's origin), mass, and the joint's cone
    // about the bone's rest direction (up for the body and head, down for the limbs).
    static readonly (string Bone, Shape Shape, Vector3 Center, Vector3 Size, float Mass, float Swing)[] Bones =
    [
        (Hips, Shape.Box, Vector3.Zero, new(0.32f, 0.18f, 0.2f), 12f, 0f),
        (Chest, Shape.Box, new(0f, 0.1f, 0f), new(0.38f, 0.4f, 0.22f), 14f, 30f),
        (Head, Shape.Sphere, new(0f, 0.11f, 0.01f), new(0.12f, 0f, 0f), 4f, 40f),
        (LeftUpperArm, Shape.Capsule, new(0f, -0.14f, 0f), new(0.05f, 0.3f, 0f), 2.5f, 80f),
        (LeftLowerArm, Shape.Capsule, new(0f, -0.17f, 0f), new(0.045f, 0.36f, 0f), 1.8f, 70f),
        (RightUpperArm, Shape.Capsule, new(0f, -0.14f, 0f), new(0.05f, 0.3f, 0f), 2.5f, 80f),
        (RightLowerArm, Shape.Capsule, new(0f, -0.17f, 0f), new(0.045f, 0.36f, 0f), 1.8f, 70f),
        (LeftUpperLeg, Shape.Capsule, new(0f, -0.21f, 0f), new(0.075f, 0.44f, 0f), 6f, 60f),
        (LeftLowerLeg, Shape.Capsule, new(0f, -0.24f, 0f), new(0.06f, 0.5f, 0f), 4f, 60f),
        (RightUpperLeg, Shape.Capsule, new(0f, -0.21f, 0f), new(0.075f, 0.44f, 0f), 6f, 60f),
        (RightLowerLeg, Shape.Capsule, new(0f, -0.24f, 0f), new(0.06f, 0.5f, 0f), 4f, 60f),
    ];

    /// <summary>
    /// Builds a zombie in the scene being built, standing at <paramref name="position"/> facing <paramref name="yaw"/>
    /// degrees and walking <paramref name="route"/> (none: it stands there between chases).
    /// </summary>
    public static ZombieBehaviour Create(string name, Vector3 position, float yaw, WaypointGroup? route, Transform? parent = null)
    {
        Layers.Define(EnemyLayer, EnemyLayerName);
        var rig = ZombieBody.Build(name, parent);
        var root = rig.Object;
        root.Tag = ZombieTag;
        // The capsule keeps the player off; shots and sight pass it for the bones inside.
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        root.Transform.LocalScale = new Vector3(BodyScale);

        var agent = root.Add<NavAgent>();
        agent.AngularSpeed = 200f;
        agent.Acceleration = 12f;

        var animator = root.Add<Animator>();
        animator.Controller = ZombieAnimatorController.Build();
        HumanoidRig.BindLookAt(animator);

        var capsule = root.Add<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        var health = root.Add<NPCHealth>();
        health.Hips = root.Transform.Find(Hips)!;
        health.Health = 100;
        health.HtAudio = Resources.Load<AudioClip>("sfx/zombie_hurt");
        health.HitZones =
        [
            Zone(root, Head, HeadMultiplier),
            Zone(root, LeftUpperArm, LimbMultiplier), Zone(root, RightUpperArm, LimbMultiplier),
            Zone(root, LeftUpperLeg, LimbMultiplier), Zone(root, RightUpperLeg, LimbMultiplier),
        ];
        Skeleton(root);

        var brain = root.Add<ZombieBehaviour>();
        brain._Animator = animator;
        brain.searchMask = SightMask;
        brain.Waypoints = route;
        brain.NPCHead = new Vector3(0f, 1.62f, 0.1f) * BodyScale;
        brain.enableLookAt = true;
        brain.intelligence = 2;
        brain.patrolTime = new Vector2(2f, 4f);
        brain.turnStateCutTime = 0.15f;
        brain.waypointPatrol = true;
        brain.AttackDamage = BlowDamage;
        brain.runSpeed = ChaseSpeed;
        brain.WindUpSound = Resources.Load<AudioClip>("sfx/zombie_alert");
        brain.AttackSound = [.. new[] { Resources.Load<AudioClip>("sfx/zombie_attack") }.Where(c => c is not null).Select(c => c!)];

        root.Add<NPCLookAt>().head = root.Transform.Find(Head);
        return brain;
    }

    /// <summary>A route of waypoints, the children of a new group object, walked in this order.</summary>
    public static WaypointGroup Route(string name, params Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var group = new SceneObject(name).Add<WaypointGroup>();
        for (var i = 0; i < points.Length; i++)
            new SceneObject($"Waypoint {i}", group.Transform).Transform.Position = points[i];
        return group;
    }

    static HitZone Zone(SceneObject root, string bone, float multiplier) => new() { Bone = root.Transform.Find(bone)!, Multiplier = multiplier };

    static void Skeleton(SceneObject root)
    {
        var bodies = new Dictionary<Transform, RigidBody>();
        var colliders = new List<Collider>();
        foreach (var (path, shape, center, size, mass, swing) in Bones)
        {
            var bone = root.Transform.Find(path);
            if (bone == null) continue;
            bone.Object.Layer = EnemyLayer;
            Collider collider = shape switch
            {
                Shape.Box => Box(bone.Object, center, size),
                Shape.Sphere => Sphere(bone.Object, center, size.X),
                _ => Capsule(bone.Object, center, size.X, size.Y),
            };
            collider.IsTrigger = true;
            // The body's own parts overlap where they join; they never need testing against one another.
            foreach (var other in colliders) Physics.IgnoreCollision(collider, other);
            colliders.Add(collider);
            var body = bone.Object.Add<RigidBody>();
            body.Mass = mass;
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Drag = 0.1f;
            body.AngularDrag = 0.5f;
            bodies[bone] = body;
            if (ParentBody(bone, bodies) is not { } parent) continue;
            var joint = bone.Object.Add<RagdollJoint>();
            joint.ConnectedBody = parent;
            joint.Axis = center.Y < 0f ? -Vector3.UnitY : Vector3.UnitY;
            joint.SwingLimit = swing;
        }
    }

    static RigidBody? ParentBody(Transform bone, Dictionary<Transform, RigidBody> bodies)
    {
        for (var t = bone.Parent; t != null; t = t.Parent)
            if (bodies.TryGetValue(t, out var body)) return body;
        return null;
    }

    static BoxCollider Box(SceneObject bone, Vector3 center, Vector3 size)
    {
        var box = bone.Add<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }

    static SphereCollider Sphere(SceneObject bone, Vector3 center, float radius)
    {
        var sphere = bone.Add<SphereCollider>();
        sphere.Center = center;
        sphere.Radius = radius;
        return sphere;
    }

    static CapsuleCollider Capsule(SceneObject bone, Vector3 center, float radius, float height)
    {
        var capsule = bone.Add<CapsuleCollider>();
        capsule.Center = center;
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }
}
