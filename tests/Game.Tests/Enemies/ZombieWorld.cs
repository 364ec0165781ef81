using System.Numerics;
using Vantor.Content.Enemies;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>
/// The player world with a walkable 40 m square on its floor and one zombie of the real template at the origin,
/// facing +z, with no route unless given one. <c>setUp</c> runs on the zombie while the level is built.
/// </summary>
sealed class ZombieWorld : IDisposable
{
    public ZombieWorld(Vector3 player, Action<ZombieBehaviour>? setUp = null, Vector3[]? route = null, Action? build = null, float zombieYaw = 0f)
    {
        World = new PlayerWorld(() =>
        {
            var nav = new NavMeshBuilder().AddRectangle(Vector3.Zero, 40f, 40f);
            new SceneObject("Navigation").Add<NavSurface>().Mesh = nav.Build();
            build?.Invoke();
            var group = route is null ? null : ZombieTemplate.Route("Route", route);
            Zombie = ZombieTemplate.Create("Zombie", Vector3.Zero, zombieYaw, group);
            setUp?.Invoke(Zombie);
        }, spawn: player);
    }

    /// <summary>A player standing on the floor at (x, z).</summary>
    public static Vector3 At(float x, float z) => new(x, PlayerWorld.OnFloor.Y, z);

    public PlayerWorld World { get; }

    public Host Host => World.Host;

    public ZombieBehaviour Zombie { get; private set; } = null!;

    public NPCHealth Health => Zombie.npcHealth!;

    public Animator Animator => Zombie._Animator;

    public HealthManager PlayerHealth => World.Health;

    public Transform Bone(string path) => Zombie.Transform.Find(path)!;

    public void MovePlayer(Vector3 to) => World.Player.Transform.Position = to;

    public void Dispose() => World.Dispose();
}
