/*
 * Builds particle templates for water. Foam is a steady stream that two public methods vary only
 * by name and spread, while Splash is a single burst that removes itself. Neither plays sound or
 * picks a position; that is left to whoever spawns a copy.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>Foam on the water surface and the splash of something falling in, as templates.</summary>
public static class WaterEffects
{
    public static SceneObject PlayerFoam() => Foam("PlayerFoam", 0.5f);

    public static SceneObject FloatingFoam() => Foam("FloatingFoam", 0.35f);

    static SceneObject Foam(string name, float spread)
    {
        var template = SceneObject.CreateTemplate(name);
        var foam = template.Add<ParticleSystem>();
        // A copy stays still until something starts it. Once running, 14 particles a second living
        // 1.6 seconds keep about 22 on the surface.
        foam.PlayOnAwake = false;
        foam.EmissionRate = 14f;
        foam.Lifetime = 1.6f;
        foam.StartSpeed = spread;
        foam.SpreadAngle = 80f;
        foam.StartSize = 0.12f;
        foam.EndSize = 0.45f;
        foam.StartColor = new Color(0.55f, 0.6f, 0.6f, 0.5f);
        foam.EndColor = new Color(0.5f, 0.55f, 0.55f, 0f);
        foam.SetMaterial(new Material(Shader.ParticleAlpha, "Foam"));
        return template;
    }

    public static SceneObject Splash()
    {
        var template = SceneObject.CreateTemplate("Splash");
        var splash = template.Add<ParticleSystem>();
        splash.Looping = false;
        splash.Duration = 0.3f;
        // With no steady rate, the burst of 24 supplies the drops.
        splash.EmissionRate = 0f;
        splash.Burst = 24;
        splash.Lifetime = 0.9f;
        splash.StartSpeed = 2.5f;
        splash.SpreadAngle = 35f;
        splash.Gravity = new Vector3(0f, -9.8f, 0f);
        splash.StartSize = 0.08f;
        splash.EndSize = 0.02f;
        splash.StartColor = new Color(0.6f, 0.65f, 0.7f, 0.7f);
        splash.EndColor = new Color(0.6f, 0.65f, 0.7f, 0f);
        splash.SetMaterial(new Material(Shader.ParticleAlpha, "Splash"));
        // Even a drop born at the end of the 0.3 duration is gone by 1.2 seconds, so removal at
        // 1.5 cuts nothing short.
        template.Add<DestroyAfter>().Seconds = 1.5f;
        return template;
    }
}
