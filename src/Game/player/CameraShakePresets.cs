/*
 * Builds shakes with fixed strength, speed, fades and axis influences, ready to pass to
 * CameraShaker.Shake. All of them go through Make, and all have a positive fade-out, so they end
 * without a StartFadeOut call.
 */
using System.Numerics;

namespace Quellmark.Camera.Shaker;

/// <summary>Ready shakes; every read makes a new instance.</summary>
public static class CameraShakePresets
{
    public static CameraShakeInstance Scare => Make(3f, 3f, 0.1f, 2f, new(0.15f, 0.15f, 0f), Vector3.One);

    public static CameraShakeInstance Bump => Make(2.5f, 4f, 0.1f, 0.75f, new(0.15f, 0.15f, 0.15f), Vector3.One);

    /// <summary>
    /// A fade-in of 0 makes this one start at full weight and decay from the first update.
    /// </summary>
    public static CameraShakeInstance Explosion => Make(5f, 10f, 0f, 1.5f, new(0.25f, 0.25f, 0.25f), new(4f, 1f, 1f));

    public static CameraShakeInstance Earthquake => Make(0.6f, 3.5f, 2f, 10f, new(0.25f, 0.25f, 0.25f), new(1f, 1f, 4f));

    public static CameraShakeInstance BadTrip => Make(10f, 0.15f, 5f, 10f, new(0f, 0f, 0.15f), new(2f, 1f, 4f));

    /// <summary>
    /// Zero position influence leaves only rotation.
    /// </summary>
    public static CameraShakeInstance HandheldCamera => Make(1f, 0.25f, 5f, 10f, Vector3.Zero, new(1f, 0.5f, 0.5f));

    public static CameraShakeInstance Vibration => Make(0.4f, 20f, 2f, 2f, new(0f, 0.15f, 0f), new(1.25f, 0f, 4f));

    public static CameraShakeInstance RoughDriving => Make(1f, 2f, 1f, 1f, Vector3.Zero, Vector3.One);

    static CameraShakeInstance Make(float magnitude, float roughness, float fadeIn, float fadeOut, Vector3 position, Vector3 rotation) =>
        new(magnitude, roughness, fadeIn, fadeOut) { PositionInfluence = position, RotationInfluence = rotation };
}
