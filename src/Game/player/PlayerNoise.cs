using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The noise the player's feet make for zombies to hear: every <see cref="StrideLength"/> metres walked on the
/// ground, a noise at the player heard as far as the gait carries (running loud, walking soft, crouching or lying
/// down hardly at all).
/// </summary>
public sealed class PlayerNoise : Behaviour
{
    /// <summary>Metres between two noises. Default 0.8.</summary>
    public float StrideLength = 0.8f;
    /// <summary>Metres a running step is heard. Default 10.</summary>
    public float RunRadius = 10f;
    /// <summary>Metres a walking step is heard. Default 3.</summary>
    public float WalkRadius = 3f;
    /// <summary>Metres a crouched or prone step is heard. Default 1.</summary>
    public float SneakRadius = 1f;

    PlayerController? player;
    float walked;

    protected override void OnCreate() => player = Get<PlayerController>();

    protected override void OnFrame()
    {
        if (player == null || player.controller == null || !player.controller.IsGrounded) return;
        var v = player.controller.Velocity;
        walked += System.MathF.Sqrt(v.X * v.X + v.Z * v.Z) * Time.FrameTime;
        if (walked < StrideLength) return;
        walked = 0f;
        Noise.Make(Transform.Position, player.state != PlayerController.Standing ? SneakRadius : player.run ? RunRadius : WalkRadius);
    }
}
