using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

public sealed partial class PlayerController
{
    /// <summary>Head room a stance change up needs, measured from the capsule's bottom.</summary>
    const float StandUpRoom = 1.6f;

    void StanceKeys()
    {
        if (InWater || !controllable || antiSpam) return;
        if (Input.GetKeyDown(CrouchKey))
        {
            if (state != Crouching)
            {
                if (CheckDistance() > StandUpRoom) state = Crouching;
            }
            else if (CheckDistance() > StandUpRoom) state = Standing;
            StartRoutine(StanceBlock());
        }
        else if (Input.GetKeyDown(ProneKey))
        {
            if (state != Prone) state = Prone;
            else if (CheckDistance() > StandUpRoom) state = Standing;
            StartRoutine(StanceBlock());
        }
    }

    void ApplyStance()
    {
        var camY = cameraGO.LocalPosition.Y;
        var blend = Time.FrameTime * stateTransitionSpeed;
        float target;
        switch (state)
        {
            case Crouching:
                SetCapsule(playerCrouchHeight, crouchCenter, crouchFallTreshold);
                target = GameMath.Lerp(camY, camCrouchHeight, blend);
                break;
            case Prone:
                SetCapsule(playerProneHeight, proneCenter, crouchFallTreshold);
                target = camY > camProneHeight ? GameMath.Lerp(camY, camProneHeight, blend) : camProneHeight;
                break;
            default:
                SetCapsule(playerNormalHeight, normalCenter, standFallTreshold);
                target = camY < camNormalHeight ? GameMath.Lerp(camY, camNormalHeight, blend) : camNormalHeight;
                break;
        }
        if (target != camY) cameraGO.LocalPosition = cameraGO.LocalPosition with { Y = target };
    }

    void SetCapsule(float height, Vector3 center, float fallThreshold)
    {
        controller.Height = height;
        controller.Center = center;
        fallingDamageThreshold = fallThreshold;
    }

    /// <summary>Keeps the stance keys blocked for a moment after a change, so one press cannot toggle twice.</summary>
    IEnumerator StanceBlock()
    {
        antiSpam = true;
        yield return Wait.Seconds(spamWaitTime);
        antiSpam = false;
    }

    /// <summary>The first grounded frame after a fall: damage above the stance's threshold, else a light tilt.</summary>
    void Land()
    {
        falling = false;
        // Measured to where the player came down, not to the start of the last airborne frame: at a low frame
        // rate that frame covers metres of the fall, and a long drop would then do no damage.
        fallDistance = highestPoint - Transform.Position.Y;
        if (fallDistance > fallingDamageThreshold) ApplyFallingDamage(LandsInWater() ? fallDistance * softLandingDamage : fallDistance);
        else if (fallDistance > 0.1f)
        {
            if (state != Prone && footsteps != null) footsteps.StartRoutine(footsteps.JumpLand());
            StartRoutine(LandingTilt(new Vector3(7f, GameRandom.Shared.Range(-1f, 1f), 0f), 0.15f));
        }
    }

    // Water at least knee deep at the feet, even when they came down on something floating in it.
    bool LandsInWater()
    {
        foreach (var c in Physics.OverlapSphere(CapsuleBottom(), controller.Radius, LayerMask.Everything))
        {
            var water = c.IsTrigger ? c.Get<WaterTrigger>() : null;
            if (water != null && water.Depth >= softLandingDepth) return true;
        }
        return false;
    }

    public void ApplyFallingDamage(float fallDistance)
    {
        if (hm != null) hm.ApplyDamage(fallDamageMultiplier * fallDistance);
        if (state != Prone && footsteps != null) footsteps.StartRoutine(footsteps.JumpLand());
        StartRoutine(LandingTilt(new Vector3(12f, GameRandom.Shared.Range(-2f, 2f), 0f), 0.1f));
    }

    /// <summary>Tilts the camera and held-item holders; their stabilisers bring them back to rest.</summary>
    IEnumerator LandingTilt(Vector3 degrees, float duration)
    {
        if (fallEffect == null) yield break;
        var s = fallEffect.LocalRotation;
        var sw = fallEffectWeap != null ? fallEffectWeap.LocalRotation : Quaternion.Identity;
        // Towards a tilt of the rest pose, not of the tilt still on the holders: landings in a row (steps off
        // a crate) would otherwise stack into a roll that the stabilisers take seconds to undo.
        var e = Rotations.Euler(degrees);
        var t = 0f;
        while (t < 1f)
        {
            t += Time.FrameTime / duration;
            if (fallEffect != null) fallEffect.LocalRotation = Rotations.Slerp(s, e, t);
            if (fallEffectWeap != null) fallEffectWeap.LocalRotation = Rotations.Slerp(sw, e, t);
            yield return null;
        }
    }
}
