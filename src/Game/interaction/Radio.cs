/*
 * Keeps a radio's sound, glow, light and button animation in step with one flag, isOn. A use or a
 * loaded save that changes the state goes through ShowOn or ShowOff, which never touch the flag,
 * so their caller must set it. The save holds the flag alone, not the place in the programme.
 */
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>A radio playing its looping programme, clicked on and off with the use key.</summary>
public sealed class Radio : Behaviour, ISaveable
{
    /// <summary>The programme, looping and fully 3-D.</summary>
    public AudioSource radioAudioSource = null!;

    /// <summary>The click of its button, played at volume 0.3.</summary>
    public AudioClip? pushButton;

    /// <summary>Glows in the power colour.</summary>
    public MeshRenderer meshRenderer = null!;

    public Light? PowerLight;

    public Color OnColor = new(0f, 1f, 0f, 1f), OffColor = new(1f, 0f, 0f, 1f);

    public ClipAnimation? m_animation;
    public string OnAnimation = "", OffAnimation = "";

    /// <summary>Playing when the level starts.</summary>
    public bool isOn;

    protected override void OnStart()
    {
        meshRenderer.Material.EnableKeyword(ShaderProperties.EmissionKeyword);
        radioAudioSource.Loop = true;
        radioAudioSource.SpatialBlend = 1f;
        // The flag is already true here, so ShowOn is called directly; UseObject would click and
        // turn the radio off.
        if (isOn) ShowOn();
        else if (PowerLight != null)
        {
            PowerLight.Color = OffColor;
            PowerLight.Enabled = true;
        }
    }

    public void UseObject()
    {
        Audio.PlayAtPoint(pushButton, Transform.Position, 0.3f);
        if (isOn) ShowOff();
        else ShowOn();
        isOn = !isOn;
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["isOn"] = isOn };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        // A null reading or an unchanged state stops here, so loading "on" into a playing radio
        // does not call Play again.
        if (SaveGameHandler.Bool(token["isOn"]) is not { } on || on == isOn) return;
        if (on) ShowOn();
        else ShowOff();
        isOn = on;
    }

    void ShowOff()
    {
        // Paused rather than stopped, so ShowOn can resume the programme where it left off.
        radioAudioSource.Pause();
        meshRenderer.Material.SetColor(ShaderProperties.EmissionColor, OffColor);
        if (m_animation != null && OffAnimation.Length > 0) m_animation.Play(OffAnimation);
        // Only the colour changes; the light stays enabled while the radio is off.
        if (PowerLight != null) PowerLight.Color = OffColor;
    }

    void ShowOn()
    {
        // Without an earlier pause, as on the first switch-on, there is nothing to resume and Play
        // starts the clip.
        if (radioAudioSource.IsPaused) radioAudioSource.Resume();
        else radioAudioSource.Play();
        meshRenderer.Material.SetColor(ShaderProperties.EmissionColor, OnColor);
        if (m_animation != null && OnAnimation.Length > 0) m_animation.Play(OnAnimation);
        if (PowerLight == null) return;
        PowerLight.Color = OnColor;
        PowerLight.Enabled = true;
    }
}
