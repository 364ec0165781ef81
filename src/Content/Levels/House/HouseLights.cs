using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The few lamps still working, one wherever the way goes on: a failing bulb in the hall, a weak one upstairs,
/// dim bulbs over the ladder and the loft's edge, red emergency light in the tower, a cold tube in the basement.
/// </summary>
internal static class HouseLights
{
    public static void Build(HouseKit k)
    {
        Lamp(k, "Hall Lamp", new Vector3(0.6f, 2.7f, 0.4f), new Color(1f, 0.72f, 0.42f), 1.5f, 8f, flicker: 7);
        Lamp(k, "Corridor Bulb", new Vector3(-3.3f, 5.2f, 5.2f), new Color(1f, 0.8f, 0.5f), 1.1f, 7f, flicker: 0);
        Lamp(k, "Tower Lamp", new Vector3(-2.5f, 8.6f, 17.5f), new Color(0.75f, 0.85f, 1f), 1.2f, 16f, flicker: 3);
        Lamp(k, "Basement Tube", new Vector3(-4f, -1.45f, 23.5f), new Color(0.7f, 0.9f, 1f), 1.1f, 9f, flicker: 11);
        Lamp(k, "Ladder Bulb", new Vector3(-4.4f, 5.3f, 13.4f), new Color(1f, 0.78f, 0.5f), 0.8f, 6f, flicker: 0);
        Lamp(k, "Loft Bulb", new Vector3(-6.5f, 8.6f, 18.6f), new Color(1f, 0.78f, 0.5f), 0.7f, 6f, flicker: 5);

        var emergency = new SceneObject("Emergency Light", k.Root.Transform);
        emergency.Transform.Position = new Vector3(-0.3f, 5.3f, 13.5f);
        var red = emergency.Add<Light>();
        red.Color = new Color(1f, 0.08f, 0.05f);
        red.Intensity = 0.8f;
        red.Range = 7f;
        var box = k.Visual("Emergency Lamp", emergency.Transform.Position, Primitives.Box(new Vector3(0.08f, 0.1f, 0.25f)), new Material(Shader.Lit, "Emergency"), emergency);
        box.SharedMaterial!.EnableKeyword(ShaderProperties.EmissionKeyword);
        box.SharedMaterial.SetColor(ShaderProperties.EmissionColor, new Color(0.9f, 0.05f, 0.03f));
    }

    /// <summary>A lamp on a cord with a shade and a glowing bulb; <paramref name="flicker"/> 0 burns steadily, any other value seeds its failing.</summary>
    public static SceneObject Lamp(HouseKit k, string name, Vector3 at, Color color, float intensity, float range, int flicker)
    {
        var lamp = new SceneObject(name, k.Root.Transform);
        lamp.Transform.Position = at;
        var light = lamp.Add<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        var metal = k.DarkMetal.Material;
        k.Visual("Cord", at + new Vector3(0f, 0.25f, 0f), Primitives.Box(new Vector3(0.01f, 0.5f, 0.01f)), metal, lamp).CastShadows = false;
        k.Visual("Shade", at + new Vector3(0f, 0.05f, 0f), Primitives.Cylinder(0.18f, 0.08f, 16), metal, lamp).CastShadows = false;
        var glow = new Material(Shader.Lit, name + " Bulb") { Color = color };
        glow.EnableKeyword(ShaderProperties.EmissionKeyword);
        glow.SetColor(ShaderProperties.EmissionColor, color);
        var bulb = k.Visual("Bulb", at - new Vector3(0f, 0.05f, 0f), Primitives.Sphere(0.06f, 12), glow, lamp);
        bulb.CastShadows = false;
        if (flicker == 0) return lamp;
        var failing = lamp.Add<FlickeringLamp>();
        failing.Light = light;
        failing.Bulb = bulb;
        failing.Intensity = intensity;
        failing.Glow = color;
        failing.Seed = flicker;
        return lamp;
    }
}
