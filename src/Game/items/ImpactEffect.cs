using System.Collections;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Makes a physics object sound when it bumps into something, at most once a second and never right after the
/// level loads; a loud enough bump stays a noise zombies can hear for 3 seconds.
/// </summary>
public sealed class ImpactEffect : Behaviour
{
    public AudioClip[] impactSounds = [];
    /// <summary>Loudness, 0–1, from which a bump counts as a noise.</summary>
    public float impactDetectAt = 0.5f;
    /// <summary>A noise is pending; the zombie that hears it clears it.</summary>
    [NotAuthored] public bool Impact;
    [NotAuthored] public bool canHit;

    static readonly Wait HitCooldown = Wait.Seconds(1f);
    static readonly Wait NoiseLasts = Wait.Seconds(3f);

    AudioSource? source;
    Routine? cooldown;
    Routine? noise;

    protected override void OnCreate() => source = Get<AudioSource>();

    protected override void OnStart() => RestartCooldown();

    protected override void OnContactStarted(Contact contact)
    {
        if (!canHit) return;
        var loudness = GameMath.Clamp01(contact.RelativeVelocity.Length() * 0.1f);
        if (impactSounds.Length > 0 && source != null)
            source.PlayOneShot(impactSounds[GameRandom.Shared.Range(0, impactSounds.Length)], loudness);
        canHit = false;
        Impact = loudness >= impactDetectAt;
        Debug.LogDetail("Impact: " + loudness.ToString(CultureInfo.InvariantCulture));
        RestartCooldown();
        StopRoutine(noise);
        noise = StartRoutine(ForgetNoise());
    }

    void RestartCooldown()
    {
        canHit = false;
        StopRoutine(cooldown);
        cooldown = StartRoutine(Cooldown());
    }

    IEnumerator Cooldown()
    {
        yield return HitCooldown;
        canHit = true;
    }

    IEnumerator ForgetNoise()
    {
        yield return NoiseLasts;
        Impact = false;
    }
}
