using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// The zombie's controller: one flag at a time picks idle ("Patrol"), walk, run or attack, attack first; the
/// trigger "Turn" plays the turn clip that "Angle" (degrees, positive to the right) calls for, which carries the
/// turn as root motion and then returns to idle. "Hit" and "Die" play the hit and the fall; the flags are tested
/// from any state, so those two hold only while the four flags are off (as the brain leaves them when it reacts).
/// </summary>
public static class ZombieAnimatorController
{
    /// <summary>Turns smaller than this are not played (the zombie's brain ends them at once).</summary>
    public const float SmallestTurn = 45f;

    /// <summary>From this angle on, the half-turn clip plays.</summary>
    public const float HalfTurnFrom = 135f;

    const float Blend = 0.25f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Zombie")
            .AddBool("Patrol").AddBool("isWalking").AddBool("isRunning").AddBool("isAttacking")
            .AddFloat("Angle").AddTrigger("Turn").AddTrigger("Hit").AddTrigger("Die");

        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", ZombieClips.Idle());
        var walk = layer.AddState("Walk", ZombieClips.Walk());
        var run = layer.AddState("Run", ZombieClips.Run());
        var attack = layer.AddState("Attack", ZombieClips.Attack());
        var hit = layer.AddState("Hit", ZombieClips.Hit());
        var death = layer.AddState("Death", ZombieClips.Death());
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(death).BlendFor(0.15f).OnTrigger("Die");
        layer.AddAnyStateTransition(hit).BlendFor(0.1f).OnTrigger("Hit");
        Turn(layer, idle, -180f, ConditionMode.Less, -HalfTurnFrom, null);
        Turn(layer, idle, -90f, ConditionMode.Less, -SmallestTurn, (ConditionMode.Greater, -HalfTurnFrom));
        Turn(layer, idle, 90f, ConditionMode.Greater, SmallestTurn, (ConditionMode.Less, HalfTurnFrom));
        Turn(layer, idle, 180f, ConditionMode.Greater, HalfTurnFrom, null);
        hit.AddTransition(idle).ExitAt(1f).BlendFor(Blend);

        layer.AddAnyStateTransition(attack).BlendFor(Blend).WhenAll(("isAttacking", true));
        layer.AddAnyStateTransition(run).BlendFor(Blend).WhenAll(("isAttacking", false), ("isRunning", true));
        layer.AddAnyStateTransition(walk).BlendFor(Blend).WhenAll(("isAttacking", false), ("isRunning", false), ("isWalking", true));
        layer.AddAnyStateTransition(idle).BlendFor(Blend).WhenAll(("isAttacking", false), ("isRunning", false), ("isWalking", false), ("Patrol", true));
        return controller;
    }

    static void Turn(AnimatorLayer layer, AnimatorState idle, float degrees, ConditionMode mode, float threshold, (ConditionMode Mode, float Threshold)? within)
    {
        var clip = ZombieClips.Turn(degrees);
        var state = layer.AddState(clip.Name, clip);
        var entry = layer.AddAnyStateTransition(state).BlendFor(0.15f).OnTrigger("Turn").When("Angle", mode, threshold);
        if (within is { } w) entry.When("Angle", w.Mode, w.Threshold);
        state.AddTransition(idle).ExitAt(1f).BlendFor(Blend);
    }
}
