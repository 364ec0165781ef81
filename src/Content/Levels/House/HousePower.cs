using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The house's electricity: a fuse box on the basement's east wall whose lever cuts and restores the lamps of the
/// hall, the upper corridor and the basement, with a lamp above it that burns while there is power; a failing lamp
/// at the far end of the upper corridor; and a wall switch beside the fuse box for the basement's work lamps. The
/// tower's lamp and the red emergency light run on their own batteries.
/// </summary>
internal static class HousePower
{
    public const string OffHint = "No power";

    /// <summary>The house lamps the fuse box feeds, by object name.</summary>
    static readonly string[] OnCircuit = ["Hall Lamp", "Corridor Bulb", "Basement Tube"];

    public static Electricity Supply { get; private set; } = null!;
    public static DynamicObject FuseLever { get; private set; } = null!;
    public static SceneObject Indicator { get; private set; } = null!;
    public static SimpleLight CorridorFlicker { get; private set; } = null!;
    public static InteractiveLight WorkLampSwitch { get; private set; } = null!;
    public static IReadOnlyList<Light> WorkLamps { get; private set; } = [];

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(HouseKit k)
    {
        FuseBox(k);
        foreach (var name in OnCircuit) Circuit(k.Root.Transform.Find(name)!.Object);
        FlickeringCorridorLamp(k);
        WorkLampCircuit(k);
    }

    static void FuseBox(HouseKit k)
    {
        var box = PropLibrary.Build("props/fusebox", k.Root.Transform);
        box.Name = "Basement Fuse Box";
        box.Transform.Position = V(-0.16f, -2.6f, 22.7f);
        box.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        var supply = new SceneObject("House Electricity", k.Root.Transform);
        Supply = LevelSaveables.Mark(supply.Add<Electricity>(), "power-house");
        Supply.offHint = OffHint;
        Supply.time = 2.5f;

        // The lever hangs down while the power is on: thrown up it pulls the main fuse.
        FuseLever = LevelSaveables.Mark(HouseDevices.Lever(k, "Fuse Box Lever", V(-0.12f, -2.6f, 23.3f), 90f), "lever-fuse-box");
        FuseLever.InteractEvent.Add(Supply, s => s.SwitchElectricity(false));
        FuseLever.DisabledEvent.Add(Supply, s => s.SwitchElectricity(true));
        var title = FuseLever.Object.Add<UIObjectInfo>();
        title.Script = FuseLever;
        title.FieldName = nameof(DynamicObject.isUp);
        title.trueTitle = "Restore Power";
        title.falseTitle = "Cut Power";

        var glass = new Material(Shader.Lit, "Power Indicator") { Color = new Color(0.2f, 0.6f, 0.25f) };
        glass.EnableKeyword(ShaderProperties.EmissionKeyword);
        glass.SetColor(ShaderProperties.EmissionColor, Color.White);
        var lamp = k.Visual("Power Indicator", V(-0.14f, -2.18f, 23.3f), Primitives.Sphere(0.035f, 10), glass);
        lamp.CastShadows = false;
        PropKit.PointLight(lamp.Object, "Indicator Glow", V(-0.1f, 0f, 0f), "#50FF70", 0.35f, 1.6f);
        Indicator = lamp.Object;
        Supply.LampIndicator = Indicator;
    }

    /// <summary>Puts a house lamp on the fuse box: it burns while there is power and its bulb goes dark without.</summary>
    static void Circuit(SceneObject lamp)
    {
        var follow = lamp.Add<SimpleLight>();
        follow.lightType = SimpleLight.LightType.Static;
        follow.lightObj = lamp.Get<Light>()!;
        follow.electricity = Supply;
        // A failing lamp drives its own bulb; a steady one glows in its light's colour.
        if (lamp.Get<FlickeringLamp>() != null) return;
        follow.meshRenderer = lamp.Transform.Find("Bulb")!.Object.Get<MeshRenderer>();
        follow.litEmission = follow.lightObj.Color;
    }

