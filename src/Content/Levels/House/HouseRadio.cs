/*
 * Builds the study radio as one object carrying its sound source, dial, light, saved Radio
 * component and on-screen title. Build makes the parts first and then hands them to the component,
 * which holds the on state that the title reads. The Radio property refers to the set built last
 * and is null until Build has run.
 */
using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>An old radio on a stand in the study's south-east corner, playing a dance tune until it is clicked off.</summary>
internal static class HouseRadio
{
    public static Radio Radio { get; private set; } = null!;

    public static void Build(HouseKit k)
    {
        // Clear of the high shelf on the east wall, where the crate has to stand.
        k.Box("Radio Stand", new Vector3(7.3f, 0f, -3.9f), new Vector3(7.9f, 0.75f, -3.1f), k.CrateWood);
        var set = PropLibrary.Build("props/radio", k.Root.Transform);
        set.Name = "Study Radio";
        // Centre of the stand in x and z, and its top at y 0.75; move the stand and this must
        // follow.
        set.Transform.Position = new Vector3(7.6f, 0.75f, -3.5f);
        set.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        PlayerInteraction.MarkInteractable(set);

        var programme = set.Add<AudioSource>();
        programme.Clip = Resources.Load<AudioClip>("music/radio");
        programme.Volume = 0.55f;
        programme.MinDistance = 1f;
        programme.MaxDistance = 9f;
        var dial = PropKit.Child(set, "Dial", new Vector3(0f, 0.12f, -0.1f)).Add<MeshRenderer>();
        dial.Mesh = Primitives.Box(new Vector3(0.1f, 0.035f, 0.01f));
        dial.SharedMaterial = PropMaterials.Get("dial_amber");
        dial.CastShadows = false;

        // Mark returns the component it registers, so the settings below go to the saved radio
        // itself.
        Radio = LevelSaveables.Mark(set.Add<Radio>(), "radio-study");
        Radio.radioAudioSource = programme;
        Radio.pushButton = Resources.Load<AudioClip>("sfx/switch");
        Radio.meshRenderer = dial;
        Radio.PowerLight = PropKit.PointLight(set, "Dial Light", new Vector3(0f, 0.12f, -0.2f), "#FFB040", 0.2f, 0.8f);
        Radio.OnColor = new Color(1f, 0.7f, 0.3f);
        Radio.OffColor = new Color(0.25f, 0.03f, 0.02f);
        Radio.isOn = true;
        var title = set.Add<UIObjectInfo>();
        // The title looks up isOn by name and offers the opposite action: while it is true the
        // prompt reads "Switch Off".
        title.Script = Radio;
        title.FieldName = nameof(Radio.isOn);
        title.trueTitle = "Switch Off";
        title.falseTitle = "Switch On";
    }
}
