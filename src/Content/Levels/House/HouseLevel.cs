using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// A small dark house, in metres (+z north). The hall (y 0) has stairs up its west wall to a carpeted upper
/// corridor (y 3) with a fallen beam to crawl under. The corridor ends on the gallery of a tall stairwell
/// tower, where a ladder climbs to a loft (y 6); stepping off the loft drops 10 m into the flooded basement
/// (y −4): a shallow pool, metal grating, a coal chute too steep to climb and crates to push. A door in
/// the hall's south wall leads to the back room, where a zombie walks.
/// </summary>
public static class HouseLevel
{
    /// <summary>Where the player starts: the south end of the hall, facing north.</summary>
    public static readonly Vector3 Spawn = new(0f, 1.03f, -3f);

    public const float LoftHeight = 6f;
    public const float BasementHeight = -4f;
    public const float WaterSurface = -4f;

    public static void Build()
    {
        var kit = new HouseKit("House");
        Atmosphere();
        Hall(kit);
        UpperCorridor(kit);
        Tower(kit);
        Basement(kit);
        HouseRooms.Build(kit);
        HouseProps.Build(kit);
        HouseDragging.Build(kit);
        HouseImpacts.Build(kit);
        HouseDoors.Build(kit);
        HousePickups.Build(kit);
        HouseWeapons.Build(kit);
        HouseDevices.Build(kit);
        HouseExamine.Build(kit);
        HouseLocks.Build(kit);
        HouseLights.Build(kit);
        HousePower.Build(kit);
        HouseSecurity.Build(kit);
        HouseRadio.Build(kit);
        HousePantryCandle.Build(kit);
        HouseZombies.Build(kit);
        HouseVideo.Build(kit);
        HouseScares.Build(kit);
        HouseAmbience.Build(kit);
        HouseVent.Build(kit);
        HouseNotice.Build(kit);
        // After every builder that lays pickups (the tapes come with the video corner).
        HousePickups.MarkSaves();
        HouseSaves.Build(kit);
    }

