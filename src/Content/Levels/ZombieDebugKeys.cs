using Vantor.Content.Enemies;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// Until the house has firearms: J fires a shot of <see cref="ShotDamage"/> from the view at the nearest living
/// zombie, and whatever part of it the shot meets takes the hit as a bullet's would, by the "ApplyDamage" message.
/// </summary>
public sealed class ZombieDebugKeys : Behaviour
{
    public const KeyCode ShootKey = KeyCode.J;
    public const int ShotDamage = 25;

    /// <summary>What a shot meets: everything but the player and "Ignore Raycast" (the zombies' outer capsules).</summary>
    static LayerMask ShotMask => LayerMask.Everything.Without(Player.PlayerTemplate.PlayerLayer).Without(Layers.IgnoreRaycast);

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(ShootKey)) return;
        var camera = Quellmark.Utility.Tools.MainCamera();
        var target = Nearest(camera);
        if (camera == null || target == null)
        {
            Debug.Log("[ZombieDebugKeys] No zombie to shoot at.");
            return;
        }
        var from = camera.Transform.Position;
        var chest = target.Transform.Find(HumanoidBones.Chest);
        var to = chest != null ? chest.Position : target.Transform.Position + target.NPCHead;
        if (Physics.Linecast(from, to, out var hit, ShotMask) && hit.Collider.Get<NPCBodyPart>() != null)
            hit.Collider.Object.Send("ApplyDamage", ShotDamage);
        else Debug.Log($"[ZombieDebugKeys] The shot at '{target.Object.Name}' is blocked.");
    }

    static ZombieBehaviour? Nearest(Camera? camera)
    {
        if (camera == null) return null;
        ZombieBehaviour? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var zombie in FindAll<ZombieBehaviour>())
        {
            var d = System.Numerics.Vector3.DistanceSquared(zombie.Transform.Position, camera.Transform.Position);
            if (zombie.isDead || d >= best) continue;
            best = d;
            nearest = zombie;
        }
        return nearest;
    }
}
