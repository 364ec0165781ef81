using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;
using static Vantor.Content.Props.PropKit;

namespace Vantor.Content.Props;

/// <summary>Devices and fittings, with the parts that move or light up as named children.</summary>
internal static class DeviceProps
{
    static readonly string[] KeypadLabels = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "*", "0", "#"];

    public static void AddTo(Dictionary<string, Action<SceneObject>> book)
    {
        book["props/television"] = root => FitCollider(Model(root, "television", "black_plastic", "screen", "dark_metal").Object);
        book["props/vcr"] = root => FitCollider(Model(root, "vcr", "black_plastic", "display_green", "dark_metal").Object);
        book["props/tape"] = root => FitCollider(Model(root, "tape", "tape_label", "black_plastic").Object);
        book["props/keypad"] = Keypad;
        book["props/padlock"] = Padlock;
        book["props/lamp"] = Lamp;
        book["props/radio"] = root => FitCollider(Model(root, "radio", "dark_wood", "speaker_cloth", "dial_amber", "brass").Object);
        book["props/fusebox"] = FuseBox;
        book["props/valve"] = Valve;
        book["props/lever"] = Lever;
        book["props/ladder"] = root => FitCollider(Model(root, "ladder", "rust").Object);
    }

    /// <summary>The plate, a "Display" text, and "Button1".."Button12" (1-9, *, 0, #) each with its own collider and label.</summary>
    static void Keypad(SceneObject root)
    {
        FitCollider(Model(root, "keypad", "steel", "display_green").Object);
        Text(root, "Display", new Vector3(0, 0.065f, -0.005f), "----", 0.022f, new Color(0.4f, 1f, 0.5f));
        for (var i = 0; i < KeypadLabels.Length; i++)
        {
            var button = Part(root, $"Button{i + 1}", DeviceMeshes.KeypadButtonPosition(i), "keypad_button", "dark_metal");
            FitCollider(button);
            Text(button, "Label", new Vector3(0, 0, -0.0125f), KeypadLabels[i], 0.016f, new Color(0.9f, 0.9f, 0.85f));
        }
    }

    /// <summary>The body, with the "Shackle" that lifts along +Y to open.</summary>
    static void Padlock(SceneObject root)
    {
        FitCollider(Model(root, "padlock", "brass", "dark_metal").Object);
        Part(root, "Shackle", Vector3.Zero, "padlock_shackle", "steel");
    }

    static void Lamp(SceneObject root)
    {
        FitCollider(Model(root, "lamp", "brass", "mattress", "bulb").Object);
        PointLight(root, "Bulb", new Vector3(0, 0.38f, 0), "#FFD9A0", 1.2f, 4f);
    }

    /// <summary>The case, with its "Door" hinged at the left edge.</summary>
    static void FuseBox(SceneObject root)
    {
        Model(root, "fusebox", "painted_metal", "ceramic", "red_plastic");
        CarcassColliders(root, new Vector3(0.35f, 0.45f, 0.12f), 0.012f);
        FitCollider(Part(root, "Door", new Vector3(-0.175f, 0, -0.06f), "fusebox_door", "painted_metal", "dark_metal"));
    }

    /// <summary>The pipe, with the "Wheel" that turns about Z.</summary>
    static void Valve(SceneObject root)
    {
        FitCollider(Model(root, "valve_pipe", "rust").Object);
        FitCollider(Part(root, "Wheel", DeviceMeshes.ValveWheelPlace, "valve_wheel", "red_paint"));
    }

    /// <summary>The wall plate, with the "Handle" that swings about X.</summary>
    static void Lever(SceneObject root)
    {
        FitCollider(Model(root, "lever_base", "dark_metal").Object);
        FitCollider(Part(root, "Handle", new Vector3(0, 0, -0.03f), "lever_handle", "steel", "red_plastic"));
    }
}
