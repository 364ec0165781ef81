using System.Numerics;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// The room behind the main menu: a cramped back room at night, a failing lamp on a table by the television,
/// a bed, shelves and a door left ajar, and three survivors waiting by the far wall for the character page.
/// </summary>
internal static class MenuRoom
{
    /// <summary>Where the character page's camera looks: the middle survivor's chest.</summary>
    public static readonly Vector3 LineupFocus = new(2.6f, 1.2f, 3.2f);

    /// <summary>Builds the room and returns the characters' display objects.</summary>
    public static List<SceneObject> Build()
    {
        var lighting = new SceneObject("Lighting").Add<SceneLighting>();
        lighting.Ambient = new Color(0.032f, 0.03f, 0.035f);
        lighting.Fog = true;
        lighting.FogColor = new Color(0.006f, 0.005f, 0.007f);
        lighting.FogDensity = 0.05f;

        var room = new SceneObject("Room");
        LevelBlocks.Block(room.Transform, "Floor", new Vector3(0f, -0.1f, 2f), new Vector3(8f, 0.2f, 8f), "wood");
        LevelBlocks.Block(room.Transform, "Ceiling", new Vector3(0f, 2.9f, 2f), new Vector3(8f, 0.2f, 8f), "concrete");
        LevelBlocks.Block(room.Transform, "Back Wall", new Vector3(0f, 1.4f, 6.1f), new Vector3(8f, 2.8f, 0.2f), "wallpaper");
        LevelBlocks.Block(room.Transform, "Left Wall", new Vector3(-4.1f, 1.4f, 2f), new Vector3(0.2f, 2.8f, 8f), "wallpaper");
        LevelBlocks.Block(room.Transform, "Right Wall", new Vector3(4.1f, 1.4f, 2f), new Vector3(0.2f, 2.8f, 8f), "plaster");
        LevelBlocks.Block(room.Transform, "Front Wall", new Vector3(0f, 1.4f, -2.1f), new Vector3(8f, 2.8f, 0.2f), "plaster");

        Place("props/table", new Vector3(-1.4f, 0f, 3.4f), 8f);
        Place("props/lamp", new Vector3(-1.75f, 0.78f, 3.35f), 20f);
        Place("props/television", new Vector3(-1.05f, 0.78f, 3.5f), -15f);
        Place("props/radio", new Vector3(-0.55f, 0.78f, 3.2f), -35f);
        Place("props/tape", new Vector3(-1.5f, 0.78f, 3.0f), 70f);
        Place("props/bed", new Vector3(-2.9f, 0f, 1.2f), 90f);
        Place("props/shelf", new Vector3(0.9f, 0f, 5.75f), 0f);
        Place("props/cabinet", new Vector3(-3.6f, 0f, 4.6f), 90f);
        Place("props/crate", new Vector3(1.7f, 0f, 4.9f), 22f);
        Place("props/crate", new Vector3(1.9f, 0.55f, 4.95f), -8f);
        Place("props/door", new Vector3(3.95f, 0f, 1.6f), -90f);

        Lamp();
        var moon = new SceneObject("Moonlight").Add<Light>();
        moon.Transform.Position = new Vector3(3.2f, 2.4f, 0.4f);
        moon.Color = new Color(0.45f, 0.55f, 0.85f);
        moon.Intensity = 0.35f;
        moon.Range = 6f;
        return CharacterLineup.Build();
    }

    static void Place(string prop, Vector3 at, float yaw)
    {
        var obj = PropLibrary.Build(prop);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
    }

    // A warm bulb that stutters now and then: the room's only real light.
    static void Lamp()
    {
        var bulb = new SceneObject("Table Lamp Light");
        bulb.Transform.Position = new Vector3(-1.7f, 1.35f, 3.2f);
        var light = bulb.Add<Light>();
        light.Color = new Color(1f, 0.66f, 0.38f);
        light.Intensity = 2.2f;
        light.Range = 9f;
        light.Shadows = LightShadows.Soft;
        var flicker = bulb.Add<FlickeringLamp>();
        flicker.Light = light;
        flicker.Intensity = 2.2f;
        flicker.Seed = 5;
    }
}
