/*
 * Computes one shake's offset per call from Perlin noise scaled by a fade weight. The weight,
 * currentFadeTime, climbs to 1 while sustain is set and falls to 0 once it is cleared;
 * CurrentState is derived from those two and the fade-in duration. CameraShaker holds the
 * instances, calls UpdateShake, multiplies the result by the influence vectors, and drops an
 * instance that reads Inactive if DeleteOnInactive allows it.
 */
using System.Numerics;
using Vantor.Platform;

namespace Quellmark.Camera.Shaker;

public enum CameraShakeState { FadingIn = 0, FadingOut = 1, Sustained = 2, Inactive = 3 }

/// <summary>One noise-driven shake: it fades in, holds while sustained, and fades out.</summary>
public sealed class CameraShakeInstance
{
    public float Magnitude;
    public float Roughness;
    public Vector3 PositionInfluence;
    public Vector3 RotationInfluence;
    public bool DeleteOnInactive = true;

    float roughMod = 1f, magnMod = 1f;
    float fadeOutDuration, fadeInDuration;
    bool sustain;
    float currentFadeTime;
    float tick;
    Vector3 amt;

    /// <summary>A shake that fades in over <paramref name="fadeInTime"/> and out over <paramref name="fadeOutTime"/>.</summary>
    public CameraShakeInstance(float magnitude, float roughness, float fadeInTime, float fadeOutTime)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        fadeOutDuration = fadeOutTime;
        fadeInDuration = fadeInTime;
        if (fadeInTime > 0f)
        {
            sustain = true;
            currentFadeTime = 0f;
        }
        else
        {
            // Without a fade-in the shake starts at full weight and already fading out, so a
            // fade-out of 0 gives no visible shake.
            sustain = false;
            currentFadeTime = 1f;
        }
        tick = GameRandom.Shared.Range(-100, 100);
    }

    /// <summary>A sustained shake that lasts until <see cref="StartFadeOut"/>.</summary>
    public CameraShakeInstance(float magnitude, float roughness)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        // The weight is still 0 here, so the shake stays invisible until StartFadeIn raises it.
        sustain = true;
        tick = GameRandom.Shared.Range(-100, 100);
    }

    public float ScaleRoughness
    {
        get => roughMod;
        set => roughMod = value;
    }

    public float ScaleMagnitude
    {
        get => magnMod;
        set => magnMod = value;
    }

    public float NormalizedFadeTime => currentFadeTime;

    /// <summary>Advances the noise and the fade by one frame and returns this frame's offset.</summary>
    public Vector3 UpdateShake()
    {
        amt = new Vector3(
            GameMath.PerlinNoise(tick, 0f) - 0.5f,
            GameMath.PerlinNoise(0f, tick) - 0.5f,
            GameMath.PerlinNoise(tick, tick) - 0.5f);
        var dt = Time.FrameTime;
        if (fadeInDuration > 0f && sustain)
        {
            // Reaching 1 ends the hold only if a fade-out is set: the next call clears sustain and
            // takes its first fade-out step at once. A 2 s fade-in at 0.02 s per call adds 0.01
            // each time.
            if (currentFadeTime < 1f) currentFadeTime += dt / fadeInDuration;
            else if (fadeOutDuration > 0f) sustain = false;
        }
        // A zero fade-out is an instant one; dividing by it would write infinities into the camera.
        if (!sustain) currentFadeTime = fadeOutDuration > 0f ? currentFadeTime - dt / fadeOutDuration : 0f;
        tick += sustain ? dt * Roughness * roughMod : dt * Roughness * roughMod * currentFadeTime;
        return amt * Magnitude * magnMod * currentFadeTime;
    }

    public void StartFadeOut(float fadeOutTime)
    {
        if (fadeOutTime == 0f) currentFadeTime = 0f;
        // Fading starts from the current weight, so at 0.5 a 2 s fade-out takes 1 s of advanced
        // time.
        fadeOutDuration = fadeOutTime;
        fadeInDuration = 0f;
        sustain = false;
    }

    public void StartFadeIn(float fadeInTime)
    {
        if (fadeInTime == 0f) currentFadeTime = 1f;
        fadeInDuration = fadeInTime;
        // With no fade-out set, UpdateShake holds the full weight until StartFadeOut.
        fadeOutDuration = 0f;
        sustain = true;
    }

    public bool IsShaking => currentFadeTime > 0f || sustain;

    public bool IsFadingOut => !sustain && currentFadeTime > 0f;

    public bool IsFadingIn => currentFadeTime < 1f && sustain && fadeInDuration > 0f;

    /// <summary>
    /// IsShaking is also true during a fade-out, so FadingOut must be tested before Sustained.
    /// </summary>
    public CameraShakeState CurrentState =>
        IsFadingIn ? CameraShakeState.FadingIn
        : IsFadingOut ? CameraShakeState.FadingOut
        : IsShaking ? CameraShakeState.Sustained
        : CameraShakeState.Inactive;
}
