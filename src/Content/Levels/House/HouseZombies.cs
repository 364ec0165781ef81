using System.Numerics;
using Vantor.Content.Enemies;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The back room south of the hall (x −4…4, z −10…−4, y 0), reached by a door at the west end of the hall's south
/// wall, and the zombie that walks it; the walkable floor of the hall, the door and the room. The zombie's route
/// keeps to the room's east half, so nobody on the way from the hall's south end to the stairs is seen through it.
/// </summary>
internal static class HouseZombies
{
    public const float DoorWest = -3.6f;
    public const float DoorEast = -2.4f;
    public const float DoorHeight = 2.2f;

    const float RoomWest = -4f, RoomSouth = -10f, Wall = -4f;

    /// <summary>How far the walkable floor keeps from walls, about a zombie's half width.</summary>
    const float WallGap = 0.35f;

    /// <summary>Where the zombie starts, facing east along the first leg of its route, its back to the door.</summary>
    public static readonly Vector3 ZombieStart = new(0.5f, 0f, -6.5f);

    /// <summary>Its patrol point: the room's side of the door, which it searches after losing the player there.</summary>
    public static readonly Vector3 DoorPatrolPoint = new(-3f, 0f, -4.8f);

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(HouseKit k)
    {
        BackRoom(k);
        Navigation();
        var route = ZombieTemplate.Route("Back Room Route", ZombieStart, V(3f, 0f, -6.5f), V(3f, 0f, -9f), V(0.5f, 0f, -9f));
        route.Transform.SetParent(k.Root.Transform);
        LevelSaveables.Mark(ZombieTemplate.Create("Zombie", ZombieStart, 90f, route, k.Root.Transform), "zombie-back-room");
        var point = new SceneObject("Door Patrol Point", k.Root.Transform).Add<PatrolPoint>();
        point.Transform.Position = DoorPatrolPoint + new Vector3(0f, 1f, 0f);
        point.radius = 1.5f;
        point.PlayerTag = ZombieBehaviour.PlayerTag;
        point.ZombieTag = ZombieTemplate.ZombieTag;
    }

    static void BackRoom(HouseKit k)
    {
        k.Box("Back Room Floor", V(RoomWest - 0.1f, -0.2f, RoomSouth - 0.1f), V(4.1f, 0f, Wall - 0.1f), k.Planks);
        k.Box("Back Room West", V(RoomWest - 0.1f, 0f, RoomSouth - 0.1f), V(RoomWest + 0.1f, 3f, Wall - 0.1f), k.Plaster);
        k.Box("Back Room East", V(3.9f, 0f, RoomSouth - 0.1f), V(4.1f, 3f, Wall - 0.1f), k.Plaster);
        k.Box("Back Room South", V(RoomWest - 0.1f, 0f, RoomSouth - 0.1f), V(4.1f, 3f, RoomSouth + 0.1f), k.Plaster);
        k.Box("Back Room Ceiling", V(RoomWest - 0.1f, 3f, RoomSouth - 0.1f), V(4.1f, 3.2f, Wall - 0.1f), k.Plaster);
    }

    static void Navigation()
    {
        const float g = WallGap;
        var nav = new NavMeshBuilder { AgentRadius = 0.3f };
        // The hall, less the stairs along its west wall; the door; the back room.
        nav.AddPolygon(V(-2.7f + g, 0f, -3.9f + g), V(3.9f - g, 0f, -3.9f + g), V(3.9f - g, 0f, 3.9f - g), V(-2.7f + g, 0f, 3.9f - g));
        nav.AddPolygon(V(-3.9f + g, 0f, -3.9f + g), V(-2.7f + g, 0f, -3.9f + g), V(-2.7f + g, 0f, -1.5f - g), V(-3.9f + g, 0f, -1.5f - g));
        nav.AddPolygon(V(DoorWest + g, 0f, Wall - 0.1f - g), V(DoorEast - g, 0f, Wall - 0.1f - g), V(DoorEast - g, 0f, -3.9f + g), V(DoorWest + g, 0f, -3.9f + g));
        nav.AddPolygon(V(RoomWest + 0.1f + g, 0f, RoomSouth + 0.1f + g), V(3.9f - g, 0f, RoomSouth + 0.1f + g), V(3.9f - g, 0f, Wall - 0.1f - g), V(RoomWest + 0.1f + g, 0f, Wall - 0.1f - g));
        new SceneObject("House Navigation").Add<NavSurface>().Mesh = nav.Build();
    }
}
