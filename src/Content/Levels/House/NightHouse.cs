using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The house at night: the fuses have gone, so only the tower's lamp and the red emergency light still burn,
/// the dark is deeper, and the level's countdown starts as the level does.
/// </summary>
internal sealed class NightHouse : Behaviour
{
    public SceneObject House = null!;
    public SceneLighting Lighting = null!;

    /// <summary>The lamps that stay lit, by object name.</summary>
    public List<string> StillLit = ["Tower Lamp", "Emergency Light"];

    protected override void OnStart()
    {
        // The lamps on the fuse box follow the power every frame, so the night cuts it rather than fight them.
        foreach (var power in House.FindAllInChildren<Electricity>(true)) power.SwitchElectricity(false);
        foreach (var light in House.FindAllInChildren<Light>(true))
        {
            if (StillLit.Contains(light.Object.Name)) continue;
            PutOut(light);
        }
        Lighting.Ambient = new Color(0.022f, 0.022f, 0.03f);
        Lighting.FogDensity = 0.09f;
        if (GamePlayScript.gamePlay != null) GamePlayScript.gamePlay.displayTimerScript();
    }

    // The fixture stays where it hangs; its light, its flicker and its bulb's glow go.
    static void PutOut(Light light)
    {
        light.Enabled = false;
        foreach (var flicker in light.Object.GetAll<FlickeringLamp>()) flicker.Enabled = false;
        var bulb = light.Transform.Find("Bulb");
        var glow = bulb == null ? null : bulb.Object.Get<MeshRenderer>();
        if (glow == null || glow.SharedMaterial is not { } material) return;
        material.SetColor(ShaderProperties.EmissionColor, Color.Black);
        material.Color = new Color(0.08f, 0.07f, 0.06f);
    }
}
