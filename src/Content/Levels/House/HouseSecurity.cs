/*
 * Assembles the basement's camera monitor from a television prop, three fixed cameras and two
 * buttons, joined through one CCTV component. Build makes the set, screen and buttons first, hands
 * them to the CCTV along with the cameras, and only then turns the buttons into use targets,
 * because their press actions need the finished component. A press then calls TurnOnOff or
 * ChangeChannel on it. The static properties are null until Build has run, despite their non-null
 * types.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The security corner on the basement's east wall: a monitor on a desk showing, one at a time, the cameras watching
/// the hall, the tower and the basement, with a power button and a channel button beside the screen.
/// </summary>
internal static class HouseSecurity
{
    public static CCTV Monitor { get; private set; } = null!;
    public static SceneObject PowerButton { get; private set; } = null!;
    public static SceneObject ChannelButton { get; private set; } = null!;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(HouseKit k)
    {
        // Sets both the desk's upper corner and the television's height, so the two move together.
        const float deskTop = -3.25f;
        k.Box("Security Desk", V(-0.95f, HouseLevel.BasementHeight, 24.9f), V(-0.1f, deskTop, 26.1f), k.CrateWood);
        var set = PropLibrary.Build("props/television", k.Root.Transform);
        set.Name = "Security Monitor";
        set.Transform.Position = V(-0.45f, deskTop, 25.45f);
        // The quarter turn swings the set's local -z, the side with the screen and buttons,
        // towards -x: a button at local z -0.24 lands at x -0.45 - 0.24 = -0.69, still over the
        // desk, which spans -0.95 to -0.1.
        set.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        var screen = PropKit.Child(set, "Screen", new Vector3(-0.06f, 0.27f, -0.079f)).Add<MeshRenderer>();
        screen.Mesh = Primitives.Quad(0.44f, 0.34f);
        screen.CastShadows = false;
        // The buttons sit on the desk in front of the set, where a player looking down at the screen can reach them.
        var power = Button(set, "Monitor Power", new Vector3(0.1f, 0.0125f, -0.24f), "red_plastic");
        power.Material.SetColor(ShaderProperties.EmissionColor, new Color(0.9f, 0.1f, 0.05f));
        var channel = Button(set, "Monitor Channel", new Vector3(0.2f, 0.0125f, -0.24f), "steel");
        var standby = PropKit.PointLight(set, "Monitor Light", new Vector3(0.1f, 0.06f, -0.26f), "#FF3020", 0.15f, 0.4f);
        standby.Enabled = false;
        var hum = set.Add<AudioSource>();
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 12f;

        Monitor = LevelSaveables.Mark(set.Add<CCTV>(), "cctv-basement");
        Monitor.Cameras =
        [
            Camera(k, "Hall Camera", V(3.7f, 2.85f, -3.7f), V(-1f, 0.6f, 2f)),
            Camera(k, "Tower Camera", V(-0.5f, 9.1f, 12.5f), V(-5f, 1f, 18f)),
            Camera(k, "Basement Camera", V(-7.6f, -1.4f, 27.6f), V(-2.5f, -4f, 21.5f)),
        ];
        // 320 by 240 is a ratio of 1.33, close to the screen quad's 0.44 / 0.34 = 1.29, so the
        // picture is hardly stretched.
        Monitor.renderTextureSize = new Vector2Int(320, 240);
        Monitor.PowerButton = power;
        Monitor.Display = screen;
        Monitor.PowerLight = standby;
        Monitor.OffMaterial = PropMaterials.Get("screen");
        Monitor.RenderMaterial = new Material(Shader.Unlit, "Security Picture");
        screen.SharedMaterial = Monitor.OffMaterial;
        Monitor.OnSound = Monitor.OffSound = Resources.Load<AudioClip>("sfx/switch");
        Monitor.ChangeChannelSound = Resources.Load<AudioClip>("sfx/radio_tune");

        PowerButton = Use(power.Object, Monitor, m => m.TurnOnOff());
        var title = PowerButton.Add<UIObjectInfo>();
        title.Script = Monitor;
        title.FieldName = nameof(CCTV.isOn);
        // The titles name what a press will do, not the present state, so a true isOn reads "Turn
        // Off".
        title.trueTitle = "Turn Off";
        title.falseTitle = "Turn On";
        ChannelButton = Use(channel.Object, Monitor, m => m.ChangeChannel());
        ChannelButton.Add<UIObjectInfo>().objectTitle = "Next Camera";
    }

    /// <summary>A camera high on a wall, aimed at <paramref name="target"/>; the monitor switches it on when shown.</summary>
    static Camera Camera(HouseKit k, string name, Vector3 at, Vector3 target)
    {
        var obj = new SceneObject(name, k.Root.Transform);
        obj.Transform.Position = at;
        // The target must differ from the camera's place and not lie straight above or below it,
        // or the direction and the up vector define no rotation.
        obj.Transform.Rotation = Rotations.LookRotation(target - at, Vector3.UnitY);
        k.Visual("Camera Body", at, Primitives.Box(new Vector3(0.12f, 0.1f, 0.22f)), k.DarkMetal.Material, obj).Transform.Rotation = obj.Transform.Rotation;
        var camera = obj.Add<Camera>();
        camera.FieldOfView = 70f;
        // The camera sits at the centre of its own casing, which reaches 0.22 / 2 = 0.11 forward;
        // clipping at 0.2 keeps the casing out of the picture.
        camera.NearClip = 0.2f;
        camera.FarClip = 40f;
        camera.Enabled = false;
        return camera;
    }

    static MeshRenderer Button(SceneObject set, string name, Vector3 at, string material)
    {
        var button = PropKit.Child(set, name, at).Add<MeshRenderer>();
        // Half this 0.025 height is the 0.0125 that Build gives as the buttons' y, which rests
        // them on the desk; change them together.
        button.Mesh = Primitives.Box(new Vector3(0.05f, 0.025f, 0.05f));
        button.SharedMaterial = PropMaterials.Get(material);
        PropKit.Collider(button.Object, Vector3.Zero, new Vector3(0.07f, 0.05f, 0.07f));
        return button;
    }

    /// <summary>
    /// Makes an object call the given action on the monitor at each use, and returns that same
    /// object so Build can attach its prompt title.
    /// </summary>
    static SceneObject Use(SceneObject obj, CCTV monitor, Action<CCTV> press)
    {
        PlayerInteraction.MarkInteractable(obj);
        var events = obj.Add<InteractEvents>();
        events.InteractType = InteractEvents.Type.Event;
        events.RepeatMode = InteractEvents.Repeat.MoreTimes;
        events.InteractEvent.Add(monitor, press);
        return obj;
    }
}