    static void FlickeringCorridorLamp(HouseKit k)
    {
        var color = new Color(1f, 0.78f, 0.5f);
        var lamp = HouseLights.Lamp(k, "Corridor Flicker Lamp", V(-3.3f, 5.2f, 10.8f), color, 0.9f, 6f, flicker: 0);
        var clips = lamp.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        var flicker = new AnimationClip("Flicker") { WrapMode = WrapMode.Loop };
        flicker.FloatTrack("", LightProperties.Intensity,
            Key.Linear(0f, 0.9f), Key.Step(0.9f, 0.15f), Key.Step(0.97f, 0.85f), Key.Step(1.05f, 0.05f), Key.Step(1.2f, 0.9f),
            Key.Linear(2.6f, 0.8f), Key.Step(2.7f, 0.3f), Key.Step(2.76f, 0.9f), Key.Linear(3.4f, 0.9f));
        clips.AddClip(flicker);
        clips.Clip = flicker;
        CorridorFlicker = lamp.Add<SimpleLight>();
        CorridorFlicker.lightType = SimpleLight.LightType.Flickering;
        CorridorFlicker.lightObj = lamp.Get<Light>()!;
        CorridorFlicker.electricity = Supply;
        CorridorFlicker.meshRenderer = lamp.Transform.Find("Bulb")!.Object.Get<MeshRenderer>();
        CorridorFlicker.litEmission = color;
    }

    static void WorkLampCircuit(HouseKit k)
    {
        var plate = k.Visual("Work Lamp Switch", V(-0.11f, -2.6f, 24.1f), Primitives.Box(new Vector3(0.02f, 0.12f, 0.08f)), k.Plaster.Material);
        var toggle = k.Visual("Toggle", V(-0.125f, -2.6f, 24.1f), Primitives.Box(new Vector3(0.02f, 0.05f, 0.02f)), k.DarkMetal.Material, plate.Object);
        PlayerInteraction.MarkInteractable(plate.Object);
        PropKit.Collider(plate.Object, V(-0.03f, 0f, 0f), new Vector3(0.08f, 0.16f, 0.12f));
        var clips = plate.Object.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip("SwitchUp").RotationTrack(toggle.Object.Name, Key.Linear(0f, V(0f, 0f, -25f)), Key.Linear(0.08f, V(0f, 0f, 25f))));
        clips.AddClip(new AnimationClip("SwitchDown").RotationTrack(toggle.Object.Name, Key.Linear(0f, V(0f, 0f, 25f)), Key.Linear(0.08f, V(0f, 0f, -25f))));

        WorkLampSwitch = LevelSaveables.Mark(plate.Object.Add<InteractiveLight>(), "switch-basement-work-lamps");
        WorkLampSwitch.interactType = InteractiveLight.InteractType.Switch;
        WorkLampSwitch.lightType = InteractiveLight.LightType.Animation;
        WorkLampSwitch.animationObj = clips;
        WorkLampSwitch.switchOnAnim = "SwitchUp";
        WorkLampSwitch.switchOffAnim = "SwitchDown";
        WorkLampSwitch.electricity = Supply;
        WorkLampSwitch.isPoweredOn = true;
        WorkLampSwitch.SwitchOn = WorkLampSwitch.SwitchOff = Resources.Load<AudioClip>("sfx/switch");
        WorkLampSwitch.volume = 0.7f;
        var title = plate.Object.Add<UIObjectInfo>();
        title.Script = WorkLampSwitch;
        title.FieldName = nameof(InteractiveLight.isPoweredOn);
        title.trueTitle = "Switch Off";
        title.falseTitle = "Switch On";

        var color = new Color(1f, 0.88f, 0.7f);
        var lamps = new List<Light>();
        foreach (var (name, z) in new[] { ("Work Lamp North", 27.3f), ("Work Lamp South", 21.6f) })
        {
            var lamp = HouseLights.Lamp(k, name, V(-0.9f, -1.45f, z), color, 0.8f, 5.5f, flicker: 0);
            var follow = lamp.Add<SimpleLight>();
            follow.lightType = SimpleLight.LightType.SwitchControlled;
            follow.lightObj = lamp.Get<Light>()!;
            follow.interactiveLight = WorkLampSwitch;
            follow.meshRenderer = lamp.Transform.Find("Bulb")!.Object.Get<MeshRenderer>();
            follow.litEmission = color;
            lamps.Add(follow.lightObj);
        }
        WorkLamps = lamps;
    }
}
