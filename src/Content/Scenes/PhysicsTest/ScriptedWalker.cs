using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Walks a character controller round its waypoints under gravity; a waypoint it cannot reach (up a slope that is
/// too steep) is given up after a while and the next one taken.
/// </summary>
public sealed class ScriptedWalker : Behaviour
{
    const float GiveUpSeconds = 2f;

    public Vector3[] Waypoints = [];

    /// <summary>Metres per second. Default 2.5.</summary>
    public float Speed = 2.5f;

    CharacterController controller = null!;
    int next;
    float fall;
    float stuckFor;

    protected override void OnStart() => controller = Get<CharacterController>()!;

    protected override void OnFrame()
    {
        if (Waypoints.Length == 0 || controller == null) return;
        var dt = Time.FrameTime;
        var to = Waypoints[next] - Transform.Position;
        to.Y = 0f;
        if (to.Length() < 0.3f || stuckFor > GiveUpSeconds) Advance();
        var step = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) * (Speed * dt) : Vector3.Zero;
        fall = controller.IsGrounded ? -1f : fall + Physics.Gravity.Y * dt;
        var before = Transform.Position;
        controller.Move(step + new Vector3(0f, fall * dt, 0f));
        var progress = Vector3.Distance(Flat(before), Flat(Transform.Position));
        stuckFor = progress < step.Length() * 0.25f ? stuckFor + dt : 0f;
    }

    void Advance()
    {
        next = (next + 1) % Waypoints.Length;
        stuckFor = 0f;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
