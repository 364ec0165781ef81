using System.Numerics;
using Vantor.Content.Enemies;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The back room east of the hall (x 4…10, y 0), reached by a door at the north end of the hall's east wall, and
/// the zombie that walks it; the walkable floor of the hall, the door and the room. The door sits where nobody on
/// the way from the hall's south end to the stairs can be seen through it.
/// </summary>
internal static class HouseZombies
{
    public const float DoorSouth = 2.6f;
    public const float DoorNorth = 3.8f;
    public const float DoorHeight = 2.2f;

    /// <summary>How far the walkable floor keeps from walls, about a zombie's half width.</summary>
    const float WallGap = 0.35f;

    /// <summary>Where the zombie starts, facing south along the first leg of its route.</summary>
    public static readonly Vector3 ZombieStart = new(8.5f, 0f, 1.8f);

    /// <summary>Its patrol point: the room's side of the door, which it searches after losing the player there.</summary>
    public static readonly Vector3 DoorPatrolPoint = new(5f, 0f, 3.2f);

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(HouseKit k)
    {
        BackRoom(k);
        Navigation();
        var route = ZombieTemplate.Route("Back Room Route", ZombieStart, V(8.5f, 0f, -2.8f), V(5.5f, 0f, -3f));
        route.Transform.SetParent(k.Root.Transform);
        ZombieTemplate.Create("Zombie", ZombieStart, 180f, route, k.Root.Transform);
        var point = new SceneObject("Door Patrol Point", k.Root.Transform).Add<PatrolPoint>();
        point.Transform.Position = DoorPatrolPoint + new Vector3(0f, 1f, 0f);
        point.radius = 1.5f;
        point.PlayerTag = ZombieBehaviour.PlayerTag;
        point.ZombieTag = ZombieTemplate.ZombieTag;
        new SceneObject("Zombie Debug Keys").Add<ZombieDebugKeys>();
    }

    static void BackRoom(HouseKit k)
    {
        k.Box("Back Room Floor", V(4.1f, -0.2f, -4.1f), V(10.1f, 0f, 4.1f), k.Planks);
        k.Box("Back Room East", V(9.9f, 0f, -4.1f), V(10.1f, 3f, 4.1f), k.Plaster);
        k.Box("Back Room South", V(4.1f, 0f, -4.1f), V(10.1f, 3f, -3.9f), k.Plaster);
        k.Box("Back Room North", V(4.1f, 0f, 3.9f), V(10.1f, 3f, 4.1f), k.Plaster);
        k.Box("Back Room Ceiling", V(4.1f, 3f, -4.1f), V(10.1f, 3.2f, 4.1f), k.Plaster);
    }

    static void Navigation()
    {
        const float g = WallGap;
        var nav = new NavMeshBuilder { AgentRadius = 0.3f };
        // The hall, less the stairs along its west wall; the door; the back room.
        nav.AddPolygon(V(-2.7f + g, 0f, -3.9f + g), V(3.9f - g, 0f, -3.9f + g), V(3.9f - g, 0f, 3.9f - g), V(-2.7f + g, 0f, 3.9f - g));
        nav.AddPolygon(V(-3.9f + g, 0f, -3.9f + g), V(-2.7f + g, 0f, -3.9f + g), V(-2.7f + g, 0f, -1.5f - g), V(-3.9f + g, 0f, -1.5f - g));
        nav.AddPolygon(V(3.9f - g, 0f, DoorSouth + g), V(4.1f + g, 0f, DoorSouth + g), V(4.1f + g, 0f, DoorNorth - g), V(3.9f - g, 0f, DoorNorth - g));
        nav.AddPolygon(V(4.1f + g, 0f, -3.9f + g), V(9.9f - g, 0f, -3.9f + g), V(9.9f - g, 0f, 3.9f - g), V(4.1f + g, 0f, 3.9f - g));
        new SceneObject("House Navigation").Add<NavSurface>().Mesh = nav.Build();
    }
}
