using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A lamp the player switches with the use key, or a wall switch whose position other lights follow. With a power
/// source, a switch reads off while the power is cut and comes back in the position it was left in.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "Field and kind names are the level data's own.")]
public sealed class InteractiveLight : Behaviour, ISaveable
{
    public enum InteractType { Lamp, Switch }

    public enum LightType { Normal, Animation }

    public InteractType interactType;
    public LightType lightType;

    /// <summary>Default: the first light on the object or its children.</summary>
    public Light? lightObj;

    /// <summary>Glows while the light burns. Default: the object's own renderer.</summary>
    public MeshRenderer? emissionObj;

    public Electricity? electricity;
    public ClipAnimation? animationObj;

    /// <summary>The clip of an animated lamp.</summary>
    public string animationName = "";

    /// <summary>The clips of an animated switch.</summary>
    public string switchOnAnim = "", switchOffAnim = "";

    public AudioClip? SwitchOn, SwitchOff;

    /// <summary>Volume of the switch sounds. Default 1.</summary>
    public float volume = 1f;

    /// <summary>Switched on.</summary>
    public bool isPoweredOn;

    /// <summary>The switch position kept while the power is off.</summary>
    [NotAuthored] public bool defaultPower;

    bool Powered => electricity == null || electricity.isPoweredOn;

    bool Animated => lightType == LightType.Animation && animationObj != null;

    protected override void OnCreate()
    {
        if (emissionObj == null) emissionObj = Get<MeshRenderer>();
        if (lightObj == null) lightObj = FindInChildren<Light>(true);
        if (lightObj != null) isPoweredOn = lightObj.Enabled;
    }

    protected override void OnStart()
    {
        defaultPower = isPoweredOn;
        isPoweredOn = isPoweredOn && Powered;
        PlayOnClip();
    }

    protected override void OnFrame()
    {
        if (interactType == InteractType.Switch)
        {
            if (electricity != null) isPoweredOn = electricity.isPoweredOn && defaultPower;
            return;
        }
        if (lightObj == null) return;
        if (lightType == LightType.Normal) lightObj.Enabled = isPoweredOn && Powered;
        else if (electricity != null && animationObj != null)
        {
            if (!electricity.isPoweredOn)
            {
                animationObj.Stop();
                lightObj.Enabled = false;
            }
            else if (isPoweredOn && !animationObj.IsPlaying) animationObj.Play();
        }
        if (emissionObj != null) emissionObj.Material.SetColor(ShaderProperties.EmissionColor, lightObj.Enabled ? Color.White : Color.Black);
    }

    public void UseObject()
    {
        if (!Powered)
        {
            electricity!.ShowOffHint();
            return;
        }
        SwitchLight();
    }

    public void SwitchLight()
    {
        if (isPoweredOn)
        {
            if (Animated && interactType == InteractType.Switch) animationObj!.Play(switchOffAnim);
            else if (Animated)
            {
                animationObj!.Stop();
                if (lightObj != null) lightObj.Enabled = false;
            }
            Audio.PlayAtPoint(SwitchOff, Transform.Position, volume);
            isPoweredOn = false;
        }
        else
        {
            isPoweredOn = true;
            PlayOnClip();
            Audio.PlayAtPoint(SwitchOn, Transform.Position, volume);
        }
        defaultPower = isPoweredOn;
    }

    /// <summary>Ends an animated light's clip and holds it steady on or off.</summary>
    public void ToNormalType(bool lightEnb)
    {
        lightType = LightType.Normal;
        if (animationObj != null) animationObj.Stop();
        if (lightObj != null) lightObj.Enabled = lightEnb;
        defaultPower = isPoweredOn = lightEnb;
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?>
    {
        ["isPoweredOn"] = isPoweredOn,
        ["defaultPower"] = defaultPower,
    };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        isPoweredOn = SaveGameHandler.Bool(token["isPoweredOn"]) ?? isPoweredOn;
        defaultPower = SaveGameHandler.Bool(token["defaultPower"]) ?? defaultPower;
        PlayOnClip();
    }

    void PlayOnClip()
    {
        if (!isPoweredOn || !Animated) return;
        animationObj!.Play(interactType == InteractType.Switch ? switchOnAnim : animationName);
    }
}
