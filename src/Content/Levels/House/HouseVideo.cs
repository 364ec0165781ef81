/*
 * Builds the hall's television and video recorder and wires them into a working pair. Build makes
 * the television first because the recorder stores a reference to it, and calls HouseVideoControls
 * last because that needs the recorder's slot collider and the television's power button. A tape
 * is matched by tag: the loose items placed by HouseVideoControls carry the same tag constants as
 * the recorder's VideoTapes entries, which pair each tag with a label and a clip. One tape model
 * inside the recorder stands in for whichever tape is loaded, sliding between the two tray
 * positions.
 */
using System.Numerics;
using Vantor.Content.Props;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The hall's video corner against the north wall, left of the middle: a television on a low cabinet with a video recorder beside it,
/// both switched on; the two tapes lie in the hall. They play "video/tape_1" and "video/tape_2" by their items' tags.
/// </summary>
internal static class HouseVideo
{
    /// <summary>
    /// Shared by the loose tape's CustomTag and the recorder's tape list; a tag written out by hand
    /// in either place could drift and leave the tape without a match.
    /// </summary>
    public const string FirstTapeTag = "tape_1";
    public const string SecondTapeTag = "tape_2";

    /// <summary>The "Video Tape" item of the item database.</summary>
    public const int TapeItemID = 9;

    /// <summary>Where the recorder keeps the tape while it is inside, and where the tray leaves it sticking out.</summary>
    static readonly Vector3 TapeInside = new(-0.06f, 0.042f, 0.02f);
    /// <summary>
    /// Relative to the recorder, whose front is towards -z: the tape travels 0.22 between the two
    /// positions and keeps its x and height.
    /// </summary>
    static readonly Vector3 TapeOutside = new(-0.06f, 0.042f, -0.2f);

    public static (VCRPlayer Recorder, VCRTV Television) Build(HouseKit k)
    {
        var corner = new SceneObject("Video Corner", k.Root.Transform);
        corner.Transform.Position = new Vector3(-0.9f, 0f, 3.55f);
        // This overload takes centre and size: a centre at 0.25 with height 0.5 puts the top at
        // 0.5, the y at which the television and recorder are placed below.
        k.Box("Video Cabinet", new Vector3(-0.9f, 0.25f, 3.6f), new Vector3(1.5f, 0.5f, 0.55f), Quaternion.Identity, k.CrateWood);
        var tv = Television(corner, new Vector3(-0.35f, 0.5f, 0f));
        var vcr = Recorder(corner, new Vector3(0.4f, 0.5f, -0.05f), tv);
        HouseVideoControls.Build(k, vcr, tv);
        return (vcr, tv);
    }

    static VCRTV Television(SceneObject corner, Vector3 at)
    {
        var set = PropLibrary.Build("props/television", corner.Transform);
        set.Transform.LocalPosition = at;
        var screen = PropKit.Child(set, "Screen", new Vector3(-0.06f, 0.27f, -0.079f)).Add<MeshRenderer>();
        screen.Mesh = Primitives.Quad(0.44f, 0.34f);
        screen.CastShadows = false;
        // In front of the cabinet's knobs, so the interaction ray meets the button before the set.
        var button = PropKit.Child(set, "Power Button", new Vector3(0.245f, 0.05f, -0.08f)).Add<MeshRenderer>();
        button.Mesh = Primitives.Box(new Vector3(0.03f, 0.018f, 0.01f));
        button.SharedMaterial = PropMaterials.Get("red_plastic");
        button.Material.SetColor(ShaderProperties.EmissionColor, new Color(0.9f, 0.1f, 0.05f));
        // Reaches well past the visible button: the button's face is at z -0.08 - 0.005 = -0.085
        // in the set, the collider's at -0.08 - 0.02 - 0.03 = -0.13.
        PropKit.Collider(button.Object, new Vector3(0f, 0.02f, -0.02f), new Vector3(0.05f, 0.07f, 0.06f));
        var standby = PropKit.PointLight(set, "Standby Light", new Vector3(0.245f, 0.05f, -0.12f), "#FF3020", 0.15f, 0.4f);
        standby.Enabled = false;

        var tv = set.Add<VCRTV>();
        tv.videoPlayer = set.Add<VideoPlayer>();
        tv.videoAudio = set.Add<AudioSource>();
        tv.videoAudio.MinDistance = 1.5f;
        tv.videoAudio.MaxDistance = 15f;
        // A second source on the same object, so code must go through these fields; a lookup by
        // type could not tell the two apart.
        tv.soundsAudio = set.Add<AudioSource>();
        tv.soundsAudio.SpatialBlend = 1f;
        tv.renderTextureWidth = 320;
        tv.renderTextureHeight = 240;
        (tv.NoInput, tv.InsertTape, tv.ZeroZero, tv.Paused, tv.Stop, tv.Rewind) =
            (OsdPictures.NoInput, OsdPictures.InsertTape, OsdPictures.Zero, OsdPictures.Pause, OsdPictures.Stop, OsdPictures.Rewind);
        tv.PowerButton = button;
        tv.Display = screen;
        tv.PowerLight = standby;
        tv.OffMaterial = PropMaterials.Get("screen");
        tv.RenderMaterial = new Material(Shader.Unlit, "Television Picture");
        screen.SharedMaterial = tv.OffMaterial;
        tv.OnSound = tv.OffSound = Resources.Load<AudioClip>("sfx/switch");
        tv.TurnOn = true;
        return tv;
    }

