using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>
/// The HUD's pictures as sprite resources: the mouse buttons by key name ("Mouse0", "Mouse1", "Mouse2"), as
/// the prompts ask for them, the warning sign and the crosshairs. Their textures are PNGs under assets/hud.
/// </summary>
internal static class HudPictures
{
    public const string Warning = "Warning";
    public const string Pickup = "Pickup";
    public const string Crosshair = "Crosshair";
    public const string HandCrosshair = "CrosshairHand";
    public const string FloatingIcon = "FloatingIcon";
    public const string Light = "Light";

    static readonly string[] Names = ["Mouse0", "Mouse1", "Mouse2", Warning, Pickup, Crosshair, HandCrosshair, FloatingIcon, Light];

    /// <summary>Makes every HUD sprite loadable by name; safe to call again.</summary>
    public static void Register()
    {
        foreach (var name in Names)
        {
            var texture = "hud/" + name.ToLowerInvariant();
            Resources.RegisterFactory(name, () => new Sprite(texture));
        }
    }

    public static Sprite? Get(string name)
    {
        Register();
        return Resources.Load<Sprite>(name);
    }
}
