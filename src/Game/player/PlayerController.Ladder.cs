/*
 * Climbing replaces walking and gravity for as long as contact with a ladder trigger keeps
 * onLadder set. Jumping off clears useLadder and sets ladderJump, so the contact that still lasts
 * cannot catch the player again; leaving the trigger resets both.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

public sealed partial class PlayerController
{
    public const string LadderTag = "Ladder";

    void LadderStep()
    {
        var view = Camera.Main;
        // With the default threshold of -0.4, a view direction with Y of -0.5 makes the forward
        // key climb down. Without a camera, forward climbs up.
        var lookingUp = view == null || view.Transform.Forward.Y > climbDownThreshold;
        var vertical = Vector3.Normalize(climbDirection) * inputY * (lookingUp ? 1f : -1f);
        lateralMove = Transform.LocalToWorldDirection(new Vector3(inputX, 0f, inputY));
        ladderMovement = vertical + lateralMove;
        controller.Move(ladderMovement * climbSpeed * Time.FrameTime);
        // The forward axis equals 1 once its ramp has snapped to full, so backing along the ladder
        // is silent.
        if (inputY == 1f && (aSource == null || !aSource.IsPlaying) && Time.GameTime >= playTime) PlayLadderSound();
        if (Input.GetKey(JumpKey))
        {
            useLadder = false;
            onLadder = false;
            ladderJump = true;
        }
    }

    public void PlayLadderSound()
    {
        if (footsteps != null) footsteps.PlayLadderSound();
        playTime = Time.GameTime + climbRate;
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (!other.Object.CompareTag(LadderTag) || !useLadder || ladderJump) return;
        // Called every step the contact lasts; the switcher treats a repeat as already done.
        if (EngineObject.Exists(switcher)) switcher!.FreeHands(true);
        onLadder = true;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (!other.Object.CompareTag(LadderTag)) return;
        if (EngineObject.Exists(switcher)) switcher!.FreeHands(false);
        onLadder = false;
        useLadder = true;
        ladderJump = false;
    }
}
