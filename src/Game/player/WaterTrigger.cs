using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>A floating object in the water and the foam that follows it.</summary>
public sealed class WaterFoamClass
{
    public SceneObject FoamObject = null!;
    public ParticleSystem? Foam;
}

/// <summary>
/// A body of water: tells the player's footsteps it is in water, keeps it standing, places its foam on the
/// surface, splashes objects that fall in and keeps foam under floating ones.
/// </summary>
public sealed class WaterTrigger : Behaviour
{
    public const string PlayerTag = "Player";

    [NotAuthored] public Camera? main;
    [NotAuthored] public Footsteps? footsteps;
    /// <summary>Foam under floating objects, when set.</summary>
    public SceneObject? WaterFoam;
    /// <summary>Splash for objects that fall in, when set.</summary>
    public SceneObject? WaterSplash;
    public float foamShowSpeed = 0.5f;
    /// <summary>Foam height above the water object's origin, in metres.</summary>
    public float foamHeight;
    public bool enableWaterFoam;
    /// <summary>The water surface is this object's parent.</summary>
    public bool isParent;
    [NotAuthored] public List<WaterFoamClass> WaterFoams = new();
    [NotAuthored] public bool canSplash;

    Transform WaterObject => isParent && Transform.Parent != null ? Transform.Parent : Transform;

    float SurfaceHeight => WaterObject.Position.Y + foamHeight;

    /// <summary>From the surface down to the bottom of the water's box volume, in metres; 0 for a volume of another shape.</summary>
    public float Depth
    {
        get
        {
            var box = Get<BoxCollider>();
            if (box == null) return 0f;
            var bottom = Transform.LocalToWorldPoint(box.Center - new Vector3(0f, box.Size.Y / 2f, 0f)).Y;
            return Math.Max(0f, SurfaceHeight - bottom);
        }
    }

    protected override void OnStart()
    {
        main = Camera.Main;
        if (main != null) footsteps = main.Transform.Root.Get<Footsteps>();
        StartRoutine(AllowSplashes());
    }

    // What lies in the water when the level starts makes no splash.
    IEnumerator AllowSplashes()
    {
        yield return Wait.Seconds(1f);
        canSplash = true;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var body = other.AttachedBody;
        if (body != null && body.UseGravity && canSplash && WaterSplash != null)
            Instantiate(WaterSplash, other.Transform.Position, other.Transform.Rotation);
        var floating = body != null ? body.Get<FloatingObject>() : other.Get<FloatingObject>();
        if (floating != null && floating.EnableFoam && enableWaterFoam && WaterFoam != null)
        {
            var foam = Instantiate(WaterFoam, other.Transform.Position, Transform.Rotation);
            foam.Name = "Foam_" + floating.Object.Name;
            WaterFoams.Add(new WaterFoamClass { FoamObject = floating.Object, Foam = foam.Get<ParticleSystem>() });
        }
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || footsteps == null) return;
        var player = footsteps.playerController;
        if (player == null) return;
        if (player.onLadder)
        {
            footsteps.inWater = false;
            return;
        }
        footsteps.inWater = true;
        player.PlayerInWater(SurfaceHeight);
        player.state = PlayerController.Standing;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        var left = other.AttachedBody != null ? other.AttachedBody.Object : other.Object;
        for (var i = WaterFoams.Count - 1; i >= 0; i--)
        {
            if (WaterFoams[i].FoamObject != left) continue;
            if (WaterFoams[i].Foam != null) Destroy(WaterFoams[i].Foam!.Object);
            WaterFoams.RemoveAt(i);
        }
        if (footsteps != null && other.Transform.Root == footsteps.Transform.Root) footsteps.inWater = false;
    }

    protected override void OnFrame()
    {
        // A floating object destroyed or switched off in the water never reports leaving it.
        for (var i = WaterFoams.Count - 1; i >= 0; i--)
        {
            var entry = WaterFoams[i];
            if (entry.FoamObject != null && entry.FoamObject.ActiveInHierarchy && entry.Foam != null) continue;
            if (entry.Foam != null) Destroy(entry.Foam.Object);
            WaterFoams.RemoveAt(i);
        }
        foreach (var entry in WaterFoams) FollowFloating(entry);
    }

    void FollowFloating(WaterFoamClass entry)
    {
        var foam = entry.Foam!;
        var p = entry.FoamObject.Transform.Position;
        foam.Transform.Position = new Vector3(p.X, SurfaceHeight, p.Z);
        var body = entry.FoamObject.Get<RigidBody>();
        var moving = body != null && body.Velocity.Length() > foamShowSpeed;
        // Stopped means no longer emitting: the last particles may still be fading.
        if (moving)
        {
            if (!foam.IsEmitting) foam.Play();
        }
        else if (foam.IsEmitting) foam.Stop();
    }

    /// <summary>Drains the water (bound to a scene event): the volume stops working and the water disappears.</summary>
    public void DestroyEvent()
    {
        var volume = Get<Collider>();
        if (volume != null) volume.Enabled = false;
        if (footsteps != null) footsteps.inWater = false;
        WaterObject.Object.SetActive(false);
    }
}
