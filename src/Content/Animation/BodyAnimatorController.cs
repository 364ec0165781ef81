using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// The player body's controller: the flags the body animator sets pick the state, and the "Arms Layer" raises the
/// arms over whatever the legs do. Each state's entry conditions exclude every other's, so the first that holds is
/// the only one that holds.
/// </summary>
public static class BodyAnimatorController
{
    public const string ArmsLayer = "Arms Layer";

    /// <summary>Not set by the body animator itself; a level that wants a distinct prone pose sets it with "Crouch".</summary>
    public const string Prone = "Prone";

    /// <summary>Seconds over which states blend.</summary>
    const float Blend = 0.2f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Player Body")
            .AddBool("Idle", true).AddBool("Crouch").AddBool("MoveForward").AddBool("MoveBackward")
            .AddBool("TurningRight").AddBool("TurningLeft").AddBool("isJumping").AddBool("Run").AddBool(Prone)
            .AddFloat("WalkSpeed", 1f);

        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", BodyClips.Idle());
        var walk = layer.AddState("Walk", BodyClips.Walk());
        walk.SpeedParameter = "WalkSpeed";
        var back = layer.AddState("Walk Backward", walk.Clip, speed: -1f);
        back.SpeedParameter = "WalkSpeed";
        var run = layer.AddState("Run", BodyClips.Run());
        var crouchIdle = layer.AddState("Crouch Idle", BodyClips.CrouchIdle());
        var crouchWalk = layer.AddState("Crouch Walk", BodyClips.CrouchWalk());
        var prone = layer.AddState("Prone", BodyClips.Prone());
        var jump = layer.AddState("Jump", BodyClips.Jump());
        var turnLeft = layer.AddState("Turn Left", BodyClips.TurnLeft());
        var turnRight = layer.AddState("Turn Right", BodyClips.TurnRight());
        layer.DefaultState = idle;

        Enter(layer, jump, ("isJumping", true));
        Enter(layer, prone, ("isJumping", false), ("Crouch", true), (Prone, true));
        Enter(layer, crouchIdle, ("isJumping", false), ("Crouch", true), (Prone, false), ("Idle", true));
        Enter(layer, crouchWalk, ("isJumping", false), ("Crouch", true), (Prone, false), ("Idle", false));
        Enter(layer, run, ("isJumping", false), ("Crouch", false), ("Idle", false), ("MoveForward", true), ("Run", true));
        Enter(layer, walk, ("isJumping", false), ("Crouch", false), ("Idle", false), ("MoveForward", true), ("Run", false));
        Enter(layer, back, ("isJumping", false), ("Crouch", false), ("Idle", false), ("MoveForward", false), ("MoveBackward", true));
        Enter(layer, turnLeft, ("isJumping", false), ("Crouch", false), ("Idle", true), ("TurningLeft", true));
        Enter(layer, turnRight, ("isJumping", false), ("Crouch", false), ("Idle", true), ("TurningLeft", false), ("TurningRight", true));
        Enter(layer, idle, ("isJumping", false), ("Crouch", false), ("Idle", true), ("TurningLeft", false), ("TurningRight", false));

        // The body animator moves this layer's weight (up in the air, down on the ground); it starts at none.
        controller.AddLayer(ArmsLayer, defaultWeight: 0f).AddState("Arms Raised", BodyClips.ArmsRaised());
        return controller;
    }

    static void Enter(AnimatorLayer layer, AnimatorState state, params (string, bool)[] flags) =>
        layer.AddAnyStateTransition(state).BlendFor(Blend).WhenAll(flags);
}
