using Quellmark.Helpers;
using Vantor.Platform;

namespace Vantor;

/// <summary>A plank nailed across a jammed door: using it or striking it knocks it off, and the door opens once all have fallen.</summary>
public sealed class DynamicObjectPlank : Behaviour
{
    /// <summary>How hard the plank is pushed off, away from the player.</summary>
    public float strenght = 1f;

    public AudioClip[] woodCrack = [];
    [NotAuthored] public RigidBody? plankRB;
    [NotAuthored] public SceneObject? player;
    [NotAuthored] public AudioSource? audioSource;

    readonly RandomHelper rand = new();

    protected override void OnCreate()
    {
        plankRB = Get<RigidBody>();
        audioSource = Get<AudioSource>();
        if (plankRB == null) return;
        plankRB.IsKinematic = true;
        plankRB.UseGravity = false;
    }

    protected override void OnStart()
    {
        var gm = Singleton<Vantor_GameManager>.Instance;
        player = gm != null ? gm.Player : null;
        var own = Get<Collider>();
        var playerCollider = player != null ? player.Get<Collider>() : null;
        if (own != null && playerCollider != null) Physics.IgnoreCollision(own, playerCollider);
    }

    /// <summary>A blow (the axe) knocks the plank off as the hand does; how hard does not matter.</summary>
    public void ApplyDamage(float damage) => UseObject();

    public void UseObject()
    {
        if (plankRB == null)
        {
            Debug.LogError($"[DynamicObjectPlank] '{Object.Path}' has no rigid body to knock off.");
            return;
        }
        // The body has to leave kinematic mode before AddForce below, as a kinematic body does not
        // respond to forces.
        plankRB.IsKinematic = false;
        plankRB.UseGravity = true;
        if (woodCrack.Length > 0 && audioSource != null) audioSource.PlayOneShot(woodCrack[rand.Range(0, woodCrack.Length)]);
        var camera = Camera.Main;
        var forward = camera != null ? camera.Transform.Forward : Transform.Forward;
        plankRB.AddForce(-forward * strenght * 10f);
        Object.Tag = "Untagged";
        Object.Layer = 0;
        // Only the component goes; the object stays as a loose body. ShowPrompts looks for this
        // component to offer the remove prompt.
        Destroy(this);
    }
}
