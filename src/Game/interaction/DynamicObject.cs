using System.Numerics;
using Quellmark.Helpers;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A door, drawer, lever, valve or free-moving part. Used by the interaction ray (animation objects play their
/// clips), worked by hand through the player's <see cref="DynamicObjectController"/> (mouse objects follow a
/// hinge motor, a clamped slide or a turn), locked by a key item or a scripted key, or jammed by planks.
/// Levers, valves and movables raise <see cref="InteractEvent"/> when they reach their goal.
/// </summary>
public sealed partial class DynamicObject : Behaviour
{
    public enum Type_Dynamic { Door = 0, Drawer = 1, Lever = 2, Valve = 3, MovableInteract = 4 }

    public enum Type_Use { Normal = 0, Locked = 1, Jammed = 2 }

    public enum Type_Interact { Mouse = 0, Animation = 1 }

    public enum Type_Key { Script = 0, Inventory = 1 }

    [NotAuthored] public RandomHelper rand = new();
    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public HingeJoint? Joint;

    /// <summary>Kind of object. Default door.</summary>
    public Type_Dynamic dynamicType = Type_Dynamic.Door;

    /// <summary>Lock state as authored; forced to normal every frame once the object is unlocked.</summary>
    public Type_Use useType = Type_Use.Normal;

    /// <summary>Worked by a canned animation or by hand. Default animation.</summary>
    public Type_Interact interactType = Type_Interact.Animation;

    /// <summary>Where the key comes from. Default a script (<see cref="DynamicKey"/>, a keypad).</summary>
    public Type_Key keyType = Type_Key.Script;

    /// <summary>The animation that plays <see cref="useAnim"/>, <see cref="backUseAnim"/> and <see cref="knobAnim"/>.</summary>
    public ClipAnimation? m_Animation;

    /// <summary>Colliders that never collide with this object.</summary>
    public List<Collider> IgnoreColliders = new();

    /// <summary>Raised when the object reaches its goal (lever up, valve turned, movable moved).</summary>
    public EventList InteractEvent = new();

    /// <summary>Raised when a lever goes down.</summary>
    public EventList DisabledEvent = new();

    /// <summary>Hint shown when the player tries to move a locked or jammed object by hand.</summary>
    public string customText = "";

    /// <summary>Inventory item ID of the key; −1 means no key item.</summary>
    public int keyID = -1;

    public string useAnim = "";
    public string backUseAnim = "";

    /// <summary>A jammed door opens once every plank in <see cref="Planks"/> has fallen. Default false.</summary>
    public bool useJammedPlanks;

    public List<RigidBody> Planks = new();

    /// <summary>Clip played when a locked door is tried.</summary>
    public string knobAnim = "";

    /// <summary>Start opened at <see cref="startingRotation"/> (local Euler degrees). Default false.</summary>
    public bool useSR;

    public Vector3 startingRotation;

    /// <summary>Open state (animation objects), or whether the open sound has played (mouse doors).</summary>
    public bool isOpened;

    [NotAuthored] public float minCloseAngle;
    [NotAuthored] public float maxCloseAngle;
    [NotAuthored] public float defaultAngle;
    [NotAuthored] public bool load;

    /// <summary>Drawers and movables slide along local X instead of local Z. Default false.</summary>
    public bool moveWithX;

    /// <summary>Slide range: x the minimum, y the maximum local coordinate.</summary>
    public Vector2 minMaxMove;

    /// <summary>Drawers: invert the hand axis. Levers: measure the angle about local X instead of Y. Default false.</summary>
    public bool reverseMove;

    /// <summary>Movable: the local coordinate at which <see cref="InteractEvent"/> fires.</summary>
    public float InteractPos;

    /// <summary>Mouse lever: the angle in degrees at or above which it counts as up.</summary>
    public float stopAngle;

    /// <summary>A lever stays locked once up. Default false.</summary>
    public bool lockOnUp;

    [NotAuthored] public bool isUp;

    public AudioClip[] valveTurnSounds = [];

    /// <summary>Seconds between valve sounds.</summary>
    public float valveSoundAfter;

    /// <summary>Degrees the valve model turns per frame while turned.</summary>
    public float valveTurnSpeed;

    /// <summary>Seconds the valve bar takes to fill.</summary>
    public float valveTurnTime;

    [NotAuthored] public bool turnSound;
    [NotAuthored] public bool valveInvoked;

    /// <summary>Volume of the one-shots played by use, unlock and close. Default 1.</summary>
    public float m_Volume = 1f;

    public AudioClip? Open;
    public AudioClip? Close;
    public AudioClip? LockedTry;
    public AudioClip? UnlockSound;
    public AudioClip? LeverUpSound;

    /// <summary>Diagnostic: log the measured angle every frame. Default false.</summary>
    public bool DebugAngle;

    [NotAuthored] public float rotateValue;
    [NotAuthored] public bool isHolding;
    [NotAuthored] public bool Hold;
    [NotAuthored] public bool hasKey;
    [NotAuthored] public bool isLocked;
    [NotAuthored] public bool isInvoked;
    [NotAuthored] public float Angle;
    [NotAuthored] public bool invokeUp;
    [NotAuthored] public bool isPlayed;
    [NotAuthored] public bool onceUnlock;
    [NotAuthored] public bool loadSound;
    [NotAuthored] public Transform? collisionObject;
    [NotAuthored] public Transform? oldCollisionObjectParent;

    RigidBody? body;

    bool IsMouse => interactType == Type_Interact.Mouse;

    protected override void OnCreate()
    {
        body = Get<RigidBody>();
        if (!SetUpByType()) return;
        var own = Get<Collider>();
        if (own != null)
            foreach (var other in IgnoreColliders)
                if (other != null) Physics.IgnoreCollision(other, own);
        defaultAngle = Transform.EulerAngles.Y;
        minCloseAngle = defaultAngle - 10f;
        maxCloseAngle = defaultAngle + 10f;
        inventory = FindFirst<Inventory>();
    }

    bool SetUpByType()
    {
        switch (dynamicType)
        {
            case Type_Dynamic.Door:
                return SetUpDoor();
            case Type_Dynamic.Drawer:
                var player = FindFirst<PlayerController>();
                if (player != null) IgnoreColliders.Add(player.controller);
                isLocked = useType != Type_Use.Normal;
                break;
            case Type_Dynamic.Lever:
                isLocked = false;
                break;
            case Type_Dynamic.MovableInteract:
                useType = Type_Use.Normal;
                interactType = Type_Interact.Mouse;
                isLocked = false;
                break;
        }
        return true;
    }

    bool SetUpDoor()
    {
        if (IsMouse)
        {
            Joint = Get<HingeJoint>();
            if (Joint == null)
            {
                var parent = Transform.Parent;
                Debug.LogError((parent != null ? parent.Object.Name : Object.Name) + " requires Hinge Joint Component!");
                return false;
            }
        }
        isLocked = useType != Type_Use.Normal;
        if (IsMouse) FreeHinge(!isLocked);
        return true;
    }

    // A locked hand door is held shut by freezing its turn; an open one swings within its limits.
    void FreeHinge(bool free)
    {
        if (body != null) body.FreezeRotation = !free;
        if (Joint != null) Joint.UseLimits = free;
    }

    protected override void OnStart() => Schedule(LateStart, 0.1f);

    void LateStart()
    {
        if (useSR)
        {
            isOpened = true;
            Transform.LocalEulerAngles = startingRotation;
        }
        load = false;
    }

    protected override void OnFrame()
    {
        if (dynamicType is Type_Dynamic.Door or Type_Dynamic.Drawer && !isLocked)
        {
            useType = Type_Use.Normal;
            if (IsMouse && Joint != null) FreeHinge(true);
        }
        switch (dynamicType)
        {
            case Type_Dynamic.Door:
                DoorFrame();
                break;
            case Type_Dynamic.Lever:
                LeverFrame();
                break;
            case Type_Dynamic.Valve:
                ValveFrame();
                break;
            case Type_Dynamic.MovableInteract:
                MovableFrame();
                break;
        }
        if (!isHolding) turnSound = true;
    }

    void DoorFrame()
    {
        Angle = Transform.EulerAngles.Y;
        if (useType is Type_Use.Locked or Type_Use.Jammed && useJammedPlanks)
        {
            Planks.RemoveAll(p => p == null || !p.IsKinematic);
            if (Planks.Count == 0) isLocked = false;
        }
        if (!IsMouse || Joint == null) return;
        Joint.UseMotor = isHolding;
        if (DebugAngle) Debug.Log(Angle);
        DoorSounds();
    }

    void DoorSounds()
    {
        if (Angle <= 1f || Joint == null) return;
        if (Joint.Limits.Min < -1f)
        {
            if (load) return;
            if (Angle <= defaultAngle - 2f && !isOpened)
            {
                Audio.PlayAtPoint(Open, Transform.Position);
                isOpened = true;
            }
            if (isOpened && Angle > minCloseAngle && Angle < maxCloseAngle && Angle >= defaultAngle - 0.5f)
            {
                Audio.PlayAtPoint(Close, Transform.Position);
                isOpened = false;
            }
        }
        else
        {
            if (Angle >= defaultAngle + 0.5f && !isOpened)
            {
                Audio.PlayAtPoint(Open, Transform.Position);
                isOpened = true;
            }
            if (isOpened && Angle <= defaultAngle + 0.2f)
            {
                Audio.PlayAtPoint(Close, Transform.Position);
                isOpened = false;
            }
        }
    }

    void ValveFrame()
    {
        if (rotateValue >= 1f && !valveInvoked)
        {
            InteractEvent.Invoke();
            valveInvoked = true;
        }
        // The sound routine plays only while the valve is held; started any other time it would end at once.
        else if (turnSound && isHolding)
        {
            StartRoutine(ValveSound());
            turnSound = false;
        }
    }

    void MovableFrame()
    {
        if (isInvoked || minMaxMove.X >= minMaxMove.Y) return;
        var local = Transform.LocalPosition;
        var reached = moveWithX ? local.X <= InteractPos : local.Z >= InteractPos;
        if (!reached) return;
        InteractEvent.Invoke();
        isInvoked = true;
    }
}