    static void Atmosphere()
    {
        var lighting = new SceneObject("Lighting").Add<SceneLighting>();
        // A faint cold fill: dark, but every room shows its shape to someone standing in it.
        lighting.Ambient = new Color(0.05f, 0.05f, 0.062f);
        lighting.Fog = true;
        lighting.FogColor = new Color(0.004f, 0.004f, 0.006f);
        lighting.FogDensity = 0.05f;
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static void Hall(HouseKit k)
    {
        k.Box("Hall Floor", V(-4.1f, -0.2f, -4.1f), V(4.1f, 0f, 4.1f), k.Planks);
        k.Box("Hall South", V(-4.1f, 0f, -4.1f), V(HouseZombies.DoorWest, 3f, -3.9f), k.Wallpaper);
        k.Box("Hall South Over Door", V(HouseZombies.DoorWest, HouseZombies.DoorHeight, -4.1f), V(HouseZombies.DoorEast, 3f, -3.9f), k.Wallpaper);
        k.Box("Hall South Past Door", V(HouseZombies.DoorEast, 0f, -4.1f), V(4.1f, 3f, -3.9f), k.Wallpaper);
        k.Box("Hall North Under Stairs", V(-4.1f, 0f, 3.9f), V(-2.5f, 2.8f, 4.1f), k.Wallpaper);
        k.Box("West Wall", V(-4.1f, 0f, -4.1f), V(-3.9f, 5.7f, 12.1f), k.Wallpaper);
        k.Box("Hall Ceiling", V(-2.5f, 3f, -4.1f), V(4.1f, 3.2f, 4.1f), k.Plaster);
        k.Box("Hall Ceiling Over Stairs", V(-4.1f, 3f, -4.1f), V(-2.5f, 3.2f, -1.5f), k.Plaster);
        k.Box("Hall Skirting", V(-3.9f, 0f, -3.9f), V(HouseZombies.DoorWest, 0.12f, -3.86f), k.Planks);
        k.Box("Hall Skirting Past Door", V(HouseZombies.DoorEast, 0f, -3.9f), V(3.9f, 0.12f, -3.86f), k.Planks);

        // Twelve steps of 0.25 up the west wall, from z −1.5 to the corridor at y 3.
        for (var i = 0; i < 12; i++)
        {
            var z = -1.5f + 0.45f * i;
            k.Box($"Stair {i + 1}", V(-3.9f, 0f, z), V(-2.7f, 0.25f * (i + 1), z + 0.45f), k.Planks);
        }
        k.Box("Stair Well East", V(-2.7f, 3f, -1.7f), V(-2.5f, 5.7f, 12.1f), k.Wallpaper);
        k.Box("Stair Well South", V(-4.1f, 3.2f, -1.7f), V(-2.5f, 5.7f, -1.5f), k.Wallpaper);
    }

    static void UpperCorridor(HouseKit k)
    {
        k.Box("Corridor Floor", V(-3.9f, 2.8f, 3.9f), V(-2.7f, 3f, 12.1f), k.Carpet);
        k.Box("Corridor Ceiling", V(-4.1f, 5.5f, -1.7f), V(-2.5f, 5.7f, 12.1f), k.Plaster);
        // The fallen beam: 1.6 m of room under it, so only a crouched player gets through.
        k.Box("Fallen Beam", V(-3.9f, 4.6f, 7.6f), V(-2.7f, 5.5f, 8.8f), k.CrateWood);
    }

    static void Tower(HouseKit k)
    {
        const float floor = -4.8f, roof = 9.5f;
        k.Box("Tower South West", V(-8.1f, floor, 11.9f), V(-3.9f, roof, 12.1f), k.Plaster);
        k.Box("Tower South East", V(-2.7f, floor, 11.9f), V(0.1f, roof, 12.1f), k.Plaster);
        k.Box("Tower South Under Door", V(-3.9f, floor, 11.9f), V(-2.7f, 2.8f, 12.1f), k.Plaster);
        k.Box("Tower South Over Door", V(-3.9f, 5.5f, 11.9f), V(-2.7f, roof, 12.1f), k.Plaster);
        k.Box("Tower West", V(-8.1f, floor, 11.9f), V(-7.9f, roof, 20.1f), k.Plaster);
        k.Box("Tower East", V(-0.1f, floor, 11.9f), V(0.1f, roof, 20.1f), k.Plaster);
        k.Box("Tower North", V(-8.1f, -1.2f, 19.9f), V(0.1f, roof, 20.1f), k.Plaster);
        k.Box("Tower Roof", V(-8.1f, roof, 11.9f), V(0.1f, roof + 0.2f, 20.1f), k.Concrete);

        k.Box("Gallery Floor", V(-5f, 2.8f, 12.1f), V(-0.1f, 3f, 15f), k.Planks);
        k.Box("Gallery Parapet", V(-5f, 3f, 14.9f), V(-0.1f, 4.1f, 15.05f), k.Planks);
        k.Box("Loft Support", V(-7.9f, 2.8f, 12.1f), V(-5f, LoftHeight, 15f), k.Plaster);
        k.Box("Loft", V(-7.9f, LoftHeight - 0.2f, 15f), V(-5f, LoftHeight, 19.9f), k.Planks);
        HouseProps.Ladder(k, new Vector3(-5f, 3f, 13.3f), LoftHeight - 3f);
    }

    static void Basement(HouseKit k)
    {
        const float wallTop = -1f;
        k.Box("Basement West", V(-8.1f, -4.8f, 20.1f), V(-7.9f, wallTop, 28.1f), k.Concrete);
        k.Box("Basement East", V(-0.1f, -4.8f, 20.1f), V(0.1f, wallTop, 28.1f), k.Concrete);
        k.Box("Basement North", V(-8.1f, -4.8f, 27.9f), V(0.1f, wallTop, 28.1f), k.Concrete);
        k.Box("Basement Ceiling", V(-8.1f, -1.2f, 20.1f), V(0.1f, wallTop, 28.1f), k.Concrete);
        k.Box("Under Gallery Floor", V(-7.9f, -4.2f, 12.1f), V(-0.1f, BasementHeight, 15f), k.Concrete);
        k.Box("Grating", V(-7.9f, -4.2f, 19.9f), V(-0.1f, BasementHeight, 24f), k.Grating);
        k.Box("Basement Floor", V(-7.9f, -4.2f, 24f), V(-0.1f, BasementHeight, 27.9f), k.Concrete);

        // The pool fills the bottom of the tower, 0.6 deep; two steps of 0.3 lead out on the north side.
        k.Box("Pool Floor", V(-7.9f, -5f, 15f), V(-0.1f, -4.6f, 19.9f), k.Tiles);
        k.Box("Pool Step", V(-7.9f, -4.6f, 19.3f), V(-0.1f, -4.3f, 19.9f), k.Tiles);
        HouseProps.Water(k, V(-7.9f, -4.6f, 15f), V(-0.1f, WaterSurface, 19.9f));

        // A coal chute at 55°: too steep to walk up, so whoever tries slides back down.
        var chute = Rotations.Euler(-55f, 0f, 0f);
        k.Box("Coal Chute", V(-2.5f, -2.53f, 26.67f), V(1.6f, 0.25f, 3.6f), chute, k.Rust);
    }
}