    static VCRPlayer Recorder(SceneObject corner, Vector3 at, VCRTV tv)
    {
        var body = PropLibrary.Build("props/vcr", corner.Transform);
        body.Transform.LocalPosition = at;
        var tape = PropLibrary.Build("props/tape", body.Transform);
        // The slide clips find the model by this name, so it must match the track path in Slide.
        tape.Name = "Tape";
        tape.Transform.LocalPosition = TapeInside;
        // Needs the renderer on the prop's root object; the null-forgiving mark checks nothing,
        // and a missing renderer throws here.
        tape.Get<MeshRenderer>()!.Material.MainTexture = Label(1);

        var anim = body.Add<ClipAnimation>();
        anim.PlayAutomatically = false;
        // The clip names must equal InsertAnim and EjectAnim below, which refer to them as plain
        // strings.
        anim.AddClip(Slide("Insert", TapeOutside, TapeInside));
        anim.AddClip(Slide("Eject", TapeInside, TapeOutside));

        var slot = PropKit.Child(body, "Tape Slot", new Vector3(-0.06f, 0.055f, -0.16f));
        // Solid, so the interaction ray finds it; it is switched off while a tape is inside.
        var trigger = PropKit.Collider(slot, Vector3.Zero, new Vector3(0.2f, 0.04f, 0.03f));

        var diode = PropKit.Child(body, "Power Diode", new Vector3(0.18f, 0.068f, -0.153f)).Add<MeshRenderer>();
        diode.Mesh = Primitives.Box(new Vector3(0.006f, 0.006f, 0.004f));
        diode.SharedMaterial = PropMaterials.Get("red_plastic");
        var glow = PropKit.PointLight(body, "Diode Glow", new Vector3(0.18f, 0.068f, -0.17f), "#FF2010", 0.1f, 0.3f);
        var backlight = PropKit.PointLight(body, "Display Light", new Vector3(0.12f, 0.06f, -0.18f), "#40FF60", 0.12f, 0.35f);

        var vcr = LevelSaveables.Mark(body.Add<VCRPlayer>(), "vcr-hall");
        // Each entry ties a tag to its label and clip. The null-forgiving marks only quiet the
        // compiler, so a clip that fails to load would enter the list as null.
        vcr.VideoTapes =
        [
            new VideoTape(FirstTapeTag, Label(1), Resources.Load<VideoClip>("video/tape_1")!),
            new VideoTape(SecondTapeTag, Label(2), Resources.Load<VideoClip>("video/tape_2")!),
        ];
        vcr.InvVideoTapeID = TapeItemID;
        vcr.TV = tv;
        vcr.InsertTrigger = trigger;
        vcr.VCRAudio = body.Add<AudioSource>();
        vcr.VCRAudio.SpatialBlend = 1f;
        // The tapes are spoken recordings.
        vcr.VCRAudio.Channel = AudioChannel.Voices;
        // Needs the VCRPlayer to exist already, since taking the tape from the tray calls
        // OnTapeTake on it. The pickup starts disabled, so the model can't be taken before a tape
        // is ejected.
        vcr.VideoTapeObj = HouseVideoControls.TrayTape(tape, vcr);
        vcr.DefaultTapeTex = Resources.Load<Texture>("textures/tape_default");
        vcr.StateText = PropKit.Text(body, "State Text", new Vector3(0.12f, 0.065f, -0.156f), "STAND BY", 0.006f, new Color(0.35f, 1f, 0.45f));
        vcr.TimeText = PropKit.Text(body, "Time Text", new Vector3(0.12f, 0.054f, -0.156f), "00:00", 0.007f, new Color(0.35f, 1f, 0.45f));
        vcr.PowerDiode = diode;
        vcr.PowerDiodeLight = glow;
        vcr.DisplayLight = backlight;
        vcr.InsertAnim = "Insert";
        vcr.EjectAnim = "Eject";
        vcr.LoadTapeSound = Resources.Load<AudioClip>("sfx/tape_insert");
        vcr.StartPlaySound = Resources.Load<AudioClip>("sfx/tape_play");
        vcr.RewindTapeSound = Resources.Load<AudioClip>("sfx/tape_rewind");
        vcr.StopSound = Resources.Load<AudioClip>("sfx/switch");
        vcr.EjectSound = Resources.Load<AudioClip>("sfx/tape_eject");
        vcr.TurnOn = true;
        // The recorder starts empty, so the model already placed at TapeInside is hidden.
        tape.SetActive(false);
        return vcr;
    }

    /// <summary>
    /// Moves the child named "Tape" from one place to the other in 0.8 seconds; Insert and Eject
    /// are the same motion with the ends swapped.
    /// </summary>
    static AnimationClip Slide(string name, Vector3 from, Vector3 to) =>
        new AnimationClip(name).PositionTrack("Tape", Key.Smooth(0f, from), Key.Smooth(0.8f, to));

    /// <summary>
    /// Label(1) loads "textures/tape_label_1". HouseVideoControls.Tape builds the same path for the
    /// loose tapes, so a renamed texture must be changed in both.
    /// </summary>
    static Texture? Label(int index) => Resources.Load<Texture>($"textures/tape_label_{index}");
}
