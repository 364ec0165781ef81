using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>A rusty vent fan high on the basement's north wall, turning in real time (it goes on turning behind the pause menu).</summary>
internal static class HouseVent
{
    public const string FanName = "Vent Fan";

    public static void Build(HouseKit k)
    {
        var centre = new Vector3(-6f, -1.9f, 27.8f);
        var facing = Rotations.Euler(90f, 0f, 0f);
        k.Visual("Vent Housing", centre + new Vector3(0f, 0f, 0.04f), Primitives.Cylinder(0.42f, 0.08f, 24), k.DarkMetal.Material).Transform.Rotation = facing;
        var hub = k.Visual(FanName, centre, Primitives.Cylinder(0.06f, 0.06f, 12), k.Rust.Material);
        hub.Transform.Rotation = facing;
        for (var i = 0; i < 3; i++)
        {
            var blade = k.Visual("Blade", centre, Primitives.Box(new Vector3(0.12f, 0.02f, 0.34f)), k.Rust.Material, hub.Object);
            // Blades in the hub's plane (its local x–z), a third of a turn apart, each pitched a little.
            blade.Transform.LocalRotation = Rotations.Euler(0f, 120f * i, 0f) * Rotations.Euler(0f, 0f, 20f);
            blade.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, 0.2f), Rotations.Euler(0f, 120f * i, 0f));
        }
        var rotor = hub.Object.Add<Rotator>();
        rotor.rotateAxis = Rotator.axis.Y;
        rotor.rotateSpeed = 140f;
    }
}
