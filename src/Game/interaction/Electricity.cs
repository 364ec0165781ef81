using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A level's power supply, switched by a lever or a trigger through <see cref="SwitchElectricity"/>. Lamps,
/// switches and simple lights read <see cref="isPoweredOn"/> every frame, so a change reaches them on their next one.
/// </summary>
public sealed class Electricity : Behaviour
{
    [NotAuthored] public Vantor_GameManager? gameManager;

    /// <summary>The hint shown when a lamp or switch is used without power.</summary>
    public string offHint = "No power";

    /// <summary>Seconds the hint stays. Default 3.</summary>
    public float time = 3f;

    /// <summary>A lamp showing the state: its material glows and its child light burns while powered. Optional.</summary>
    public SceneObject? LampIndicator;

    [SaveableField] public bool isPoweredOn = true;

    // Searched for in this level: the single-instance cache can still hold a previous level's manager.
    protected override void OnStart() => gameManager = FindFirst<Vantor_GameManager>();

    public void SwitchElectricity(bool power)
    {
        isPoweredOn = power;
        if (LampIndicator == null) return;
        if (LampIndicator.Get<MeshRenderer>() is { } glow)
            glow.Material.SetColor(ShaderProperties.EmissionColor, power ? Color.White : Color.Black);
        if (LampIndicator.FindInChildren<Light>(true) is { } light) light.Enabled = power;
    }

    public void ShowOffHint()
    {
        if (gameManager != null) gameManager.ShowHint(offHint, time);
        else Debug.LogWarning($"[Electricity] '{Object.Name}' has no game manager to show \"{offHint}\".");
    }
}
