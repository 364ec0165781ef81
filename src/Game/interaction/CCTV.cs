using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A security monitor showing what one of the level's cameras sees, stepped through with <see cref="ChangeChannel"/>
/// and switched with <see cref="TurnOnOff"/>. Only the shown camera is enabled, and the renderer draws it only while
/// the screen is in view.
/// </summary>
public sealed class CCTV : Behaviour, ISaveable
{
    /// <summary>The channels, in order.</summary>
    public List<Camera> Cameras = [];

    /// <summary>Pixels of the picture. Default 512 x 512.</summary>
    public Vector2Int renderTextureSize = new(512, 512);

    public int channel;

    /// <summary>Seconds before the channel can change again. Default 1.</summary>
    public float antiSpam = 1f;

    /// <summary>The power button (its emission shows power) and the screen.</summary>
    public MeshRenderer PowerButton = null!, Display = null!;

    public Light? PowerLight;

    /// <summary>The screen when off, and when on.</summary>
    public Material OffMaterial = null!, RenderMaterial = null!;

    public AudioClip? OnSound, OffSound, ChangeChannelSound;

    [NotAuthored] public AudioSource? audioSource;

    public bool isOn;

    [NotAuthored] public bool canChange = true;
    [NotAuthored] public Camera? renderCamera;
    [NotAuthored] public RenderTexture? currentRender;

    protected override void OnStart()
    {
        audioSource = Get<AudioSource>();
        if (Cameras.Count == 0)
        {
            Debug.LogWarning("[CCTV] Please assign at least one cctv camera.");
            return;
        }
        SwitchOffCameras();
        currentRender = new RenderTexture(renderTextureSize.X, renderTextureSize.Y, 16, Object.Name + " Picture");
        currentRender.Create();
    }

    protected override void OnFrame()
    {
        if (currentRender is null) return;
        if (!isOn)
        {
            SwitchOffCameras();
            Display.SharedMaterial = OffMaterial;
            PowerButton.Material.DisableKeyword(ShaderProperties.EmissionKeyword);
            if (PowerLight != null) PowerLight.Enabled = false;
            return;
        }
        renderCamera = Cameras[channel];
        renderCamera.Target = currentRender;
        renderCamera.Enabled = true;
        RenderMaterial.MainTexture = currentRender;
        Display.SharedMaterial = RenderMaterial;
        PowerButton.Material.EnableKeyword(ShaderProperties.EmissionKeyword);
        if (PowerLight != null) PowerLight.Enabled = true;
    }

    public void ChangeChannel()
    {
        if (!isOn || !canChange || Cameras.Count == 0) return;
        Audio.PlayAtPoint(ChangeChannelSound, Transform.Position, 0.5f);
        SwitchOffCameras();
        foreach (var camera in Cameras) camera.Target = null;
        channel = (channel + 1) % Cameras.Count;
        canChange = false;
        Schedule(() => canChange = true, antiSpam);
    }

    public void TurnOnOff()
    {
        // Only the clip for the new state plays: with it unset the source keeps quiet rather than replaying the other.
        var clip = isOn ? OffSound : OnSound;
        isOn = !isOn;
        if (audioSource == null) return;
        audioSource.Stop();
        if (clip == null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["isOn"] = isOn, ["channel"] = channel };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        isOn = SaveGameHandler.Bool(token["isOn"]) ?? isOn;
        var saved = SaveGameHandler.Integer(token["channel"]) ?? channel;
        // A save from a level that had more cameras would index past the list.
        channel = Cameras.Count == 0 ? 0 : Math.Clamp(saved, 0, Cameras.Count - 1);
        if (saved != channel) Debug.LogWarning($"[CCTV] Saved channel {saved} is beyond the {Cameras.Count} cameras of '{Object.Name}'; showing channel {channel}.");
        SwitchOffCameras();
    }

    void SwitchOffCameras()
    {
        foreach (var camera in Cameras) camera.Enabled = false;
    }
}
