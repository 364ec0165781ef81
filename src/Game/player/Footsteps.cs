/*
 * Turns the controller's ground contacts into step sounds and drives the water foam. Each contact
 * in OnControllerHit records speed and ground tag, picks a gait and starts a routine that plays a
 * clip. The shared flag step is the gate: a routine clears it when it plays and sets it after its
 * wait, and contacts start no new step while it is clear. JumpLand and PlayLadderSound are public
 * entries that ignore the gate. The sounds all go through PlayRandom to soundsGO.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quellmark.Helpers;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Step sounds that match the ground's tag, with their own cadence and volume for walking, running and
/// crouching; a double thud on landing; ladder rungs; splashing steps and the foam trail in water.
/// </summary>
public sealed class Footsteps : Behaviour
{
    /// <summary>The clips of one surface, chosen by the tag of the ground object.</summary>
    [SuppressMessage("Design", "CA1034", Justification = "The surface table's entry belongs to this component.")]
#pragma warning disable CS8981 // The surface entry keeps the name the level data knows it by.
    public sealed class footsteps
#pragma warning restore CS8981
    {
        public string groundTag = "";
        public AudioClip[] footstep = [];
    }

    /// <summary>Where step sounds play. Required.</summary>
    public AudioSource soundsGO = null!;
    [NotAuthored] public CharacterController? controller;
    [NotAuthored] public PlayerController? playerController;
    [NotAuthored] public RandomHelper rand = new();

    /// <summary>The surface table; entry 1 also gives the ladder sounds.</summary>
    public footsteps[] m_Footsteps = [];
    public float audioVolumeCrouch = 0.1f;
    public float audioVolumeWalk = 0.2f;
    public float audioVolumeRun = 0.3f;
    public float audioVolumeWater = 0.3f;
    public float stepLengthWalk = 0.75f;
    public bool realStepWalk;
    public float extraWalkLenght;
    public float stepLengthRun = 0.3f;
    public bool realStepRun;
    public float extraRunLenght;
    public float stepLengthCrouch = 0.75f;
    public bool realStepCrouch;
    public float extraCrouchLenght;
    public string WaterFootstepTag = "Water";

    [NotAuthored] public bool step = true;
    [NotAuthored] public string curMat = "";
    [NotAuthored] public float speed;
    /// <summary>Set by the water volume every step the player stays in it.</summary>
    [NotAuthored] public bool inWater;
    [NotAuthored] public bool isRemovingFoam;

    /// <summary>
    /// Length counts only when RealStep is false, Extra only when it is true.
    /// </summary>
    readonly record struct Gait(float Volume, float Length, bool RealStep, float Extra);

    protected override void OnCreate()
    {
        controller = Get<CharacterController>();
        playerController = Get<PlayerController>();
    }

    protected override void OnControllerHit(ControllerHit hit)
    {
        if (controller == null || playerController == null) return;
        var pc = playerController;
        speed = controller.Velocity.Length();
        curMat = hit.Object.Tag;

        // A normal with Y above 0.3 is ground tilted up to about 72 degrees; steeper contacts such
        // as walls make no step.
        if (pc.state != PlayerController.Prone && step && controller.IsGrounded && hit.Normal.Y > 0.3f)
        {
            foreach (var entry in m_Footsteps)
            {
                // In water the ground's tag no longer matters; WaterStep below supplies the sound.
                if (inWater) break;
                if (entry.footstep.Length == 0 || entry.groundTag != curMat) continue;
                // Speeds may fall 0.5 short of nominal: with walkSpeed 4, walking steps start at
                // 3.5. While run is set, a speed under runSpeed - 0.5 starts no step, not even a
                // walking one.
                if (pc.state == PlayerController.Crouching)
                {
                    if (speed >= pc.crouchSpeed - 0.5f && speed < pc.walkSpeed - 0.5f) StartRoutine(StepRoutine(CrouchGait));
                }
                else if (!pc.run)
                {
                    if (speed >= pc.walkSpeed - 0.5f) StartRoutine(StepRoutine(WalkGait));
                }
                else if (pc.runSpeed - 0.5f <= speed && speed > pc.walkSpeed - 0.5f) StartRoutine(StepRoutine(RunGait));
            }
        }

        var foam = pc.emiter;
        if (foam == null) return;
        // Being on a ladder in water takes the else branch too, so climbing out removes the foam.
        if (inWater && !pc.onLadder)
        {
            if (pc.state == PlayerController.Standing && step && speed >= pc.inWaterSpeed - 0.5f) StartRoutine(WaterStep());
            if (controller.Velocity.Length() > 1f)
            {
                if (!foam.IsEmitting) foam.Play();
            }
            else if (foam.IsEmitting) foam.Stop();
        }
        else if (!isRemovingFoam) StartRoutine(RemoveFoam(foam));
    }

    Gait WalkGait => new(audioVolumeWalk, stepLengthWalk, realStepWalk, extraWalkLenght);
    Gait RunGait => new(audioVolumeRun, stepLengthRun, realStepRun, extraRunLenght);
    Gait CrouchGait => new(audioVolumeCrouch, stepLengthCrouch, realStepCrouch, extraCrouchLenght);

    /// <summary>One step per matching surface entry, each followed by the gait's wait.</summary>
    IEnumerator StepRoutine(Gait gait)
    {
        // Kept for the whole routine, since contacts can change curMat during the waits.
        var tag = curMat;
        for (var i = 0; i < m_Footsteps.Length; i++)
        {
            var entry = m_Footsteps[i];
            if (entry.groundTag != tag || entry.footstep.Length == 0) continue;
            step = false;
            PlayRandom(entry, gait.Volume);
            // A real step waits until soundsGO is silent and then for Extra; otherwise the fixed
            // Length sets the pace, 0.3 s for running by default.
            if (gait.RealStep)
            {
                while (soundsGO.IsPlaying) yield return null;
                if (gait.Extra > 0f) yield return Wait.Seconds(gait.Extra);
            }
            else yield return Wait.Seconds(gait.Length);
            step = true;
        }
    }

    IEnumerator WaterStep()
    {
        foreach (var entry in m_Footsteps)
        {
            // Matched by the water tag, not the ground's, and paced only by the sound's end.
            if (entry.groundTag != WaterFootstepTag || entry.footstep.Length == 0) continue;
            step = false;
            PlayRandom(entry, audioVolumeWater);
            while (soundsGO.IsPlaying) yield return null;
            step = true;
        }
    }

    IEnumerator RemoveFoam(ParticleSystem foam)
    {
        foam.Stop();
        // OnControllerHit checks this on contacts out of the water; without it each one would
        // start another removal during the 2 s wait.
        isRemovingFoam = true;
        yield return Wait.Seconds(2f);
        if (foam != null) Destroy(foam.Object);
        isRemovingFoam = false;
    }

    /// <summary>The landing: a heavy clip, and a lighter one 0.12 s later.</summary>
    public IEnumerator JumpLand()
    {
        if (!soundsGO.Enabled) yield break;
        var tag = curMat;
        foreach (var entry in m_Footsteps)
        {
            if (entry.groundTag != tag || entry.footstep.Length == 0) continue;
            // Both thuds draw from the same clips, so only the volume, 0.5 then 0.4, makes the
            // second lighter.
            PlayRandom(entry, 0.5f);
            yield return Wait.Seconds(0.12f);
            PlayRandom(entry, 0.4f);
        }
    }

    /// <summary>One ladder rung from the table's second entry; silent when it has none.</summary>
    public void PlayLadderSound()
    {
        // The entry is picked by position and its tag ignored, so reordering the table changes the
        // ladder sound.
        if (m_Footsteps.Length < 2 || m_Footsteps[1].footstep.Length == 0) return;
        PlayRandom(m_Footsteps[1], audioVolumeWalk);
    }

    /// <summary>
    /// The entry must hold at least one clip; the callers check this, as an empty array has no
    /// valid index.
    /// </summary>
    void PlayRandom(footsteps entry, float volume)
    {
        var index = rand.Range(0, entry.footstep.Length);
        soundsGO.PlayOneShot(entry.footstep[index], volume);
    }
}
