using System.Collections;
using System.Numerics;
using Quellmark.Camera.Shaker;
using Vantor.Platform;

namespace Vantor;

/// <summary>The player's side of a scare: the camera shakes, and once the player has calmed down their breathing fades out.</summary>
public sealed class JumpscareEffects : Behaviour
{
    /// <summary>Use the shaker's "Scare" preset instead of the values below. Default false.</summary>
    public bool shakePreset;

    public float magnitude = 3f;
    public float roughness = 3f;

    /// <summary>Fade-in seconds. Default 0.1.</summary>
    public float startTime = 0.1f;

    /// <summary>Fade-out seconds. Default 3.</summary>
    public float durationTime = 3f;

    public Vector3 PositionInfluence = new(0.15f, 0.15f, 0f);
    public Vector3 RotationInfluence = Vector3.One;

    /// <summary>How fast the breathing fades, per second. Default 1.</summary>
    public float LerpSpeed = 1f;

    [NotAuthored] public float ScareWaitSec;

    /// <summary>The player's breathing; by default the source on the player's second child's second child.</summary>
    public AudioSource? PlayerBreath;

    [NotAuthored] public bool isFeelingBetter;

    Routine? calming;

    // The breathing's own volume, given back once it has faded out, or the next scare's breath would be silent.
    float breathVolume;

    protected override void OnStart()
    {
        if (PlayerBreath == null) PlayerBreath = BreathOnPlayer();
    }

    AudioSource? BreathOnPlayer()
    {
        var player = Transform.Root.Object.FindInChildren<PlayerController>();
        if (player == null || player.Transform.ChildCount < 2) return null;
        var child = player.Transform.GetChild(1);
        return child.ChildCount < 2 ? null : child.GetChild(1).Object.Get<AudioSource>();
    }

    /// <summary>Shakes the camera and calms the player down after <paramref name="sec"/> seconds; a new scare starts the wait over.</summary>
    public void Scare(float sec)
    {
        var shaker = Transform.Root.Object.FindInChildren<CameraShaker>();
        if (shaker == null) shaker = CameraShaker.Instance;
        if (shaker != null)
        {
            shaker.Shake(shakePreset
                ? CameraShakePresets.Scare
                : new CameraShakeInstance(magnitude, roughness, startTime, durationTime) { PositionInfluence = PositionInfluence, RotationInfluence = RotationInfluence });
        }
        ScareWaitSec = sec;
        isFeelingBetter = false;
        StopRoutine(calming);
        calming = StartRoutine(CalmDown());
    }

    IEnumerator CalmDown()
    {
        yield return Wait.Seconds(ScareWaitSec);
        if (PlayerBreath != null) breathVolume = PlayerBreath.Volume;
        isFeelingBetter = true;
    }

    protected override void OnFrame()
    {
        if (!isFeelingBetter) return;
        if (PlayerBreath != null && PlayerBreath.Volume > 0.01f)
        {
            PlayerBreath.Volume = GameMath.Lerp(PlayerBreath.Volume, 0f, LerpSpeed * Time.FrameTime);
            return;
        }
        if (PlayerBreath != null)
        {
            PlayerBreath.Stop();
            PlayerBreath.Volume = breathVolume;
        }
        isFeelingBetter = false;
    }
}
